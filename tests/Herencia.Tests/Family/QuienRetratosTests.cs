/*
 * Checks how a family's portraits are chosen: the code made from a sex and a number, the portrait
 * read back from that code, and the portrait given for the relative a caller asks for. Each test
 * builds a FamiliaPrueba and works on its Quien; where exact people matter, Pon sets number and
 * age in the order husband, wife, son, daughter before the family starts. Bad codes and bad saved
 * numbers must give the silhouette and log an error instead of throwing. The last two tests cover
 * strangers, who are drawn at random until a portrait outside the family turns up.
 */
using Herencia.Core;
using Herencia.Engine.Services;
using Herencia.Life;

namespace Herencia.Tests.Family;

/// <summary>Portrait codes, portraits by who is asking, and the silhouette for what fits no portrait.</summary>
[Collection("Game")]
public class QuienRetratosTests
{
    /// <summary>
    /// Gives 18 rows, both sexes with numbers 0 to 8; number 9 is already out of range, as the
    /// hombres-9 row further down shows.
    /// </summary>
    public static TheoryData<bool, int> TodosLosRetratos()
    {
        var d = new TheoryData<bool, int>();
        for (int i = 0; i <= 8; i++) { d.Add(true, i); d.Add(false, i); }
        return d;
    }

    [Theory]
    [MemberData(nameof(TodosLosRetratos))]
    public void APortraitCodeReadsBackToItsListAndNumberAndNamesThePortrait(bool hombre, int num)
    {
        var q = new FamiliaPrueba().Quien;
        var codigo = Quien.CodigoRetrato(hombre, num);
        Assert.True(Quien.LeeCodigoRetrato(codigo, out bool h, out int n));
        Assert.Equal((hombre, num), (h, n));
        // The code must lead to the same entry as indexing the list directly, so reordering
        // hombres or mujeres would change what a code shows.
        Assert.Equal((hombre ? q.hombres : q.mujeres)[num], q.RetratoDeCodigo(codigo));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("hombres-")]
    [InlineData("hombres-9")]
    [InlineData("mujeres-10")]
    [InlineData("hombres--1")]
    [InlineData("mujeres-+1")]
    [InlineData("hombres- 1")]
    [InlineData("hombres-1 ")]
    [InlineData("mujeres-1x")]
    [InlineData("hombres-99999999999")]
    [InlineData("Hombres-1")]
    [InlineData("perro-1")]
    [InlineData("hombres-١")]
    public void ACodeThatFitsNoPortraitGivesTheSilhouetteAndAnError(string? codigo)
    {
        var q = new FamiliaPrueba().Quien;
        // Capturing starts before the call so that the one expected error is the one this code
        // causes; null and empty text count as bad codes too.
        using var log = Log.Capture();
        Assert.Equal(Quien.Silueta, q.RetratoDeCodigo(codigo));
        Assert.Equal(1, log.Count(LogLevel.Error, "ERROR:"));
    }

    [Fact]
    public void ASavedNumberOutsideTheListsShowsTheSilhouetteAndTheRestOfTheFamily()
    {
        using var log = Log.Capture();
        // 42 and -3 miss the lists on either side, so husband and son get the silhouette while
        // wife 3 and daughter 2 keep their portraits.
        var p = new FamiliaPrueba(guardada: true, antesDeEmpezar: q => FamiliaPrueba.Pon(q, (42, 40), (3, 38), (-3, 12), (2, 10)));
        var q = p.Quien;
        Assert.Equal((Quien.Silueta, "mujeres-3", Quien.Silueta, "mujeres-2"), (q.marido, q.mujer, q.hijo, q.hija));
        Assert.True(log.Count(LogLevel.Error, "ERROR:") >= 2);
        // Whoever asks for a portrait still gets one.
        Assert.Equal(Quien.Silueta, q.SpriteSegunQuien(Elementos.Quien.marido));
    }

    [Theory]
    [InlineData(Elementos.Quien.marido, "hombres-5")]
    [InlineData(Elementos.Quien.mujer, "mujeres-3")]
    [InlineData(Elementos.Quien.hijo, "hombres-4")]
    [InlineData(Elementos.Quien.hija, "mujeres-2")]
    [InlineData(Elementos.Quien.cualquieraDeLaFamilia, null)]
    [InlineData(Elementos.Quien.mujerOHija, null)]
    [InlineData(Elementos.Quien.noValido, null)]
    public void EachMemberGivesTheirCurrentPortrait(Elementos.Quien quien, string? retrato)
    {
        var q = new FamiliaPrueba(guardada: true, antesDeEmpezar: q => FamiliaPrueba.Pon(q, (5, 70), (3, 66), (4, 40), (2, 37))).Quien;
        Assert.Equal(retrato, q.SpriteSegunQuien(quien));
    }

    [Fact]
    public void AStrangerIsNeverTheSpouseOrAChildAndIsRemembered()
    {
        var q = new FamiliaPrueba(guardada: true, antesDeEmpezar: q => FamiliaPrueba.Pon(q, (5, 70), (3, 66), (4, 40), (2, 37))).Quien;
        var familia = new[] { q.marido, q.mujer, q.hijo, q.hija };
        var vistos = new HashSet<string>();
        // Eight grown-up portraits per sex, less the two the family wears (men 5 and 4, women 3
        // and 2), leave six of each, hence the 12 expected below. With 400 draws, missing one of
        // them is very unlikely.
        for (int i = 0; i < 400; i++)
        {
            var otro = q.SpriteSegunQuien(Elementos.Quien.otro)!;
            Assert.DoesNotContain(otro, familia);
            Assert.DoesNotContain(otro, new[] { "hombres-0", "mujeres-0", Quien.Silueta });
            Assert.Equal(otro, q.otro);
            vistos.Add(otro);
        }
        // Both sexes and every other grown-up portrait come up.
        Assert.Equal(12, vistos.Count);
    }

    [Fact]
    public void WithNoOtherPortraitAStrangerGivesUpAfter499DrawsWithTheLastOne()
    {
        var p = new FamiliaPrueba(guardada: true, antesDeEmpezar: q =>
        {
            // The men's list is cut to the baby and the husband's own portrait, so a male stranger
            // has nothing free to take. The search must still end, and it then returns the
            // husband's hombres-1.
            q.hombres = ["hombres-0", "hombres-1"];
            FamiliaPrueba.Pon(q, (1, 70), (3, 66), (0, 1), (2, 37));
        });
        p.World.Random.Queue(2);
        Assert.Equal("hombres-1", p.Quien.SpriteSegunQuien(Elementos.Quien.otro));
    }
}
