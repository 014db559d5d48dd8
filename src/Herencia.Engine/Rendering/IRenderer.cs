using System.Numerics;

namespace Herencia.Engine.Rendering;

/// <summary>A texture handle owned by a renderer. 0 is "no texture" (plain white).</summary>
public readonly record struct TextureId(int Value)
{
    public static readonly TextureId None = new(0);
    public bool IsNone => Value == 0;
}

/// <summary>One vertex of a triangle list: position in UI units (y up), texture coordinates 0..1, colour.</summary>
public struct Vertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public Color Color;

    public Vertex(Vector2 position, Vector2 uv, Color color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}

/// <summary>
/// What the engine draws with. Coordinates are UI units: a 720 × 1280 portrait space, y up,
/// origin at the centre; the backend letterboxes that space into its window.
/// Every call is allocation-free so the frame path stays clean.
/// </summary>
public interface IRenderer
{
    /// <summary>Size of the UI space (720 × 1280).</summary>
    Vector2 UiSize { get; }

    /// <summary>Window pixels per UI unit (for crisp text sizing).</summary>
    float Scale { get; }

    /// <summary>Uploads an RGBA8 image (rows top to bottom) as a texture.</summary>
    TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgba);

    /// <summary>Replaces the pixels of a texture created with the same size.</summary>
    void UpdateTexture(TextureId texture, ReadOnlySpan<byte> rgba);

    /// <summary>Frees a texture.</summary>
    void DestroyTexture(TextureId texture);

    /// <summary>Starts a frame: clears to the colour.</summary>
    void BeginFrame(Color clear);

    /// <summary>Ends the frame and presents it.</summary>
    void EndFrame();

    /// <summary>Draws a triangle list (three vertices per triangle), textured or plain.</summary>
    void DrawTriangles(TextureId texture, ReadOnlySpan<Vertex> vertices);

    /// <summary>Draws one glyph with its top-left corner at <paramref name="topLeft"/>.</summary>
    void DrawGlyph(int codepoint, Vector2 topLeft, float size, Color color);

    /// <summary>Horizontal advance of one glyph at a font size, in UI units.</summary>
    float GlyphAdvance(int codepoint, float size);

    /// <summary>Draws one glyph, from the bold face when <paramref name="bold"/> (backends without one draw it regular).</summary>
    void DrawGlyph(int codepoint, Vector2 topLeft, float size, Color color, bool bold) => DrawGlyph(codepoint, topLeft, size, color);

    /// <summary>Advance of one glyph in the regular or bold face, in UI units.</summary>
    float GlyphAdvance(int codepoint, float size, bool bold) => GlyphAdvance(codepoint, size);

    /// <summary>Line height at a font size, in UI units.</summary>
    float LineHeight(float size);

    /// <summary>Restricts drawing to a rectangle until <see cref="PopClip"/>; nested clips intersect.</summary>
    void PushClip(RectF rect);

    /// <summary>Restores the previous clip.</summary>
    void PopClip();
}
