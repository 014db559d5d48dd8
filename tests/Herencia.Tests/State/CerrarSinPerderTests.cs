using Herencia.Core;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;
using Herencia.Life;
using Herencia.Minigames;
using Herencia.Tests.Family;
using Herencia.Tests.Juego;

namespace Herencia.Tests.State;

/// <summary>
/// Closing the window never undoes what the screen showed: a prize not yet claimed, a death whose heir is not chosen,
/// a first start left half-way. Each runs the game, closes it as the window does, and starts it again from the disk.
/// </summary>
[Collection("Game")]
public class CerrarSinPerderTests
{
    public static TheoryData<string> Cierres => new() { "quit", "foco" };

    // A data folder on disk, with the privacy notice already accepted so nothing covers the screen.
    private static void AbreDisco(Storage.TempDir dir)
    {
        Prefs.Use(PrefsStore.Open(dir.Path));
        Prefs.SetInt(Herencia.Services.PrivacyPolicyCheck.Clave, 1);
    }

    private static void Cierra(string como)
    {
        if (como == "quit") AppEvents.RaiseQuit();
        else AppEvents.RaiseFocusChanged(false);
    }

    [Theory]
    [MemberData(nameof(Cierres))]
    public void Un_premio_sin_cobrar_llega_a_la_caja_tras_cerrar(string como)
    {
        using var dir = new Storage.TempDir();
        AbreDisco(dir);
        using (var p = new JuegoPrueba(conservarPrefs: true))
        {
            Q.dinero = 5_000;
            Q.oro = 3;
            Q.f!.HasGanado(18_375);
            Q.f.HasGanadoOro(7);
            p.Frames(3);
            Assert.Equal(5_000, Q.dinero);
            Cierra(como);
        }
        // The window is gone: a new process reads the disk.
        Prefs.Use(PrefsStore.Open(dir.Path));
        using var luego = new JuegoPrueba(conservarPrefs: true);
        Assert.Equal(23_375, Q.dinero);
        Assert.Equal(10, Q.oro);
    }

    [Fact]
    public void Un_premio_guardado_al_perder_el_foco_se_cobra_una_sola_vez_al_volver()
    {
        using var dir = new Storage.TempDir();
        AbreDisco(dir);
        using var p = new JuegoPrueba(conservarPrefs: true);
        Q.dinero = 5_000;
        var panel = Q.f!.HasGanado(1_000)!;
        p.Frames(3);
        AppEvents.RaiseFocusChanged(false);
        AppEvents.RaiseFocusChanged(true);
        Assert.Equal(5_000, Q.dinero);
        Toque.En(p.Host, panel.GetComponentInChildren<HasGanado>(true)!.botonClaimGO!);
        Assert.Equal(6_000, Q.dinero);
        AppEvents.RaiseQuit();
        Prefs.Use(PrefsStore.Open(dir.Path));
        using var luego = new JuegoPrueba(conservarPrefs: true);
        Assert.Equal(6_000, Q.dinero);
    }

    [Fact]
    public void Una_muerte_cerrada_en_descanse_en_paz_sigue_ahi_al_volver_y_se_paga_una_vez()
    {
        using var dir = new Storage.TempDir();
        AbreDisco(dir);
        using (var p = new JuegoPrueba(conservarPrefs: true))
        {
            FamiliaPrueba.Pon(Q.quien!, (5, 63), (3, 60), (4, 35), (6, 33));
            Q.genero = Genero.masculino;
            Q.dinero = 100_000;
            Q.ff!.InstPanel(EligeHeredero.Panel);
            p.Frames(3);
            Assert.Equal(1, Q.herederos);
            // The game goes on behind the panel; the tax stays the one shown.
            Q.dinero = 120_000;
            AppEvents.RaiseQuit();
        }
        AbreDisco(dir);
        using (var p = new JuegoPrueba(conservarPrefs: true))
        {
            Assert.Equal(1, p.Paneles(EligeHeredero.Panel));
            Assert.Equal(1, Q.herederos);
            var panel = p.World.FindComponent<EligeHeredero>()!;
            Assert.Equal(10_000, panel.impuestoSucesion);
            Assert.Contains("-$ 10,000", panel.hasMuertoLabel!.Text);
            Toque.En(p.Host, panel.GameObject.Find("Ventana/Hija/Boton")!);
            Assert.Equal(110_000, Q.dinero);
            Assert.Equal(Genero.femenino, Q.genero);
            AppEvents.RaiseQuit();
        }
        Prefs.Use(PrefsStore.Open(dir.Path));
        using var despues = new JuegoPrueba(conservarPrefs: true);
        Assert.Equal(0, despues.Paneles(EligeHeredero.Panel));
        Assert.Equal((1, 110_000L), (Q.herederos, Q.dinero));
    }

    [Fact]
    public void Un_primer_inicio_cerrado_a_medias_vuelve_a_empezar_y_uno_completo_no()
    {
        using var dir = new Storage.TempDir();
        AbreDisco(dir);
        using (var p = new JuegoPrueba(conservarPrefs: true, pasaPrimerUso: false))
        {
            Assert.Equal(1, p.Paneles(Reset.PanelBienvenida));
            AppEvents.RaiseQuit();
        }
        Prefs.Use(PrefsStore.Open(dir.Path));
        using (var p = new JuegoPrueba(conservarPrefs: true, pasaPrimerUso: false))
        {
            // Closed at the welcome: the welcome, the choice and the tutorial come again.
            Assert.Equal(1, p.Paneles(Reset.PanelBienvenida));
            Assert.Equal(1, Q.appUsos);
            Toque.En(p.Host, p.World.FindPath("UI Root/" + Reset.PanelBienvenida + "/Ventana/Jugar")!);
            p.Frames(2);
            Toque.En(p.Host, p.World.FindPath("UI Root/" + FamiliaPlantillas.EligeGenero + "/Ventana/Femenino/Boton")!);
            p.Frames(2);
            Assert.True(Q.tutorialGO!.ActiveSelf);
            // The tutorial's last step ends the first start.
            var tuto = Q.tutorialGO.GetComponent<Herencia.Life.Tutorial.Tutorial>()!;
            tuto.StartSequence(tuto.Paso11());
            p.Host.RunFor(2, 1.0 / 60);
            Assert.False(Q.tutorialGO.ActiveSelf);
            AppEvents.RaiseQuit();
        }
        Prefs.Use(PrefsStore.Open(dir.Path));
        using var despues = new JuegoPrueba(conservarPrefs: true, pasaPrimerUso: false);
        Assert.Equal(0, despues.Paneles(Reset.PanelBienvenida));
        Assert.Equal(2, Q.appUsos);
        Assert.False(Q.tutorialGO.ActiveSelf);
    }
}
