using System.Numerics;
using Herencia.Engine.Hosting;
using Herencia.Engine.Rendering;

namespace Herencia.Engine.UI;

/// <summary>Horizontal placement of text lines in a label.</summary>
public enum TextAlignment
{
    /// <summary>Lines start at the left edge.</summary>
    Left,
    /// <summary>Lines are centred.</summary>
    Center,
    /// <summary>Lines end at the right edge.</summary>
    Right,
}

/// <summary>Vertical placement of the text block in a label.</summary>
public enum VerticalTextAlignment
{
    /// <summary>From the top edge down.</summary>
    Top,
    /// <summary>Centred.</summary>
    Middle,
    /// <summary>Ending at the bottom edge.</summary>
    Bottom,
}

/// <summary>A second print under the text.</summary>
public enum TextEffect
{
    /// <summary>Plain text.</summary>
    None,
    /// <summary>One copy shifted by <see cref="Label.EffectDistance"/>.</summary>
    Shadow,
    /// <summary>Copies shifted four ways.</summary>
    Outline,
}

/// <summary>
/// Text in a box. Colour tags <c>[rrggbb]</c> (or <c>[rrggbbaa]</c>) start a colour and <c>[-]</c> returns to the
/// previous one; anything else in brackets is printed as it is. Lines wrap at the widget's width, and with
/// <see cref="ShrinkToFit"/> the font shrinks until the text fits the box. The text is laid out only when
/// something that shapes it changes; drawing reuses the glyph list.
/// </summary>
public class Label : Widget
{
    private static readonly HeadlessRenderer FallbackMetrics = new();

    // Room for the text buffer's first size, so a label first shown mid-game (a badge, the longest month name) lays out
    // without growing its list in the frame.
    private readonly List<LabelGlyph> _glyphs = new(16);
    private readonly List<Color> _colorStack = new();
    // The text lives in a reused buffer so a number written in place (SetText) allocates nothing; the string form is
    // made only when someone reads Text, and kept until the text changes.
    private char[] _chars = new char[16];
    private int _length;
    private string? _text = "";
    private float _fontSize = 24f, _minFontSize = 8f, _lineSpacing;
    // The last layout broke a word inside because it was wider than the line.
    private bool _partida;
    private bool _wrap = true, _shrink, _bold, _tags = true, _autoSize;
    private TextAlignment _align = TextAlignment.Left;
    private VerticalTextAlignment _valign = VerticalTextAlignment.Top;
    private bool _dirty = true, _sizing;
    private IRenderer? _metrics;
    private float _usedSize, _printedW, _printedH, _lineHeight, _emptyX, _blockTop;
    private int _lineCount;

    /// <summary>The text, colour tags included. Null is taken as empty.</summary>
    public string Text
    {
        get => _text ??= new string(_chars, 0, _length);
        set
        {
            value ??= "";
            if (ReferenceEquals(_text, value)) return;
            if (Store(value) || _text is null) _text = value;
        }
    }

