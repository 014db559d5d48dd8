/*
 * Builds a paged showcase under its own GameObject: one page of widgets, as many sprite pages as
 * the registry needs, and one of charts. Awake creates all of them up front, then the navigation
 * row, and ends by calling Show, which leaves a single page active. Turning a page only toggles
 * existing objects and rewrites the counter, so nothing is rebuilt. The pages' order in the list
 * is the order the player steps through.
 */
using Herencia.Business.Chart;

namespace Herencia.Scene;

/// <summary>Builds the gallery's pages and turns them.</summary>
public sealed class GalleryPager : Component
{
    /// <summary>
    /// Tied to the grid in BuildSprites: 4 columns by 5 rows. A sixth row would be centred at y
    /// -660, below the navigation row at -590.
    /// </summary>
    private const int PerPage = 20;
    private readonly List<GameObject> _pages = new();
    /// <summary>
    /// Assigned in Awake; Show writes to it, so Show can't run before that.
    /// </summary>
    private Label _pageLabel = null!;
    /// <summary>
    /// Zero-based index into the page list; the label and the object names count from 1.
    /// </summary>
    private int _page;

    public int PageCount => _pages.Count;
    public int Page => _page;

    /// <summary>
    /// The order matters: pages first, since Show divides by their count, then the label, which
    /// Show fills in. Sprite names are read from the registry once here, so a sprite registered
    /// later gets no cell.
    /// </summary>
    protected override void Awake()
    {
        var go = GameObject;
        _pages.Add(BuildWidgets(go));
        // The numbered family aliases repeat the portraits; show each picture once.
        var names = SpriteRegistry.Names.Where(n => !n.StartsWith('?') && !System.Text.RegularExpressions.Regex.IsMatch(n, @"^(hombres|mujeres)-\d+$")).OrderBy(n => n, StringComparer.Ordinal).ToList();
        // The number passed is the count before the add, plus one, so it follows on from the
        // widgets page. With 45 names the sprite pages are 2, 3 and 4, holding 20, 20 and 5, and
        // the charts become page 5.
        for (int start = 0; start < names.Count; start += PerPage)
            _pages.Add(BuildSprites(go, _pages.Count + 1, names.Skip(start).Take(PerPage).ToList()));
        _pages.Add(BuildCharts(go, _pages.Count + 1));

        var nav = UiKit.Nodo(go, "Nav", 0, -590);
        var prev = UiKit.BotonIcono(nav, "Prev", "arrow-left", 84, -250, 0);
        var next = UiKit.BotonIcono(nav, "Next", "arrow-right", 84, 250, 0);
        // The handlers read the current index when clicked, and Show does the wrapping, so neither
        // button needs a check at the ends.
        prev.Click += _ => Show(_page - 1);
        next.Click += _ => Show(_page + 1);
        _pageLabel = UiKit.Texto(nav, "Pagina", "", 30, 360, 60, 0, 0, UiKit.Blanco, bold: true);
        Show(0);
    }

    /// <summary>Shows a page (wrapping around).</summary>
    public void Show(int page)
    {
        // C# keeps the sign of the dividend in a remainder, so the count is added before the
        // second one. With 5 pages, -1 gives -1, then 4, the last page; 5 gives 0, the first.
        _page = ((page % _pages.Count) + _pages.Count) % _pages.Count;
        for (int i = 0; i < _pages.Count; i++) _pages[i].SetActive(i == _page);
        _pageLabel.Text = $"{_page + 1} / {_pages.Count}";
    }

