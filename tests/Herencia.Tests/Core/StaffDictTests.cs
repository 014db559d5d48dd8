/*
 * Pins the staff table, Q.staffDict, which maps the number of a Profesion to its level and wages.
 * The tests read it after a reset, after the Q component is added and after RellenaStaffDict, and
 * expect the same six entries, at level 1 and with no current wage. The constructor resets Q
 * first, since the table is static and changes made by one test would reach the next.
 */
using Herencia.Core;
using Herencia.Engine.Core;

namespace Herencia.Tests.Core;

[Collection("Game")]
public class StaffDictTests
{
    public StaffDictTests() => Q.ResetStatics();

    public static TheoryData<Profesion, long> BaseSalaries => new()
    {
        { Profesion.abogado, 55 },
        { Profesion.broker, 70 },
        { Profesion.seguridad, 80 },
        { Profesion.mecanico, 45 },
        { Profesion.trainer, 25 },
        { Profesion.shopper, 40 },
    };

    [Theory]
    [MemberData(nameof(BaseSalaries))]
    public void Each_profession_starts_at_level_1_with_its_base_salary(Profesion p, long salarioBase)
    {
        new GameObject("Main", new World()).AddComponent<Q>();
        var s = Q.staffDict[(int)p];
        Assert.Equal(1, s.nivel);
        Assert.Equal(salarioBase, s.salarioBase);
        Assert.Equal(0, s.salarioActual);
    }

    [Fact]
    public void Table_holds_exactly_keys_0_to_5_in_order()
    {
        new GameObject("Main", new World()).AddComponent<Q>();
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, Q.staffDict.Keys.ToArray());
    }

    [Fact]
    public void Refill_puts_raised_levels_back_to_1_and_drops_strangers()
    {
        Q.staffDict[(int)Profesion.mecanico].nivel = 7;
        Q.staffDict[(int)Profesion.mecanico].salarioActual = 900;
        // Key 42 is no profession: overwriting just the six known keys would leave it in and the
        // count at 7.
        Q.staffDict[42] = new StaffOpciones(2, 10);

        Q.RellenaStaffDict();

        Assert.Equal(6, Q.staffDict.Count);
        Assert.Equal(1, Q.staffDict[(int)Profesion.mecanico].nivel);
        Assert.Equal(0, Q.staffDict[(int)Profesion.mecanico].salarioActual);
    }

    [Fact]
    public void Table_is_ready_before_the_Q_component_is_created()
    {
        // Components created before Q may read the table when they are created.
        Assert.Equal(6, Q.staffDict.Count);
    }
}
