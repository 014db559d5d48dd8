using Herencia.Core;
using Herencia.Engine.Storage;
using Herencia.Tests.Storage;

namespace Herencia.Tests.State;

/// <summary>The saved game follows play within seconds of play and of the wall clock, never every frame.</summary>
[Collection("Game")]
public class GuardadoDiferidoTests
{
    private static int EnDisco(TempDir dir) => PrefsStore.Open(dir.Path).GetInt("bus1cantidad");

    [Fact]
    public void A_change_is_on_disk_within_seconds_and_a_game_faster_than_real_time_writes_at_most_every_two_real_seconds()
    {
        using var dir = new TempDir();
        try
        {
            using var juego = new TestGame(carpeta: dir.Path, privacidadAceptada: true);
            juego.Quieto();
            // The wall clock stands still unless the test moves it.
            double reloj = 1_000;
            var guardado = juego.World.FindComponent<GuardadoDiferido>()!;
            guardado.RelojReal = () => reloj;
            Q.dinero = 1_000_000;
            juego.Fila(1).Find("NoActivo/Barra NoActivo")!.GetComponent<Herencia.Engine.UI.Button>()!.PerformClick();
            juego.RunFor(GuardadoDiferido.Espera + 0.2);
            Assert.Equal(1, Q.bus[1].cantidad);
            Assert.Equal(1, EnDisco(dir));

            // Ten game seconds in a fraction of a real one: the next purchase waits for the wall clock.
            juego.Da(1, 1);
            juego.RunFor(10);
            Assert.Equal(1, EnDisco(dir));

            reloj += GuardadoDiferido.Intervalo - 0.2;
            juego.Frames(2);
            Assert.Equal(1, EnDisco(dir));
            reloj += 0.2;
            juego.Frames(2);
            Assert.Equal(2, EnDisco(dir));
        }
        finally
        {
            Prefs.Reset();
        }
    }
}
