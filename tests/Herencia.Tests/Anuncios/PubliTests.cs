/*
 * Checks the path of a rewarded break: S.publi.VideoRewarded records a pending prize in S.premios
 * and asks the provider in S.publiVideoAds to show something, and the provider's result either
 * pays the prize or drops it with a message. Some tests use Juego, which puts in a fake provider
 * whose outcome the test chooses; others keep the game's own timed break and move the clock with
 * RunFor. Two last tests cover spending money and loading coins. The state is static, so the class
 * shares the "Game" collection and does not run in parallel with its other classes.
 */
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Storage;
using Herencia.Engine.UI;
using Herencia.Life;
using Herencia.Minigames;
using Herencia.Services;
using Herencia.Services.Video;
using Herencia.Tests.Juego;
using Herencia.Tests.Ofertas;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.Anuncios;

/// <summary>Rewarded videos: the game's rewarded break, the pending prize, and what the player is told.</summary>
[Collection("Game")]
public class PubliTests
{
    /// <summary>
    /// The fake must be given AlTerminar after it replaces the provider: that callback is how
    /// Termina reports a result back to the game. Without it a break would never pay or clear its
    /// prize.
    /// </summary>
    private static (JuegoPrueba p, ProveedorDePrueba video) Juego()
    {
        var p = new JuegoPrueba();
        p.RunFor(0.1);
        var video = new ProveedorDePrueba();
        S.publiVideoAds!.proveedor = video;
        video.Inicializa(S.publiVideoAds.AlTerminar);
        return (p, video);
    }

    /// <summary>
    /// Gives the first non-empty label under the central toast, or null when no toast is on screen,
    /// so a missing message fails a comparison instead of throwing.
    /// </summary>
    private static string? TextoCentral(World w) =>
        w.FindPath("UI Root/" + Herencia.Ui.Toasts.InfoCentral)?.GetComponentsInChildren<Label>().FirstOrDefault(l => l.Text.Length > 0)?.Text;

    [Theory]
    [InlineData(Loc.English)]
    [InlineData(Loc.Spanish)]
    public void Sin_pausa_lista_se_dice_traducido_y_no_se_da_nada(string idioma)
    {
        var (p, video) = Juego();
        Loc.CurrentLanguage = idioma;
        int oro = Q.oro;
        // The fake was never marked Listo, so the request is refused at once: false is returned,
        // no prize is left pending and the provider is not asked to show anything.
        Assert.False(S.publi!.VideoRewarded(Premios.Premio.oro, 5));
        p.RunFor(0.1);
        Assert.Equal(Loc.Traduce("No video available.\nTry again in a moment"), TextoCentral(p.World));
        Assert.Equal(Premios.Premio.no, S.premios!.premio);
        Assert.Equal(oro, Q.oro);
        Assert.Equal(0, video.Mostrados);
    }

    // The game shows a short break, not a video: what ends it early or breaks it is told in the player's language.
    [Theory]
    [InlineData(Loc.English, ResultadoVideo.skipped, "You closed the break before its end: no reward this time.")]
    [InlineData(Loc.Spanish, ResultadoVideo.skipped, "Has cerrado la pausa antes de terminar: esta vez no hay premio.")]
    [InlineData(Loc.English, ResultadoVideo.failed, "The break could not finish. Try again later.")]
    [InlineData(Loc.Spanish, ResultadoVideo.failed, "La pausa no ha podido terminar. Inténtalo de nuevo más tarde.")]
    public void Una_pausa_sin_terminar_no_da_nada_y_lo_dice_en_su_idioma(string idioma, ResultadoVideo resultado, string texto)
    {
        var (p, video) = Juego();
        Loc.CurrentLanguage = idioma;
        video.Listo = true;
        Assert.True(S.publi!.VideoRewarded(Premios.Premio.oro, 5));
        // Skipped and failed both clear the pending prize and differ just in the text shown. The
        // request itself returned true, because the break did start.
        video.Termina(resultado);
        p.RunFor(0.1);
        Assert.Equal(texto, TextoCentral(p.World));
        Assert.Equal(Premios.Premio.no, S.premios!.premio);
        Assert.Null(p.World.FindComponent<HasGanadoOro>());
    }

