/*
 * Drives the promo-code box, the rating prompt and the privacy panel through a simulated game,
 * with RunFor moving its clock forward. The code tests start from Caja, which builds a game,
 * installs test settings and opens the panel; they then call CheckCodigo and read its return
 * value, the result label and the saved keys. The prompt and privacy tests prepare Prefs through
 * antesDeCargar instead, because what they check is decided from values already stored when the
 * game loads. Ajustes.Actuales, Q and Prefs are static, so the class belongs to the "Game"
 * collection, whose test classes xUnit does not run in parallel.
 */
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Storage;
using Herencia.Engine.UI;
using Herencia.Minigames;
using Herencia.Services;
using Herencia.Services.Promo;
using Herencia.Tests.Juego;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.Anuncios;

/// <summary>The promo-code box, the rating prompt and the privacy panel.</summary>
[Collection("Game")]
public class PromoYAvisosTests
{
    /// <summary>
    /// Codes are stored as hashes that map to the name of a prize message. The two special codes,
    /// for developer mode and for wiping the save, have fields of their own outside that table.
    /// </summary>
    private static Ajustes AjustesDePrueba() => new()
    {
        codigos =
        {
            [Ajustes.Hash("LANZA")] = PromoCodePremios.Lanzamiento,
            [Ajustes.Hash("ORO1")] = "Codigo_Oro1",
            [Ajustes.Hash("RARO")] = "Destroy", // a damaged settings file must not send any message it likes
        },
        codigoDeveloper = Ajustes.Hash("DEVCODE"),
        codigoLimpiaRegistro = Ajustes.Hash("tulmo"),
        rateUsUrl = "https://example.org/herencia",
    };

    /// <summary>
    /// Settings are static and must be replaced once the game exists and before the panel is
    /// created, so that the box is checked against these codes. The short runs let the game start
    /// and the new panel settle before its components are used.
    /// </summary>
    private static (JuegoPrueba p, PromoCode promo, Label resultado) Caja()
    {
        var p = new JuegoPrueba();
        Ajustes.Actuales = AjustesDePrueba();
        p.RunFor(0.1);
        var panel = Q.ff!.InstPanel(PromoCodePlantilla.Panel)!;
        p.RunFor(0.1);
        return (p, panel.GetComponent<PromoCode>()!, panel.Find("Ventana/Resultado")!.GetComponent<Label>()!);
    }

    [Fact]
    public void El_codigo_de_lanzamiento_paga_2000_una_vez()
    {
        var (p, promo, resultado) = Caja();
        // The typed text has outer spaces and lower case while the table was filled from "LANZA",
        // so matching has to disregard both. A paid code returns its message name; a refused one
        // returns null.
        Assert.Equal(PromoCodePremios.Lanzamiento, promo.CheckCodigo("  lanza "));
        Assert.Equal(Loc.Traduce("promo code valido") + "\n2000 :)", resultado.Text);
        p.RunFor(0.1);
        Assert.Equal(2000, p.World.FindComponent<HasGanado>()!.premio);

        // The second attempt is written differently from the first, yet counts as the same code.
        // Finding a single HasGanado shows that the refusal opened no second prize.
        Assert.Null(promo.CheckCodigo("LANZA"));
        Assert.Equal(Loc.Traduce("promo code ya usado"), resultado.Text);
        Assert.Single(p.World.FindComponents<HasGanado>());
    }

    [Fact]
    public void Un_codigo_invalido_es_invalido_cada_vez_y_no_guarda_nada()
    {
        var (_, promo, resultado) = Caja();
        Q.reset!.GuardaEstado();
        // The snapshot follows a full save, so the usual game keys are already there and a
        // difference later can come only from the codes typed.
        var antes = Prefs.Current.Keys();
        promo.CheckCodigo("NADA");
        Assert.Equal(Loc.Traduce("promo code invalido"), resultado.Text);
        promo.CheckCodigo("NADA");
        Assert.Equal(Loc.Traduce("promo code invalido"), resultado.Text);
        Assert.Equal(antes, Prefs.Current.Keys());
        Assert.False(CodigosUsados.Actuales.Usado(Ajustes.Hash("NADA")));
    }

    [Fact]
    public void Escribir_una_clave_del_juego_no_toca_la_partida()
    {
        var (_, promo, _) = Caja();
        Q.reset!.GuardaEstado();
        // Mapping each key to its kind catches a value rewritten as another type as well as a key
        // added or removed. "Q.debug" is a real key name, typed here as if it were a code; empty
        // and blank texts must be just as harmless.
        var antes = Prefs.Current.Keys().ToDictionary(k => k, Prefs.Current.KindOf);
        int debug = Prefs.GetInt("Q.debug");
        promo.CheckCodigo("Q.debug");
        promo.CheckCodigo("");
        promo.CheckCodigo("   ");
        Assert.Equal(debug, Prefs.GetInt("Q.debug"));
        Assert.Equal(antes, Prefs.Current.Keys().ToDictionary(k => k, Prefs.Current.KindOf));
    }

    [Fact]
    public void Un_ajuste_no_puede_mandar_un_mensaje_cualquiera()
    {
        var (p, promo, resultado) = Caja();
        // The hash of "RARO" is in the table, so the lookup succeeds and the refusal has to come
        // from checking the message name. Had "Destroy" been sent, the component would be gone,
        // which the next assertion rules out.
        Assert.Null(promo.CheckCodigo("RARO"));
        Assert.False(promo.IsDestroyed);
        Assert.Equal(Loc.Traduce("promo code invalido"), resultado.Text);
        _ = p;
    }

