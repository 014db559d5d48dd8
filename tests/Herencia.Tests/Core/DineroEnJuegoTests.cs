/*
 * Checks that money stops at the limits of a long wherever play adds or takes it. Each Suma holds
 * a starting cash, an action and the cash expected after it. The test starts a game, buys one
 * unit, sets the starting cash, runs the action and compares Q.dinero. The amounts are chosen so
 * that plain long arithmetic would overflow.
 */
using Herencia.Core;
using Herencia.Minigames;
using Herencia.Services;
using Herencia.Tests.Juego;

namespace Herencia.Tests.Core;

/// <summary>
/// Each place play adds or takes money, run with the cash a step from the limit of a long: it stops at the limit and
/// never wraps round to the other sign.
/// </summary>
[Collection("Game")]
public class DineroEnJuegoTests
{
    public sealed record Suma(string Nombre, long Inicio, Action<TestGame> Haz, long Esperado)
    {
        /// <summary>
        /// The runner shows this name for the case, in place of the record's full list of members.
        /// </summary>
        public override string ToString() => Nombre;
    }

    /// <summary>
    /// Clears the monthly costs, so that the amount under test is the one that moves the cash.
    /// </summary>
    private static void SinGastosDelMes()
    {
        Q.staffSalariosTotal = 0;
        Q.marketingSalariosTotal = 0;
        Q.prestamoMesesQuedan = 0;
    }

    // The month's last day passes: the month closes.
    private static void HastaFinDeMes(TestGame p)
    {
        _ = p;
        (Q.dia, Q.mes) = (30, 5);
        // Goes from day 30 of month 5 to the next month. The check on the month makes sure it
        // really closed, since otherwise no salary or instalment would have been charged.
        Q.fecha!.SumaDia();
        Assert.Equal(6, Q.mes);
    }

    /// <summary>
    /// Most rows start a few dollars from a limit and cross it with one payment. Those that start
    /// from 0 test the multiplication of the prize itself: a sixfold prize on long.MaxValue / 5 is
    /// 1.2 times the limit and must come out as long.MaxValue.
    /// </summary>
    public static readonly TheoryData<Suma> Sumas =
    [
        new("pago de producción", long.MaxValue - 1, p =>
        {
            SinGastosDelMes();
            Q.bus[1].i = 0.99f;
            p.RunFor(0.2);
        }, long.MaxValue),
        new("pago de muchos ciclos en un paso", long.MaxValue - 1, p =>
        {
            // Fifty cycles at 1e18 come to 5e19, above the long limit of about 9.2e18. The payment
            // is too large even before it is added to the cash.
            SinGastosDelMes();
            Q.bus[1].beneficio = 1e18f;
            Q.bus[1].i = 50f;
            p.Frames(1);
        }, long.MaxValue),
        new("sueldos del personal", long.MinValue + 1, p =>
        {
            // With earnings at zero, income can't lift the cash away from the lower limit when the
            // month closes.
            SinGastosDelMes();
            for (int l = 1; l <= 10; l++) Q.bus[l].beneficio = 0;
            Q.staffSalariosTotal = long.MaxValue;
            HastaFinDeMes(p);
        }, long.MinValue),
        new("sueldos de los managers", long.MinValue + 1, p =>
        {
            SinGastosDelMes();
            for (int l = 1; l <= 10; l++) Q.bus[l].beneficio = 0;
            Q.marketingSalariosTotal = 5_000_000;
            HastaFinDeMes(p);
        }, long.MinValue),
        new("cuota del préstamo", long.MinValue + 10, p =>
        {
            SinGastosDelMes();
            for (int l = 1; l <= 10; l++) Q.bus[l].beneficio = 0;
            Q.prestamoMesesQuedan = 3;
            Q.prestamoPagarMes = long.MaxValue;
            Q.prestamoDesdeDia = -1000;
            HastaFinDeMes(p);
        }, long.MinValue),
        new("premio de minijuego cobrado", long.MaxValue - 5, p =>
        {
            Q.f!.HasGanado(long.MaxValue);
            PremiosSinCobrar.CobraTodos(p.World);
        }, long.MaxValue),
        new("premio de minijuego guardado sin cobrar", long.MaxValue - 5, p =>
        {
            // The prize is won but not collected. Saving must add it to the stored money, so the
            // result is read back from the save, not from the running game.
            Q.f!.HasGanado(1000);
            Herencia.Ui.Exit_GuardaProgreso.Guarda();
            Q.dinero = EstadoGuardado.LeeLong("Q.dinero", 0);
        }, long.MaxValue),
        new("recompensa de un hito", long.MaxValue - 5, _ => Q.logros!.DineroReward(1, 1_000_000), long.MaxValue),
        new("recompensa de un hito a precio enorme", 0, _ => Q.logros!.DineroReward(1, Logros.Recompensa(long.MaxValue / 3, 1000)), long.MaxValue),
        new("dinero de la tienda", long.MaxValue - 5, _ => Shop.DameDinero(long.MaxValue), long.MaxValue),
        new("gasto en la tienda", long.MinValue + 5, _ => Shop.GastaDinero(long.MaxValue), long.MinValue),
        new("premio doble de la carrera de coches", 0, _ => Q.dinero = Herencia.Minigames.Coches.CarreraCochesJS.Premio(long.MaxValue / 2 + 7, 1, 5f), long.MaxValue),
        new("premio de la tragaperras a tres dólares", 0, _ => Q.dinero = Herencia.Minigames.Slot.SlotMachine.Resultado(
            Herencia.Minigames.Slot.Slot.dolar, Herencia.Minigames.Slot.Slot.dolar, Herencia.Minigames.Slot.Slot.dolar, long.MaxValue / 4).Premio, long.MaxValue),
        new("premio de la ruleta a seis", 0, _ => Q.dinero = Herencia.Minigames.Ruleta.ReglasRuleta.Multiplica(long.MaxValue / 5, 6), long.MaxValue),
    ];

    [Theory]
    [MemberData(nameof(Sumas))]
    public void El_dinero_se_queda_en_el_limite(Suma caso)
    {
        using var p = new JuegoPrueba();
        // The first unit bought sets the calendar and the bars going.
        Q.dinero = 1_000_000;
        Q.compraBus[1].PulsacionCorta();
        p.Frames(1);
        // Set after the purchase, so that its price doesn't shift the starting cash.
        Q.dinero = caso.Inicio;
        caso.Haz(p);
        Assert.Equal(caso.Esperado, Q.dinero);
    }
}
