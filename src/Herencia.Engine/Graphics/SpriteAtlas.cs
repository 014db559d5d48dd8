using Herencia.Engine.Rendering;

namespace Herencia.Engine.Graphics;

/// <summary>
/// Packs named sprites, each drawn into its own <see cref="Canvas"/>, onto one or a few pages with
/// shelf packing. Every sprite gets <see cref="Padding"/> pixels of its own edge pixels repeated
/// around it (extrusion), so bilinear sampling at its border never picks up a neighbour.
/// Add sprites, call <see cref="Build"/> once, then look sprites up by name. An unknown name
/// resolves to a magenta "missing" sprite and is reported once.
/// </summary>
public sealed class SpriteAtlas
{
    /// <summary>The name under which the magenta stand-in for unknown sprites is packed.</summary>
    public const string MissingName = "?missing";

    private readonly List<Pending> _pending = [];

    // A sprite waiting to be packed: drawn already, or drawn by Build straight onto its page.
    private readonly record struct Pending(string Name, int Width, int Height, Canvas? Canvas, Action<Canvas>? Draw, SliceBorders Borders);
    private readonly List<(string Alias, string Target)> _aliases = [];
    private readonly Dictionary<string, AtlasSprite> _sprites = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly List<AtlasPage> _pages = [];
    private AtlasSprite _missing;

    /// <summary>An empty atlas with square pages of <paramref name="pageSize"/> pixels (a page may come out shorter).</summary>
    public SpriteAtlas(int pageSize = 2048, int padding = 2)
    {
        if (pageSize < 16) throw new ArgumentOutOfRangeException(nameof(pageSize));
        if (padding < 0) throw new ArgumentOutOfRangeException(nameof(padding));
        PageSize = pageSize;
        Padding = padding;
    }

    /// <summary>Width (and largest height) of a page in pixels.</summary>
    public int PageSize { get; }

    /// <summary>Pixels kept between sprites, filled by extruding each sprite's edge.</summary>
    public int Padding { get; }

    /// <summary>True once <see cref="Build"/> has packed the pages.</summary>
    public bool IsBuilt { get; private set; }

    /// <summary>Where unknown names are reported; standard error unless replaced.</summary>
    public Action<string> ErrorLog { get; set; } = message => Console.Error.WriteLine(message);

    /// <summary>The packed pages, in page-index order.</summary>
    public IReadOnlyList<AtlasPage> Pages => _pages;

    /// <summary>Every name that resolves (aliases included, the missing sprite excluded).</summary>
    public IEnumerable<string> Names
    {
        get
        {
            foreach (var name in _sprites.Keys)
                if (name != MissingName) yield return name;
        }
    }

