/*
 * Checks that a promo code pays once per profile, even when an older copy of the game is imported,
 * and that damaged or old-style records of used codes are dealt with at load. Each test starts a
 * JuegoPrueba on its own temp folder, with test settings put in place before loading, then enters
 * codes through the panel that Caja opens. The tests share static state such as Ajustes.Actuales
 * and Prefs.Current, so they belong to the "Game" collection.
 */
using Herencia.Core;
using Herencia.Core.Copia;
using Herencia.Engine.Storage;
using Herencia.Minigames;
using Herencia.Services;
using Herencia.Services.Promo;
using Herencia.Tests.Juego;
using Herencia.Tests.Storage;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.Anuncios;

/// <summary>The used promo codes live in the profile beside the achievements, by their hash, out of the saved game's reach.</summary>
[Collection("Game")]
public class CodigosUsadosTests
{
    /// <summary>
    /// Codes are keyed by hash, and the tests type them in mixed case: "lanza" must find the entry
    /// made from "LANZA".
    /// </summary>
    private static Ajustes AjustesDePrueba() => new()
    {
        codigos = { [Ajustes.Hash("LANZA")] = PromoCodePremios.Lanzamiento, [Ajustes.Hash("ORO1")] = "Codigo_Oro1" },
    };

    private static PromoCode Caja(JuegoPrueba p)
    {
        p.RunFor(0.1);
        var panel = Q.ff!.InstPanel(PromoCodePlantilla.Panel)!;
        p.RunFor(0.1);
        return panel.GetComponent<PromoCode>()!;
    }

    [Fact]
    public void Un_codigo_usado_no_vuelve_a_pagar_tras_importar_una_copia_anterior()
    {
        using var dir = new TempDir();
        var p = new JuegoPrueba(carpeta: dir.Path, antesDeCargar: () => Ajustes.Actuales = AjustesDePrueba());
        var promo = Caja(p);
        // Exported before the code is used, so this copy knows nothing of the use.
        string anterior = CopiaPartida.Exporta(Prefs.Current);
        Assert.Equal(PromoCodePremios.Lanzamiento, promo.CheckCodigo("lanza"));

        // On disk at once, by its hash only, and not in the saved game.
        string perfil = File.ReadAllText(dir.File(CodigosUsados.FileName));
        // Read with no frames run since the code was entered, so the write cannot wait for a later
        // save.
        Assert.Contains(Ajustes.Hash("LANZA"), perfil);
        Assert.DoesNotContain("LANZA", perfil, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain(Prefs.Current.Keys(), k => k.StartsWith(PromoCode.PrefijoUsado, StringComparison.Ordinal));

        var lectura = CopiaPartida.Lee(anterior);
        Assert.True(lectura.Valida);
        CopiaPartida.Aplica(Prefs.Current, lectura.Valores!);
        // A second game on the same folder has to learn of the use from the profile, as the
        // imported save lacks it.
        var otra = new JuegoPrueba(carpeta: dir.Path, antesDeCargar: () => Ajustes.Actuales = AjustesDePrueba());
        var caja = Caja(otra);
        // Null is the refusal; the text and the missing prize panel confirm it.
        Assert.Null(caja.CheckCodigo("LANZA"));
        Assert.Equal(Loc.Traduce("promo code ya usado"), caja.textoResultado!.Text);
        Assert.Empty(otra.World.FindComponents<HasGanado>());
        // Another code still pays.
        Assert.Equal("Codigo_Oro1", caja.CheckCodigo("oro1"));
    }

    [Fact]
    public void Las_marcas_antiguas_se_mudan_al_perfil_y_la_basura_se_tira()
    {
        using var dir = new TempDir();
        // The old marks are planted before loading so that the start-up finds them: one for a
        // known code, one for a text that is no code, and one holding a string instead of a
        // number.
        var p = new JuegoPrueba(carpeta: dir.Path, antesDeCargar: () =>
        {
            Ajustes.Actuales = AjustesDePrueba();
            Prefs.SetInt(PromoCode.PrefijoUsado + "LANZA", 1);
            Prefs.SetInt(PromoCode.PrefijoUsado + "NO ES NADA", 1);
            Prefs.SetString(PromoCode.PrefijoUsado + "Q.DEBUG", "x");
        });
        Assert.DoesNotContain(Prefs.Current.Keys(), k => k.StartsWith(PromoCode.PrefijoUsado, StringComparison.Ordinal));
        Assert.True(CodigosUsados.Actuales.Usado(Ajustes.Hash("LANZA")));
        Assert.False(CodigosUsados.Actuales.Usado(Ajustes.Hash("NO ES NADA")));
        Assert.Null(Caja(p).CheckCodigo("Lanza"));
        Assert.Equal("Codigo_Oro1", Caja(p).CheckCodigo("ORO1"));
    }

    /// <summary>
    /// In turn: a version that is not a number, an entry that is a plain code and not a hash, an
    /// object where the list should be, and text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"version\": true, \"usados\": []}")]
    [InlineData("{\"version\": 1, \"usados\": [\"LANZA\"]}")]
    [InlineData("{\"version\": 1, \"usados\": {}}")]
    [InlineData("\u00ff\u00fe not json")]
    public void Un_perfil_de_codigos_danado_se_aparta_y_se_empieza_sin_ellos(string contenido)
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File(CodigosUsados.FileName), contenido);
        var p = new JuegoPrueba(carpeta: dir.Path, antesDeCargar: () => Ajustes.Actuales = AjustesDePrueba());
        // The code pays even where the damaged file lists LANZA, so nothing is taken from a
        // rejected profile.
        Assert.Equal(PromoCodePremios.Lanzamiento, Caja(p).CheckCodigo("lanza"));
        Assert.Single(dir.Names(CodigosUsados.FileName + ".corrupt-*"));
    }
}
