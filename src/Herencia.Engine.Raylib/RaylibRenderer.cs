using System.Numerics;
using Herencia.Engine.Rendering;
using Raylib_cs;
using Color = Herencia.Engine.Rendering.Color;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Herencia.Engine.Raylib;

/// <summary>
/// <see cref="IRenderer"/> over Raylib: triangles and glyphs through rlgl's batch, clips as scissor rectangles, and the
/// UI space letterboxed into the window. Created by <see cref="RaylibWindow"/>.
/// </summary>
/// <remarks>
/// The glyphs of every face and size share the art's texture: the first texture as wide as a <see cref="GlyphPage"/>
/// is made taller and the page takes the rows below the art. So text drawn between sprites neither switches texture
/// nor ends raylib's batch, and a busy frame is a few draw calls instead of one per change between text and art.
/// The art's texture coordinates are scaled to the taller texture as its triangles go out.
/// </remarks>
public sealed unsafe class RaylibRenderer : IRenderer, IDisposable
{
    /// <summary>The UI space every backend shows: 720 × 1280 units.</summary>
    public static readonly Vector2 DefaultUiSize = new(720, 1280);

    private readonly Dictionary<int, Texture2D> _textures = new();
    private readonly RaylibFont _regular;
    private readonly RaylibFont? _bold;
    private readonly GlyphPages? _pages;
    // The texture the art shares with the first glyph page: its id, the art's height within it, and that height as a
    // fraction of the texture's (what the art's texture coordinates are scaled by).
    private int _sharedId;
    private int _sharedArtHeight;
    private float _sharedV = 1f;

    /// <summary>Rows the page below the art holds: room for the sizes a window up to about 1280 pixels tall draws.</summary>
    internal const int SharedGlyphRows = 512;

    // Empty texels kept round a glyph's quad (see GlyphQuad).
    internal const float GlyphMargin = 1f;

    // Rows of transparent black between the art and the glyphs, so the art's bottom edge samples what it did alone.
    private const int SharedGap = 4;
    private RectF[] _clips = new RectF[16];
    private int _clipDepth;
    private LetterboxTransform _frame;
    private bool _inFrame;
    private string? _pendingScreenshot;
    private bool _disposed;

    /// <summary>
    /// The font files the renderer will take and whether each is a usable font: found and checked off the main
    /// thread (a check reads the whole file), so a window can have it done while it opens.
    /// </summary>
    internal sealed class FontFiles
    {
        public string? FontPath { get; private init; }
        public (string Regular, string? Bold)? Located { get; private init; }
        public (string Regular, string? Bold)? System { get; private init; }
        private readonly Dictionary<string, string?> _problems = new(StringComparer.Ordinal);

        public static FontFiles Find(string? fontPath)
        {
            var located = SystemFontLocator.Locate(fontPath);
            // The system's own face is the fallback for an override that is not a usable font.
            var system = SystemFontLocator.LocateSystem();
            var files = new FontFiles { FontPath = fontPath, Located = located, System = system };
            foreach (var path in new[] { located?.Regular, located?.Bold, system?.Regular, system?.Bold })
                if (path is not null && !files._problems.ContainsKey(path))
                    files._problems[path] = Herencia.Engine.Text.FontFileCheck.Check(path);
            return files;
        }

        /// <summary>Why the file is not a usable font, or null when it is.</summary>
        public string? Problem(string path)
            => _problems.TryGetValue(path, out var p) ? p : Herencia.Engine.Text.FontFileCheck.Check(path);
    }

