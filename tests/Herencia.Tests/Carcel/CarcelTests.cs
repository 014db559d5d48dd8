/*
 * Follows an accepted tax evasion from the card's answer to the panels it opens. A queued draw
 * decides between a win panel of twice the sum and the jail panel, whose amount depends on the
 * lawyer's level. Closing the jail panel then opens the lost panel with that same amount. The sums
 * are also tested directly through Doble and DineroEnCarcel, at the ends of their ranges.
 */
using System.Numerics;
using Herencia.Core;
using Herencia.Engine.Services;
using Herencia.Engine.UI;
using Herencia.Life;
using Herencia.Minigames;
using CarcelC = Herencia.Life.Carcel;

namespace Herencia.Tests.Carcel;

/// <summary>Tax evasion: double or jail, the lawyer's discount, and the jail panel's way out.</summary>
[Collection("Game")]
public class CarcelTests
{
    /// <summary>
    /// The sums fit 2 × sum / (level + 1), cut to whole units: level 4 gives 20,000 / 5 = 4,000 and
    /// level 10 gives 20,000 / 11 = 1,818.
    /// </summary>
    [Theory]
    [InlineData(1, 10_000L, "$ 10,000")]
    [InlineData(3, 5_000L, "$ 5,000")]
    [InlineData(4, 4_000L, "$ 4,000")]
    [InlineData(10, 1_818L, "$ 1,818")]
    public void ACaughtEvasionPutsTheLawyersSumOnTheJailLabel(int abogado, long esperado, string texto)
    {
        var p = new CarcelPrueba();
        p.Abogado(abogado);
        long dinero = Q.dinero;
        // 40 is the lowest draw that gets caught; 39 still wins, as the next test shows.
        Rand.Queue(40);
        Q.eventos!.EvadirImpuestos_Acepta(10_000);
        p.Frames();

        var panel = Assert.Single(p.Paneles(CarcelC.Panel));
        var carcel = panel.GetComponent<CarcelC>()!;
        Assert.Equal(esperado, carcel.dineroApostado);
        Assert.Equal(texto, panel.Find("Ventana/DineroApostado")!.GetComponent<Label>()!.Text);
        Assert.True(p.Juego.Audio.WasPlayed("carcel"));
        Assert.Empty(p.Paneles("HasGanado"));
        // The card already took the money: jail takes nothing more.
        Assert.Equal(dinero, Q.dinero);
    }

    [Fact]
    public void ASuccessfulEvasionOpensAWinPanelOfTwiceTheSum()
    {
        var p = new CarcelPrueba();
        Rand.Queue(39);
        Q.eventos!.EvadirImpuestos_Acepta(10_000);
        p.Frames();

        var ganado = Assert.Single(p.Paneles("HasGanado"));
        Assert.Equal(20_000L, ganado.GetComponent<HasGanado>()!.premio);
        Assert.Empty(p.Paneles(CarcelC.Panel));
    }

    /// <summary>
    /// Half of long.MaxValue, rounded down, doubles to MaxValue − 1. One more would overflow into a
    /// negative number, so the result stops at MaxValue.
    /// </summary>
    [Theory]
    [InlineData(10_000L, 20_000L)]
    [InlineData(long.MaxValue / 2, long.MaxValue - 1)]
    [InlineData(long.MaxValue / 2 + 1, long.MaxValue)]
    public void TheWinOfAnEvasionNeverWrapsToADebt(long coste, long premio) => Assert.Equal(premio, Eventos.Doble(coste));

    /// <summary>
    /// With no lawyer the rule 2 × sum / (level + 1) would give double at level 0 and divide by
    /// zero at −1; both must give the plain sum. Level 2 gives two thirds.
    /// </summary>
    [Theory]
    [InlineData(0, 10_000L, 10_000L)]
    [InlineData(-1, 10_000L, 10_000L)]
    [InlineData(1, 123_456_789L, 123_456_789L)]
    [InlineData(2, 123_456_789L, 82_304_526L)]
    public void JailNeverCostsMoreThanTheSumEvaded(int abogado, long coste, long esperado) =>
        Assert.Equal(esperado, Eventos.DineroEnCarcel(coste, abogado));

    [Fact]
    public void OkShrinksThePanelAndOpensOneLostPanelForTheSum()
    {
        var p = new CarcelPrueba();
        p.Abogado(4);
        Rand.Queue(99);
        Q.eventos!.EvadirImpuestos_Acepta(10_000);
        p.Frames();
        var panel = Assert.Single(p.Paneles(CarcelC.Panel));
        var ok = panel.Find("Ventana/OK")!.GetComponent<Button>()!;
        // The button and the backdrop are fetched now because the panel is gone by the end of the
        // test, when the backdrop's alpha is still read.
        var fondo = panel.Find("FondoNegro")!.GetComponent<Panel>()!;
        Assert.True(Q.enEvento);

        ok.PerformClick();
        // A second click while the panel is closing must not open a second lost panel.
        ok.PerformClick();
        // The steps come in order: at 0.35 s the window has shrunk but no lost panel exists, at
        // 0.45 s it is open, and at 1.35 s the jail panel is gone and the event flag is cleared.
        p.Juego.RunFor(0.35);
        Assert.Equal(Vector3.Zero, panel.Find("Ventana")!.Transform.LocalScale);
        Assert.Empty(p.Paneles("HasPerdido"));

        p.Juego.RunFor(0.1);
        var perdido = Assert.Single(p.Paneles("HasPerdido"));
        Assert.Equal(4_000L, perdido.GetComponent<HasPerdido>()!.dineroApostado);

        p.Juego.RunFor(0.9);
        Assert.Empty(p.Paneles(CarcelC.Panel));
        Assert.Single(p.Paneles("HasPerdido"));
        Assert.Equal(0f, fondo.Alpha, 3);
        Assert.False(Q.enEvento);
    }

    [Fact]
    public void TheJailPanelShowsWhatItWasGivenInItsFirstFrame()
    {
        var p = new CarcelPrueba();
        var panel = Q.ff!.InstPanel(CarcelC.Panel)!;
        // The amount arrives before the panel has had a frame, so it must be kept until the label
        // is written. It is also too large for an int.
        panel.SendMessage("PonDineroApostado", 1_234_567_890_123L);
        p.Frames();
        Assert.Equal("$ 1,234,567,890,123", panel.Find("Ventana/DineroApostado")!.GetComponent<Label>()!.Text);
    }
}
