/*
 * Checks the divorce from its arithmetic to the new family. DivorcioC.Porcentaje turns the
 * lawyer's level into a percentage, which DineroQueSeLleva and UnidadesQueSeLleva apply to the
 * cash and to each business line. The loss is taken as soon as the panel is shown, along with the
 * pause and the clearing of requests; its button then brings the new spouse, saves and resumes the
 * game. The panel tests run on HerederosPrueba, with its known couple.
 */
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Storage;
using Herencia.Engine.UI;
using Herencia.Life;

namespace Herencia.Tests.Herederos;

/// <summary>The divorce panel: what the spouse takes, the state it leaves the game in, and the way to a new family.</summary>
[Collection("Game")]
public class DivorcioTests
{
    /// <summary>
    /// The share falls by three points a level down to 12 at level 3, then by one point a level.
    /// Levels outside 1 to 10 give the full 20.
    /// </summary>
    [Theory]
    [InlineData(1, 18)]
    [InlineData(2, 15)]
    [InlineData(3, 12)]
    [InlineData(4, 11)]
    [InlineData(5, 10)]
    [InlineData(6, 9)]
    [InlineData(7, 8)]
    [InlineData(8, 7)]
    [InlineData(9, 6)]
    [InlineData(10, 5)]
    [InlineData(0, 20)]
    [InlineData(11, 20)]
    public void TheLawyersLevelSetsTheShare(int nivel, int porcentaje) => Assert.Equal(porcentaje, DivorcioC.Porcentaje(nivel));

    /// <summary>
    /// For example, 999 at 18 % is 179.82 and gives 179. In the last case 9,000,000,000,000,000,000
    /// times 20 does not fit in a long, so the share cannot be had by plainly multiplying first and
    /// dividing by 100 after.
    /// </summary>
    [Theory]
    [InlineData(1_000_000L, 18, 180_000L)]
    [InlineData(999L, 18, 179L)]
    [InlineData(1L, 20, 0L)]
    [InlineData(0L, 18, 0L)]
    [InlineData(-500_000L, 18, 0L)]
    // Whole dollars even for a fortune a float cannot hold to the dollar.
    [InlineData(123_456_789L, 18, 22_222_222L)]
    [InlineData(9_000_000_000_000_000_000L, 20, 1_800_000_000_000_000_000L)]
    public void TheCashShareIsRoundedDownAndNoneOfADebt(long dinero, int p, long esperado) =>
        Assert.Equal(esperado, DivorcioC.DineroQueSeLleva(dinero, p));

    /// <summary>
    /// Each line is rounded on its own: 5 units at 18 % are 0.9 and lose none, 6 are 1.08 and lose
    /// one. 70 at 10 % is exactly 7 and must not slip to 6.
    /// </summary>
    [Theory]
    [InlineData(1, 18, 0)]
    [InlineData(5, 18, 0)]
    [InlineData(6, 18, 1)]
    [InlineData(100, 18, 18)]
    [InlineData(70, 10, 7)]
    [InlineData(2, 5, 0)]
    [InlineData(0, 20, 0)]
    public void TheUnitShareIsRoundedDownAndASingleUnitStays(int cantidad, int p, int esperado) =>
        Assert.Equal(esperado, DivorcioC.UnidadesQueSeLleva(cantidad, p));

    /// <summary>
    /// Cash is set after the units are given, so the panel meets exactly this sum. The divorce has
    /// already been applied when this returns, since Abre opens the panel and runs two frames.
    /// </summary>
    private static (HerederosPrueba p, GameObject panel, DivorcioC d) Divorcia(long dinero, params (int linea, int unidades)[] lineas)
    {
        var p = new HerederosPrueba();
        foreach (var (linea, unidades) in lineas) p.Juego.Da(linea, unidades);
        Q.dinero = dinero;
        var panel = p.Abre(DivorcioC.Panel);
        return (p, panel, panel.GetComponent<DivorcioC>()!);
    }

