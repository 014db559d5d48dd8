using System.Numerics;
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.UI;
using Herencia.Life;
using Herencia.Minigames;
using Herencia.Tests.Juego;

namespace Herencia.Tests.Minijuegos.Menu;

/// <summary>A game panel that only records the stake it is handed.</summary>
public sealed class JuegoFalso : Component, IApuestaMiniJuego
{
    public long cantidadApostada = -1;
    public int veces;

    public void PonApuesta(long cantidadApostada, long reto)
    {
        this.cantidadApostada = cantidadApostada;
        veces++;
    }
}

/// <summary>The game screen with the menu and result panels registered, and a finger to press their buttons.</summary>
internal static class MinijuegosPrueba
{
    public static JuegoPrueba Nueva()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        MinijuegosPlantillas.Register(p.World);
        // The menu's tests choose which games exist: none until a test registers a stand-in.
        foreach (var juego in new[] { MenuMinigames.Ruleta, MenuMinigames.SlotMachine, MenuMinigames.CarreraDeCaballos, MenuMinigames.Inversion })
            p.World.Templates.Unregister(juego);
        // The welcome of a new game would take every touch.
        foreach (var go in Herencia.Ui.UiRoot.Get(p.World).Children.ToList())
            if (go.Name.StartsWith("PrimerUso", StringComparison.Ordinal)) p.World.Destroy(go);
        p.Frames();
        return p;
    }

    public static void Frames(this JuegoPrueba p, int n = 1)
    {
        for (int i = 0; i < n; i++) p.Host.Step(JuegoPrueba.Frame);
    }

    /// <summary>A stand-in panel for a game that records its stake.</summary>
    public static void RegistraJuego(this JuegoPrueba p, string nombre) =>
        p.World.Templates.Register(nombre, parent =>
        {
            var go = new GameObject(nombre, parent);
            go.Add(new JuegoFalso());
            return go;
        });

    public static List<T> Vivos<T>(this JuegoPrueba p) where T : Component =>
        p.World.FindComponents<T>(includeInactive: true).Where(c => !c.GameObject.IsDestroyed).ToList();

    /// <summary>The menu as the casino button opens it, once its stakes are shown.</summary>
    public static MenuMinigames AbreMenu(this JuegoPrueba p, long dinero)
    {
        Q.dinero = dinero;
        var go = MinijuegosPlantillas.AbreMenu(p.World)!;
        p.RunFor(0.5);
        return go.GetComponent<MenuMinigames>()!;
    }

    /// <summary>A finger press going down on the object, then up.</summary>
    public static void Pulsa(this JuegoPrueba p, GameObject go)
    {
        var at = go.Transform.Position;
        var input = p.World.Input;
        input.Pointer = new Vector2(at.X, at.Y);
        input.PointerDown = true;
        input.PointerPressed = true;
        p.Frames();
        input.PointerDown = false;
        input.PointerReleased = true;
        p.Frames();
    }

    public static bool Muestra(this JuegoPrueba p, string texto) =>
        p.World.FindComponents<Label>().Any(l => !l.GameObject.IsDestroyed && l.Text.Contains(texto));
}
