/*
 * Checks that staff levels survive the trip through Prefs: Staff.GuardaNiveles writes them,
 * Staff.CargaNiveles reads them back into Q.staffDict, and Staff.ClaveNivel names the key of each
 * profession.
 */
namespace Herencia.Tests.Personal;

using Herencia.Business;
using Herencia.Core;
using Herencia.Engine.Storage;

/// <summary>The six levels in the saved state.</summary>
[Collection("Game")]
public class StaffGuardadoTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every case starts with reset statics and
    /// empty preferences.
    /// </summary>
    public StaffGuardadoTests() => _ = new StaffPrueba();

    [Fact]
    public void Levels_come_back_after_a_save_and_a_new_table()
    {
        // Six different levels reveal any two keys being swapped; index 3 holds 7, the value
        // expected under the mecanico key.
        int[] niveles = [3, 10, 1, 7, 2, 5];
        for (int k = 0; k < 6; k++) Q.staffDict[k].nivel = niveles[k];
        Staff.GuardaNiveles();

        Q.RellenaStaffDict();
        Staff.CargaNiveles();

        for (int k = 0; k < 6; k++) Assert.Equal(niveles[k], Q.staffDict[k].nivel);
        Assert.Equal(7, Prefs.GetInt("Q.staffDict[Profesion.mecanico].nivel"));
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(1, 1)]
    [InlineData(6, 6)]
    public void A_missing_or_broken_level_loads_as_1(int? guardado, int cargado)
    {
        if (guardado is { } g) Prefs.SetInt("Q.staffDict[Profesion.seguridad].nivel", g);
        // 9 matches no expected result, so a load that left the level untouched would fail,
        // including the null case, where no key is written.
        Q.staffDict[(int)Profesion.seguridad].nivel = 9;

        Staff.CargaNiveles();

        Assert.Equal(cargado, Q.staffDict[(int)Profesion.seguridad].nivel);
    }

    [Theory]
    [InlineData(Profesion.abogado, "Q.staffDict[Profesion.abogado].nivel")]
    [InlineData(Profesion.broker, "Q.staffDict[Profesion.broker].nivel")]
    [InlineData(Profesion.seguridad, "Q.staffDict[Profesion.seguridad].nivel")]
    [InlineData(Profesion.mecanico, "Q.staffDict[Profesion.mecanico].nivel")]
    [InlineData(Profesion.trainer, "Q.staffDict[Profesion.trainer].nivel")]
    [InlineData(Profesion.shopper, "Q.staffDict[Profesion.shopper].nivel")]
    public void Each_profession_has_its_saved_key(Profesion p, string clave) => Assert.Equal(clave, Staff.ClaveNivel(p));
}
