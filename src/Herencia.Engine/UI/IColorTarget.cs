using Herencia.Engine.Rendering;

namespace Herencia.Engine.UI;

/// <summary>Something with a tint and an alpha that a tween can animate (every widget is one).</summary>
public interface IColorTarget
{
    /// <summary>The tint colour.</summary>
    Color Color { get; set; }

    /// <summary>The opacity, 0..1, multiplied into the tint when drawn.</summary>
    float Alpha { get; set; }
}
