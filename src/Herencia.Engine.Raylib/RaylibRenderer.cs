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
/// Every glyph of every face and size sits on one <see cref="GlyphPage"/>, bound on a second sampler for the whole
/// frame; a glyph's quad carries a mark in its normal that sends the shader to that page. So text drawn between
/// sprites neither switches texture nor ends the batch, and a busy frame is a handful of draw calls instead of one per
/// change between text and art. Without the shader (a driver that refuses it) glyphs draw from the page as a texture
/// of its own, as raylib draws its atlases.
/// </remarks>
public sealed unsafe class RaylibRenderer : IRenderer, IDisposable
{
    /// <summary>The UI space every backend shows: 720 × 1280 units.</summary>
    public static readonly Vector2 DefaultUiSize = new(720, 1280);

    private readonly Dictionary<int, Texture2D> _textures = new();
    private readonly RaylibFont _regular;
    private readonly RaylibFont? _bold;
    private readonly GlyphPage? _page;
    private readonly Shader _shader;
    private readonly bool _twoSamplers;
    private readonly int _pageLocation;
    private int _pageGeneration = -1;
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
        _shader = Rl.LoadShaderFromMemory(VertexShader, FragmentShader);
        _twoSamplers = _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault();
        if (_twoSamplers) _pageLocation = Rl.GetShaderLocation(_shader, "texture1");
        else Console.Error.WriteLine("[raylib] the text shader did not build; glyphs draw from a texture of their own");
        _twoSamplers &= _pageLocation >= 0;
        var page = new GlyphPage(alphaOnly: _twoSamplers);
        var regular = TryLoadFaces(located, files, page, out _bold);
        if (regular is null && located is not null)
        {
            // The override was not a usable font: the system's own still beats the built-in one.
            var system = files.System;
            if (system is not null && system.Value.Regular != located.Value.Regular) regular = TryLoadFaces(system, files, page, out _bold);
        }
        if (regular is null)
        {
            Console.Error.WriteLine("[raylib] no TrueType font found; using the built-in font (accents may be missing)");
            page.Dispose();
        }
        else _page = page;
        _regular = regular ?? RaylibFont.BuiltIn();
        _frame = CurrentLetterbox();
    }

    // Raylib's own shader, plus a flag per primitive: a quad whose normal points away from the screen is a glyph, and
    // its texel is white with the page's coverage as alpha.
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out int fragGlyph;
        uniform mat4 mvp;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragGlyph = vertexNormal.z < 0.0 ? 1 : 0;
            gl_Position = mvp*vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in int fragGlyph;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 texel;
            if (fragGlyph == 1) texel = vec4(1.0, 1.0, 1.0, texture(texture1, fragTexCoord).r);
            else texel = texture(texture0, fragTexCoord);
            finalColor = texel*colDiffuse*fragColor;
        }
        """;

    private static RaylibFont? TryLoadFaces((string Regular, string? Bold)? faces, FontFiles files, GlyphPage page, out RaylibFont? bold)
    {
        bold = null;
        if (faces is not { } found) return null;
        // The native loader trusts the file: a damaged one would take the process down, so it is checked first.
        if (files.Problem(found.Regular) is { } problem)
        {
            Console.Error.WriteLine($"[raylib] font '{found.Regular}' is not a usable TrueType or OpenType font ({problem}); falling back to the system font");
            return null;
        }
        var regular = RaylibFont.TryLoad(found.Regular, page);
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
            bold = RaylibFont.TryLoad(boldPath, page);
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

    /// <inheritdoc />
    public void UpdateTexture(TextureId texture, ReadOnlySpan<byte> rgba)
    {
        if (!_textures.TryGetValue(texture.Value, out var t)) throw new ArgumentException($"unknown texture {texture.Value}", nameof(texture));
        if (rgba.Length < t.Width * t.Height * 4) throw new ArgumentException($"need {t.Width * t.Height * 4} bytes, got {rgba.Length}", nameof(rgba));
        fixed (byte* p = rgba) Rl.UpdateTexture(t, p);
    }

    /// <inheritdoc />
    public void DestroyTexture(TextureId texture)
    {
        if (texture.IsNone || !_textures.Remove(texture.Value, out var t)) return;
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
        if (_twoSamplers)
        {
            Rl.BeginShaderMode(_shader);
            BindPage();
        }
    }

    // The page's sampler lasts until the batch is next drawn (rlgl forgets extra samplers then), so it is named again
    // after every draw of the batch this renderer causes. A draw rlgl makes on its own (a full batch) leaves the page
    // bound to its unit, which nothing else here uses.
    private void BindPage()
    {
        if (!_twoSamplers || _page is null) return;
        Rl.SetShaderValueTexture(_shader, _pageLocation, _page.Texture);
        _pageGeneration = _page.Generation;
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
        if (_twoSamplers) Rl.EndShaderMode();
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

        // Each triangle goes out as a quad with its last corner repeated: the rest of Raylib batches
        // quads, and staying in that mode keeps the texture binding (switching rlgl's mode resets it).
        Rlgl.SetTexture(id);
        Rlgl.Begin((int)DrawMode.Quads);
        // Facing the screen: not a glyph (see the shader).
        Rlgl.Normal3f(0f, 0f, 1f);
        for (int i = 0; i < count; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(4);
            ref readonly var a = ref vertices[i];
            ref readonly var b = ref vertices[i + 1];
            ref readonly var c = ref vertices[i + 2];
            Emit(in a, ox, oy, s);
            Emit(in b, ox, oy, s);
            Emit(in c, ox, oy, s);
            Emit(in c, ox, oy, s);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Emit(in Vertex v, float ox, float oy, float s)
    {
        var c = v.Color;
        Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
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
        if (_page is not { } page) return;
        // Placing a new size may have grown the page (and drawn the batch so far).
        if (page.Generation != _pageGeneration)
        {
            if (_twoSamplers) BindPage();
            else _pageGeneration = page.Generation;
        }
        int g = set.Index(codepoint);
        if (set.X[g] < 0) return;
        GlyphQuad(set, g, p.X, p.Y, px, color, page);
        if (smear) GlyphQuad(set, g, p.X + smearX, p.Y, px, color, page);
    }

    // The quad raylib's DrawTextCodepoint would draw (the glyph and its empty margin, scaled from the rasterised size),
    // with the same arithmetic so it covers the same pixels and reads the same texels.
    private void GlyphQuad(GlyphSet set, int g, float x, float y, float px, Color color, GlyphPage page)
    {
        float scale = px / set.BaseSize;
        const float pad = GlyphPage.Padding;
        float left = x + set.OffsetX[g] * scale - pad * scale;
        float top = y + set.OffsetY[g] * scale - pad * scale;
        float right = left + (set.W[g] + 2f * pad) * scale;
        float bottom = top + (set.H[g] + 2f * pad) * scale;
        float width = GlyphPage.Width, height = page.Height;
        float sx = set.X[g] - pad, sy = set.Y[g] - pad;
        float u0 = sx / width, v0 = sy / height;
        float u1 = (sx + set.W[g] + 2f * pad) / width, v1 = (sy + set.H[g] + 2f * pad) / height;

        Rlgl.CheckRenderBatchLimit(4);
        if (!_twoSamplers) Rlgl.SetTexture(page.Texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R8, color.G8, color.B8, color.A8);
        // Away from the screen: a glyph (see the shader).
        Rlgl.Normal3f(0f, 0f, _twoSamplers ? -1f : 1f);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(left, top);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(left, bottom);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(right, bottom);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(right, top);
        Rlgl.End();
        if (!_twoSamplers) Rlgl.SetTexture(0);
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
        else
        {
            Rl.EndScissorMode();
            BindPage();
        }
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
        BindPage();
    }

    private static RlColor ToRl(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    /// <summary>Frees every texture and font this renderer loaded.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var t in _textures.Values) Rl.UnloadTexture(t);
        _textures.Clear();
        _regular.Dispose();
        _bold?.Dispose();
        _page?.Dispose();
        if (_twoSamplers) Rl.UnloadShader(_shader);
    }
}
