/*
 * Fixes the random draws and steps over a year end to see whether the heir panel opens. Familia
 * sets the ages, the date is put at 30/12, Rand.Queue supplies the draws and SumaDia triggers the
 * roll. The games are built without debug mode, which would skip the roll.
 */
using Herencia.Core;
using Herencia.Engine.Services;
using Herencia.Tests.State;

namespace Herencia.Tests.Calendar;

/// <summary>The year end's death roll and the heir choice it opens.</summary>
[Collection("Game")]
public class MuerteTests
{
    /// <summary>
    /// The player is the wife here. Ages go in one year short because the year end adds one before
    /// the roll: 63 is stored as 62.
    /// </summary>
    private static void Familia(int edadJugador, int hija, int hijo)
    {
        var q = Q.quien!;
        Q.genero = Genero.femenino;
        (q.mujerEdad, q.maridoEdad, q.hijaEdad, q.hijoEdad) = (edadJugador - 1, 30, hija - 1, hijo - 1);
        // Grown-up children with their own portraits: the year end draws nothing for them.
        (q.maridoNum, q.mujerNum, q.hijoNum, q.hijaNum) = (1, 1, 2, 2);
    }

    /// <summary>
    /// The first draw must be below the age (62 opens at 63, 63 does not) and both children over
    /// 18. The second must be above 80 and ignores the children's ages.
    /// </summary>
    [Theory]
    // First draw (0 to 629 with the trainer at 1), second draw only past 100.
    [InlineData(63, 30, 30, 62, -1, true)]
    [InlineData(63, 30, 30, 63, -1, false)]
    [InlineData(63, 18, 30, 0, -1, false)]
    [InlineData(63, 30, 18, 0, -1, false)]
    [InlineData(101, 10, 10, 600, 81, true)]
    [InlineData(101, 10, 10, 600, 80, false)]
    [InlineData(100, 10, 10, 600, -1, false)]
    public void LaTiradaDelFinDeAno(int edad, int hija, int hijo, int primera, int segunda, bool abre)
    {
        using var p = new JuegoPrueba();
        var paneles = p.CuentaPlantilla("EligeHeredero");
        Familia(edad, hija, hijo);
        (Q.dia, Q.mes) = (30, 12);
        if (segunda >= 0) Rand.Queue(primera, segunda); else Rand.Queue(primera);
        Q.fecha!.SumaDia();
        Assert.Equal(abre ? 1 : 0, paneles());
        // An empty queue proves that the expected number of draws was really made.
        Assert.Equal(0, p.World.Random.QueuedCount);
    }

    [Fact]
    public void LasDosPruebasAlaVezAbrenUnSoloPanel()
    {
        using var p = new JuegoPrueba();
        var paneles = p.CuentaPlantilla("EligeHeredero");
        Familia(110, 40, 40);
        (Q.dia, Q.mes) = (30, 12);
        Rand.Queue(0, 99);
        Q.fecha!.SumaDia();
        Assert.Equal(1, paneles());
    }

    [Fact]
    public void EnModoDebugNadieMuere()
    {
        using var p = new JuegoPrueba();
        Q.debug = true;
        var paneles = p.CuentaPlantilla("EligeHeredero");
        Familia(110, 40, 40);
        (Q.dia, Q.mes) = (30, 12);
        Rand.Queue(0, 99);
        Q.fecha!.SumaDia();
        Assert.Equal(0, paneles());
        // Both draws are still queued, so debug mode skips the roll itself and not just the panel.
        Assert.Equal(2, p.World.Random.QueuedCount);
    }
}
