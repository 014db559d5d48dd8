using Herencia.Minigames.Ruleta;

namespace Herencia.Tests.Minijuegos.Ruleta;

/// <summary>
/// Thousands of seeded spins of the real wheel, played once for the class with no window, several at a time. Every
/// table is a game of its own in a load context of its own, so this shares nothing with the process's game and runs
/// beside the other tests.
/// </summary>
public sealed class TiradasSembradas
{
    public const int Tiradas = 3_700;

    // Spin i is played on table i mod Mesas, in order, so every run plays the same spins whatever the machine.
    private const int Mesas = 8;

    internal TiradaSinVentana.Tirada[] Todas { get; } = MesasAisladas.Juega(Tiradas, Mesas, 1_000);
}

public class RuedaJustaAisladaTests(TiradasSembradas sembradas) : IClassFixture<TiradasSembradas>
{
    private const int Tiradas = TiradasSembradas.Tiradas;

    [Fact]
    public void Every_pocket_comes_up_as_often_as_a_fair_single_zero_wheel_allows_and_only_one_decides_each_spin()
    {
        var tiradas = sembradas.Todas;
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

    public static TheoryData<Apuesta> Apuestas => new(Enum.GetValues<Apuesta>());

    /// <summary>
    /// What the bet gives back for each dollar staked: on a single-zero wheel every bet returns 36/37, the house
    /// keeping the zero's share. Worked out over the 37 pockets exactly, then measured over the seeded spins, where it
    /// must fall within three standard errors of 36/37.
    /// </summary>
    [Theory]
    [MemberData(nameof(Apuestas))]
    public void Every_bet_gives_back_36_37_of_its_stake(Apuesta a)
    {
        int factor = ReglasRuleta.EsSencilla(a) ? 2 : 6;
        double Devuelve(int numero) => ReglasRuleta.Gana(a, numero, ReglasRuleta.EsRojo(numero)) ? factor : 0;

        int ganadores = Enumerable.Range(0, 37).Count(n => Devuelve(n) > 0);
        Assert.Equal(36 / factor, ganadores);
        Assert.Equal(36.0 / 37, Enumerable.Range(0, 37).Average(Devuelve), 12);

        double medido = sembradas.Todas.Average(t => Devuelve(t.Numero));
        double p = 1.0 / factor * 36 / 37;
        double error = factor * Math.Sqrt(p * (1 - p) / Tiradas);
        Assert.InRange(medido, 36.0 / 37 - 3 * error, 36.0 / 37 + 3 * error);
    }
}