    [Fact]
    public void El_codigo_que_borra_todo_solo_vale_para_un_desarrollador_y_pregunta_antes()
    {
        var (p, promo, resultado) = Caja();
        Q.reset!.GuardaEstado();
        // Without Q.dev the right code gets the same answer as an unknown one, and the saved money
        // stays.
        promo.CheckCodigo("tulmo");
        Assert.Equal(Loc.Traduce("promo code invalido"), resultado.Text);
        Assert.True(Prefs.HasKey("Q.dinero"));

        Q.dev = true;
        promo.CheckCodigo("tulmo");
        Assert.True(promo.confirmaLimpiaGO!.ActiveSelf); // asked first
        Assert.True(Prefs.HasKey("Q.dinero"));
        // Pressing Si is the step that wipes; until then the key is still present. The game in
        // memory outlives the wipe, so SinGuardar must be set or the save on quitting would bring
        // the keys back.
        promo.confirmaLimpiaGO.Find("Ventana/Si")!.GetComponent<Button>()!.PerformClick();
        Assert.False(Prefs.HasKey("Q.dinero"));
        Assert.True(Herencia.Ui.Exit_GuardaProgreso.SinGuardar);
        Herencia.Engine.Services.AppEvents.RaiseQuit(); // leaving does not write the game back
        Assert.False(Prefs.HasKey("Q.dinero"));
        _ = p;
    }

    [Fact]
    public void Cien_mil_textos_al_azar_solo_pagan_los_codigos_reales()
    {
        var (p, promo, _) = Caja();
        Q.reset!.GuardaEstado();
        var claves = Prefs.Current.Keys();
        // A fixed seed gives the same texts on each run, so a failure can be repeated. Lengths go
        // from 0 to 29, as the upper bound of Next is exclusive, and the alphabet includes spaces,
        // tabs and accented letters.
        var rnd = new Random(2026);
        const string letras = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789 .-_ñÑé\t";
        int pagados = 0;
        for (int i = 0; i < 100_000; i++)
        {
            int n = rnd.Next(0, 30);
            var t = new string(Enumerable.Range(0, n).Select(_ => letras[rnd.Next(letras.Length)]).ToArray());
            if (promo.CheckCodigo(t) is not null) pagados++;
        }
        Assert.Equal(0, pagados);
        // Nothing typed was kept: the saved game holds the same keys.
        Assert.Equal(claves, Prefs.Current.Keys());
        // A real code still pays after 100,000 refusals, so wrong attempts do not lock the box.
        Assert.Equal(PromoCodePremios.Lanzamiento, promo.CheckCodigo("lanza"));
        Assert.False(Q.dev);
        _ = p;
    }

    /// <summary>
    /// Espera turns the use count into seconds to wait, and null means no prompt. The first use
    /// waits 300 s and the tenth 60 s, the eleventh has none, and a player who said no thanks gets
    /// none at 15.
    /// </summary>
    [Theory]
    [InlineData(1, false, 300f)]
    [InlineData(10, false, 60f)]
    [InlineData(11, false, null)]
    [InlineData(15, true, null)]
    public void El_aviso_de_valorar_sigue_su_calendario(int usos, bool noThanks, float? espera) =>
        Assert.Equal(espera, RateUs.Espera(usos, noThanks, later: false));

    [Fact]
    public void En_el_decimo_uso_el_aviso_sale_a_los_60_s_y_no_sale_sin_pagina()
    {
        // Nine uses are stored before loading and the start itself counts as the tenth, which has
        // the 60 s wait. Running 59 s stops just short of it; 1.5 s more reaches 60.5 s.
        var p = new JuegoPrueba(antesDeCargar: () => Prefs.SetInt(Reset.ClaveAppUsos, 9));
        Ajustes.Actuales = AjustesDePrueba();
        p.RunFor(59);
        Assert.Null(p.World.FindPath("UI Root/" + RateUs.Panel));
        p.RunFor(1.5);
        var panel = p.World.FindPath("UI Root/" + RateUs.Panel)!;
        panel.Find("Ventana/NoGracias")!.GetComponent<Button>()!.PerformClick();
        Assert.Equal(1, Prefs.GetInt(RateUs.ClaveNoThanks));

        // The same tenth use, but with default settings that carry no rating page: the prompt must
        // stay away even after 61 s.
        var sinPagina = new JuegoPrueba(antesDeCargar: () => Prefs.SetInt(Reset.ClaveAppUsos, 9));
        Ajustes.Actuales = new Ajustes();
        sinPagina.RunFor(61);
        Assert.Null(sinPagina.World.FindPath("UI Root/" + RateUs.Panel));
    }

    [Fact]
    public void La_privacidad_sale_al_empezar_hasta_aceptarla_y_se_guarda_al_pulsar()
    {
        // Removing the key before loading makes this start look like one where the policy was not
        // yet accepted.
        var p = new JuegoPrueba(antesDeCargar: () => Prefs.DeleteKey(PrivacyPolicyCheck.Clave));
        p.RunFor(0.2);
        var panel = p.World.FindPath("UI Root/" + PrivacyPolicyCheck.Panel)!;
        Assert.NotNull(panel);
        var aceptar = panel.Find("Ventana/Aceptar")!.GetComponent<PrivacyPolicyAceptada>()!;
        aceptar.OnPress(true); // the press going down, before any release
        Assert.Equal(1, Prefs.GetInt(PrivacyPolicyCheck.Clave));
        p.RunFor(0.1);
        Assert.Null(p.World.FindPath("UI Root/" + PrivacyPolicyCheck.Panel));

        // A second game that loads with the key at 1 shows that the stored answer alone keeps the
        // panel away.
        var otra = new JuegoPrueba(antesDeCargar: () => Prefs.SetInt(PrivacyPolicyCheck.Clave, 1));
        otra.RunFor(0.2);
        Assert.Null(otra.World.FindPath("UI Root/" + PrivacyPolicyCheck.Panel));
    }
}
