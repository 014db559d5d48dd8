/*
 * Follows a player's first start and the restart after it, on fresh preferences unless a test
 * keeps them. The constructor performs the start itself, so most tests build a game and then
 * compare the live state in Q and Loc with the stored keys. Restart tests dispose one game and
 * build another with conservarPrefs. The remaining tests press the welcome panel's controls and
 * look at the language or the open panels.
 */
using Herencia.Core;
using Herencia.Engine.Storage;
using Herencia.Sound;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.State;

/// <summary>The very first start: language from the device, a new game, the welcome panel, the start counter.</summary>
[Collection("Game")]
public class PrimerUsoTests
{
    /// <summary>
    /// A language given at start-up beats the device's: Catalan with "en" gives English, German
    /// with "es" gives Espaol. With none given, Catalan, Spanish and Basque devices get code 1,
    /// while Galician and English ones get code 2.
    /// </summary>
    [Theory]
    [InlineData("Catalan", null, "Espaol", 1)]
    [InlineData("Spanish", null, "Espaol", 1)]
    [InlineData("Basque", null, "Espaol", 1)]
    [InlineData("Galician", null, "English", 2)]
    [InlineData("English", null, "English", 2)]
    [InlineData("Catalan", "en", "English", 2)]
    [InlineData("German", "es", "Espaol", 1)]
    public void ElIdiomaDelPrimerInicioSaleDelDispositivoOLaOrden(string sistema, string? orden, string idioma, int codigo)
    {
        using var p = new JuegoPrueba(idiomaSistema: sistema, idiomaInicial: orden);
        Assert.Equal(idioma, Loc.CurrentLanguage);
        Assert.Equal(codigo, Q.idioma);
        Assert.Equal(codigo, Prefs.GetInt("Q.idioma"));
    }

    [Fact]
    public void UnPrimerInicioEnCatalanEmpiezaUnJuegoNuevoConLaBienvenida()
    {
        using var p = new JuegoPrueba(idiomaSistema: "Catalan");
        Assert.Equal("Espaol", Loc.CurrentLanguage);
        Assert.Equal(1000, Q.dinero);
        Assert.Equal(0, F.BusCantidad());
        Assert.Equal(1, p.Paneles("PrimerUso_01"));
        Assert.Equal(1, Prefs.GetInt("Q.appUsos"));
        Assert.Equal(1, Q.appUsos);
        Assert.Equal(0.15f, Prefs.GetFloat(ZSM.KeyMusicVolume), 3);
        Assert.Equal(1f, Prefs.GetFloat(ZSM.KeySoundVolume), 3);
        // The clock waits for the first unit.
        Assert.False(Q.fecha!.Contando);
        // The game's date is taken from the device, here HoyPorDefecto, 10 March 2026.
        Assert.Equal((10, 3, 2026), (Q.dia, Q.mes, Q.ano));
    }

    [Fact]
    public void ElSegundoInicioNoEmpiezaOtroJuegoNiCambiaElIdioma()
    {
        using (new JuegoPrueba(idiomaSistema: "Catalan"))
        {
            // Any amount other than the 1000 of a new game would do: it shows whether the second
            // start began again.
            Q.dinero = 4321;
            Q.reset!.GuardaEstado();
        }
        // Both the device and the start-up language now ask for English, yet the saved choice must
        // win. The start counter still goes up, to 2.
        using var p = new JuegoPrueba(idiomaSistema: "English", conservarPrefs: true, idiomaInicial: "en");
        Assert.Equal(4321, Q.dinero);
        Assert.Equal("Espaol", Loc.CurrentLanguage);
        Assert.Equal(0, p.Paneles("PrimerUso_01"));
        Assert.Equal(2, Prefs.GetInt("Q.appUsos"));
    }

    [Fact]
    public void LosBotonesDeIdiomaCambianYGuardanElIdioma()
    {
        using var p = new JuegoPrueba(idiomaSistema: "English");
        var panel = p.World.FindRoot(Herencia.Ui.UiRoot.Nombre)!.Find("PrimerUso_01")!;
        var configura = panel.GetComponent<Configura>()!;
        configura.IdiomaEspanolPulsado();
        // No frame runs between the press and the check, so the handler itself must change the
        // text language, Q.idioma and the stored key together.
        Assert.Equal(("Espaol", 1, 1), (Loc.CurrentLanguage, Q.idioma, Prefs.GetInt("Q.idioma")));
        configura.IdiomaInglesPulsado();
        Assert.Equal(("English", 2, 2), (Loc.CurrentLanguage, Q.idioma, Prefs.GetInt("Q.idioma")));
    }

    [Fact]
    public void JugarCierraLaBienvenidaYPasaAElegirMaridoOMujer()
    {
        using var p = new JuegoPrueba();
        var jugar = p.World.FindRoot(Herencia.Ui.UiRoot.Nombre)!.Find("PrimerUso_01/Ventana/Jugar")!.GetComponent<Herencia.Engine.UI.Button>()!;
        jugar.PerformClick();
        // The panels are counted after two frames, which gives the closing and the opening time to
        // take effect.
        p.Frames(2);
        Assert.Equal(0, p.Paneles("PrimerUso_01"));
        Assert.Equal(1, p.Paneles("ChooseYourGender_PF"));
    }

    [Fact]
    public void TrasUnJuegoNuevoLaMarcaDeFastestSigueTrasReiniciar()
    {
        using (new JuegoPrueba())
        {
            // Nothing calls GuardaEstado after this, so the restart depends on what NuevoJuego
            // leaves in the preferences.
            Q.puntuaEnFastest = false;
            Q.reset!.NuevoJuego();
        }
        using var p = new JuegoPrueba(conservarPrefs: true);
        Assert.True(Q.puntuaEnFastest);
    }
}
