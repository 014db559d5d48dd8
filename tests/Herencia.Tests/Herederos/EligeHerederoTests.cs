/*
 * Follows the heir choice from the tax sum to the saved hand-over. Showing EligeHeredero's panel
 * counts the heir and tells the tax; choosing the son or daughter then charges it, makes the heir
 * the new head of the family and saves the result. The tests use the family set by
 * HerederosPrueba: a man of 63 with portrait 5, a wife of 60 with 3, a son of 35 with 4 and a
 * daughter of 33 with 6.
 */
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Storage;
using Herencia.Engine.UI;
using Herencia.Life;
using Herencia.Tests.Family;

namespace Herencia.Tests.Herederos;

/// <summary>The heir choice: the 10 % tax, the heir counted, and the empire handed to the son or the daughter.</summary>
[Collection("Game")]
public class EligeHerederoTests
{
    /// <summary>
    /// The tenth is cut towards zero, so 9 and -9 both give 0. long.MinValue has no positive
    /// counterpart in a long, so its sign cannot be turned before the division; a tenth of it fits.
    /// </summary>
    [Theory]
    [InlineData(1_000_000L, 100_000L)]
    [InlineData(-50_000L, 5_000L)]
    [InlineData(9L, 0L)]
    [InlineData(-9L, 0L)]
    [InlineData(0L, 0L)]
    // Whole dollars, where a float would be a dollar out.
    [InlineData(123_456_789L, 12_345_678L)]
    [InlineData(long.MinValue, 922_337_203_685_477_580L)]
    public void TheTaxIsATenthOfTheCashAlwaysPositive(long dinero, long impuesto) =>
        Assert.Equal(impuesto, EligeHeredero.Impuesto(dinero));

    private static string Texto(GameObject panel, string path) => panel.Find(path)!.GetComponent<Label>()!.Text;

    /// <summary>
    /// The age told is that of the player's own side of the couple: 63 for the husband, 60 for the
    /// wife. A debt is taxed on its size, so -50,000 owes 5,000.
    /// </summary>
    [Theory]
    [InlineData(Genero.masculino, -50_000L, "You have died at age 63\n\nInheritance tax (10%):\n[ff1111]-$ 5,000")]
    [InlineData(Genero.femenino, 2_500_000L, "You have died at age 60\n\nInheritance tax (10%):\n[ff1111]-$ 250,000")]
    // A tax of nothing shows no digits.
    [InlineData(Genero.masculino, 5L, "You have died at age 63\n\nInheritance tax (10%):\n[ff1111]-$ ")]
    public void ShownThePanelTellsTheAgeAndTaxAndCountsTheHeir(Genero genero, long dinero, string texto)
    {
        var p = new HerederosPrueba();
        Q.genero = genero;
        Q.dinero = dinero;
        Q.diasPareja = 200;
        var panel = p.Abre(EligeHeredero.Panel);

        Assert.Equal(texto, Texto(panel, "Ventana/HasMuerto"));
        Assert.Equal(("35 years old", "33 years old"), (Texto(panel, "Ventana/Hijo/Edad"), Texto(panel, "Ventana/Hija/Edad")));
        Assert.Equal(("hombres-4", "mujeres-6"),
            (panel.Find("Ventana/Hijo/Retrato")!.GetComponent<Sprite>()!.SpriteName, panel.Find("Ventana/Hija/Retrato")!.GetComponent<Sprite>()!.SpriteName));
        // The heir is counted and saved on showing the panel, before the player has chosen.
        Assert.Equal((1, 1), (Q.herederos, Prefs.GetInt("Q.herederos")));
        Assert.Equal(2, Q.diasPareja);
        // Nothing is paid until an heir is chosen.
        Assert.Equal(dinero, Q.dinero);
    }

    [Fact]
    public void TheSonInheritsPaysTheTaxAndTheHandOverIsSaved()
    {
        var p = new HerederosPrueba();
        Q.dinero = -50_000;
        var panel = p.Abre(EligeHeredero.Panel);
        var boton = panel.Find("Ventana/Hijo/Boton")!.GetComponent<Button>()!;
        boton.PerformClick();
        // The tax must be taken once: -50,000 less 5,000 is -55,000, while a second charge would
        // give -60,500.
        boton.PerformClick();
        p.Frames();

        Assert.Equal(-55_000, Q.dinero);
        Assert.Equal(Genero.masculino, Q.genero);
        // The son's portrait and age move to the husband's place, and the new son must not share
        // his father's portrait number.
        Assert.Equal((4, 35), (Q.quien!.maridoNum, Q.quien.maridoEdad));
        Assert.NotEqual(4, Q.quien.hijoNum);
        Assert.Empty(FamiliaPrueba.Incumple(Q.quien));
        Assert.Empty(p.Paneles(EligeHeredero.Panel));

        Assert.Equal("-55000", Prefs.GetString("Q.dinero"));
        Assert.Equal((4, 35, 1), (Prefs.GetInt("maridoNum"), Prefs.GetInt("maridoEdad"), Prefs.GetInt("Q.genero")));
        Assert.Equal((Q.quien.mujerNum, Q.quien.hijoNum, Q.quien.hijaEdad), (Prefs.GetInt("mujerNum"), Prefs.GetInt("hijoNum"), Prefs.GetInt("hijaEdad")));
    }

    [Fact]
    public void TheDaughterInheritsByHerCardToo()
    {
        var p = new HerederosPrueba();
        Q.dinero = 1_000_000;
        var panel = p.Abre(EligeHeredero.Panel);
        // This button sits on the daughter's card itself, not on the Boton object inside it that
        // the restart test uses for her.
        panel.Find("Ventana/Hija")!.GetComponent<Button>()!.PerformClick();
        p.Frames();

        Assert.Equal(900_000, Q.dinero);
        Assert.Equal(Genero.femenino, Q.genero);
        Assert.Equal((6, 33), (Q.quien!.mujerNum, Q.quien.mujerEdad));
        Assert.Equal(2, Prefs.GetInt("Q.genero"));
        Assert.Empty(p.Paneles(EligeHeredero.Panel));
    }

    [Fact]
    public void TwoDeathsAtOnceHandTheEmpireOverOnce()
    {
        var p = new HerederosPrueba();
        Q.dinero = 1_000_000;
        // Both panels are asked for before any frame runs, so the second request meets the first
        // panel still unshown. One panel and one heir must remain.
        Q.ff!.InstPanel(EligeHeredero.Panel);
        Q.ff.InstPanel(EligeHeredero.Panel);
        p.Frames();
        var paneles = p.Paneles(EligeHeredero.Panel);
        Assert.Single(paneles);
        Assert.Equal(1, Q.herederos);

        paneles[0].GetComponent<EligeHeredero>()!.Masculino();
        p.Frames();
        // One tax on 1,000,000 leaves 900,000; two would leave 810,000.
        Assert.Equal(900_000, Q.dinero);

        // Dying again later is a new heir.
        p.Abre(EligeHeredero.Panel);
        Assert.Equal(2, Q.herederos);
    }
}
