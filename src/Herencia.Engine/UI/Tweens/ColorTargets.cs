using Herencia.Engine.Core;

namespace Herencia.Engine.UI.Tweens;

/// <summary>Finds and keeps the widget a colour tween paints.</summary>
internal static class ColorTargets
{
    /// <summary>
    /// The cached target, looked up again when missing or destroyed (the widget may be added after the tween).
    /// </summary>
    public static IColorTarget? Resolve(Tween tween, ref IColorTarget? cached)
    {
        if (cached is null || (cached is Component c && c.IsDestroyed))
            cached = tween.GameObject.GetComponent<IColorTarget>();
        return cached;
    }
}
