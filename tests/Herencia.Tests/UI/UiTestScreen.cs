/*
 * Sets up a world for UI tests and turns finger actions into pointer input. Each finger method
 * sets the pointer state and then runs one frame, so its effect is visible when it returns.
 * Widgets made by Box and Button hang under Root unless a parent is given, and need a frame before
 * they can be touched.
 */
using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.UI;

namespace Herencia.Tests.UI;

/// <summary>A headless world with a UI system and a finger.</summary>
internal sealed class UiTestScreen
{
    public readonly HeadlessHost Host = new();
    public readonly UiSystem Ui;
    public readonly GameObject Root;

    /// <summary>
    /// A system passed in is added ahead of the UI system, so it handles input first within a
    /// frame.
    /// </summary>
    public UiTestScreen(WorldSystem? runsBeforeUi = null)
    {
        if (runsBeforeUi is not null) Host.World.AddSystem(runsBeforeUi);
        Ui = UiSystem.Ensure(Host.World);
        Root = new GameObject("UI Root", Host.World);
    }

    public World World => Host.World;

    public GameObject Box(string name, GameObject? parent, Vector2 at, Vector2 size, int depth = 0)
    {
        var go = new GameObject(name, parent ?? Root);
        go.Transform.LocalPosition = new Vector3(at, 0);
        go.Add(new Sprite { Size = size, Depth = depth });
        return go;
    }

    public Button Button(string name, GameObject? parent, Vector2 at, Vector2 size, int depth = 0) =>
        Box(name, parent, at, size, depth).Add(new Button());

    public void Frame() => Host.Step(1.0 / 60);

    /// <summary>
    /// PointerDown is the held state that lasts until Up, while PointerPressed marks the moment of
    /// touching, so both are needed to begin a press.
    /// </summary>
    public void Down(Vector2 p)
    {
        var input = World.Input;
        input.Pointer = p;
        input.PointerDown = true;
        input.PointerPressed = true;
        Frame();
    }

    public void MoveTo(Vector2 p)
    {
        World.Input.Pointer = p;
        Frame();
    }

    public void Up(Vector2 p)
    {
        var input = World.Input;
        input.Pointer = p;
        input.PointerDown = false;
        input.PointerReleased = true;
        Frame();
    }

    /// <summary>
    /// Uses two frames, one for the press and one for the release; a tap within a single frame has
    /// to be set on the input by hand.
    /// </summary>
    public void Tap(Vector2 p)
    {
        Down(p);
        Up(p);
    }
}