    [Theory]
    [InlineData(Loc.English, @"^No break is ready yet\.\nThe next one is ready in 2\u00A0min\u00A03[01]\u00A0s\.$")]
    [InlineData(Loc.Spanish, @"^Todavía no hay una pausa lista\.\nLa próxima estará lista dentro de 2\u00A0min\u00A03[01]\u00A0s\.$")]
    public void Pedir_una_pausa_mientras_descansa_dice_cuanto_falta(string idioma, string texto)
    {
        var p = new JuegoPrueba();
        Ajustes.Actuales = new Ajustes { pausaSegundos = 2, pausaEsperaSegundos = 180 };
        Loc.CurrentLanguage = idioma;
        p.RunFor(0.1);
        Assert.True(S.publi!.VideoRewarded(Premios.Premio.oro, 5));
        p.RunFor(2.5);
        Assert.Equal(5, p.World.FindComponent<HasGanadoOro>()!.premio);
        p.RunFor(30);
        int oro = Q.oro;
        Assert.False(S.publi.VideoRewarded(Premios.Premio.oro, 5));
        p.RunFor(0.1);
        Assert.Matches(texto, TextoCentral(p.World));
        Assert.Equal(oro, Q.oro);
    }

    /// <summary>
    /// Rounding up comes before the split into minutes, so 59.5 becomes 60 and reads "1 min", not
    /// "60 s". A zero seconds part is dropped when there are minutes, and minutes are not turned
    /// into hours: 3725 is 62 × 60 + 5. Zero, negative and NaN waits give "0 s".
    /// </summary>
    [Theory]
    [InlineData(45f, "45\u00A0s")]
    [InlineData(44.2f, "45\u00A0s")]
    [InlineData(0.2f, "1\u00A0s")]
    [InlineData(59.5f, "1\u00A0min")]
    [InlineData(180f, "3\u00A0min")]
    [InlineData(150f, "2\u00A0min\u00A030\u00A0s")]
    [InlineData(3725f, "62\u00A0min\u00A05\u00A0s")]
    [InlineData(0f, "0\u00A0s")]
    [InlineData(-3f, "0\u00A0s")]
    [InlineData(float.NaN, "0\u00A0s")]
    public void Una_espera_se_dice_en_segundos_enteros_redondeados_hacia_arriba(float segundos, string texto)
    {
        Assert.Equal(texto, Textos.Duracion(segundos));
    }

    [Fact]
    public void Una_pausa_terminada_da_el_premio_una_vez_y_una_segunda_peticion_no_lo_pisa()
    {
        var (p, video) = Juego();
        video.Listo = true;
        Assert.True(S.publi!.VideoRewarded(Premios.Premio.oro, 7));
        Assert.False(S.publi.VideoRewarded(Premios.Premio.monedas, 1_000_000)); // refused while one waits
        // The refused request must leave the first prize and its amount as they were; otherwise
        // finishing the break would pay a million coins instead of 7 gold.
        Assert.Equal((Premios.Premio.oro, 7L), (S.premios!.premio, S.premios!.cantidadONumero));

        video.Termina(ResultadoVideo.finished);
        video.Termina(ResultadoVideo.finished); // a late second report pays nothing more
        p.RunFor(0.1);
        Assert.Single(p.World.FindComponents<HasGanadoOro>());
        Assert.Equal(7, p.World.FindComponent<HasGanadoOro>()!.premio);
        // Paying resets the pending prize to no, which is why the repeated report finds nothing to
        // pay.
        Assert.Equal(Premios.Premio.no, S.premios.premio);
    }

    [Fact]
    public void Otro_placement_no_cambia_nada()
    {
        var (p, video) = Juego();
        video.Listo = true;
        S.publi!.VideoRewarded(Premios.Premio.oro, 7);
        // A result is matched by placement name. One that belongs to another placement neither
        // pays nor clears, so the prize goes on waiting for its own report.
        video.Termina(ResultadoVideo.finished, "otro");
        Assert.Equal(Premios.Premio.oro, S.premios!.premio);
        Assert.Null(p.World.FindComponent<HasGanadoOro>());
    }