    internal RaylibRenderer(FontFiles files)
    {
        string? fontPath = files.FontPath;
        var located = files.Located;
        if (!string.IsNullOrWhiteSpace(fontPath) && (located is null || located.Value.Regular != fontPath))
            Console.Error.WriteLine($"[raylib] font '{fontPath}' not found; searching the system fonts");
        var pages = new GlyphPages(new GlyphPage(SharedGlyphRows));
        var regular = TryLoadFaces(located, files, pages, out _bold);
        if (regular is null && located is not null)
        {
            // The override was not a usable font: the system's own still beats the built-in one.
            var system = files.System;
            if (system is not null && system.Value.Regular != located.Value.Regular) regular = TryLoadFaces(system, files, pages, out _bold);
        }
        if (regular is null)
        {
            Console.Error.WriteLine("[raylib] no TrueType font found; using the built-in font (accents may be missing)");
            pages.Dispose();
        }
        else _pages = pages;
        _regular = regular ?? RaylibFont.BuiltIn();
        _frame = CurrentLetterbox();
    }

    private static RaylibFont? TryLoadFaces((string Regular, string? Bold)? faces, FontFiles files, GlyphPages pages, out RaylibFont? bold)
    {
        bold = null;
        if (faces is not { } found) return null;
        // The native loader trusts the file: a damaged one would take the process down, so it is checked first.
        if (files.Problem(found.Regular) is { } problem)
        {
            Console.Error.WriteLine($"[raylib] font '{found.Regular}' is not a usable TrueType or OpenType font ({problem}); falling back to the system font");
            return null;
        }
        var regular = RaylibFont.TryLoad(found.Regular, pages);
        if (regular is null)
        {
            Console.Error.WriteLine($"[raylib] could not load font '{found.Regular}'");
            return null;
        }
        if (found.Bold is { } boldPath)
        {
            if (files.Problem(boldPath) is { } boldProblem)
            {
                Console.Error.WriteLine($"[raylib] bold font '{boldPath}' is not usable ({boldProblem}); drawing bold with the regular face");
                return regular;
            }
            bold = RaylibFont.TryLoad(boldPath, pages);
            if (bold is null) Console.Error.WriteLine($"[raylib] could not load bold font '{boldPath}'");
        }
        return regular;
    }

    /// <inheritdoc />
    public Vector2 UiSize => DefaultUiSize;

    /// <inheritdoc />
    public float Scale => Letterbox.Scale;

    /// <summary>Colour of the bars around the UI area.</summary>
    public Color BarColor { get; set; } = Color.FromRgb(0x0a0a0e);

    /// <summary>File name of the regular face in use (or "raylib default").</summary>
    public string FontName => _regular.Name;

    /// <summary>True when a real bold face was loaded; otherwise bold glyphs are drawn twice, slightly offset.</summary>
    public bool HasBoldFont => _bold is not null;

    /// <summary>
    /// The UI ↔ pixel mapping. Fixed for the duration of a frame so one frame is drawn with one scale;
    /// between frames it follows the window's current size.
    /// </summary>
    public LetterboxTransform Letterbox => _inFrame ? _frame : CurrentLetterbox();

    internal bool ScreenshotPending => _pendingScreenshot is not null;

    internal void RequestScreenshot(string path) => _pendingScreenshot = path;

