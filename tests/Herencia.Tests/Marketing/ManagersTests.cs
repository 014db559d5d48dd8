/*
 * Follows a marketing manager's contract from hiring to its end, and checks how its portrait
 * survives a save and a load. Most tests build a still game with Escena, act on the shared
 * Q.marketing, then read its per-line arrays, the sales bar colour and the Prefs keys, which carry
 * the line number in brackets. The loading tests fill Prefs before calling
 * LeeDatosDeMarketingManagers and capture the log around it, so counting "ERROR:" entries tells
 * damaged data from a plain absence. Because this state is shared, the class belongs to the "Game"
 * collection, whose tests xUnit does not run in parallel with each other.
 */
using Herencia.Business;
using Herencia.Core;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;
using Herencia.Life;
using Herencia.Tests.Juego;
using static Herencia.Tests.MarketingManagers.MarketingPrueba;
using MarketingC = Herencia.Business.Marketing;

namespace Herencia.Tests.MarketingManagers;

/// <summary>Contracts, firing and the saved portrait codes of the marketing managers.</summary>
[Collection("Game")]
public class ManagersTests
{
    /// <summary>
    /// The 7 by 3 row owes 21, and 80 percent of that is 16.8, so 16 is charged. In the last row
    /// salary times months passes the 64-bit range, so the amount owed is held at long.MaxValue.
    /// Its expected value divides by 5 before multiplying by 4 and adds the remainder's share,
    /// because multiplying first would overflow.
    /// </summary>
    [Theory]
    [InlineData(100L, 10, 800L)]
    [InlineData(7L, 3, 16L)] // 16.8 rounds down
    [InlineData(1L, 1, 0L)]
    [InlineData(100L, 0, 0L)]
    [InlineData(0L, 50, 0L)]
    [InlineData(-5L, 50, 0L)]
    [InlineData(90_000_000_000_000_000L, 168, long.MaxValue / 5 * 4 + long.MaxValue % 5 * 4 / 5)]
    public void Firing_costs_80_percent_of_the_salary_still_owed_rounded_down(long salario, int meses, long coste) =>
        Assert.Equal(coste, MarketingC.CosteDespido(salario, meses));

    [Fact]
    public void Firing_a_manager_with_salary_100_and_10_months_left_costs_800_and_frees_the_line()
    {
        var p = Escena(3);
        var m = Q.marketing!;
        m.ContrataManager(3, "hombres-2", 18, 100, 1);
        // Overrides the term set by hiring before the panel opens, so the cost shown is 100 x 10 x
        // 0.8 = 800.
        m.managerMesesRestantes[3] = 10;
        var mas = AbreMas(p, 3);
        Assert.Equal("$ 800", mas.despedirCosteNL!.Text);
        Assert.Equal("$ 100/Month", mas.managerSalarioL!.Text);
        Assert.Equal("10 months left", mas.managerMesesRestantesL!.Text);
        Assert.True(mas.botonDespedirGO!.ActiveSelf);
        Q.dinero = 1000;

        Pulsa(mas.botonDespedirGO!);

        Assert.Equal(200, Q.dinero);
        // The fields of the contract are cleared together. A salary or quality left behind would
        // still count for a line that has nobody.
        Assert.Equal((0, 0, 0L, 0f), (m.managerMesesRestantes[3], m.managerCalidad[3], m.managerSalario[3], m.managerEficacia[3]));
        Assert.Equal(m.managerSiluetaDefault, m.managerAvatarSP[3]);
        Assert.Equal(0, Q.marketingSalariosTotal);
        Assert.Equal(MarketingC.SinManager, Prefs.GetString("managerAvatarSP[3]"));
        // The fallback of -1 tells a stored zero from a key that was never written, so this proves
        // that firing saves the cleared contract.
        Assert.Equal(0, Prefs.GetInt("managerMesesRestantes[3]", -1));
        Assert.Equal(Q.ventas[3].colorSinManager, Q.ventas[3].barraVentas!.Color);
        Assert.False(mas.botonDespedirGO!.ActiveSelf);
        Assert.True(mas.botonContratarGO!.ActiveSelf);
        Assert.Equal(m.managerSiluetaDefault, mas.managerSP!.SpriteName);
        // No frame is stepped between the click and these checks, so the open panel has to refresh
        // within the click itself.
        Assert.Equal("$ 0", mas.despedirCosteNL!.Text);
    }

