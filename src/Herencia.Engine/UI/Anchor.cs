namespace Herencia.Engine.UI;

/// <summary>What an anchor measures its edges against.</summary>
public enum AnchorTarget
{
    /// <summary>The fixed UI screen (±360 × ±640).</summary>
    Screen,
    /// <summary>The rectangle of the nearest ancestor widget (the screen when there is none).</summary>
    Parent,
}

/// <summary>How a widget sits horizontally in its anchor target.</summary>
public enum HorizontalAnchor
{
    /// <summary>Not anchored horizontally.</summary>
    None,
    /// <summary>Left edge at the target's left edge plus <see cref="Anchor.Left"/>.</summary>
    Left,
    /// <summary>Centre at the target's centre plus <see cref="Anchor.OffsetX"/>.</summary>
    Center,
    /// <summary>Right edge at the target's right edge minus <see cref="Anchor.Right"/>.</summary>
    Right,
    /// <summary>Both edges follow the target, inset by <see cref="Anchor.Left"/> and <see cref="Anchor.Right"/>; the width changes.</summary>
    Stretch,
}

/// <summary>How a widget sits vertically in its anchor target.</summary>
public enum VerticalAnchor
{
    /// <summary>Not anchored vertically.</summary>
    None,
    /// <summary>Bottom edge at the target's bottom plus <see cref="Anchor.Bottom"/>.</summary>
    Bottom,
    /// <summary>Centre at the target's centre plus <see cref="Anchor.OffsetY"/>.</summary>
    Middle,
    /// <summary>Top edge at the target's top minus <see cref="Anchor.Top"/>.</summary>
    Top,
    /// <summary>Both edges follow the target, inset by <see cref="Anchor.Top"/> and <see cref="Anchor.Bottom"/>; the height changes.</summary>
    Stretch,
}

/// <summary>
/// Pins a widget to the edges of the screen or of its parent widget. Offsets are insets in UI units, positive
/// towards the inside. The widget is placed again whenever the target's rectangle changes.
/// </summary>
public sealed record Anchor
{
    /// <summary>What the edges are measured against.</summary>
    public AnchorTarget Target { get; init; } = AnchorTarget.Screen;
    /// <summary>Horizontal rule.</summary>
    public HorizontalAnchor Horizontal { get; init; }
    /// <summary>Vertical rule.</summary>
    public VerticalAnchor Vertical { get; init; }
    /// <summary>Inset from the target's left edge.</summary>
    public float Left { get; init; }
    /// <summary>Inset from the target's right edge.</summary>
    public float Right { get; init; }
    /// <summary>Inset from the target's top edge.</summary>
    public float Top { get; init; }
    /// <summary>Inset from the target's bottom edge.</summary>
    public float Bottom { get; init; }
    /// <summary>Horizontal shift from the target's centre (centre rule).</summary>
    public float OffsetX { get; init; }
    /// <summary>Vertical shift from the target's centre (middle rule).</summary>
    public float OffsetY { get; init; }

    /// <summary>Top edge of the target, <paramref name="inset"/> below it; horizontal position untouched.</summary>
    public static Anchor ToTop(float inset = 0, AnchorTarget target = AnchorTarget.Screen) => new() { Target = target, Vertical = VerticalAnchor.Top, Top = inset };
    /// <summary>Bottom edge of the target, <paramref name="inset"/> above it.</summary>
    public static Anchor ToBottom(float inset = 0, AnchorTarget target = AnchorTarget.Screen) => new() { Target = target, Vertical = VerticalAnchor.Bottom, Bottom = inset };
    /// <summary>Left edge of the target, <paramref name="inset"/> inside it.</summary>
    public static Anchor ToLeft(float inset = 0, AnchorTarget target = AnchorTarget.Screen) => new() { Target = target, Horizontal = HorizontalAnchor.Left, Left = inset };
    /// <summary>Right edge of the target, <paramref name="inset"/> inside it.</summary>
    public static Anchor ToRight(float inset = 0, AnchorTarget target = AnchorTarget.Screen) => new() { Target = target, Horizontal = HorizontalAnchor.Right, Right = inset };
    /// <summary>Centre of the target, shifted by the offsets.</summary>
    public static Anchor ToCenter(float offsetX = 0, float offsetY = 0, AnchorTarget target = AnchorTarget.Screen) =>
        new() { Target = target, Horizontal = HorizontalAnchor.Center, Vertical = VerticalAnchor.Middle, OffsetX = offsetX, OffsetY = offsetY };
    /// <summary>Full width of the target, inset on both sides; vertical position untouched.</summary>
    public static Anchor StretchHorizontally(float left = 0, float right = 0, AnchorTarget target = AnchorTarget.Screen) =>
        new() { Target = target, Horizontal = HorizontalAnchor.Stretch, Left = left, Right = right };
    /// <summary>The whole target, inset on every side.</summary>
    public static Anchor Fill(float left = 0, float right = 0, float top = 0, float bottom = 0, AnchorTarget target = AnchorTarget.Screen) =>
        new() { Target = target, Horizontal = HorizontalAnchor.Stretch, Vertical = VerticalAnchor.Stretch, Left = left, Right = right, Top = top, Bottom = bottom };
}
