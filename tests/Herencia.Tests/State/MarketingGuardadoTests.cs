/*
 * Checks how managers' contracts run down, how their pay is charged and saved, and how a new game
 * clears them. The tests write straight into the Marketing arrays, where one index is one
 * manager's slot, then let the calendar, the save or NuevoJuego act on them.
 */
using Herencia.Business;
using Herencia.Core;
using Herencia.Engine.Storage;

namespace Herencia.Tests.State;

/// <summary>The managers' month, pay and saved form, as the calendar and the saved state use them.</summary>
[Collection("Game")]
public class MarketingGuardadoTests
{
    [Fact]
    public void UnContratoDeCincoAnosTerminaTrasSesentaFinesDeMes()
    {
        using var p = new JuegoPrueba();
        var m = Q.marketing!;
        (m.managerAvatarSP[2], m.managerCalidad[2], m.managerSalario[2], m.managerMesesRestantes[2]) = ("mujeres-3", 20, 100, 60);
        // The arrays were set by hand, so the total has to be worked out again before the calendar
        // charges it.
        m.Calcula_MarketingSalariosTotal();
        Q.debug = true;
        Q.dinero = 0;
        Q.dia = 1;
        // Starting on day 1, 59 × 30 = 1770 days cross 59 month ends: 60 - 59 = 1 month left and
        // 59 × 100 = 5900 paid. The next 30 days charge the last 100 and empty the slot.
        for (int i = 0; i < 59 * 30; i++) Q.fecha!.SumaDia();
        Assert.Equal(1, m.managerMesesRestantes[2]);
        Assert.Equal(-5900, Q.dinero);
        for (int i = 0; i < 30; i++) Q.fecha!.SumaDia();
        Assert.Equal((0, 0L, 0), (m.managerMesesRestantes[2], m.managerSalario[2], m.managerCalidad[2]));
        Assert.Equal(m.managerSiluetaDefault, m.managerAvatarSP[2]);
        Assert.Equal(0, Q.marketingSalariosTotal);
        Assert.Equal(-6000, Q.dinero);
    }

    [Fact]
    public void ElSueldoSeGuardaComoTextoYSinManagerEsNinguno()
    {
        using var p = new JuegoPrueba();
        Q.marketing!.managerSalario[5] = 9_000_000_000L;
        Q.marketing.managerMesesRestantes[5] = 3;
        Q.reset!.GuardaEstado();
        Assert.Equal("9000000000", Prefs.GetString("managerSalario[5]"));
        Assert.Equal(Marketing.SinManager, Prefs.GetString("managerAvatarSP[1]"));
    }

    [Fact]
    public void UnJuegoNuevoDespideATodos()
    {
        using var p = new JuegoPrueba();
        Q.marketing!.managerSalario[7] = 50;
        Q.marketing.managerMesesRestantes[7] = 9;
        Q.marketing.Calcula_MarketingSalariosTotal();
        Q.reset!.NuevoJuego();
        Assert.Equal(0, Q.marketingSalariosTotal);
        Assert.Equal(0, Prefs.GetInt("managerMesesRestantes[7]", -1));
        Assert.Equal(1000, Q.dinero);
    }
}
