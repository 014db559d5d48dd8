using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.UI;

namespace Herencia.Tests.Juego;

/// <summary>A player's tap: pressed and released at the point on screen where the object can be pressed.</summary>
internal static class Toque
{
    /// <summary>Taps <paramref name="go"/> where it shows; fails when nothing of it can be pressed on screen.</summary>
    public static void En(HeadlessHost host, GameObject go)
    {
        Assert.True(UiSystem.Ensure(host.World).TryGetClickPoint(go, out var p), $"'{go.Path}' cannot be pressed on screen");
        En(host, p);
    }

    /// <summary>Taps the screen at <paramref name="p"/> (UI units).</summary>
    public static void En(HeadlessHost host, Vector2 p)
    {
        var input = host.World.Input;
        input.Pointer = p;
        input.PointerDown = true;
        input.PointerPressed = true;
        host.Step(JuegoPrueba.Frame);
        input.PointerDown = false;
        input.PointerReleased = true;
        host.Step(JuegoPrueba.Frame);
    }
}