    [Fact]
    public void La_apuesta_perdida_vuelve_con_recuperar_tras_la_pausa()
    {
        var (p, video) = Juego();
        video.Listo = true;
        long apuesta = 5_000_000_000; // beyond 32 bits
        // The lost bet travels from the HasPerdido panel to the pending prize as recupera, and
        // from there to HasRecuperado once the break finishes. The amount has to stay a long the
        // whole way, as 5,000,000,000 would not fit in an int.
        var panel = Q.f!.HasPerdido(apuesta)!;
        p.RunFor(0.5);
        panel.GetComponent<HasPerdido>()!.BotonAvoid_OnPress(null, true);
        Assert.Equal((Premios.Premio.recupera, apuesta), (S.premios!.premio, S.premios!.cantidadONumero));
        video.Termina(ResultadoVideo.finished);
        p.RunFor(0.1);
        Assert.Equal(apuesta, p.World.FindComponent<HasRecuperado>()!.dineroRecuperado);
    }

    [Fact]
    public void La_pausa_del_juego_dura_lo_ajustado_paga_al_final_y_luego_descansa()
    {
        // Built without Juego, so the game's own break runs, with its length and rest taken from
        // the settings.
        var p = new JuegoPrueba();
        Ajustes.Actuales = new Ajustes { pausaSegundos = 2, pausaEsperaSegundos = 30 };
        p.RunFor(0.1);
        Assert.True(S.publiVideoAds!.Listo);
        Assert.True(S.publi!.VideoRewarded(Premios.Premio.oro, 5));
        p.RunFor(0.2);
        var panel = p.World.FindPath("UI Root/" + PausaPremiada.Panel)!;
        Assert.Equal(Pantalla.pausa, Q.pantalla); // the game waits while the break shows
        Assert.NotEmpty(panel.Find("Ventana/Consejo")!.GetComponent<Label>()!.Text);
        Assert.False(S.publiVideoAds.Listo);

        // Together with the earlier 0.2 s this makes 2.2 s, past the 2 s break: the panel has
        // closed and the prize is paid. The rest then counts its 30 s, so 30.5 s more makes the
        // provider ready again.
        p.RunFor(2.0);
        Assert.True(panel.IsDestroyed || !panel.ActiveInHierarchy);
        Assert.Equal(5, p.World.FindComponent<HasGanadoOro>()!.premio);
        Assert.False(S.publiVideoAds.Listo); // resting
        p.RunFor(30.5);
        Assert.True(S.publiVideoAds.Listo);
    }

    [Fact]
    public void Cerrar_la_pausa_antes_de_tiempo_es_saltarsela()
    {
        var p = new JuegoPrueba();
        // The break is closed after 1 s of 5. Closing must also leave the pause screen, or the
        // game would stay stopped.
        Ajustes.Actuales = new Ajustes { pausaSegundos = 5, pausaEsperaSegundos = 0 };
        p.RunFor(0.1);
        S.publi!.VideoRewarded(Premios.Premio.oro, 5);
        p.RunFor(1.0);
        p.World.FindPath("UI Root/" + PausaPremiada.Panel + "/Ventana/Cerrar")!.GetComponent<Button>()!.PerformClick();
        p.RunFor(0.2);
        Assert.Null(p.World.FindComponent<HasGanadoOro>());
        Assert.Equal(Premios.Premio.no, S.premios!.premio);
        // The language is not set in this test, so the English text relies on the test game
        // starting in English.
        Assert.Equal("You closed the break before its end: no reward this time.", TextoCentral(p.World));
        Assert.NotEqual(Pantalla.pausa, Q.pantalla);
    }

    [Fact]
    public void Gastar_dinero_lo_guarda_al_momento_y_suena()
    {
        var p = new JuegoPrueba();
        Q.dinero = 12_000;
        // Clearing the recorded sounds first means the one found below came from the purchase. The
        // clock is not advanced after GastaDinero, so both the sound and the save must happen
        // inside the call. Money is stored as text, hence GetString.
        p.Audio.ClearPlays();
        Shop.GastaDinero(5000);
        Assert.Equal(7000, Q.dinero);
        Assert.Equal("7000", Prefs.GetString("Q.dinero"));
        Assert.True(p.Audio.WasPlayed("gastaMonedas"));
    }

    [Fact]
    public void Las_monedas_vuelven_al_cargar()
    {
        var p = new JuegoPrueba();
        Shop.DameOro(3);
        // Memory holds 0 and the save 40, so a result of 40 can come only from LeeEstado.
        Q.monedas = 0;
        Prefs.SetInt("Q.monedas", 40);
        Q.reset!.LeeEstado();
        Assert.Equal(40, Q.monedas);
        _ = p;
    }
}
