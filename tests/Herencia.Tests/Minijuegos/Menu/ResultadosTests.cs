/*
 * Opens the win, recovered, gold and lost panels through Q.f and answers them, by a simulated
 * finger or by calling the button handlers directly. Opening a panel moves nothing: the claim adds
 * the prize to Q.dinero or Q.oro and writes it to Prefs, while the lost panel leaves the cash as
 * it is. An answered panel stays on screen for a little over a second, so the tests press again in
 * that time to show that one answer counts once. Avoid is different: it removes the lost panel at
 * once, with or without a video service.
 */
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Storage;
using Herencia.Minigames;
using Herencia.Services;

namespace Herencia.Tests.Minijuegos.Menu;

/// <summary>The result panels: a claim pays once and saves, the lost panel only confirms, avoid asks for a video.</summary>
[Collection("Game")]
public class ResultadosTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_presses_on_claim_pay_the_prize_once_save_the_cash_and_the_panel_goes(bool recuperado)
    {
        var p = MinijuegosPrueba.Nueva();
        Q.dinero = 1_000;
        // Both panels must keep the same rules; the prize is past the int range, so a narrowing
        // anywhere on the way would show in the text or the cash.
        var go = recuperado ? Q.f!.HasRecuperado(5_000_000_000) : Q.f!.HasGanado(5_000_000_000);
        p.RunFor(0.5);
        Assert.True(p.Muestra("$ 5,000,000,000"));
        // Nothing is paid before the claim.
        Assert.Equal(1_000, Q.dinero);

        var claim = go!.Find("Ventana/BotonClaim")!;
        p.Pulsa(claim);
        // The panel is still there for this second press, so only its own memory of the first
        // keeps the prize from being paid twice.
        p.Pulsa(claim);
        Assert.Equal(5_000_001_000, Q.dinero);
        // The cash is stored as text, without separators, since it is a long and the sum here
        // would not fit an int preference.
        Assert.Equal("5000001000", Prefs.GetString("Q.dinero"));

        // The panel must outlast the first second after the claim and be gone 0.3 seconds later.
        p.RunFor(1.0);
        Assert.False(go.IsDestroyed);
        p.RunFor(0.3);
        Assert.True(go.IsDestroyed);
        Assert.Equal(5_000_001_000, Q.dinero);
    }

    [Fact]
    public void A_release_alone_does_not_claim()
    {
        var p = MinijuegosPrueba.Nueva();
        Q.dinero = 0;
        var c = Q.f!.HasGanado(700)!.GetComponent<HasGanado>()!;
        p.Frames(2);
        // The flag tells a press (true) from a release (false), and only the press may pay.
        c.BotonClaim_OnClick(c.botonClaimGO, false);
        p.Frames(2);
        Assert.Equal(0, Q.dinero);
        c.BotonClaim_OnClick(c.botonClaimGO, true);
        Assert.Equal(700, Q.dinero);
    }

    [Fact]
    public void A_prize_past_the_largest_sum_leaves_the_largest_sum_instead_of_a_debt()
    {
        var p = MinijuegosPrueba.Nueva();
        // Ten below the top of the range, so adding 1,000 without a limit would wrap round to a
        // negative sum.
        Q.dinero = long.MaxValue - 10;
        var c = Q.f!.HasGanado(1_000)!.GetComponent<HasGanado>()!;
        p.Frames(2);
        c.BotonClaim_OnClick(c.botonClaimGO, true);
        Assert.Equal(long.MaxValue, Q.dinero);
    }

    [Fact]
    public void Claiming_gold_adds_it_once_saves_Q_oro_and_lets_the_bars_fly()
    {
        var p = MinijuegosPrueba.Nueva();
        Q.oro = 10;
        var go = Q.f!.HasGanadoOro(5)!;
        var c = go.GetComponent<HasGanadoOro>()!;
        Assert.False(c.oroVolandoGO!.ActiveSelf);
        p.RunFor(0.5);
        Assert.Equal("x5", c.premioL!.Text);

        p.Pulsa(c.botonClaimGO!);
        p.Pulsa(c.botonClaimGO!);
        Assert.Equal(15, Q.oro);
        Assert.Equal(15, Prefs.GetInt("Q.oro"));
        Assert.True(c.oroVolandoGO.ActiveSelf);
        p.RunFor(1.3);
        Assert.True(go.IsDestroyed);
    }

    /// <summary>
    /// Gold is an int while the prize is a long. The first row passes the limit only in the sum,
    /// the second has a prize that is too large by itself, and the third, 100 + 50 = 150, shows
    /// that ordinary claims stay exact.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 1, 10, int.MaxValue)]
    [InlineData(100, 5_000_000_000, int.MaxValue)]
    [InlineData(100, 50, 150)]
    public void Gold_stops_at_the_end_of_its_range_instead_of_wrapping(int oro, long premio, int esperado)
    {
        var p = MinijuegosPrueba.Nueva();
        Q.oro = oro;
        var c = Q.f!.HasGanadoOro(premio)!.GetComponent<HasGanadoOro>()!;
        p.Frames(2);
        c.BotonClaim_OnClick(c.botonClaimGO, true);
        Assert.Equal(esperado, Q.oro);
        Assert.Equal(esperado, Prefs.GetInt("Q.oro"));
    }

    [Fact]
    public void OK_on_the_lost_panel_moves_no_money_saves_the_cash_and_closes_after_a_second_and_a_fifth()
    {
        var p = MinijuegosPrueba.Nueva();
        Q.dinero = 4_000;
        var go = Q.f!.HasPerdido(1_500)!;
        var c = go.GetComponent<HasPerdido>()!;
        p.RunFor(0.5);
        Assert.Equal("$ 1,500", c.dineroApostadoL!.Text);

        p.Pulsa(c.botonOkGO!);
        p.Pulsa(c.botonOkGO!);
        Assert.True(c.okPresionado1VezYa);
        Assert.Equal(4_000, Q.dinero);
        // The cash is written even though OK does not change it.
        Assert.Equal("4000", Prefs.GetString("Q.dinero"));
        // Avoid after OK: the answer is given.
        p.Pulsa(c.botonAvoidGO!);
        Assert.False(c.avoidPresionado1VezYa);

        p.RunFor(1.0);
        Assert.False(go.IsDestroyed);
        p.RunFor(0.3);
        Assert.True(go.IsDestroyed);
        Assert.Equal(4_000, Q.dinero);
    }

    [Fact]
    public void Avoid_without_a_video_service_says_the_loss_stands_and_the_panel_goes_at_once()
    {
        var p = MinijuegosPrueba.Nueva();
        // Set after Nueva, so that the panel finds no service when Avoid is pressed.
        S.publi = null!;
        Q.dinero = 4_000;
        var go = Q.f!.HasPerdido(1_500)!;
        var c = go.GetComponent<HasPerdido>()!;
        p.RunFor(0.5);
        p.Pulsa(c.botonAvoidGO!);
        p.Frames(2);
        Assert.True(go.IsDestroyed);
        Assert.Equal(4_000, Q.dinero);
        // The expected text is looked up by its key, so this check does not depend on the language
        // in use.
        Assert.True(p.Muestra(Q.ff!.Traduce("mini.sinVideo")));
    }

    [Fact]
    public void Avoid_asks_the_video_service_for_the_stake_once()
    {
        var p = MinijuegosPrueba.Nueva();
        var ads = new GameObject("Publi", p.World);
        S.publi = ads.Add(new Publi());
        // Sits on the same object as the service and receives the request there.
        var oyente = ads.Add(new VideoFalso());
        Q.dinero = 4_000;
        var c = Q.f!.HasPerdido(3_000_000_000)!.GetComponent<HasPerdido>()!;
        p.RunFor(0.5);
        // Three answers with no frame between them, so the panel still exists for each: the second
        // Avoid and the OK must be turned away by the panel's own state.
        c.BotonAvoid_OnPress(c.botonAvoidGO, true);
        c.BotonAvoid_OnPress(c.botonAvoidGO, true);
        c.BotonOk_OnPress(c.botonOkGO, true);
        Assert.Equal([3_000_000_000L], oyente.pedidos);
        Assert.False(c.okPresionado1VezYa);
        p.Frames(2);
        Assert.True(c.GameObject.IsDestroyed);
        // Asking for the video gives nothing back by itself.
        Assert.Equal(4_000, Q.dinero);
    }
}

/// <summary>Records what the lost panel asks the video service for.</summary>
public sealed class VideoFalso : Component
{
    public readonly List<long> pedidos = new();

    /// <summary>
    /// Keeps each call rather than a total, so that a repeated request would show as a second
    /// entry.
    /// </summary>
    public void VideoRewarded_Recupera(long cantidad) => pedidos.Add(cantidad);
}