    [Fact]
    public void Firing_a_line_with_no_manager_charges_nothing_whatever_an_old_cost_says()
    {
        var p = Escena(4);
        // A stale cost is planted on a line without a contract. The charge has to come from the
        // salary and months still owed, both zero here, and not from this stored figure.
        Q.marketing!.managerDespedirCoste[4] = 5000;
        Q.dinero = 100;
        Q.marketing.DespedirManager(4, null);
        Assert.Equal(100, Q.dinero);
    }

    [Fact]
    public void A_manager_hired_for_5_years_leaves_after_exactly_60_month_ends_and_the_sales_bar_changes_colour()
    {
        var p = Escena(1);
        var m = Q.marketing!;
        var ventas = Q.ventas[1];
        Assert.Equal(ventas.colorSinManager, ventas.barraVentas!.Color);
        m.ContrataManager(1, "mujeres-2", 15, 100, 5);
        Assert.Equal(ventas.colorConManager, ventas.barraVentas.Color);

        // Five years are 60 months. After 59 month ends one month is left, and the salary of 100
        // still counts in the total; the manager goes only when the counter reaches zero.
        for (int k = 0; k < 59; k++) m.MarketingUpdateMensual();
        Assert.Equal(1, m.managerMesesRestantes[1]);
        Assert.Equal(ventas.colorConManager, ventas.barraVentas.Color);
        Assert.Equal(100, Q.marketingSalariosTotal);

        m.MarketingUpdateMensual();
        // Running out clears the dismissal cost as well, so the next manager of the line does not
        // start with the old one's figure.
        Assert.Equal((0, 0, 0L, 0L), (m.managerMesesRestantes[1], m.managerCalidad[1], m.managerSalario[1], m.managerDespedirCoste[1]));
        Assert.Equal(m.managerSiluetaDefault, m.managerAvatarSP[1]);
        Assert.Equal(0, Q.marketingSalariosTotal);
        Assert.Equal(ventas.colorSinManager, ventas.barraVentas.Color);
    }

    /// <summary>
    /// Yields 18 cases, numbers 0 to 8 for each of the two lists, so the first and last portraits
    /// are both covered.
    /// </summary>
    public static TheoryData<bool, int> Retratos()
    {
        var d = new TheoryData<bool, int>();
        for (int n = 0; n <= 8; n++) { d.Add(true, n); d.Add(false, n); }
        return d;
    }

    [Theory]
    [MemberData(nameof(Retratos))]
    public void A_portrait_saves_as_its_list_and_two_digit_number_and_loads_back(bool hombre, int n)
    {
        var p = Escena();
        var m = Q.marketing!;
        string retrato = (hombre ? Q.quien!.hombres : Q.quien!.mujeres)[n];
        m.ContrataManager(6, retrato, 9, 77, 7);
        // The saved code is built from the list and the position in it, not from the sprite name:
        // position 3 of the men's list gives "hombre03". No save is called here, so hiring itself
        // must write the key.
        Assert.Equal((hombre ? "hombre" : "mujer") + n.ToString("00"), Prefs.GetString("managerAvatarSP[6]"));

        // Spoils the value in memory, so the portrait found after loading can only have come from
        // Prefs.
        m.managerAvatarSP[6] = "x";
        using var log = Log.Capture();
        m.LeeDatosDeMarketingManagers();
        Assert.Equal(retrato, m.managerAvatarSP[6]);
        Assert.Equal((9, 77L, 84), (m.managerCalidad[6], m.managerSalario[6], m.managerMesesRestantes[6]));
        Assert.Equal(0, log.Count(LogLevel.Error, "ERROR:"));
    }

