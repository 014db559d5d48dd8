using Herencia.Business;
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Life;
using Herencia.Tests.Juego;
using PanelPrestamo = Herencia.Life.Prestamo;

namespace Herencia.Tests.Prestamo;

/// <summary>The game screen with what the loan tests need: the notice, the loan panel and the credit history.</summary>
internal static class PrestamoPrueba
{
    /// <summary>Holds the sales where they are and keeps problems away, for tests of exact figures.</summary>
    public static void Quieto(this JuegoPrueba p)
    {
        foreach (var v in p.World.FindComponents<Ventas>(includeInactive: true)) v.StopSequence("LoopVentas");
        foreach (var c in p.World.FindComponents<CreadorDeProblemas>(includeInactive: true)) c.CancelInvoke();
    }

    public static void Frames(this JuegoPrueba p, int n = 1)
    {
        for (int i = 0; i < n; i++) p.Host.Step(JuegoPrueba.Frame);
    }

    public static List<ClickParaPedirPrestamo> Avisos(this JuegoPrueba p) =>
        p.World.FindComponents<ClickParaPedirPrestamo>(includeInactive: true).Where(c => !c.GameObject.IsDestroyed).ToList();

    public static List<PanelPrestamo> Paneles(this JuegoPrueba p) =>
        p.World.FindComponents<PanelPrestamo>(includeInactive: true).Where(c => !c.GameObject.IsDestroyed).ToList();

    /// <summary>The loan panel opened as the notice opens it, for <paramref name="precio"/>, one frame on.</summary>
    public static PanelPrestamo AbrePanel(this JuegoPrueba p, long precio)
    {
        var go = Q.ff!.InstPanel(ClickParaPedirPrestamo.PanelPrestamo)!;
        var panel = go.GetComponent<PanelPrestamo>()!;
        panel.dineroAPrestar = precio;
        p.Frames(2);
        return panel;
    }

    /// <summary>The credit history as pressing the date opens it, after its first refresh.</summary>
    public static CreditHistory AbreHistorial(this JuegoPrueba p)
    {
        Q.fecha!.AbreHistorialDeCredito();
        p.Frames(2);
        return p.World.FindComponent<CreditHistory>()!;
    }

    public static GameObject Raiz(this JuegoPrueba p) => p.World.FindRoot(Herencia.Ui.UiRoot.Nombre)!;
}
