/*
 * Checks how prizes are recorded and paid, how the prize buttons start that process, and how three
 * count badges follow the game's counters. Premiar with arguments stores a prize and amount, and
 * Premiar without arguments pays it by opening a panel and then clears it. A prize button either
 * does both at once or stores the prize and waits for a video, requested through the videoRewarded
 * hook. The badge tests change a counter in Q and run a few frames, because the badges pick the
 * change up as the game runs.
 */
using Herencia.Core;
using Herencia.Engine.UI;
using Herencia.Life;
using Herencia.Minigames;

namespace Herencia.Tests.Ofertas;

/// <summary>The prize dispatcher, the prize buttons and the count badges.</summary>
[Collection("Game")]
public class PremiosTests
{
    [Theory]
    [InlineData(Premios.Premio.monedas, 500)]
    [InlineData(Premios.Premio.oro, 7)]
    [InlineData(Premios.Premio.recupera, 1200)]
    public void Each_prize_opens_its_panel_with_its_amount_and_is_then_cleared(Premios.Premio premio, int cantidad)
    {
        var p = new OfertasPrueba();
        // Set to true first so that finding it false afterwards shows that paying used up the
        // ready video.
        S.rewardedVideo_IsReady = true;
        p.Premios.Premiar((int)premio, cantidad);
        p.Premios.Premiar();

        // Each panel keeps its amount in a field of its own; the last arm serves recupera, the
        // only other prize in the data.
        long enPanel = premio switch
        {
            Premios.Premio.monedas => p.World.FindComponent<HasGanado>()!.premio,
            Premios.Premio.oro => p.World.FindComponent<HasGanadoOro>()!.premio,
            _ => p.World.FindComponent<HasRecuperado>()!.dineroRecuperado,
        };
        Assert.Equal(cantidad, enPanel);
        Assert.Equal(Premios.Premio.no, p.Premios.premio);
        Assert.Equal(0, p.Premios.cantidadONumero);
        Assert.False(S.rewardedVideo_IsReady);

        // Paid once: a second call has nothing left to pay.
        p.Premios.Premiar();
        // Counts the three panel types together, so a second panel of a different kind would fail
        // as well.
        Assert.Single(p.World.FindComponents<HasGanado>().Cast<object>()
            .Concat(p.World.FindComponents<HasGanadoOro>()).Concat(p.World.FindComponents<HasRecuperado>()));
    }

    /// <summary>
    /// The prize is still cleared even when it has nothing to pay, so it cannot linger and be paid
    /// later.
    /// </summary>
    [Theory]
    [InlineData(Premios.Premio.no, 0)]
    [InlineData(Premios.Premio.xp, 100)]
    [InlineData(Premios.Premio.especial, 2)]
    public void Prizes_without_effect_change_nothing(Premios.Premio premio, int cantidad)
    {
        var p = new OfertasPrueba();
        Q.dinero = 77;
        Q.oro = 3;
        p.Premios.Premiar((int)premio, cantidad);
        p.Premios.Premiar();

        Assert.Equal(77, Q.dinero);
        Assert.Equal(3, Q.oro);
        Assert.Null(p.World.FindComponent<HasGanado>());
        Assert.Equal(Premios.Premio.no, p.Premios.premio);
    }

    [Fact]
    public void A_prize_button_without_a_video_pays_at_once_on_the_press_down_only()
    {
        var p = new OfertasPrueba();
        var boton = new Premio_Boton { premio = Premios.Premio.monedas, cantidadONumero = 900 };
        p.World.FindRoot("UI Root")!.Add(boton);

        // A release comes first and must do nothing; otherwise one tap would pay twice, on the way
        // down and on the way up.
        boton.OnPress(false);
        Assert.Null(p.World.FindComponent<HasGanado>());
        boton.OnPress(true);
        Assert.Equal(900, p.World.FindComponent<HasGanado>()!.premio);
    }

