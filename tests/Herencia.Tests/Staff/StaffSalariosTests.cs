/*
 * Checks the wage arithmetic: Staff.Multiplicador turns a level into a factor, and
 * Staff.CalculaSalarios multiplies it by each profession's base, stores each salary in Q.staffDict
 * and the sum in Q.staffSalariosTotal, and returns that sum. The last test reads the same figures
 * from the open panel.
 */
namespace Herencia.Tests.Personal;

using Herencia.Business;
using Herencia.Core;

/// <summary>What each level costs a month, and the staff's wage bill.</summary>
[Collection("Game")]
public class StaffSalariosTests
{
    public StaffSalariosTests() => _ = new StaffPrueba();

    /// <summary>
    /// Levels outside the table take the nearest end: anything below 1 costs 0 like level 1, and
    /// anything above 10 costs 5000 like level 10.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 5)]
    [InlineData(4, 15)]
    [InlineData(5, 50)]
    [InlineData(6, 130)]
    [InlineData(7, 420)]
    [InlineData(8, 1050)]
    [InlineData(9, 2300)]
    [InlineData(10, 5000)]
    [InlineData(11, 5000)]
    [InlineData(1000, 5000)]
    public void The_multiplier_follows_the_level_table(int nivel, int multiplicador) =>
        Assert.Equal(multiplicador, Staff.Multiplicador(nivel));

    /// <summary>
    /// The broker's base is 70 and level 5 multiplies by 50, which gives 3,500.
    /// </summary>
    [Theory]
    [InlineData(Profesion.abogado, 2, 55)]
    [InlineData(Profesion.broker, 5, 3_500)]
    [InlineData(Profesion.seguridad, 10, 400_000)]
    [InlineData(Profesion.mecanico, 3, 225)]
    [InlineData(Profesion.trainer, 7, 10_500)]
    [InlineData(Profesion.shopper, 9, 92_000)]
    public void A_salary_is_the_multiplier_times_the_base(Profesion p, int nivel, long salario)
    {
        Q.staffDict[(int)p].nivel = nivel;

        long total = Staff.CalculaSalarios();

        Assert.Equal(salario, Q.staffDict[(int)p].salarioActual);
        // Every other profession is still at level 1, which is free.
        Assert.Equal(salario, total);
        Assert.Equal(salario, Q.staffSalariosTotal);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(10, 1_575_000)]
    public void Six_at_the_same_level_cost_the_group(int nivel, long total)
    {
        StaffPrueba.TodosA(nivel);
        Staff.CalculaSalarios();
        Assert.Equal(total, Q.staffSalariosTotal);
    }

    [Fact]
    public void Lowering_levels_lowers_the_bill_instead_of_adding_to_the_old_one()
    {
        StaffPrueba.TodosA(10);
        Staff.CalculaSalarios();
        // At level 2 the multiplier is 1, so the new bill is the plain sum of the bases, 315;
        // adding to the old total would give 1,575,315.
        StaffPrueba.TodosA(2);

        Staff.CalculaSalarios();

        Assert.Equal(55 + 70 + 80 + 45 + 25 + 40, Q.staffSalariosTotal);
        Assert.Equal(80, Q.staffDict[(int)Profesion.seguridad].salarioActual);
    }

    [Fact]
    public void The_open_panel_shows_the_bill_and_the_best_month()
    {
        var p = new StaffPrueba();
        // One owned line making 41,250 per 2.5 s cycle: a month (3 s) at best is 49,500.
        Q.bus[1] = new Bus { tieneBus = true, beneficioMax = 41_250, duracion = 2.5f };
        StaffPrueba.TodosA(10);

        // The levels and the line are set before opening, and CalculaSalarios is not called here:
        // the panel has to work out the bill while it fills itself.
        var panel = p.AbrePanel();

        var staff = panel.GetComponent<Staff>()!;
        Assert.Equal("$ 1,575,000", staff.staffSalariosTotalL!.Text);
        Assert.Equal("$ 49,500", staff.beneficioMaxTotalL!.Text);
        Assert.Same(staff, Q.staff);
    }
}
