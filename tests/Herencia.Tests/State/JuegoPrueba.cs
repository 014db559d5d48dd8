namespace Herencia.Tests.State;

/// <summary>The shared <see cref="TestGame"/> with three frames run, the way these tests have always started.</summary>
internal sealed class JuegoPrueba(DateTime? hoy = null, string idiomaSistema = "English", bool conservarPrefs = false,
    int seed = 7, string? idiomaInicial = null, bool sinFrames = false)
    : TestGame(seed, hoy, idiomaSistema, conservarPrefs, idiomaInicial, sinFrames ? 0 : 3);