    [Fact]
    public void A_prize_button_that_needs_a_video_pays_nothing_until_the_video_is_watched()
    {
        var p = new OfertasPrueba();
        var go = new Herencia.Engine.Core.GameObject("Boton premio", p.World.FindRoot("UI Root"));
        go.Add(new Sprite());
        var b = go.Add(new Button());
        var boton = go.Add(new Premio_Boton { premio = Premios.Premio.oro, cantidadONumero = 5, necesitaVerVideo = true });

        // No video to show: nothing pending, nothing paid, the player is told.
        boton.OnPress(true);
        Assert.Null(p.World.FindComponent<HasGanadoOro>());
        Assert.Equal(Premios.Premio.no, p.Premios.premio);
        Assert.True(p.Juego.Audio.WasPlayed("nopuede"));

        (Premios.Premio, long)? pedido = null;
        // The hook stands in for a video that starts, and keeps what was asked for so the test can
        // compare prize and amount.
        p.Premios.videoRewarded = (pr, n) => { pedido = (pr, n); return true; };
        boton.OnPress(true);
        Assert.Equal((Premios.Premio.oro, 5L), pedido);
        Assert.Null(p.World.FindComponent<HasGanadoOro>());

        // This call marks the video as watched; until it comes, the 5 gold is only pending.
        p.Premios.Premiar();
        Assert.Equal(5, p.World.FindComponent<HasGanadoOro>()!.premio);
        _ = b;
    }

    [Fact]
    public void The_lines_in_red_badge_follows_the_count()
    {
        var p = new OfertasPrueba();
        var aviso = OfertasPlantillas.ConstruyeAvisoBus(p.World.FindRoot("UI Root")!, 0, 0);
        p.RunFor(0.05);
        Assert.False(aviso.notiBusGO!.ActiveSelf);

        // The badge is already built and hidden, so it has to notice the new count while running.
        Q.busEnRojo = 2;
        p.RunFor(0.05);
        Assert.True(aviso.notiBusGO.ActiveSelf);
        Assert.Equal("2", aviso.notiBusLabel!.Text);

        Q.busEnRojo = 0;
        p.RunFor(0.05);
        Assert.False(aviso.notiBusGO.ActiveSelf);
    }

    [Fact]
    public void The_requests_badge_shows_requests_already_waiting_when_it_starts()
    {
        var p = new OfertasPrueba();
        // Set before the badge is built: a badge that reacted only to changes would miss these 4.
        Q.petisCantidad = 4;
        var aviso = OfertasPlantillas.ConstruyeAvisoSocial(p.World.FindRoot("UI Root")!, 0, 0);
        p.RunFor(0.05);
        Assert.True(aviso.notiSocialGO!.ActiveSelf);
        Assert.Equal("4", aviso.notiSocialLabel!.Text);
    }

    [Fact]
    public void The_offers_badge_shows_only_once_a_video_has_been_ready()
    {
        var p = new OfertasPrueba();
        var aviso = OfertasPlantillas.ConstruyeAvisoOfertas(p.World.FindRoot("UI Root")!, 0, 0);
        // Three offers alone are not enough to show the badge; a video must also have been ready.
        Q.ofertasCantidad = 3;
        p.RunFor(0.05);
        Assert.False(aviso.notiOfertasGO!.ActiveSelf);
        Assert.False(Q.rewardedVideo_Preparado);

        // Once the hook reports a video, the next frames set rewardedVideo_Preparado, and the
        // badge appears with the count it had been holding back.
        p.Premios.videoListo = () => true;
        p.RunFor(0.05);
        Assert.True(Q.rewardedVideo_Preparado);
        Assert.True(aviso.notiOfertasGO.ActiveSelf);
        Assert.Equal("3", aviso.notiOfertasLabel!.Text);

        Q.ofertasCantidad = 0;
        p.RunFor(0.05);
        Assert.False(aviso.notiOfertasGO.ActiveSelf);
    }
}
