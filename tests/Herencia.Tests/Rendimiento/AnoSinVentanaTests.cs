using Herencia.Core;
using Herencia.Tests.State;

namespace Herencia.Tests.Rendimiento;

/// <summary>A headless run fast-forwards in long frames and draws nothing; the calendar must not notice.</summary>
[Collection("Game")]
public class AnoSinVentanaTests
{
    private static (int diasTotal, int dia, int mes, int ano, long frames) Juega(bool comoLaVentana, double segundos)
    {
        using var p = new JuegoPrueba(seed: 11);
        Q.debug = true; // no death roll: the year should end as it began
        Q.dinero = 1_000_000;
        Q.compraBus[1].PulsacionCorta();
        p.Frames(1);
        long antes = p.World.Clock.FrameCount;
        if (comoLaVentana)
        {
            p.Host.DrawEveryFrame = true;
            p.Host.RunFor(segundos, 1.0 / 60);
        }
        else
        {
            p.Host.FastForward(segundos);
        }
        return (Q.diasTotal, Q.dia, Q.mes, Q.ano, p.World.Clock.FrameCount - antes);
    }

    [Theory]
    [InlineData(36.0)]     // a year
    [InlineData(40.05)]    // and a part of a day
    public void AHeadlessYearAdvancesTheCalendarExactlyAsTheWindowDoes(double segundos)
    {
        var ventana = Juega(comoLaVentana: true, segundos);
        var rapido = Juega(comoLaVentana: false, segundos);

        Assert.Equal((ventana.diasTotal, ventana.dia, ventana.mes, ventana.ano), (rapido.diasTotal, rapido.dia, rapido.mes, rapido.ano));
        Assert.True(ventana.diasTotal >= 359, $"the calendar ran only {ventana.diasTotal} days");
        Assert.True(rapido.frames * 10 < ventana.frames, $"{rapido.frames} frames against the window's {ventana.frames}");
    }
}
