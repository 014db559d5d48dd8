/*
 * Plays the investment panel inside a game world, from opening to its result, with several seeds
 * so the line can end differently. The helper Juego replaces the two result templates with bare
 * objects and collects their components in lists, which the test reads after selling.
 */
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Services;
using Herencia.Minigames;
using Herencia.Minigames.Inversion;
using Herencia.Tests.Juego;
using Xunit;
using Inv = Herencia.Minigames.Inversion.Inversion;

namespace Herencia.Tests.Minijuegos.Inversion;

[Collection("Game")]
public class InversionEnJuegoTests
{
    private static (JuegoPrueba p, List<HasGanado> ganados, List<HasPerdido> perdidos) Juego(int seed)
    {
        var p = new JuegoPrueba(seed);
        p.Quieto();
        InversionPlantilla.Register(p.World);
        var ganados = new List<HasGanado>();
        var perdidos = new List<HasPerdido>();
        // Each opened result adds its component to the list, so the lists show which kind was
        // opened and how often.
        p.World.Templates.Register("HasGanado", parent =>
        {
            var go = new GameObject("HasGanado", parent);
            ganados.Add(go.Add(new HasGanado()));
            return go;
        });
        p.World.Templates.Register("HasPerdido", parent =>
        {
            var go = new GameObject("HasPerdido", parent);
            perdidos.Add(go.Add(new HasPerdido()));
            return go;
        });
        return (p, ganados, perdidos);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void Abierta_como_panel_suena_da_su_resultado_y_se_cierra(int seed)
    {
        var (p, ganados, perdidos) = Juego(seed);
        // The panel is opened without a card, so the stake of 4,000 is taken from the 20,000 by
        // hand.
        Q.dinero = 20_000 - 4_000;
        var panel = Q.ff!.InstPanel(Inv.Plantilla)!;
        var inv = panel.GetComponent<Inv>()!;
        inv.cantidadApostada = 4_000;
        Assert.True(p.Audio.WasPlayed("stock value"));
        p.RunFor(3);
        // The stake stays taken while the line walks.
        Assert.Equal(16_000, Q.dinero);

        inv.Vender();
        p.RunFor(0.1);
        Assert.True(p.Audio.WasPlayed("caballos final"));
        long g = inv.ganancias;
        Assert.InRange(g, -4_000, 4_000);
        Assert.Equal("$ " + (4_000 + g).ToString("#,0", System.Globalization.CultureInfo.InvariantCulture), inv.valorAccionL!.Text);
        p.RunFor(1.1);
        // On a win the stake is back but the gain waits in the panel, so the money is 20,000.
        // Otherwise the loss stays taken: g = -1,500 leaves 18,500. A result of 0 goes to the lost
        // panel.
        if (g > 0)
        {
            Assert.Equal(g, Assert.Single(ganados).premio);
            Assert.Empty(perdidos);
            Assert.Equal(20_000, Q.dinero);
        }
        else
        {
            Assert.Equal(-g, Assert.Single(perdidos).dineroApostado);
            Assert.Empty(ganados);
            Assert.Equal(20_000 + g, Q.dinero);
        }
        p.RunFor(0.1);
        Assert.True(panel.IsDestroyed);
    }
}
