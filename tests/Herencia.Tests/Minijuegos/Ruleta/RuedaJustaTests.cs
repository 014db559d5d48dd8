using System.Numerics;
using Herencia.core;
using Herencia.Engine.Storage;

namespace Herencia.Tests.Minijuegos.Ruleta;

/// <summary>Thousands of seeded spins of the real wheel, with no window, several at a time.</summary>
[Collection("Game")]
public class RuedaJustaTests
{
    private const int Tiradas = 3_700;

    // Spin i is played on table i mod Mesas, in order, so every run plays the same spins whatever the machine.
    private const int Mesas = 8;

    [Fact]
    public void Every_pocket_comes_up_as_often_as_a_fair_single_zero_wheel_allows_and_only_one_decides_each_spin()
    {
        var tiradas = MesasAisladas.Juega(Tiradas, Mesas, 1_000);
        var cuenta = new int[37];
        int conOtros = 0;
        foreach (var t in tiradas)
        {
            if (t.ConOtros) conOtros++;
            Assert.InRange(t.Numero, 0, 36);
            cuenta[t.Numero]++;
            // Only the pocket the ball rests in reports, and it is the one that decided.
            Assert.Equal(1, t.Informes);
            Assert.Equal(1, t.Decididos);
        }
        Assert.All(cuenta, c => Assert.True(c > 0));
        // Many balls lay a moment in other pockets on the way; those decided nothing.
        Assert.True(conOtros > Tiradas / 10, $"only {conOtros} spins touched another pocket first");
        double esperado = Tiradas / 37.0;
        double chi2 = cuenta.Sum(c => (c - esperado) * (c - esperado) / esperado);
        // The 1 % critical value of chi-square with 36 degrees of freedom.
        Assert.True(chi2 < 58.619, $"chi-square {chi2:F1} over {string.Join(" ", cuenta)}");
    }

    [Fact]
    public void Spins_differ_in_length_and_path()
    {
        GameStatics.ResetAll();
        Prefs.Reset();
        GameData.LoadTexts();
        var mesa = new TiradaSinVentana();
        var tiradas = Enumerable.Range(0, 24).Select(i => mesa.Semilla(1_000 + i)).ToArray();
        var duraciones = tiradas.Select(t => Math.Round(t.Duracion, 1)).Distinct().Count();
        Assert.True(duraciones >= 12, $"only {duraciones} lengths");
        Assert.True(tiradas.Max(t => t.Duracion) - tiradas.Min(t => t.Duracion) > 1.0);
        // Three seconds in, the balls are spread round the bowl, not on one path.
        var angulos = tiradas.Select(t => MathF.Atan2(-t.Camino[5].Z, t.Camino[5].X)).ToArray();
        int distintos = angulos.Select(a => (int)MathF.Floor((a + MathF.PI) / (2 * MathF.PI) * 12)).Distinct().Count();
        Assert.True(distintos >= 6, $"the balls were in only {distintos} of 12 sectors");
        // No two spins run the same course.
        for (int i = 0; i < tiradas.Length; i++)
            for (int j = i + 1; j < tiradas.Length; j++)
                Assert.True(tiradas[i].Camino.Zip(tiradas[j].Camino).Max(c => Vector3.Distance(c.First, c.Second)) > 0.001f);
        // The same seed plays the same spin, here and on a table of its own.
        var otra = new TiradaSinVentana().Semilla(1_000);
        Assert.Equal(tiradas[0].Numero, otra.Numero);
        Assert.Equal(tiradas[0].Duracion, otra.Duracion);
    }
}