    /// <summary>
    /// Sets the text from characters written elsewhere (a number formatted into a stack buffer). An unchanged text is
    /// a no-op and a changed one allocates nothing once the buffer is as long as the longest text seen.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (Store(text)) _text = null;
    }

    /// <summary>The text as characters, without making a string.</summary>
    public ReadOnlySpan<char> TextSpan => new(_chars, 0, _length);

    // Copies a different text into the buffer and marks the layout dirty; false when the text is the same.
    private bool Store(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(TextSpan)) return false;
        if (text.Length > _chars.Length) _chars = new char[Math.Max(text.Length, _chars.Length * 2)];
        text.CopyTo(_chars);
        _length = text.Length;
        _dirty = true;
        return true;
    }

    /// <summary>Font size in UI units.</summary>
    public float FontSize { get => _fontSize; set => Set(ref _fontSize, MathF.Max(1, value)); }
    /// <summary>The smallest size <see cref="ShrinkToFit"/> goes down to.</summary>
    public float MinFontSize { get => _minFontSize; set => Set(ref _minFontSize, MathF.Max(1, value)); }
    /// <summary>Extra space between lines.</summary>
    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }
    /// <summary>
    /// Breaks lines at the widget's width, at spaces. A word wider than the line is set smaller until it fits whole
    /// (down to <see cref="MinFontSize"/>), and broken inside only when even that size cannot hold it.
    /// </summary>
    public bool Wrap { get => _wrap; set => Set(ref _wrap, value); }
    /// <summary>Reduces the font size until the text fits the widget's box.</summary>
    public bool ShrinkToFit { get => _shrink; set => Set(ref _shrink, value); }
    /// <summary>The widget takes the size of the printed text (no wrapping).</summary>
    public bool AutoSize { get => _autoSize; set => Set(ref _autoSize, value); }
    /// <summary>Heavier strokes.</summary>
    public bool Bold { get => _bold; set => Set(ref _bold, value); }
    /// <summary>Reads colour tags; off prints brackets as typed (text fields).</summary>
    public bool SupportTags { get => _tags; set => Set(ref _tags, value); }
    /// <summary>Horizontal alignment of each line.</summary>
    public TextAlignment Alignment { get => _align; set => Set(ref _align, value); }
    /// <summary>Vertical alignment of the block.</summary>
    public VerticalTextAlignment VerticalAlignment { get => _valign; set => Set(ref _valign, value); }
    /// <summary>Shadow or outline under the text.</summary>
    public TextEffect Effect { get; set; }
    /// <summary>Colour of the shadow or outline (its alpha is faded with the label).</summary>
    public Color EffectColor { get; set; } = Color.Black;
    /// <summary>Shift of the shadow, or width of the outline, in UI units (y up).</summary>
    public Vector2 EffectDistance { get; set; } = new(2, -2);

    /// <summary>The glyphs as laid out (spaces included).</summary>
    public IReadOnlyList<LabelGlyph> Glyphs { get { EnsureLayout(); return _glyphs; } }
    /// <summary>The font size actually used (smaller than <see cref="FontSize"/> after shrinking).</summary>
    public float PrintedFontSize { get { EnsureLayout(); return _usedSize; } }
    /// <summary>Width and height of the printed text.</summary>
    public Vector2 PrintedSize { get { EnsureLayout(); return new Vector2(_printedW, _printedH); } }
    /// <summary>Number of printed lines.</summary>
    public int LineCount { get { EnsureLayout(); return _lineCount; } }
    /// <summary>Height of one printed line.</summary>
    public float PrintedLineHeight { get { EnsureLayout(); return _lineHeight; } }

    /// <summary>The text without its colour tags, as printed.</summary>
    public string PrintedText
    {
        get
        {
            EnsureLayout();
            var sb = new System.Text.StringBuilder(_glyphs.Count);
            int line = 0;
            foreach (var g in _glyphs)
            {
                if (g.Line != line) { sb.Append('\n'); line = g.Line; }
                sb.Append(char.ConvertFromUtf32(g.Codepoint));
            }
            return sb.ToString().Replace(" \n", "\n");
        }
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _dirty = true;
    }

    /// <inheritdoc />
    protected override void OnSizeChanged()
    {
        if (!_sizing) _dirty = true;
    }

    /// <summary>Lays the text out now if anything changed, measuring with <paramref name="metrics"/>.</summary>
    public void Layout(IRenderer metrics)
    {
        if (!_dirty && ReferenceEquals(metrics, _metrics)) return;
        _metrics = metrics;
        _dirty = false;
        float size = _fontSize;
        if (_shrink && !_autoSize)
        {
            float min = MathF.Min(_minFontSize, _fontSize);
            while (true)
            {
                LayoutAt(metrics, size);
                bool fits = _printedH <= Height + 0.01f && (_printedW <= Width + 0.01f || Width <= 0) && !_partida;
                if (fits || size <= min) break;
                size = MathF.Max(min, size - 1f);
            }
        }
        else
        {
            LayoutAt(metrics, size);
            // A word cut in two reads as two words ("Multimillionair / e"): smaller type keeps it whole.
            float min = MathF.Min(_minFontSize, _fontSize);
            while (_partida && size > min)
            {
                size = MathF.Max(min, size - 1f);
                LayoutAt(metrics, size);
            }
        }
    }

    private void EnsureLayout()
    {
        var m = _metrics ?? GameObjectOrNullRenderer() ?? FallbackMetrics;
        if (_dirty || !ReferenceEquals(m, _metrics)) Layout(m);
    }

    private IRenderer? GameObjectOrNullRenderer()
    {
        try { return World.Renderer; }
        catch (InvalidOperationException) { return null; }
    }

    private float Advance(IRenderer m, int cp, float size)
    {
        return _bold ? m.GlyphAdvance(cp, size, true) : m.GlyphAdvance(cp, size);
    }

    private void LayoutAt(IRenderer m, float size)
    {
        _glyphs.Clear();
        _colorStack.Clear();
        _usedSize = size;
        _lineHeight = m.LineHeight(size) + _lineSpacing;
        float maxW = _wrap && !_autoSize && Width > 0 ? Width : float.PositiveInfinity;
        int line = 0, lineStart = 0, wordStart = 0;
        float x = 0;
        _partida = false;
        ReadOnlySpan<char> text = TextSpan;
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            int source = i;
            if (ch == '[' && _tags && TryTag(text, i, out int close)) { i = close; continue; }
            if (ch == '\n')
            {
                line++;
                x = 0;
                lineStart = wordStart = _glyphs.Count;
                continue;
            }
            if (ch == '\r') continue;
            int cp = ch;
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) cp = char.ConvertToUtf32(ch, text[++i]);
            bool tagged = _colorStack.Count > 0;
            var tag = tagged ? _colorStack[^1] : Color.White;
            float adv = Advance(m, cp, size);
            if (cp == ' ' || cp == '\t')
            {
                _glyphs.Add(new LabelGlyph(cp, source, x, 0, adv, line, tagged, tag));
                x += adv;
                wordStart = _glyphs.Count;
                continue;
            }
            if (x + adv > maxW + 0.01f && _glyphs.Count > lineStart)
            {
                line++;
                if (wordStart > lineStart && wordStart < _glyphs.Count)
                {
                    // Carry the word begun on this line over to the next.
                    float shift = _glyphs[wordStart].X;
                    for (int k = wordStart; k < _glyphs.Count; k++)
                        _glyphs[k] = _glyphs[k] with { X = _glyphs[k].X - shift, Line = line };
                    x -= shift;
                    lineStart = wordStart;
                }
                else
                {
                    // The line holds nothing but this word's start: the word itself is wider than the line.
                    if (wordStart < _glyphs.Count) _partida = true;
                    x = 0;
                    lineStart = wordStart = _glyphs.Count;
                }
            }
            _glyphs.Add(new LabelGlyph(cp, source, x, 0, adv, line, tagged, tag));
            x += adv;
        }
        _lineCount = line + 1;
        Place(line + 1);
    }

    // Recognises a colour tag or a reset at text[i] == '['; false leaves the bracket as text.
    private bool TryTag(ReadOnlySpan<char> text, int i, out int close)
    {
        close = -1;
        int limit = Math.Min(text.Length, i + 10);
        for (int k = i + 1; k < limit; k++) if (text[k] == ']') { close = k; break; }
        if (close < 0) return false;
        var body = text.Slice(i + 1, close - i - 1);
        if (body.Length == 1 && body[0] == '-')
        {
            if (_colorStack.Count > 0) _colorStack.RemoveAt(_colorStack.Count - 1);
            return true;
        }
        if (body.Length != 6 && body.Length != 8) return false;
        foreach (var c in body) if (!char.IsAsciiHexDigit(c)) return false;
        if (!Color.TryParseHex(body, out var color)) return false;
        _colorStack.Add(color);
        return true;
    }

    // The printed width of line li, whose glyphs begin at start (trailing spaces left out); end is the glyph after it.
    private float LineWidth(int li, int start, out int end)
    {
        end = start;
        float w = 0;
        while (end < _glyphs.Count && _glyphs[end].Line == li)
        {
            var g = _glyphs[end];
            if (g.Codepoint != ' ' && g.Codepoint != '\t') w = MathF.Max(w, g.X + g.Advance);
            end++;
        }
        return w;
    }

    private void Place(int lines)
    {
        // Widths leave out trailing spaces so centred and right-aligned lines sit where they look.
        _printedW = 0;
        for (int li = 0, start = 0; li < lines; li++)
        {
            float w = LineWidth(li, start, out int end);
            _printedW = MathF.Max(_printedW, w);
            start = end;
        }
        _printedH = lines * _lineHeight - _lineSpacing;
        if (_autoSize)
        {
            _sizing = true;
            Width = _printedW;
            Height = _printedH;
            _sizing = false;
        }
        var r = LocalRect;
        _blockTop = _valign switch
        {
            VerticalTextAlignment.Middle => r.Center.Y + _printedH / 2,
            VerticalTextAlignment.Bottom => r.Bottom + _printedH,
            _ => r.Top,
        };
        _emptyX = _align switch { TextAlignment.Center => r.Center.X, TextAlignment.Right => r.Right, _ => r.Left };
        for (int li = 0, start = 0; li < lines; li++)
        {
            float w = LineWidth(li, start, out int end);
            float left = _align switch
            {
                TextAlignment.Center => r.Center.X - w / 2,
                TextAlignment.Right => r.Right - w,
                _ => r.Left,
            };
            float top = _blockTop - li * _lineHeight;
            for (int k = start; k < end; k++) _glyphs[k] = _glyphs[k] with { X = _glyphs[k].X + left, Y = top };
            start = end;
        }
    }

    /// <summary>
    /// The top of the caret before the char at <paramref name="index"/> of the text, in local units
    /// (at the end of the text for an index past it).
    /// </summary>
    public Vector2 CaretPosition(int index)
    {
        EnsureLayout();
        if (_glyphs.Count == 0) return new Vector2(_emptyX, _blockTop);
        for (int i = 0; i < _glyphs.Count; i++)
            if (_glyphs[i].Source >= index) return new Vector2(_glyphs[i].X, _glyphs[i].Y);
        var last = _glyphs[^1];
        return new Vector2(last.X + last.Advance, last.Y);
    }

    /// <inheritdoc />
    protected internal override void OnDraw(UiCanvas canvas, float alpha)
    {
        Layout(canvas.Renderer);
        if (_glyphs.Count == 0) return;
        var baseColor = FinalColor(Color, alpha);
        if (baseColor.A <= 0) return;
        var m = Transform.LocalToWorld;
        float scale = new Vector2(m.M21, m.M22).Length();
        float size = _usedSize * scale;
        if (size <= 0) return;
        if (Effect != TextEffect.None)
        {
            var ec = EffectColor with { A = EffectColor.A * baseColor.A };
            var d = EffectDistance * scale;
            if (Effect == TextEffect.Shadow) DrawAll(canvas, m, size, d, ec, true);
            else
            {
                DrawAll(canvas, m, size, new Vector2(d.X, d.Y), ec, true);
                DrawAll(canvas, m, size, new Vector2(-d.X, d.Y), ec, true);
                DrawAll(canvas, m, size, new Vector2(d.X, -d.Y), ec, true);
                DrawAll(canvas, m, size, new Vector2(-d.X, -d.Y), ec, true);
            }
        }
        DrawAll(canvas, m, size, Vector2.Zero, baseColor, false);
    }

    private void DrawAll(UiCanvas canvas, in Matrix4x4 m, float size, Vector2 offset, Color color, bool effect)
    {
        var st = StateTint;
        for (int i = 0; i < _glyphs.Count; i++)
        {
            var g = _glyphs[i];
            if (g.Codepoint <= 32) continue;
            var c = color;
            if (g.Tagged && !effect) c = new Color(g.TagColor.R * st.R, g.TagColor.G * st.G, g.TagColor.B * st.B, g.TagColor.A * color.A);
            var p = Vector2.Transform(new Vector2(g.X, g.Y), m) + offset;
            canvas.DrawGlyph(g.Codepoint, p, size, c, _bold);
        }
    }
}
