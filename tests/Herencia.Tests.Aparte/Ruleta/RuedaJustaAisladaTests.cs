namespace Herencia.Tests.Minijuegos.Ruleta;

/// <summary>
/// Thousands of seeded spins of the real wheel, with no window, several at a time. Every table is a game of its own in
/// a load context of its own, so this shares nothing with the process's game and runs beside the other tests.
/// </summary>
public class RuedaJustaAisladaTests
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
}
