/*
 * Checks how a new family is drawn and what happens to a saved one at start. Some tests go through
 * many seeds and check ranges and rules; others queue exact random values before NuevaFamilia and
 * follow them to known ages and portraits. The queued values are used in the order of the draws,
 * so adding, removing or moving a draw shifts what each one means.
 */
using Herencia.Engine.Services;
using Herencia.Life;

namespace Herencia.Tests.Family;

/// <summary>The family a new game starts with, and what a saved family keeps at start.</summary>
[Collection("Game")]
public class QuienNuevaFamiliaTests
{
    [Fact]
    public void AFirstStartWithoutASavedFamilyBuildsOneThatKeepsEveryRule()
    {
        for (int seed = 1; seed <= 300; seed++)
        {
            var q = new FamiliaPrueba(seed).Quien;
            // Number 0 is the baby portrait, so an adult's number starts at 1.
            Assert.InRange(q.maridoNum, 1, q.hombres.Length - 1);
            Assert.InRange(q.mujerNum, 1, q.mujeres.Length - 1);
            Assert.InRange(q.maridoEdad, 18, 34);
            // The wife is at most 9 years younger and 4 years older than her husband, but never
            // under 18: with a husband of 20 the range is 18 to 24, not 11 to 24.
            Assert.InRange(q.mujerEdad, Math.Max(18, q.maridoEdad - 9), q.maridoEdad + 4);
            // Children are 18 to 39 years younger than their mother (a year more for a son who would be a twin).
            Assert.InRange(q.hijaEdad, Math.Max(1, q.mujerEdad - 39), Math.Max(1, q.mujerEdad - 18));
            Assert.InRange(q.hijoEdad, Math.Max(1, q.mujerEdad - 39), Math.Max(1, q.mujerEdad - 18) + 1);
            Assert.Empty(FamiliaPrueba.Incumple(q));
        }
    }

    [Fact]
    public void EveryHusbandPortraitCanComeUpAndNoOther()
    {
        var vistos = new SortedSet<int>();
        // Gathers the numbers seen over 200 seeds. Comparing whole sets catches both a portrait
        // that never comes up and one that should not.
        for (int seed = 1; seed <= 200; seed++) vistos.Add(new FamiliaPrueba(seed).Quien.maridoNum);
        // A new game's husband is 18 to 34: every grown-up portrait but the elder's.
        Assert.Equal(Enumerable.Range(1, 8).Where(n => !Quien.EsRetratoMayor(true, n)), vistos);
    }

    [Theory]
    // husband's age, wife's offset, expected wife's age
    [InlineData(34, -9, 25)]
    [InlineData(34, 4, 38)]
    [InlineData(18, -9, 18)]
    [InlineData(18, 4, 22)]
    public void TheWifesAgeFollowsTheHusbandsAndIsNeverUnder18(int maridoEdad, int diferencia, int mujerEdad)
    {
        var p = new FamiliaPrueba(guardada: true);
        // Queued after construction, so only NuevaFamilia uses these: the two portraits, the
        // husband's age, the wife's offset, then the years that separate daughter and son from
        // their mother. For 18 and -9 the sum is 9, which is raised to 18.
        p.World.Random.Queue(3, 2, maridoEdad, diferencia, 20, 21);
        p.Quien.NuevaFamilia();
        Assert.Equal(maridoEdad, p.Quien.maridoEdad);
        Assert.Equal(mujerEdad, p.Quien.mujerEdad);
    }

    [Fact]
    public void AnEighteenYearOldMotherHasADaughterOf1AndASonOf2()
    {
        var p = new FamiliaPrueba(guardada: true);
        // husband 3, wife 2, husband 18, wife 18 + 0, daughter 18 - 18 -> 1, son 18 - 30 -> 1 -> 2
        p.World.Random.Queue(3, 2, 18, 0, 18, 30);
        p.Quien.NuevaFamilia();
        p.Quien.AsignaSpritesDeFamilia();
        Assert.Equal((18, 1, 2), (p.Quien.mujerEdad, p.Quien.hijaEdad, p.Quien.hijoEdad));
        Assert.Equal((0, 0), (p.Quien.hijoNum, p.Quien.hijaNum));
        Assert.Equal("hombres-0", p.Quien.hijo);
        Assert.Equal("mujeres-0", p.Quien.hija);
    }