    [Theory]
    [InlineData("mujer07", false, 7)]
    [InlineData("hombre03", true, 3)]
    [InlineData("mujer00", false, 0)]
    // What earlier builds wrote.
    [InlineData("mujeres-7", false, 7)]
    [InlineData("hombres-3", true, 3)]
    public void A_saved_code_loads_its_portrait(string codigo, bool hombre, int n)
    {
        var p = Escena();
        Prefs.SetString("managerAvatarSP[2]", codigo);
        Prefs.SetInt("managerMesesRestantes[2]", 12);
        // The salary is a 64-bit amount kept as text, while the months are kept as an integer.
        Prefs.SetString("managerSalario[2]", "40");
        using var log = Log.Capture();
        Q.marketing!.LeeDatosDeMarketingManagers();
        Assert.Equal((hombre ? Q.quien!.hombres : Q.quien!.mujeres)[n], Q.marketing.managerAvatarSP[2]);
        Assert.Equal(0, log.Count(LogLevel.Error, "ERROR:"));
        Assert.Equal(Q.ventas[2].colorConManager, Q.ventas[2].barraVentas!.Color);
    }

    /// <summary>
    /// Each row breaks one rule: two digits exactly, lower-case prefix, known list, number within
    /// the list. "mujer 7" and "mujer+7" matter because an ordinary integer parse accepts a leading
    /// space or sign, and "mujer09" is one past the last portrait, 8.
    /// </summary>
    [Theory]
    [InlineData("mujer7")]
    [InlineData("mujer-7")]
    [InlineData("mujer070")]
    [InlineData("mujerXY")]
    [InlineData("mujer 7")]
    [InlineData("mujer+7")]
    [InlineData("hombre99")]
    [InlineData("mujer09")]
    [InlineData("hombre")]
    [InlineData("Mujer07")]
    [InlineData("perro01")]
    [InlineData("mujeres-12")]
    [InlineData("ningun")]
    public void A_code_that_fits_no_portrait_loads_the_silhouette_with_an_error(string codigo)
    {
        var p = Escena();
        Prefs.SetString("managerAvatarSP[5]", codigo);
        Prefs.SetInt("managerMesesRestantes[5]", 12);
        Prefs.SetString("managerSalario[5]", "40");
        using var log = Log.Capture();
        Q.marketing!.LeeDatosDeMarketingManagers();
        Assert.Equal(Quien.Silueta, Q.marketing.managerAvatarSP[5]);
        Assert.Equal(1, log.Count(LogLevel.Error, "ERROR:"));
        // The contract itself is kept: only the face is lost.
        Assert.Equal(12, Q.marketing.managerMesesRestantes[5]);
    }

    [Fact]
    public void No_manager_and_a_never_saved_line_load_the_silhouette_quietly()
    {
        var p = Escena();
        Prefs.SetString("managerAvatarSP[1]", MarketingC.SinManager);
        Prefs.DeleteKey("managerAvatarSP[2]");
        using var log = Log.Capture();
        Q.marketing!.LeeDatosDeMarketingManagers();
        Assert.Equal((Quien.Silueta, Quien.Silueta), (Q.marketing.managerAvatarSP[1], Q.marketing.managerAvatarSP[2]));
        Assert.Equal(MarketingC.SinManager, Prefs.GetString("managerAvatarSP[2]"));
        Assert.Equal(0, log.Count(LogLevel.Error, "ERROR:"));
    }

    [Fact]
    public void A_saved_contract_with_negative_months_loads_as_no_manager_with_an_error()
    {
        var p = Escena(8);
        // The portrait code is valid on purpose: the negative months alone must discard the whole
        // contract, face and quality included. A bad portrait, by contrast, leaves the contract
        // standing.
        Prefs.SetString("managerAvatarSP[8]", "hombre02");
        Prefs.SetInt("managerMesesRestantes[8]", -4);
        Prefs.SetInt("managerCalidad[8]", 20);
        using var log = Log.Capture();
        Q.marketing!.LeeDatosDeMarketingManagers();
        Assert.Equal((0, 0, Quien.Silueta), (Q.marketing.managerMesesRestantes[8], Q.marketing.managerCalidad[8], Q.marketing.managerAvatarSP[8]));
        Assert.Equal(Q.ventas[8].colorSinManager, Q.ventas[8].barraVentas!.Color);
        Assert.Equal(1, log.Count(LogLevel.Error, "ERROR:"));
    }
}