    [Fact]
    public void ALevelOneLawyerLosesAFifthLessThanNone()
    {
        // At 18 % the lines of 1, 5, 6 and 100 units lose 0, 0, 1 and 18. That makes the 19
        // businesses lost and the 93 left that are checked below.
        var (p, panel, d) = Divorcia(1_000_000, (1, 1), (2, 5), (3, 6), (4, 100));

        Assert.Equal(180_000, d.dineroQueTeQuita);
        Assert.Equal(820_000, Q.dinero);
        Assert.Equal((1, 5, 5, 82), (p.Juego.Linea(1).cantidad, p.Juego.Linea(2).cantidad, p.Juego.Linea(3).cantidad, p.Juego.Linea(4).cantidad));
        Assert.Equal(19, d.cuantosBusTeQuita);
        // The smaller lines are saved at once, with their next price and figures brought up to date.
        Assert.Equal((5, 82), (Prefs.GetInt("bus3cantidad"), Prefs.GetInt("bus4cantidad")));
        Assert.Equal(p.Juego.Linea(4).PrecioUnidad(82), p.Juego.Linea(4).precioNuevoBusActual);
        Assert.Equal(p.Juego.Linea(4).trabajadoresXUnidad * 82 + p.Juego.Linea(4).trabajadoresExtra, p.Juego.Linea(4).trabajadores);
        Assert.Equal(93, Q.busCantidadTotal);
        // The divorce is counted and saved on showing the panel, before its button is touched.
        Assert.Equal((1, 1), (Q.divorcios, Prefs.GetInt("Q.divorcios")));
        Assert.Equal("Your wife wants the divorce.\n\nShe keeps:\n19 businesses\nand $180,000",
            panel.Find("Ventana/TeQuitaEsto")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void ADebtIsLeftAloneAndAWifeHearsOfHerHusband()
    {
        var p = new HerederosPrueba();
        // The player's gender picks the words for the spouse: a female player reads of a husband
        // and "He keeps".
        Q.genero = Genero.femenino;
        Q.dinero = -40_000;
        var panel = p.Abre(DivorcioC.Panel);
        Assert.Equal(-40_000, Q.dinero);
        Assert.Equal("Your husband wants the divorce.\n\nHe keeps:\n0 businesses\nand $0",
            panel.Find("Ventana/TeQuitaEsto")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void ABetterLawyerKeepsMore()
    {
        var p = new HerederosPrueba();
        // Level 10 means 5 %, so 1,000,000 loses 50,000 and 100 units lose 5.
        Q.staffDict[(int)Profesion.abogado].nivel = 10;
        p.Juego.Da(2, 100);
        Q.dinero = 1_000_000;
        var d = p.Abre(DivorcioC.Panel).GetComponent<DivorcioC>()!;
        Assert.Equal((50_000L, 5), (d.dineroQueTeQuita, d.cuantosBusTeQuita));
        Assert.Equal(95, p.Juego.Linea(2).cantidad);
    }

    [Fact]
    public void AfterADivorceTheGameWaitsTheSpouseIsHappyAndNoRequestIsLeft()
    {
        var p = new HerederosPrueba();
        p.Juego.Da(1, 3);
        // Two bare objects stand in the request pool, and petisCantidad is set by hand to match,
        // so the test can see both the objects and the count cleared.
        p.World.Templates.Register("PeticionPrueba", parent => new GameObject("PeticionPrueba", parent));
        var pool = p.World.Pools.Get("MiPool");
        pool.Spawn("PeticionPrueba");
        pool.Spawn("PeticionPrueba");
        Q.petisCantidad = 2;
        Q.vipPareja = 0.1f;
        Q.diasPareja = 300;

        p.Abre(DivorcioC.Panel);

        Assert.Equal(1f, Q.vipPareja);
        Assert.Equal(2, Q.diasPareja);
        Assert.Equal(Pantalla.pausa, Q.pantalla);
        Assert.False(p.Juego.Linea(1).activoYNoEnPausa);
        Assert.Equal(0, Q.petisCantidad);
        // Only active objects matter here: the list may still hold requests that have been
        // switched off.
        Assert.DoesNotContain(pool.SpawnedObjects, go => go.ActiveSelf);

        // Paused: no day passes while the panel is read.
        int dias = Q.diasTotal;
        p.Juego.RunFor(1.0);
        Assert.Equal(dias, Q.diasTotal);
    }

    [Fact]
    public void TheButtonBringsANewSpouseSavesShowsTheFamilyAndResumes()
    {
        var p = new HerederosPrueba();
        p.Juego.Da(1, 3);
        Q.dinero = 10_000;
        var panel = p.Abre(DivorcioC.Panel);
        // Taken before the click, to show that the male player keeps his portrait number and age
        // while the family around him changes.
        var antes = (Q.quien!.maridoNum, Q.quien.maridoEdad);

        var boton = panel.Find("Ventana/VerNuevaFamilia")!.GetComponent<Button>()!;
        // The second click must change nothing: one 18 % share of 10,000 leaves the 8,200 checked
        // below, and one family panel opens.
        boton.PerformClick();
        boton.PerformClick();
        p.Frames();

        // The husband stays; the wife and children are new, and it is all saved.
        Assert.Equal(antes, (Q.quien.maridoNum, Q.quien.maridoEdad));
        Assert.Equal(Q.quien.mujerNum, Prefs.GetInt("mujerNum"));
        Assert.Equal(Q.quien.mujerEdad, Prefs.GetInt("mujerEdad"));
        Assert.Equal(Q.quien.hijoEdad, Prefs.GetInt("hijoEdad"));
        Assert.Equal("8200", Prefs.GetString("Q.dinero"));
        Assert.Single(p.Paneles(FamiliaPlantillas.Familia));
        Assert.Empty(p.Paneles(DivorcioC.Panel));
        Assert.Equal(Pantalla.juego, Q.pantalla);
        Assert.True(p.Juego.Linea(1).activoYNoEnPausa);
    }

    [Fact]
    public void ThePortraitsAreTheCouplesOwn()
    {
        var p = new HerederosPrueba();
        var panel = p.Abre(DivorcioC.Panel);
        // The numbers 5 and 3 are the portraits HerederosPrueba gives the husband and wife, and
        // they end the sprite names.
        Assert.Equal(("hombres-5", "mujeres-3"),
            (panel.Find("Ventana/Marido/Retrato")!.GetComponent<Sprite>()!.SpriteName, panel.Find("Ventana/Mujer/Retrato")!.GetComponent<Sprite>()!.SpriteName));
    }
}
