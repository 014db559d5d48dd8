using Herencia.Core;

namespace Herencia.Tests.State;

/// <summary>
/// The shared <see cref="TestGame"/> with three frames run, the way these tests have always started. Unless told
/// otherwise the player is taken to have gone through a first start (welcome, choice, tutorial), so the next start is
/// an ordinary one.
/// </summary>
internal sealed class JuegoPrueba : TestGame
{
    public JuegoPrueba(DateTime? hoy = null, string idiomaSistema = "English", bool conservarPrefs = false,
        int seed = 7, string? idiomaInicial = null, bool sinFrames = false, bool pasaPrimerUso = true)
        : base(seed, hoy, idiomaSistema, conservarPrefs, idiomaInicial, frames: 0)
    {
        if (pasaPrimerUso) Reset.PrimerUsoHecho();
        if (!sinFrames) Frames(3);
    }
}
