/*
 * Plays one long session through the real interface: ten purchases, the rewards and level they
 * bring, the achievements and leaderboards screens, then a new game and a restart. Input goes in
 * as pointer and key states followed by stepped frames, and results are read from the visible
 * labels and the static game state. The steps build on each other, since the ten units bought
 * first are what the later screens and the reopened profile must show. The temporary folder
 * carries the saved data from one game to the next.
 */
using System.Numerics;
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Input;
using Herencia.Engine.Storage;
using Herencia.Services;
using Herencia.Tests.Juego;
using Herencia.Tests.Storage;
using Herencia.Ui;

namespace Herencia.Tests.Servicios;

/// <summary>
/// From the game screen by taps: a milestone and a fortune level reached by buying, the achievements and the
/// leaderboards opened from the fortune chip, and what the profile keeps across a restart and a new game.
/// </summary>
[Collection("Game")]
public class PantallasLogrosTests
{
    /// <summary>
    /// Finds the object by its path under the UI root and throws if there is none, so a renamed
    /// object fails here with its path and not later as a missed tap.
    /// </summary>
    private static void Tap(JuegoPrueba p, string ruta)
    {
        var go = UiRoot.Get(p.World).Find(ruta) ?? throw new InvalidOperationException("nothing at " + ruta);
        var donde = go.Transform.Position;
        var input = p.World.Input;
        input.Pointer = new Vector2(donde.X, donde.Y);
        // Press and release fall in two separate frames, as a finger would give them, and the
        // short run after them lets the interface react before the next check.
        input.PointerDown = true;
        input.PointerPressed = true;
        p.Host.Step(JuegoPrueba.Frame);
        input.PointerDown = false;
        input.PointerReleased = true;
        p.Host.Step(JuegoPrueba.Frame);
        p.RunFor(0.1);
    }

    private static void Back(JuegoPrueba p)
    {
        p.World.Input.PressKey(Key.Back);
        p.Host.Step(JuegoPrueba.Frame);
        p.Host.Step(JuegoPrueba.Frame);
    }

    /// <summary>
    /// Skips copies that are destroyed or inactive, so null means the panel is not on show,
    /// whichever way it was closed.
    /// </summary>
    private static GameObject? Abierto(JuegoPrueba p, string nombre) =>
        p.World.FindAll(nombre).FirstOrDefault(g => !g.IsDestroyed && g.ActiveInHierarchy);

    [Fact]
    public void Buying_ten_by_taps_pays_the_milestones_raises_the_level_and_both_screens_show_it_and_keep_it()
    {
        using var dir = new TempDir();
        // A returning player: past the welcome and the tutorial.
        var previo = PrefsStore.Open(dir.Path);
        // Must be saved before the game is built, because the game reads its preferences from this
        // folder as it starts.
        previo.SetInt(Reset.ClaveAppUsos, 1);
        previo.Save();
        var p = new JuegoPrueba(carpeta: dir.Path);
        p.Quieto();
        TeclaBack.Reset();
        // The sum of the first ten unit prices, with 20,000 to spare, so none of the ten taps
        // fails for lack of cash.
        long gasto = 0;
        for (int c = 0; c < 10; c++) gasto += p.Linea(1).PrecioUnidad(c);
        Q.dinero = gasto + 20_000;

        for (int k = 0; k < 10; k++) Tap(p, "Negocios/Lista/Negocio 01/Comprar");
        Assert.Equal(10, p.Linea(1).cantidad);
        Assert.NotEmpty(p.World.FindAll(Logros.PanelLogro));
        p.RunFor(1.5);
        Assert.Equal(FortunaLevel.emprendedor, Q.fortunaLevel);
        // The level has already changed, but its popup waits for AsientoNivel seconds; the extra
        // half second is margin.
        p.RunFor(GPGFortunaTimer.AsientoNivel + 0.5);
        Assert.NotNull(Abierto(p, FortunaLevelUp.Plantilla));
        var chip = UiRoot.Get(p.World).Find("Vip/Boton Fortuna/Nivel Label")!.GetComponent<Herencia.Engine.UI.Label>()!;
        Assert.Equal(Q.ff!.Traduce("ENTREPRENEURIAL"), chip.Text);
        p.RunFor(4.5);

        // The achievements, from the chip: the ten units' achievement is unlocked, the heirs' one shows its steps.
        Tap(p, "Vip/Boton Fortuna");
        var logros = Abierto(p, PantallaLogros.Plantilla)!.GetComponent<PantallaLogros>()!;
        // Rows follow the catalogue's order: row 0 is the ten-unit achievement just earned, row 1
        // is still locked, and row 12 counts steps. The summary then reads 1 of 19.
        Assert.True(logros.filas[0].hechoGO!.ActiveSelf);
        Assert.False(logros.filas[1].hechoGO!.ActiveSelf);
        Assert.Equal("0 / 3", logros.filas[12].progresoL!.Text);
        Assert.Equal(string.Format(Q.ff.Traduce("logros.resumen"), 1, 19), logros.resumenL!.Text);

        // The leaderboards, from there, on the board of units.
        Q.gpgFortuna!.SubeScoresAhora();
        Tap(p, PantallaLogros.Plantilla + "/Ventana/Marcadores");
        Assert.Null(Abierto(p, PantallaLogros.Plantilla));
        var marcadores = Abierto(p, PantallaMarcadores.Plantilla)!.GetComponent<PantallaMarcadores>()!;
        Assert.Equal(CatalogoGPG.idTopFortunes, marcadores.marcadorActual);
        Tap(p, PantallaMarcadores.Plantilla + "/Ventana/Pestanas/Pestana 3 " + CatalogoGPG.idNumberOfBusiness);
        Assert.Equal(CatalogoGPG.idNumberOfBusiness, marcadores.marcadorActual);
        Assert.True(marcadores.filas[0].go!.ActiveSelf);
        Assert.Equal("10 " + Q.ff.Traduce("marcadores.unidades"), marcadores.filas[0].puntosL!.Text);
        // One dynasty has played, so there is one line, and the label for an empty board stays
        // hidden until a board without entries is chosen below.
        Assert.False(marcadores.filas[1].go!.ActiveSelf);
        Assert.False(marcadores.vacioL!.GameObject.ActiveSelf);
        Tap(p, PantallaMarcadores.Plantilla + "/Ventana/Pestanas/Pestana 2 " + CatalogoGPG.idFirstTimeMillonaires);
        Assert.True(marcadores.vacioL!.GameObject.ActiveSelf);

        Back(p);
        Assert.Null(Abierto(p, PantallaMarcadores.Plantilla));

        // A new game and a restart keep the profile.
        int dinastia = Q.dinastia;
        Q.reset!.NuevoJuego();
        Assert.Equal(dinastia + 1, Q.dinastia);
        Prefs.Save();
        var otra = new JuegoPrueba(carpeta: dir.Path);
        otra.RunFor(0.1);
        var registro = PantallaLogros.Registro()!;
        Assert.True(registro.Desbloqueado(CatalogoGPG.idNegocios10));
        // The line still belongs to the earlier dynasty with its 10 units, while the restarted
        // game goes on with the next one.
        Assert.Equal((dinastia, 10L), (registro.Entradas(CatalogoGPG.idNumberOfBusiness)[0].Dinastia, registro.Entradas(CatalogoGPG.idNumberOfBusiness)[0].Puntos));
        Assert.Equal(dinastia + 1, Q.dinastia);
    }
}
