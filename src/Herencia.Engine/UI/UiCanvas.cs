using System.Numerics;
using Herencia.Engine.Rendering;

namespace Herencia.Engine.UI;

/// <summary>
/// What widgets draw into: triangles are gathered per texture in one reused buffer and sent to the renderer in
/// as few calls as the painter's order allows; text goes straight through after the pending triangles.
/// </summary>
public sealed class UiCanvas
{
    private Vertex[] _vertices = new Vertex[1024];
    private int _count;
    private TextureId _texture;
    private IRenderer? _renderer;

    /// <summary>The renderer of this frame.</summary>
    public IRenderer Renderer => _renderer ?? throw new InvalidOperationException("The canvas is not drawing.");

    /// <summary>Draw calls sent to the renderer in the current frame (for tests and statistics).</summary>
    public int DrawCalls { get; private set; }

    internal void Begin(IRenderer renderer)
    {
        _renderer = renderer;
        _count = 0;
        DrawCalls = 0;
    }

    internal void End()
    {
        Flush();
        _renderer = null;
    }

    /// <summary>Sends the gathered triangles to the renderer.</summary>
    public void Flush()
    {
        if (_count == 0 || _renderer is null) return;
        _renderer.DrawTriangles(_texture, new ReadOnlySpan<Vertex>(_vertices, 0, _count));
        _count = 0;
        DrawCalls++;
    }

    /// <summary>Room for <paramref name="count"/> vertices of a texture; fill the returned span completely.</summary>
    public Span<Vertex> Reserve(TextureId texture, int count)
    {
        if (_count > 0 && texture != _texture) Flush();
        _texture = texture;
        if (_count + count > _vertices.Length)
        {
            int size = _vertices.Length;
            while (size < _count + count) size *= 2;
            Array.Resize(ref _vertices, size);
        }
        var span = new Span<Vertex>(_vertices, _count, count);
        _count += count;
        return span;
    }

    /// <summary>Adds triangles (three vertices each).</summary>
    public void AddTriangles(TextureId texture, ReadOnlySpan<Vertex> vertices) => vertices.CopyTo(Reserve(texture, vertices.Length));

    /// <summary>Adds a quad given its corners in UI space (bottom-left, bottom-right, top-right, top-left).</summary>
    public void AddQuad(TextureId texture, in Vertex bl, in Vertex br, in Vertex tr, in Vertex tl)
    {
        var s = Reserve(texture, 6);
        s[0] = bl; s[1] = br; s[2] = tr;
        s[3] = bl; s[4] = tr; s[5] = tl;
    }

    /// <summary>Adds a plain axis-aligned rectangle in UI space.</summary>
    public void AddRect(RectF rect, Color color)
    {
        var uv = Vector2.Zero;
        AddQuad(TextureId.None,
            new Vertex(new Vector2(rect.Left, rect.Bottom), uv, color),
            new Vertex(new Vector2(rect.Right, rect.Bottom), uv, color),
            new Vertex(new Vector2(rect.Right, rect.Top), uv, color),
            new Vertex(new Vector2(rect.Left, rect.Top), uv, color));
    }

    /// <summary>Draws one glyph, after the triangles gathered so far.</summary>
    public void DrawGlyph(int codepoint, Vector2 topLeft, float size, Color color, bool bold = false)
    {
        Flush();
        if (bold) Renderer.DrawGlyph(codepoint, topLeft, size, color, true);
        else Renderer.DrawGlyph(codepoint, topLeft, size, color);
    }

    internal void PushClip(RectF rect)
    {
        Flush();
        Renderer.PushClip(rect);
    }

    internal void PopClip()
    {
        Flush();
        Renderer.PopClip();
    }
}