    private static GameObject BuildWidgets(GameObject parent)
    {
        var page = UiKit.Nodo(parent, "Page 1");
        UiKit.Texto(page, "Titulo", "Widgets", 44, 680, 70, 0, 590, UiKit.Blanco, bold: true);

        var textos = UiKit.Marco(page, "Textos", 680, 300, 0, 395).GameObject;
        UiKit.Texto(textos, "Plain", "Plain label — ¿Añadir más? Año 1.234.567 €", 28, 640, 40, 0, 110, align: TextAlignment.Left);
        // Nests one colour inside another and leaves the last one unclosed, to exercise the tag
        // parser.
        UiKit.Texto(textos, "Tags", "[ffbb33]$[-]1,234  [3dbe6b]green [e5534b]red[-] back[-] [bbaaff]purple", 28, 640, 40, 0, 68, align: TextAlignment.Left);
        UiKit.Texto(textos, "Malformed", "Malformed tags stay text: [zz] [ff00] [-] [12345g]", 26, 640, 40, 0, 26, align: TextAlignment.Left);
        var wrap = UiKit.Texto(textos, "Wrap", "A longer paragraph wraps inside its box, line after line, and keeps its words whole where it can.", 24, 300, 110, -165, -65, align: TextAlignment.Left);
        // Shrinking is turned off so this paragraph shows wrapping at its full size, in contrast
        // to the shrinking sample below it.
        wrap.ShrinkToFit = false;
        UiKit.Texto(textos, "Shrink", "Shrink to fit: this text is far too long for its little box", 40, 300, 50, 165, -40, UiKit.Rojo, bold: true);
        var right = UiKit.Texto(textos, "Right", "Right aligned, bold", 26, 300, 40, 165, -105, align: TextAlignment.Right, bold: true);
        right.Effect = TextEffect.Outline;
        right.EffectColor = UiKit.Oro;

        var botones = UiKit.Marco(page, "Botones", 680, 230, 0, 125).GameObject;
        UiKit.Boton(botones, "Primario", "Primary", 200, 80, -220, 50, Estilo.Primario);
        UiKit.Boton(botones, "Secundario", "Secondary", 200, 80, 0, 50, Estilo.Secundario);
        UiKit.Boton(botones, "Peligro", "Danger", 200, 80, 220, 50, Estilo.Peligro);
        UiKit.Boton(botones, "Oro", "Gold", 200, 80, -220, -50, Estilo.Oro);
        var pressed = UiKit.Boton(botones, "Pulsado", "Pressed", 200, 80, 0, -50, Estilo.Primario);
        // Applies the button's own pressed colour by hand, so the pressed look can be seen without
        // anyone holding it down.
        pressed.GetComponent<Sprite>()!.StateTint = pressed.PressedColor;
        var off = UiKit.Boton(botones, "Desactivado", "Disabled", 200, 80, 220, -50, Estilo.Desactivado);
        off.Interactable = false;

        var controles = UiKit.Marco(page, "Controles", 680, 300, 0, -160).GameObject;
        for (int i = 0; i < 3; i++)
        {
            var t = UiKit.Nodo(controles, "Toggle " + (i + 1), -270 + i * 90, 95);
            t.Add(new Sprite { SpriteName = "toggle-off", Width = 76, Height = 44, Depth = 2 });
            var on = UiKit.Imagen(t, "On", "toggle-on", 76, 44, depth: 3);
            // The three toggles share group 1, and only the first starts on.
            t.Add(new Toggle { Group = 1, Checkmark = on, IsOn = i == 0 });
        }
        UiKit.Texto(controles, "ToggleLabel", "Toggle group", 24, 200, 40, 90, 95, align: TextAlignment.Left);

        var sliderGo = UiKit.Nodo(controles, "Slider", -60, 25);
        sliderGo.Add(new Sprite { SpriteName = "slider-track", Width = 420, Height = 24, Depth = 2 });
        var fill = UiKit.Imagen(sliderGo, "Fill", "progress-fill", 414, 18, color: UiKit.Verde, depth: 3);
        fill.FillMode = FillMode.Horizontal;
        var thumb = UiKit.Imagen(sliderGo, "Thumb", "slider-thumb", 48, 48, depth: 4);
        sliderGo.Add(new Slider { Foreground = fill, Thumb = thumb, Value = 0.65f });
        UiKit.Texto(controles, "SliderLabel", "Slider", 24, 120, 40, 240, 25, align: TextAlignment.Left);

        var inputGo = UiKit.Nodo(controles, "Input", -150, -50);
        inputGo.Add(new Sprite { SpriteName = "input", Width = 320, Height = 64, Depth = 2 });
        var inputText = UiKit.Texto(inputGo, "Text", "", 26, 290, 50, 0, 0, align: TextAlignment.Left, depth: 3);
        // The starting text is 9 letters and digits, within both the 12-character limit and the
        // allowed set.
        inputGo.Add(new Input { TextLabel = inputText, Text = "PROMO2026", MaxLength = 12, AllowedCharacters = InputCharacters.Alphanumeric });

        var popupGo = UiKit.Nodo(controles, "Popup", 170, -50);
        popupGo.Add(new Sprite { SpriteName = "button-secondary", Width = 280, Height = 64, Depth = 2 });
        var popupLabel = UiKit.Texto(popupGo, "Value", "", 26, 250, 50, 0, 2, UiKit.Blanco, bold: true, depth: 3);
        var popup = popupGo.Add(new PopupList { ValueLabel = popupLabel });
        popup.Items.AddRange(["Profit / month", "Workers", "Cycle time"]);
        // The value is taken from the list, so the items must be added first.
        popup.Value = popup.Items[0];

        UiKit.Barra(controles, "Barra 30", 200, 36, UiKit.Verde, -220, -105).FillAmount = 0.3f;
        UiKit.Barra(controles, "Barra 75", 200, 36, UiKit.Rojo, 0, -105).FillAmount = 0.75f;
        var radial = UiKit.Imagen(controles, "Radial", "circle", 56, 56, 170, -105, UiKit.Oro, 2);
        radial.FillMode = FillMode.Radial;
        radial.FillAmount = 0.62f;
        var vertical = UiKit.Imagen(controles, "Vertical", "blanco", 30, 56, 240, -105, UiKit.Verde, 2);
        vertical.FillMode = FillMode.Vertical;
        vertical.FillAmount = 0.4f;
        var grad = UiKit.Imagen(controles, "Gradient", "blanco", 40, 56, 295, -105, depth: 2);
        grad.Gradient = true;
        grad.GradientTop = UiKit.Oro;
        grad.GradientBottom = UiKit.Rojo;

        // A scroll view over a sorted table of rows.
        var marcoLista = UiKit.Marco(page, "Lista", 680, 200, 0, -430).GameObject;
        var view = UiKit.Nodo(marcoLista, "Scroll");
        view.Add(new Panel { Depth = 5, Width = 640, Height = 170, Clipping = true });
        // At y 60 a 50-high row centred on this origin has its top at 85, exactly half the panel's
        // 170, so it starts flush with the clipping edge.
        var content = UiKit.Nodo(view, "Content", 0, 60);
        content.Add(new Table { Columns = 1, CellSize = new Vector2(620, 56), Sorted = true });
        // Eight rows of 56 make 448 units against a 170-high view, so there is always something to
        // scroll.
        for (int i = 1; i <= 8; i++)
        {
            // The two-digit number keeps name order equal to numeric order in the sorted table,
            // even past nine rows.
            var row = UiKit.Nodo(content, $"Fila {i:00}");
            row.Add(new Sprite { SpriteName = "pill", Width = 600, Height = 50, Color = i % 2 == 0 ? UiKit.Crema : new Color(0.92f, 0.94f, 0.98f), Depth = 6 });
            UiKit.Texto(row, "Texto", $"Scroll view row {i} — drag or use the wheel", 24, 560, 40, 0, 0, depth: 7);
        }
        view.Add(new ScrollView { Content = content });
        return page;
    }

