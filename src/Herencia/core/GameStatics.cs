namespace Herencia.core;

/// <summary>One call that puts every static part of the game back to its start value, for a fresh game in one process.</summary>
public static class GameStatics
{
    /// <summary>Resets Q and S and the sound manager; other static facades add their reset here.</summary>
    public static void ResetAll()
    {
        Q.ResetStatics();
        sound.ZSM.ResetStatics();
        business.debug.Dev_Inicio.DesdeLineaDeComandos = false;
        ui.Exit_GuardaProgreso.SinGuardar = false;
        services.Ajustes.Reset();
        // Listeners of a previous game's components would keep its whole world (and its audio) alive.
        Engine.Services.AppEvents.Reset();
        Engine.Localization.Localization.ResetListeners();
    }
}
