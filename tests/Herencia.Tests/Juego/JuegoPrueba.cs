namespace Herencia.Tests.Juego;

/// <summary>
/// The shared <see cref="TestGame"/> with one frame run, the way these tests have always started: a player who has
/// accepted the privacy panel (tests of the panel itself delete the key).
/// </summary>
/// <param name="antesDeCargar">Runs on the fresh state just before the scene is built (start-up flags).</param>
internal sealed class JuegoPrueba(int seed = 7, Action? antesDeCargar = null)
    : TestGame(seed, antesDeCargar: antesDeCargar, privacidadAceptada: true);
