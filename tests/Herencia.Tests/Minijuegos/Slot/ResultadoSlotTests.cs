/*
 * Checks the static payout rule SlotMachine.Resultado on its own, with no panel, world or reels.
 * The cases fix which message and prize a set of three symbols gives, how the prize is cut to
 * whole money, and that large stakes keep exact figures.
 */
using Herencia.Minigames.Slot;
using S = Herencia.Minigames.Slot.Slot;

namespace Herencia.Tests.Minijuegos.Slot;

/// <summary>What three symbols pay, tested in the machine's order: triple dollar, triple, double dollar, double.</summary>
public class ResultadoSlotTests
{
    /// <summary>
    /// Position does not matter, only which symbol repeats: dolar, dolar, campana pays 2 × 1000 =
    /// 2000 as a dollar pair, while dolar, uva, uva is a plain pair and pays 1200. No match gives a
    /// null text and a prize of 0.
    /// </summary>
    [Theory]
    [InlineData(S.dolar, S.dolar, S.dolar, 1000, SlotMachine.TextoTripleDolar, 5000)]
    [InlineData(S.siete, S.siete, S.siete, 1000, SlotMachine.TextoTriple, 3000)]
    [InlineData(S.cereza, S.cereza, S.cereza, 7, SlotMachine.TextoTriple, 21)]
    [InlineData(S.dolar, S.siete, S.dolar, 1000, SlotMachine.TextoDobleDolar, 2000)]
    [InlineData(S.uva, S.dolar, S.dolar, 1000, SlotMachine.TextoDobleDolar, 2000)]
    [InlineData(S.dolar, S.dolar, S.campana, 1000, SlotMachine.TextoDobleDolar, 2000)]
    [InlineData(S.campana, S.campana, S.uva, 1000, SlotMachine.TextoDoble, 1200)]
    [InlineData(S.sandia, S.uva, S.sandia, 1000, SlotMachine.TextoDoble, 1200)]
    [InlineData(S.dolar, S.uva, S.uva, 1000, SlotMachine.TextoDoble, 1200)]
    [InlineData(S.cereza, S.campana, S.siete, 1000, null, 0)]
    [InlineData(S.dolar, S.siete, S.uva, 1000, null, 0)]
    public void Each_combination_pays_its_share_of_the_stake(S s1, S s2, S s3, long apuesta, string? texto, long premio)
    {
        var r = SlotMachine.Resultado(s1, s2, s3, apuesta);
        Assert.Equal(texto, r.Texto);
        Assert.Equal(premio, r.Premio);
    }

    [Theory]
    // 1.2 times the stake is worked out in single precision and cut, never rounded up.
    [InlineData(333333, 399999)]
    [InlineData(5, 6)]
    [InlineData(4, 4)]
    [InlineData(1, 1)]
    public void Two_the_same_pays_the_stake_times_one_point_two_truncated(long apuesta, long premio) =>
        Assert.Equal(premio, SlotMachine.Resultado(S.campana, S.campana, S.uva, apuesta).Premio);

    [Fact]
    public void Big_stakes_pay_whole_64_bit_prizes()
    {
        // This stake is past the 32-bit range and has more significant bits than single precision
        // holds, so a prize worked out through either would miss the exact figures below.
        long apuesta = 3_000_000_000_000L;
        Assert.Equal(15_000_000_000_000L, SlotMachine.Resultado(S.dolar, S.dolar, S.dolar, apuesta).Premio);
        Assert.Equal(6_000_000_000_000L, SlotMachine.Resultado(S.dolar, S.cereza, S.dolar, apuesta).Premio);
    }
}
