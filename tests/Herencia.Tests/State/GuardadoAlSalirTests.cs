/*
 * Starts a game, changes some values, raises one of the window's events and then opens the same
 * folder again to see what reached the disk. The second store is read from the file, so values
 * left only in memory would fail the test. A second test raises the opposite events and checks
 * that they do not save.
 */
using Herencia.Core;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;

namespace Herencia.Tests.State;

/// <summary>Quitting, losing the focus or going to the background saves the game onto the disk.</summary>
[Collection("Game")]
public class GuardadoAlSalirTests
{
    public static TheoryData<string> Sucesos => new() { "quit", "foco", "pausa" };

    private static void Lanza(string suceso)
    {
        // False means the focus was lost and true means the game was paused; the default branch
        // serves "pausa".
        switch (suceso)
        {
            case "quit": AppEvents.RaiseQuit(); break;
            case "foco": AppEvents.RaiseFocusChanged(false); break;
            default: AppEvents.RaisePauseChanged(true); break;
        }
    }

    [Theory]
    [MemberData(nameof(Sucesos))]
    public void ElJuegoLlegaAlDisco(string suceso)
    {
        using var dir = new Storage.TempDir();
        Prefs.Use(PrefsStore.Open(dir.Path));
        using (var p = new JuegoPrueba(conservarPrefs: true))
        {
            // Too large for a 32-bit integer, so a save or load that narrowed the cash would show.
            Q.dinero = 123_456_789_012L;
            Q.bus[4].cantidad = 17;
            (Q.dia, Q.mes, Q.ano) = (12, 9, 2031);
            Lanza(suceso);
            // Checked inside the block, before p is disposed, so the event itself must have
            // written the store and not the shutdown.
            Assert.False(Prefs.Current.IsDirty);
        }
        // A new process: the store read back from the file.
        Prefs.Use(PrefsStore.Open(dir.Path));
        using var luego = new JuegoPrueba(conservarPrefs: true, sinFrames: true);
        Assert.Equal(123_456_789_012L, Q.dinero);
        Assert.Equal(17, Q.bus[4].cantidad);
        Assert.Equal((12, 9, 2031), (Q.dia, Q.mes, Q.ano));
    }

    [Fact]
    public void RecuperarElFocoOVolverNoGuarda()
    {
        using var p = new JuegoPrueba();
        Q.dinero = 55;
        AppEvents.RaiseFocusChanged(true);
        AppEvents.RaisePauseChanged(false);
        // The cash is kept as text, so a save made by either event would have left "55" under this
        // key.
        Assert.NotEqual("55", Prefs.GetString("Q.dinero"));
    }
}
