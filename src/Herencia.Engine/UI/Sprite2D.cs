using System.Numerics;
using Herencia.Engine.Rendering;

namespace Herencia.Engine.UI;

/// <summary>Draws a texture (or part of it) over the widget rectangle, tinted.</summary>
public class Sprite2D : Widget
{
    /// <summary>The texture; none draws a plain rectangle.</summary>
    public TextureId Texture { get; set; }

    /// <summary>Top-left texture coordinate (v runs down the image).</summary>
    public Vector2 UvMin { get; set; } = Vector2.Zero;

    /// <summary>Bottom-right texture coordinate.</summary>
    public Vector2 UvMax { get; set; } = Vector2.One;

    /// <inheritdoc />
    protected internal override void OnDraw(UiCanvas canvas, float alpha)
    {
        if (Width <= 0 || Height <= 0) return;
        var color = FinalColor(Color, alpha);
        if (color.A <= 0) return;
        var r = LocalRect;
        var mapper = new QuadMapper(Transform.LocalToWorld, r, UvMin, UvMax, color, false, Color.White, Color.White);
        mapper.Quad(canvas, Texture, r.Left, r.Bottom, r.Right, r.Top, r);
    }
}
