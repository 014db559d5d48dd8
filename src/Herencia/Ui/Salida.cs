namespace Herencia.Ui;

/// <summary>
/// Quitting the application from the game. The host that runs the window hands in how it stops
/// (<see cref="Peticion"/>); closing then goes through the host's usual quit, which saves the game.
/// </summary>
public static class Salida
{
    static Salida() => StaticState.Register(typeof(Salida), () => Peticion = null);

    /// <summary>What the host does to stop; null while no host has set it (the request is then only logged).</summary>
    public static Action? Peticion { get; set; }

    /// <summary>Asks the application to quit.</summary>
    public static void Salir()
    {
        Log.Info("Salir de la aplicación");
        if (Peticion is { } p) p();
        else Log.Warning("Quit asked but no host listens for it");
    }
}
