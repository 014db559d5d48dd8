using Herencia.Core;
using Herencia.Minigames.Slot;
using S = Herencia.Minigames.Slot.Slot;

namespace Herencia.Tests.Minijuegos.Slot;

/// <summary>A spin's symbols come from its draws and the reels' motion in time, never from the frame rate.</summary>
[Collection("Game")]
public class GiroEnElTiempoTests
{
    private static readonly double[] Frecuencias = [30, 60, 144];

    [Fact]
    public void The_same_seeded_spins_show_the_same_symbols_at_30_60_and_144_frames_a_second()
    {
        var maquina = new MaquinaSinVentana();
        var porFrecuencia = Frecuencias.Select(fps => Enumerable.Range(0, 300).Select(s => maquina.Juega(s, fps)).ToList()).ToList();
        Assert.Equal(porFrecuencia[0], porFrecuencia[1]);
        Assert.Equal(porFrecuencia[0], porFrecuencia[2]);
        // Not one outcome over and over: every reel shows every symbol over the spins.
        var giros = porFrecuencia[0];
        Assert.Equal(6, giros.Select(g => g.s1).Distinct().Count());
        Assert.Equal(6, giros.Select(g => g.s2).Distinct().Count());
        Assert.Equal(6, giros.Select(g => g.s3).Distinct().Count());
    }

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void In_the_game_a_spin_shows_the_same_symbols_at_30_and_at_144_frames_a_second(int seed)
    {
        (S, S, S) Gira(double fps)
        {
            var p = new SlotPrueba(seed);
            var sm = p.Abre(1_000);
            sm.UsaGirarRuedas();
            for (double t = 0; !sm.Finalizado && t < 15; t += 1 / fps) p.Juego.Host.Step(1 / fps);
            Assert.True(sm.Finalizado);
            // The reels rest on what they recorded.
            p.RunFor(0.3);
            Assert.Equal(sm.slot[3], DibujoRueda.SimboloDelante(sm.rueda3RB!.AnguloBanda));
            return (sm.slot[1], sm.slot[2], sm.slot[3]);
        }
        Assert.Equal(Gira(30), Gira(144));
    }

    /// <summary>
    /// Reels 2 and 3 stop after a random pause, so where they are when they may stop is spread evenly round the band:
    /// each symbol then comes up as often as its share of the band (its windows and the gaps a reel turning down
    /// crosses before reaching them). Sampling the angle frame by frame skewed these shares with the frame rate.
    /// </summary>
    [Fact]
    public void The_later_reels_show_each_symbol_as_often_as_its_share_of_the_band()
    {
        const int giros = 3_000;
        var maquina = new MaquinaSinVentana();
        var cuenta2 = new int[6];
        var cuenta3 = new int[6];
        for (int s = 0; s < giros; s++)
        {
            var (_, b, c) = maquina.Juega(10_000 + s, 60);
            cuenta2[(int)b]++;
            cuenta3[(int)c]++;
        }
        var arcos = VentanasBanda.Arcos;
        var parte = new double[6];
        for (int i = 0; i < arcos.Length; i++)
        {
            double siguiente = i + 1 < arcos.Length ? arcos[i + 1].Desde : arcos[0].Desde + 360;
            parte[(int)arcos[i].Simbolo] += (siguiente - arcos[i].Desde) / 360;
        }
        Assert.Equal(1, parte.Sum(), 9);
        foreach (var cuenta in new[] { cuenta2, cuenta3 })
        {
            double chi2 = Enumerable.Range(0, 6).Sum(i => (cuenta[i] - giros * parte[i]) * (cuenta[i] - giros * parte[i]) / (giros * parte[i]));
            // The 1 % critical value of chi-square with 5 degrees of freedom.
            Assert.True(chi2 < 15.086, $"chi-square {chi2:F1}: {string.Join(" ", cuenta)} against {string.Join(" ", parte.Select(p => (giros * p).ToString("F0")))}");
        }
    }

    [Fact]
    public void A_spin_allocates_nothing_per_frame_while_the_reels_turn_and_while_they_stop()
    {
        var p = new SlotPrueba();
        var sm = p.Abre(1_000);
        sm.UsaGirarRuedas();
        p.RunFor(0.5);
        Assert.Equal(0, Asignaciones.Minimo(() => p.Juego.Host.Step(Juego.JuegoPrueba.Frame), 30));
        // Reel 1 looks for its window from 1.2 s on, the others wait their turn.
        p.RunFor(1.0);
        Assert.False(sm.Finalizado);
        Assert.Equal(0, Asignaciones.Minimo(() => p.Juego.Host.Step(Juego.JuegoPrueba.Frame), 30));
    }
}
