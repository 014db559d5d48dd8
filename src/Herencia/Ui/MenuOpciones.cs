namespace Herencia.Ui;

/// <summary>The options menu's actions: a new game, and a debug reset of the start counter.</summary>
public class MenuOpciones : Component
{
    public void NuevoJuego() => Q.reset?.NuevoJuego();

    /// <summary>Forgets how many times the game has started and quits: the next start is a first one.</summary>
    public void ResetAppUsosDebug()
    {
        Prefs.DeleteKey(Reset.ClaveAppUsos);
        Prefs.Save();
        Salida.Salir();
    }
}