    [Fact]
    public void ANewHusbandWithTheGrownSonsPortraitGivesTheSonAnother()
    {
        var p = new FamiliaPrueba(guardada: true);
        FamiliaPrueba.Pon(p.Quien, (1, 40), (1, 40), (5, 20), (4, 19));
        // husband 5 (the son's), wife 4 (the daughter's): both children are drawn again, 5 -> 5 -> 2 and 4 -> 7
        p.World.Random.Queue(5, 4, 5, 2, 4, 7, 30, 0, 20, 22);
        // The portrait draws come before the ages. The repeated 5 and 4 are refused because they
        // equal the new parents' numbers, which uses up one more value each. The ages then follow
        // from 30 + 0 = 30 for the wife, 30 - 20 = 10 for the daughter and 30 - 22 = 8 for the
        // son.
        p.Quien.NuevaFamilia();
        p.Quien.AsignaSpritesDeFamilia();
        Assert.Equal((5, 2), (p.Quien.maridoNum, p.Quien.hijoNum));
        Assert.Equal((4, 7), (p.Quien.mujerNum, p.Quien.hijaNum));
        Assert.Equal((30, 10, 8), (p.Quien.mujerEdad, p.Quien.hijaEdad, p.Quien.hijoEdad));
        Assert.Empty(FamiliaPrueba.Incumple(p.Quien));
    }

    [Fact]
    public void ASavedFamilyIsKeptAtStartAndOnlyGetsItsPortraits()
    {
        var p = new FamiliaPrueba(guardada: true, antesDeEmpezar: q => FamiliaPrueba.Pon(q, (7, 52), (3, 49), (2, 24), (6, 22)));
        var q = p.Quien;
        Assert.Equal((7, 52, 3, 49), (q.maridoNum, q.maridoEdad, q.mujerNum, q.mujerEdad));
        Assert.Equal(("hombres-7", "mujeres-3", "hombres-2", "mujeres-6"), (q.marido, q.mujer, q.hijo, q.hija));
    }

    [Fact]
    public void ASonOf1KeepsTheBabyPortraitUntilTheYearHeTurns6()
    {
        var p = new FamiliaPrueba(guardada: true, antesDeEmpezar: q => FamiliaPrueba.Pon(q, (4, 30), (2, 28), (0, 1), (0, 3)));
        var q = p.Quien;
        // Four birthdays take the son from 1 to 5 and each must leave him at number 0; the
        // birthday after the loop makes him 6 and brings the draw.
        for (int year = 2; year <= 5; year++)
        {
            q.hijoEdad++;
            q.CheckBebesSprites();
            Assert.Equal((0, "hombres-0"), (q.hijoNum, q.hijo));
        }
        q.hijoEdad++;
        q.CheckBebesSprites();
        Assert.Equal(6, q.hijoEdad);
        Assert.InRange(q.hijoNum, 1, q.hombres.Length - 1);
        Assert.NotEqual(q.maridoNum, q.hijoNum);
        Assert.Equal(q.hombres[q.hijoNum], q.hijo);
    }

    [Fact]
    public void AChildOf5OrLessWithAGrownUpNumberGoesBackToTheBabyPortrait()
    {
        // The son is exactly 5, the last age of the baby portrait, so number 3 must be put back to
        // 0 at start, and the daughter's 5 likewise.
        var p = new FamiliaPrueba(guardada: true, antesDeEmpezar: q => FamiliaPrueba.Pon(q, (4, 30), (2, 28), (3, 5), (5, 2)));
        Assert.Equal((0, "hombres-0", 0, "mujeres-0"), (p.Quien.hijoNum, p.Quien.hijo, p.Quien.hijaNum, p.Quien.hija));
    }

    [Fact]
    public void WithASingleGrownUpPortraitTheDrawsEndAndTheLogSaysWhy()
    {
        // Capturing begins before the family is created, because its start already has to draw a
        // portrait for the son.
        using var log = Log.Capture();
        var p = new FamiliaPrueba(guardada: true, antesDeEmpezar: q =>
        {
            // Only number 1 is left for grown men and the father has it, so no draw can give the
            // son of 12 a different one. The drawing must give up, accept 1 and log it, and
            // NuevaFamilia must come to an end under the same shortage.
            q.hombres = ["hombres-0", "hombres-1"];
            FamiliaPrueba.Pon(q, (1, 40), (2, 38), (0, 12), (3, 10));
        });
        Assert.Equal(1, p.Quien.hijoNum);
        p.Quien.NuevaFamilia();
        Assert.Equal(1, p.Quien.maridoNum);
        Assert.True(log.Contains("ERROR:"));
    }
}
