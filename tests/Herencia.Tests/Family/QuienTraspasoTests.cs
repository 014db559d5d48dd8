/*
 * Checks the two ways the household is remade: SucesionFamiliar moves the heir into the adult's
 * place and finds a new spouse and children, and DivorcioNuevaFamilia keeps the player and brings
 * a new spouse. Q.genero decides which side the player is on, so a test sets it after building the
 * family and before the call. Exact results come from World.Random.Queue, whose values are used up
 * in the order of the draws, so reordering draws in the tested code breaks these tests even if the
 * rules still hold. A sweep over many seeds checks the rules without queued draws.
 */
using Herencia.Core;
using Herencia.Life;

namespace Herencia.Tests.Family;

/// <summary>The family handed to an heir and rebuilt after a divorce.</summary>
[Collection("Game")]
public class QuienTraspasoTests
{
    /// <summary>
    /// Starting point for these tests: husband 5 aged 70, wife 3 aged 66, son 4 aged 40 and
    /// daughter 2 aged 37. The seed matters where draws are not queued.
    /// </summary>
    private static FamiliaPrueba Familia(int seed = 7) =>
        new(seed, guardada: true, antesDeEmpezar: q => FamiliaPrueba.Pon(q, (5, 70), (3, 66), (4, 40), (2, 37)));

    [Fact]
    public void ASonsSuccessionMakesHimTheHusbandAndGivesTheNewSonAnotherPortrait()
    {
        var p = Familia();
        Q.genero = Genero.masculino;
        // wife 6; son 4 = husband so drawn again: 4, 7; wife's age 40 - 5; daughter 35 - 20, son 35 - 18
        p.World.Random.Queue(6, 4, 7, -5, 20, 18);
        p.Quien.SucesionFamiliar();
        var q = p.Quien;
        // The heir brings his own number and age along: son 4 aged 40 is now husband 4 aged 40,
        // and the children's ages are counted back from the new wife's 35.
        Assert.Equal((4, 40, "hombres-4"), (q.maridoNum, q.maridoEdad, q.marido));
        Assert.Equal((6, 35, "mujeres-6"), (q.mujerNum, q.mujerEdad, q.mujer));
        Assert.Equal((7, 17, "hombres-7"), (q.hijoNum, q.hijoEdad, q.hijo));
        Assert.Equal((2, 15, "mujeres-2"), (q.hijaNum, q.hijaEdad, q.hija));
    }

    [Fact]
    public void ADaughtersSuccessionMakesHerTheWifeAndTheNewDaughterAlwaysGetsAnotherPortrait()
    {
        var p = Familia();
        Q.genero = Genero.femenino;
        // husband 8; son 4 kept; daughter 2 = wife so drawn again: 2, 5; husband's age 37 + 19; daughter 37 - 36, son 37 - 36 -> twin -> 2
        p.World.Random.Queue(8, 2, 5, 19, 36, 36);
        p.Quien.SucesionFamiliar();
        var q = p.Quien;
        Assert.Equal((2, 37, "mujeres-2"), (q.mujerNum, q.mujerEdad, q.mujer));
        Assert.Equal((8, 56), (q.maridoNum, q.maridoEdad));
        // Siblings may not share an age: both would be 37 - 36 = 1, so the son is moved to 2.
        Assert.Equal((1, 2), (q.hijaEdad, q.hijoEdad));
        // Both children are babies now.
        Assert.Equal(("hombres-0", "mujeres-0"), (q.hijo, q.hija));
    }

    [Theory]
    [InlineData(Genero.masculino)]
    [InlineData(Genero.femenino)]
    public void AnySuccessionOrDivorceKeepsEveryRule(Genero genero)
    {
        for (int seed = 1; seed <= 200; seed++)
        {
            var p = Familia(seed);
            Q.genero = genero;
            // Read before the succession, which overwrites the son's and daughter's places with
            // the new children.
            var heredero = genero == Genero.masculino ? (p.Quien.hijoNum, p.Quien.hijoEdad) : (p.Quien.hijaNum, p.Quien.hijaEdad);
            p.Quien.SucesionFamiliar();
            var q = p.Quien;
            Assert.Equal(heredero, genero == Genero.masculino ? (q.maridoNum, q.maridoEdad) : (q.mujerNum, q.mujerEdad));
            // Checked after the succession and not after the divorce below, because a divorced
            // woman's new husband may be under 18.
            Assert.True(q.maridoEdad >= 18 && q.mujerEdad >= 18);
            Assert.Empty(FamiliaPrueba.Incumple(q));

            // From here the heir is the player, whose number and age must come through the divorce
            // unchanged.
            var jugador = genero == Genero.masculino ? (q.maridoNum, q.maridoEdad) : (q.mujerNum, q.mujerEdad);
            q.DivorcioNuevaFamilia();
            Assert.Equal(jugador, genero == Genero.masculino ? (q.maridoNum, q.maridoEdad) : (q.mujerNum, q.mujerEdad));
            Assert.Empty(FamiliaPrueba.Incumple(q));
        }
    }

    [Theory]
    // wife's age, husband's offset, expected wife's and husband's ages: he may be under 18, she never is
    [InlineData(20, -10, 20, 10)]
    [InlineData(17, 0, 18, 17)]
    [InlineData(30, 19, 30, 49)]
    public void AWomansDivorceMayBringAHusbandUnder18(int mujerEdad, int diferencia, int mujerDespues, int maridoDespues)
    {
        var p = Familia();
        Q.genero = Genero.femenino;
        p.Quien.mujerEdad = mujerEdad;
        // The first two draws are the new husband's number and his age offset. The offset is added
        // to the wife's age before she is raised to 18: with 17 and 0 he stays 17 while she
        // becomes 18.
        p.World.Random.Queue(8, diferencia, 18, 19);
        p.Quien.DivorcioNuevaFamilia();
        Assert.Equal((8, mujerDespues, maridoDespues), (p.Quien.maridoNum, p.Quien.mujerEdad, p.Quien.maridoEdad));
    }

    [Theory]
    [InlineData(70, -20, 50)]
    [InlineData(70, 9, 79)]
    [InlineData(20, -20, 18)]
    public void AMansDivorceBringsAWifeOf18OrMore(int maridoEdad, int diferencia, int mujerEdad)
    {
        var p = Familia();
        Q.genero = Genero.masculino;
        p.Quien.maridoEdad = maridoEdad;
        // The wife's age is the husband's plus the offset, with a floor of 18: 70 - 20 gives 50,
        // but 20 - 20 gives 0 and is raised to 18.
        p.World.Random.Queue(7, diferencia, 18, 19);
        p.Quien.DivorcioNuevaFamilia();
        Assert.Equal((5, maridoEdad, 7, mujerEdad), (p.Quien.maridoNum, p.Quien.maridoEdad, p.Quien.mujerNum, p.Quien.mujerEdad));
    }

    [Fact]
    public void AnUnknownSexChangesNobodyAndOnlyRefreshesThePortraits()
    {
        var p = Familia();
        Q.genero = 0;
        // Spoils the shown portrait on purpose, so that hombres-5 at the end proves the portraits
        // were worked out again from the numbers although nobody changed.
        p.Quien.marido = "x";
        p.Quien.SucesionFamiliar();
        p.Quien.DivorcioNuevaFamilia();
        var q = p.Quien;
        Assert.Equal((5, 70, 3, 66, 4, 40, 2, 37), (q.maridoNum, q.maridoEdad, q.mujerNum, q.mujerEdad, q.hijoNum, q.hijoEdad, q.hijaNum, q.hijaEdad));
        Assert.Equal("hombres-5", q.marido);
    }
}