    private LetterboxTransform CurrentLetterbox() =>
        new(DefaultUiSize, new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight()));

    /// <inheritdoc />
    public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        if (rgba.Length < width * height * 4) throw new ArgumentException($"need {width * height * 4} bytes for {width}×{height} RGBA, got {rgba.Length}", nameof(rgba));
        if (_pages?.First is { HasTexture: false } page && width == GlyphPage.Width && SharedWithGlyphs(height, rgba, page) is { } shared)
            return shared;
        Texture2D texture;
        fixed (byte* p = rgba)
        {
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Rl.LoadTextureFromImage(image);
        }
        if (texture.Id == 0) throw new InvalidOperationException($"the GPU refused a {width}×{height} texture");
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Clamp so a sprite's edge does not bleed in pixels from its opposite side.
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
        _textures[(int)texture.Id] = texture;
        return new TextureId((int)texture.Id);
    }

    // The art in the top rows of a taller texture whose rows below hold the first glyph page.
    private TextureId? SharedWithGlyphs(int height, ReadOnlySpan<byte> rgba, GlyphPage page)
    {
        int total = height + SharedGap + page.Rows;
        var texture = GlyphPage.Allocate(total);
        if (texture.Id == 0) return null;
        fixed (byte* p = rgba) Rl.UpdateTextureRec(texture, new Rectangle(0, 0, GlyphPage.Width, height), p);
        GlyphPage.Fill(texture, height, SharedGap, 0u);
        page.PlaceIn(texture, height + SharedGap);
        _textures[(int)texture.Id] = texture;
        _sharedId = (int)texture.Id;
        _sharedArtHeight = height;
        _sharedV = height / (float)total;
        return new TextureId((int)texture.Id);
    }

    /// <inheritdoc />
    public void UpdateTexture(TextureId texture, ReadOnlySpan<byte> rgba)
    {
        if (!_textures.TryGetValue(texture.Value, out var t)) throw new ArgumentException($"unknown texture {texture.Value}", nameof(texture));
        int height = texture.Value == _sharedId ? _sharedArtHeight : t.Height;
        if (rgba.Length < t.Width * height * 4) throw new ArgumentException($"need {t.Width * height * 4} bytes, got {rgba.Length}", nameof(rgba));
        // The glyphs below shared art stay as they are.
        fixed (byte* p = rgba) Rl.UpdateTextureRec(t, new Rectangle(0, 0, t.Width, height), p);
    }

    /// <inheritdoc />
    public void DestroyTexture(TextureId texture)
    {
        if (texture.IsNone || !_textures.Remove(texture.Value, out var t)) return;
        // Text still draws from the glyphs below shared art: that texture goes with the renderer.
        if (texture.Value == _sharedId) return;
        Rl.UnloadTexture(t);
    }

    /// <inheritdoc />
    public void BeginFrame(Color clear)
    {
        _frame = CurrentLetterbox();
        _inFrame = true;
        _clipDepth = 0;
        Rl.BeginDrawing();
        Rl.ClearBackground(ToRl(clear));
        // Triangles come in either winding (the y flip alone reverses them), so never cull.
        Rlgl.DisableBackfaceCulling();
    }

    /// <inheritdoc />
    public void EndFrame()
    {
        if (!_inFrame) return;
        if (_clipDepth > 0)
        {
            Rl.EndScissorMode();
            _clipDepth = 0;
        }
        DrawBars();
        if (_pendingScreenshot is { } path)
        {
            _pendingScreenshot = null;
            // Read the back buffer while it still holds this frame, i.e. before it is presented.
            Rlgl.DrawRenderBatchActive();
            SaveScreen(path);
        }
        Rl.EndDrawing();
        _inFrame = false;
    }

    private void DrawBars()
    {
        var lb = _frame;
        int w = (int)lb.WindowSize.X, h = (int)lb.WindowSize.Y;
        int x0 = (int)MathF.Round(lb.Offset.X), y0 = (int)MathF.Round(lb.Offset.Y);
        int x1 = (int)MathF.Round(lb.Offset.X + lb.ViewportSize.X), y1 = (int)MathF.Round(lb.Offset.Y + lb.ViewportSize.Y);
        var c = ToRl(BarColor);
        if (x0 > 0) Rl.DrawRectangle(0, 0, x0, h, c);
        if (x1 < w) Rl.DrawRectangle(x1, 0, w - x1, h, c);
        if (y0 > 0) Rl.DrawRectangle(0, 0, w, y0, c);
        if (y1 < h) Rl.DrawRectangle(0, y1, w, h - y1, c);
    }

    private static void SaveScreen(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var image = Rl.LoadImageFromScreen();
            bool ok = Rl.ExportImage(image, path);
            Rl.UnloadImage(image);
            if (!ok) Console.Error.WriteLine($"[raylib] could not write screenshot '{path}'");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"[raylib] could not write screenshot '{path}': {e.Message}");
        }
    }

    /// <inheritdoc />
    public void DrawTriangles(TextureId texture, ReadOnlySpan<Vertex> vertices)
    {
        int count = vertices.Length - vertices.Length % 3;
        if (count == 0) return;
        var lb = _frame;
        float s = lb.Scale;
        float ox = lb.Offset.X + lb.UiSize.X * 0.5f * s;
        float oy = lb.Offset.Y + lb.UiSize.Y * 0.5f * s;
        uint id = texture.IsNone ? Rlgl.GetTextureIdDefault() : (uint)texture.Value;
        // Shared art covers the texture's top rows only.
        float vs = _sharedId != 0 && texture.Value == _sharedId ? _sharedV : 1f;

        // Everything goes out as quads, the mode the rest of Raylib batches in (staying in it keeps the texture
        // binding; switching rlgl's mode resets it). Raylib splits a quad a-b-c-d into a-b-c and a-c-d, so a pair of
        // triangles written that way (as a canvas writes its quads) goes out as that one quad: the same two
        // triangles, half the vertices. Any other triangle is a quad with its last corner repeated.
        Rlgl.SetTexture(id);
        Rlgl.Begin((int)DrawMode.Quads);
        for (int i = 0; i < count; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(4);
            ref readonly var a = ref vertices[i];
            ref readonly var b = ref vertices[i + 1];
            ref readonly var c = ref vertices[i + 2];
            Emit(in a, ox, oy, s, vs);
            Emit(in b, ox, oy, s, vs);
            Emit(in c, ox, oy, s, vs);
            if (i + 6 <= count && Same(in vertices[i + 3], in a) && Same(in vertices[i + 4], in c))
            {
                Emit(in vertices[i + 5], ox, oy, s, vs);
                i += 3;
            }
            else Emit(in c, ox, oy, s, vs);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static bool Same(in Vertex x, in Vertex y) =>
        x.Position == y.Position && x.Uv == y.Uv && x.Color == y.Color;

    private static void Emit(in Vertex v, float ox, float oy, float s, float vs)
    {
        var c = v.Color;
        Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y * vs);
        Rlgl.Vertex2f(ox + v.Position.X * s, oy - v.Position.Y * s);
    }

    /// <inheritdoc />
    public void DrawGlyph(int codepoint, Vector2 topLeft, float size, Color color) => DrawGlyph(codepoint, topLeft, size, color, false);

    /// <inheritdoc />
    public void DrawGlyph(int codepoint, Vector2 topLeft, float size, Color color, bool bold)
    {
        if (codepoint <= 32 || codepoint == 160 || size <= 0) return;
        var lb = _frame;
        float px = size * lb.Scale;
        if (px < 1f) return;
        var font = bold && _bold is not null ? _bold : _regular;
        var p = lb.UiToPixel(topLeft);
        // Whole pixels keep the page's texels on the screen grid.
        p = new Vector2(MathF.Round(p.X), MathF.Round(p.Y));
        bool smear = bold && _bold is null;
        float smearX = smear ? MathF.Max(1f, MathF.Round(px / 24f)) : 0f;
        if (font.BuiltInFont is { } builtIn)
        {
            var rc = ToRl(color);
            Rl.DrawTextCodepoint(builtIn, codepoint, p, px, rc);
            if (smear) Rl.DrawTextCodepoint(builtIn, codepoint, p + new Vector2(smearX, 0), px, rc);
            return;
        }
        var set = font.Pick(px);
        var page = set.Page;
        // Text before any art: the page takes a texture of its own.
        if (!page.HasTexture) page.EnsureTexture();
        int g = set.Index(codepoint);
        if (set.X[g] < 0) return;
        GlyphQuad(set, g, p.X, p.Y, px, color, page.Texture, page.Top);
        if (smear) GlyphQuad(set, g, p.X + smearX, p.Y, px, color, page.Texture, page.Top);
    }

    // The quad raylib's DrawTextCodepoint would draw, with the same arithmetic, but trimmed to one texel of margin
    // round the glyph instead of the page's four: bilinear sampling reads a glyph's texels only within half a texel
    // of it, so the pixels trimmed away would have read empty texels, and an empty texel leaves the screen as it was.
    // (Glyphs are a tenth of a busy frame's pixels, and the margin was most of theirs.)
    private static void GlyphQuad(GlyphSet set, int g, float x, float y, float px, Color color, Texture2D texture, int top)
    {
        float scale = px / set.BaseSize;
        const float pad = GlyphMargin;
        float left = x + set.OffsetX[g] * scale - pad * scale;
        float upper = y + set.OffsetY[g] * scale - pad * scale;
        float right = left + (set.W[g] + 2f * pad) * scale;
        float lower = upper + (set.H[g] + 2f * pad) * scale;
        float width = texture.Width, height = texture.Height;
        float sx = set.X[g] - pad, sy = top + set.Y[g] - pad;
        float u0 = sx / width, v0 = sy / height;
        float u1 = (sx + set.W[g] + 2f * pad) / width, v1 = (sy + set.H[g] + 2f * pad) / height;

        Rlgl.CheckRenderBatchLimit(4);
        // The art's texture: no new draw between a sprite and its text.
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R8, color.G8, color.B8, color.A8);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(left, upper);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(left, lower);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(right, lower);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(right, upper);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <inheritdoc />
    public float GlyphAdvance(int codepoint, float size) => _regular.AdvanceRatio(codepoint) * size;

    /// <inheritdoc />
    public float GlyphAdvance(int codepoint, float size, bool bold)
    {
        if (!bold) return GlyphAdvance(codepoint, size);
        if (_bold is not null) return _bold.AdvanceRatio(codepoint) * size;
        // Faux bold: one extra pixel or so of smear, in UI units.
        float scale = Letterbox.Scale;
        float smear = scale > 0 ? MathF.Max(1f, MathF.Round(size * scale / 24f)) / scale : 0f;
        return _regular.AdvanceRatio(codepoint) * size + (codepoint > 32 ? smear : 0f);
    }

    /// <summary>Line height: the font's ascent-to-descent height, which is the size itself.</summary>
    public float LineHeight(float size) => size;

    /// <inheritdoc />
    public void PushClip(RectF rect)
    {
        var effective = _clipDepth > 0 ? rect.Intersect(_clips[_clipDepth - 1]) : rect;
        if (_clipDepth == _clips.Length) Array.Resize(ref _clips, _clips.Length * 2);
        _clips[_clipDepth++] = effective;
        ApplyScissor(effective);
    }

    /// <inheritdoc />
    public void PopClip()
    {
        // An unbalanced pop is a caller bug, but it must not break the rest of the frame.
        if (_clipDepth == 0) return;
        _clipDepth--;
        if (_clipDepth > 0) ApplyScissor(_clips[_clipDepth - 1]);
        else Rl.EndScissorMode();
    }

    private void ApplyScissor(RectF r)
    {
        var lb = _frame;
        var tl = lb.UiToPixel(new Vector2(r.Left, r.Top));
        var br = lb.UiToPixel(new Vector2(r.Right, r.Bottom));
        int x0 = (int)MathF.Floor(tl.X), y0 = (int)MathF.Floor(tl.Y);
        int x1 = (int)MathF.Ceiling(br.X), y1 = (int)MathF.Ceiling(br.Y);
        // BeginScissorMode flushes the batch, so what was drawn before keeps the previous clip.
        Rl.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static RlColor ToRl(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    /// <summary>Frees every texture and font this renderer loaded.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var t in _textures.Values) Rl.UnloadTexture(t);
        // Shared art the game destroyed is still here for the glyphs.
        if (_sharedId != 0 && !_textures.ContainsKey(_sharedId)) Rl.UnloadTexture(_pages!.First.Texture);
        _textures.Clear();
        _regular.Dispose();
        _bold?.Dispose();
        _pages?.Dispose();
    }
}
