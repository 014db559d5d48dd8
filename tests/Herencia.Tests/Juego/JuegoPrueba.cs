namespace Herencia.Tests.Juego;

/// <summary>
/// The shared <see cref="TestGame"/> with one frame run, the way these tests have always started: a player who has
/// accepted the privacy panel (tests of the panel itself delete the key).
/// </summary>
/// <param name="antesDeCargar">Runs on the fresh state just before the scene is built (start-up flags).</param>
/// <param name="carpeta">A data folder to save in and load from, as the app does; in memory when null.</param>
/// <param name="servicios">The game-services client the scene uses instead of the local profile.</param>
/// <param name="oye">Mix and capture the sound from the first frame, for a test that listens to it.</param>
internal sealed class JuegoPrueba(int seed = 7, Action? antesDeCargar = null, string? carpeta = null,
    Herencia.Services.IServiciosJuego? servicios = null, bool oye = false)
    : TestGame(seed, antesDeCargar: antesDeCargar, privacidadAceptada: true, carpeta: carpeta, servicios: servicios, oye: oye);