    private static GameObject BuildCharts(GameObject parent, int number)
    {
        var page = UiKit.Nodo(parent, "Page " + number);
        UiKit.Texto(page, "Titulo", "Charts", 44, 680, 70, 0, 590, UiKit.Blanco, bold: true);
        MiChart.BuildDemo(page);
        return page;
    }

    private static GameObject BuildSprites(GameObject parent, int number, List<string> names)
    {
        var page = UiKit.Nodo(parent, "Page " + number);
        UiKit.Texto(page, "Titulo", "Sprites", 44, 680, 70, 0, 590, UiKit.Blanco, bold: true);
        const int cols = 4;
        for (int i = 0; i < names.Count; i++)
        {
            // Fills left to right, then down. Index 5 is column 1, row 1, so x is -85 and y is
            // 220. The 170 by 220 pitch leaves gaps of 10 and 15 around each 160 by 205 frame.
            float x = -255 + (i % cols) * 170, y = 440 - (i / cols) * 220;
            var cell = UiKit.Marco(page, names[i], 160, 205, x, y).GameObject;
            var frame = SpriteRegistry.TryGet(names[i], out var f) ? f : default;
            float w = frame.SizePixels.X, h = frame.SizePixels.Y;
            // Fits the sprite in a 120 by 130 box with its proportions kept, enlarging small ones
            // too: 240 by 130 scales by 0.5 to 120 by 65, and 64 by 64 grows to 120 by 120. The
            // floor of 1 prevents a division by zero when a dimension is 0.
            float scale = MathF.Min(120f / MathF.Max(1, w), 130f / MathF.Max(1, h));
            var s = UiKit.Imagen(cell, "Sprite", names[i], w * scale, h * scale, 0, 18, depth: 2);
            // Tintable white glyphs show in ink so they are visible on the light frame.
            if (w == 64 && h == 64) s.Color = UiKit.Tinta;
            UiKit.Texto(cell, "Nombre", names[i], 18, 150, 30, 0, -78, depth: 3);
        }
        return page;
    }
}
