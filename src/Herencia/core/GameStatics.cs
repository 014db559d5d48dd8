using Herencia.Engine.Core;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;
using Herencia.Engine.UI;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.core;

/// <summary>
/// One call that puts every process-wide holder back to its start value, so a second game in the same process
/// (a test, a benchmark) starts exactly as the first did. A new static holder adds its reset here.
/// </summary>
public static class GameStatics
{
    /// <summary>
    /// Resets the game's blackboards and sound manager, the engine's facades (preferences, localization, device,
    /// application events, log file, sprite registry, the current world) and every loaded-once flag.
    /// With <paramref name="keepPrefs"/> the saved preferences survive: the next game is a restart of the app.
    /// </summary>
    public static void ResetAll(bool keepPrefs = false)
    {
        var prefs = Prefs.Current;
        Q.ResetStatics();
        sound.ZSM.ResetStatics();
        services.GPG_Nexo.Fabrica = null;
        life.cronica.Cronista.ResetStatics();
        sound.ZSM_Scriptable.ResetStatics();
        Prefs.Reset();
        Loc.Reset();
        GameData.ResetStatics();
        Device.Reset();
        AppEvents.Reset();
        Log.Reset();
        SpriteRegistry.Clear();
        ui.GameArt.ResetStatics();
        World.ClearCurrent();
        ui.TeclaBack.Reset();
        ui.Salida.Peticion = null;
        ui.MiBotonUI.current = null;
        Reset.IdiomaInicial = null;
        minigames.lluvia.CestaDineroGanado.dineroGanado = 0;
        Engine.Services.Clipboard.Reset();
        business.debug.Dev_Inicio.DesdeLineaDeComandos = false;
        ui.Exit_GuardaProgreso.SinGuardar = false;
        services.Ajustes.Reset();
        // Listeners of a previous game's components would keep its whole world (and its audio) alive.
        Engine.Services.AppEvents.Reset();
        Engine.Localization.Localization.ResetListeners();
        if (keepPrefs) Prefs.Use(prefs);
    }
}
