using System.Numerics;
using Herencia.Engine.Rendering;

namespace Herencia.Engine.Hosting;

/// <summary>
/// A renderer without a window: it keeps textures as ids, measures text with fixed proportions and counts what it
/// was asked to draw, so tests can run the whole frame path.
/// </summary>
public sealed class HeadlessRenderer : IRenderer
{
    private readonly Stack<RectF> _clips = new();
    private int _nextTexture = 1;

    public Vector2 UiSize { get; } = new(720, 1280);
    public float Scale => 0.75f;

    /// <summary>Triangles drawn in the last frame.</summary>
    public int Triangles { get; private set; }
    /// <summary>Glyphs drawn in the last frame.</summary>
    public int Glyphs { get; private set; }
    /// <summary>Frames drawn.</summary>
    public long FramesDrawn { get; private set; }
    /// <summary>The current clip, if any.</summary>
    public RectF? Clip => _clips.Count > 0 ? _clips.Peek() : null;

    public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => new(_nextTexture++);
    public void UpdateTexture(TextureId texture, ReadOnlySpan<byte> rgba) { }
    public void DestroyTexture(TextureId texture) { }

    public void BeginFrame(Color clear)
    {
        Triangles = 0;
        Glyphs = 0;
        _clips.Clear();
    }

    public void EndFrame() => FramesDrawn++;

    public void DrawTriangles(TextureId texture, ReadOnlySpan<Vertex> vertices) => Triangles += vertices.Length / 3;

    public void DrawGlyph(int codepoint, Vector2 topLeft, float size, Color color) => Glyphs++;

    /// <summary>Half the size for narrow letters, 0.6 for the rest, 0.3 for a space: close enough to a sans font.</summary>
    public float GlyphAdvance(int codepoint, float size) => codepoint switch
    {
        ' ' => 0.3f * size,
        'i' or 'l' or 'j' or '.' or ',' or '\'' or '!' or '|' or ':' or ';' => 0.3f * size,
        'm' or 'w' or 'M' or 'W' => 0.85f * size,
        _ => 0.58f * size,
    };

    public float LineHeight(float size) => 1.2f * size;

    public void PushClip(RectF rect) => _clips.Push(_clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect);

    public void PopClip()
    {
        if (_clips.Count > 0) _clips.Pop();
    }
}
