using System.Numerics;

namespace Herencia.Engine.Raylib;

/// <summary>
/// Maps the UI space (y up, origin at the centre) onto window pixels (y down, origin top-left),
/// scaled uniformly to fit and centred, so the spare pixels become bars on two sides.
/// </summary>
public readonly struct LetterboxTransform
{
    /// <summary>Builds the transform for a UI space of <paramref name="uiSize"/> shown in a window of <paramref name="windowSize"/> pixels.</summary>
    public LetterboxTransform(Vector2 uiSize, Vector2 windowSize)
    {
        UiSize = uiSize;
        WindowSize = windowSize;
        float s = MathF.Min(windowSize.X / uiSize.X, windowSize.Y / uiSize.Y);
        // A minimised window reports 0 × 0; keep the maths finite.
        Scale = s > 0 && float.IsFinite(s) ? s : 0f;
        Offset = new Vector2((windowSize.X - uiSize.X * Scale) * 0.5f, (windowSize.Y - uiSize.Y * Scale) * 0.5f);
    }

    /// <summary>Size of the UI space in units.</summary>
    public Vector2 UiSize { get; }

    /// <summary>Window size in pixels.</summary>
    public Vector2 WindowSize { get; }

    /// <summary>Pixels per UI unit.</summary>
    public float Scale { get; }

    /// <summary>Top-left pixel of the UI area inside the window.</summary>
    public Vector2 Offset { get; }

    /// <summary>Size of the UI area in pixels.</summary>
    public Vector2 ViewportSize => UiSize * Scale;

    /// <summary>UI point to window pixel.</summary>
    public Vector2 UiToPixel(Vector2 ui) =>
        new(Offset.X + (ui.X + UiSize.X * 0.5f) * Scale, Offset.Y + (UiSize.Y * 0.5f - ui.Y) * Scale);

    /// <summary>Window pixel to UI point (points in the bars map outside the UI rectangle).</summary>
    public Vector2 PixelToUi(Vector2 px)
    {
        if (Scale <= 0) return Vector2.Zero;
        return new((px.X - Offset.X) / Scale - UiSize.X * 0.5f, UiSize.Y * 0.5f - (px.Y - Offset.Y) / Scale);
    }
}
