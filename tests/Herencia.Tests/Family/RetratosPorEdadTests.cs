/*
 * Checks that spouses younger than Quien.EdadRetratoMayor are not given the portrait that
 * EsRetratoMayor marks as an elder's. One test runs 30 rounds of succession, divorce and new
 * family on the same Quien, looking at both spouses after each step; the other pins how many elder
 * portraits there are.
 */
using Herencia.Core;
using Herencia.Life;

namespace Herencia.Tests.Family;

/// <summary>Portraits follow age: a young spouse never gets an elder's grey-haired portrait.</summary>
[Collection("Game")]
public class RetratosPorEdadTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void No_spouse_drawn_young_wears_an_elders_portrait(int seed)
    {
        var p = new FamiliaPrueba(seed);
        var q = p.Quien;
        var vistos = new List<string>();
        // Reads both spouses as they are at the moment of the call, so it has to run right after
        // each change. It also notes sex and number, such as h4, for the variety check at the end.
        void Mira(string como)
        {
            foreach (var (hombre, num, edad) in new[] { (true, q.maridoNum, q.maridoEdad), (false, q.mujerNum, q.mujerEdad) })
            {
                if (edad < Quien.EdadRetratoMayor)
                    Assert.False(Quien.EsRetratoMayor(hombre, num), $"{como}: a spouse aged {edad} with the elder's portrait");
                vistos.Add((hombre ? "h" : "m") + num);
            }
        }
        for (int vez = 0; vez < 30; vez++)
        {
            // Heirs go from 20 to 49 over the rounds, so the succession is tried with spouses of
            // many ages.
            q.hijoEdad = 20 + vez;
            q.hijaEdad = 20 + vez;
            q.CheckBebesSprites();
            // Alternates the heir's sex, so that both the son's and the daughter's path are
            // covered.
            Q.genero = vez % 2 == 0 ? Genero.masculino : Genero.femenino;
            q.SucesionFamiliar();
            Mira("heir");
            q.DivorcioNuevaFamilia();
            Mira("divorce");
            q.NuevaFamilia();
            Mira("new game");
        }
        // Every other grown-up portrait still comes up.
        Assert.True(vistos.Distinct().Count() >= 12, string.Join(",", vistos.Distinct()));
    }

    [Fact]
    public void Elders_are_the_grey_haired_portraits_one_of_each()
    {
        // Assert.Single fails on no match as well as on two, so exactly one number from 1 to 8 is
        // the elder for each sex.
        Assert.Single(Enumerable.Range(1, 8), n => Quien.EsRetratoMayor(true, n));
        Assert.Single(Enumerable.Range(1, 8), n => Quien.EsRetratoMayor(false, n));
        Assert.False(Quien.EsRetratoMayor(true, 0));
    }
}
