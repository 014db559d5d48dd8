using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;

namespace Herencia.ui;

/// <summary>Saves the whole game when the application quits, so closing the window never loses it.</summary>
public class Exit_GuardaProgreso : Component
{
    protected override void OnEnable() => AppEvents.Quit += OnApplicationQuit;

    protected override void OnDisable() => AppEvents.Quit -= OnApplicationQuit;

    /// <summary>Set when the saved game was wiped on purpose: leaving must not write it back.</summary>
    public static bool SinGuardar;

    public void OnApplicationQuit() => Guarda();

    /// <summary>The whole state, then the store onto the disk.</summary>
    internal static void Guarda()
    {
        if (SinGuardar || Q.reset is not { IsDestroyed: false } reset) return;
        reset.GuardaEstado();
        Prefs.Save();
    }
}