    /// <summary>Queues a sprite to be packed. Names are unique and case-sensitive.</summary>
    public void Add(string name, Canvas canvas, SliceBorders borders = default)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        Queue(new Pending(name, canvas.Width, canvas.Height, canvas, null, borders));
    }

    /// <summary>
    /// Queues a sprite of that size that <see cref="Build"/> draws (on a worker thread, with the others) and puts on
    /// its page at once, so no more than a few sprites' canvases exist at a time. The drawing must be pure.
    /// </summary>
    public void Add(string name, int width, int height, Action<Canvas> draw, SliceBorders borders = default)
    {
        ArgumentNullException.ThrowIfNull(draw);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A sprite needs a positive size.");
        Queue(new Pending(name, width, height, null, draw, borders));
    }

    private void Queue(Pending p)
    {
        string name = p.Name;
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (IsBuilt) throw new InvalidOperationException("The atlas is already built.");
        if (name == MissingName || _pending.Exists(x => x.Name == name) || _aliases.Exists(a => a.Alias == name))
            throw new ArgumentException($"Sprite '{name}' is already in the atlas.", nameof(name));
        if (p.Width + 2 * Padding > PageSize || p.Height + 2 * Padding > PageSize)
            throw new ArgumentException($"Sprite '{name}' ({p.Width}×{p.Height}) does not fit a {PageSize} px page.", nameof(name));
        var borders = p.Borders;
        if (borders.Left < 0 || borders.Right < 0 || borders.Top < 0 || borders.Bottom < 0
            || borders.Left + borders.Right > p.Width || borders.Top + borders.Bottom > p.Height)
            throw new ArgumentException($"Slice borders of '{name}' do not fit its size.", nameof(borders));
        _pending.Add(p);
    }

    /// <summary>Makes <paramref name="alias"/> a second name for the sprite <paramref name="target"/> (no extra pixels).</summary>
    public void AddAlias(string alias, string target)
    {
        ArgumentException.ThrowIfNullOrEmpty(alias);
        ArgumentException.ThrowIfNullOrEmpty(target);
        if (IsBuilt) throw new InvalidOperationException("The atlas is already built.");
        if (alias == MissingName || _pending.Exists(p => p.Name == alias) || _aliases.Exists(a => a.Alias == alias))
            throw new ArgumentException($"Sprite '{alias}' is already in the atlas.", nameof(alias));
        _aliases.Add((alias, target));
    }

    /// <summary>Packs every queued sprite onto pages. Called once.</summary>
    public void Build()
    {
        if (IsBuilt) throw new InvalidOperationException("The atlas is already built.");
        var missing = MissingCanvas();
        var items = new List<Pending>(_pending.Count + 1) { new(MissingName, missing.Width, missing.Height, missing, null, SliceBorders.None) };
        items.AddRange(_pending);

        // Tallest first keeps shelves tight; ties keep insertion order so output is repeatable.
        var order = new int[items.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) =>
        {
            int c = items[b].Height.CompareTo(items[a].Height);
            return c != 0 ? c : a.CompareTo(b);
        });

        var placed = new (int Page, int X, int Y)[items.Count];
        var pageHeights = new List<int>();
        int page = 0, x = 0, y = 0, shelf = 0;
        pageHeights.Add(0);
        foreach (int idx in order)
        {
            int w = items[idx].Width + 2 * Padding, h = items[idx].Height + 2 * Padding;
            if (x + w > PageSize) { y += shelf; x = 0; shelf = 0; }
            if (y + h > PageSize) { page++; pageHeights.Add(0); x = 0; y = 0; shelf = 0; }
            placed[idx] = (page, x, y);
            x += w;
            shelf = Math.Max(shelf, h);
            pageHeights[page] = Math.Max(pageHeights[page], y + h);
        }

        var buffers = new byte[pageHeights.Count][];
        var heights = new int[pageHeights.Count];
        for (int p = 0; p < heights.Length; p++)
        {
            // Only the rows in use (rounded to 16): a power-of-two height left most of a page's memory empty, and
            // every driver the game runs on (OpenGL 3.3) takes any size.
            heights[p] = Math.Min((pageHeights[p] + 15) / 16 * 16, PageSize);
            buffers[p] = new byte[PageSize * heights[p] * 4];
        }

        // Every sprite owns its box on the page (padding included), so they are drawn and put in place in parallel.
        Parallel.For(0, items.Count, i =>
        {
            var item = items[i];
            var canvas = item.Canvas;
            if (canvas is null)
            {
                canvas = new Canvas(item.Width, item.Height);
                item.Draw!(canvas);
            }
            var (p, px, py) = placed[i];
            Blit(buffers[p], PageSize, canvas, new PixelRect(px + Padding, py + Padding, item.Width, item.Height));
        });
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var (p, px, py) = placed[i];
            var rect = new PixelRect(px + Padding, py + Padding, item.Width, item.Height);
            var uv = new UvRect((float)rect.X / PageSize, (float)rect.Y / heights[p], (float)rect.Right / PageSize, (float)rect.Bottom / heights[p]);
            _sprites[item.Name] = new AtlasSprite(item.Name, p, rect, uv, item.Borders);
        }
        for (int p = 0; p < buffers.Length; p++) _pages.Add(new AtlasPage(PageSize, heights[p], buffers[p]));

        _missing = _sprites[MissingName];
        foreach (var (alias, target) in _aliases)
        {
            if (!_sprites.TryGetValue(target, out var s))
                throw new InvalidOperationException($"Alias '{alias}' names an unknown sprite '{target}'.");
            _sprites[alias] = s with { Name = alias };
        }
        _pending.Clear();
        _aliases.Clear();
        IsBuilt = true;
    }

    /// <summary>True when the name is a packed sprite or alias.</summary>
    public bool Contains(string name) => name != MissingName && _sprites.ContainsKey(name);

    /// <summary>Looks a sprite up without reporting anything.</summary>
    public bool TryGet(string name, out AtlasSprite sprite)
    {
        RequireBuilt();
        if (name != MissingName && _sprites.TryGetValue(name, out sprite)) return true;
        sprite = default;
        return false;
    }

    /// <summary>The sprite of that name, or the magenta missing sprite (reported once per name).</summary>
    public AtlasSprite Get(string name)
    {
        if (TryGet(name, out var s)) return s;
        if (_reported.Add(name ?? "")) ErrorLog($"[atlas] unknown sprite '{name}'; drawing the missing sprite instead.");
        return _missing;
    }

    /// <summary>The stand-in returned for unknown names.</summary>
    public AtlasSprite Missing
    {
        get { RequireBuilt(); return _missing; }
    }

    private void RequireBuilt()
    {
        if (!IsBuilt) throw new InvalidOperationException("Build the atlas before looking sprites up.");
    }

    private void Blit(byte[] page, int pageWidth, Canvas canvas, PixelRect rect)
    {
        int stride = pageWidth * 4;
        canvas.CopyRgba8To(page, stride, rect.X, rect.Y);
        int pad = Padding;
        if (pad == 0) return;
        // Repeat the edge columns, then the edge rows (corners included) into the padding.
        for (int row = rect.Y; row < rect.Bottom; row++)
        {
            int first = row * stride + rect.X * 4, last = row * stride + (rect.Right - 1) * 4;
            for (int k = 1; k <= pad; k++)
            {
                Array.Copy(page, first, page, first - k * 4, 4);
                Array.Copy(page, last, page, last + k * 4, 4);
            }
        }
        int x0 = (rect.X - pad) * 4, len = (rect.Width + 2 * pad) * 4;
        for (int k = 1; k <= pad; k++)
        {
            Array.Copy(page, rect.Y * stride + x0, page, (rect.Y - k) * stride + x0, len);
            Array.Copy(page, (rect.Bottom - 1) * stride + x0, page, (rect.Bottom - 1 + k) * stride + x0, len);
        }
    }

    private static Canvas MissingCanvas()
    {
        // Loud on purpose: a magenta and black checker no real sprite would use.
        var c = new Canvas(16, 16);
        c.Clear(new Color(1, 0, 1));
        var black = Paint.Solid(Color.Black);
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 2; x++)
                if ((x + y) % 2 == 1) c.Fill(Shape.Rect(x * 8, y * 8, 8, 8), black);
        return c;
    }
}
