namespace Herencia.Ui;

/// <summary>
/// The shared looks every screen is built from: panel frames, buttons, texts, icons and blockers. A change of style
/// is made here once.
/// </summary>
public static partial class UiKit
{
    public static readonly Color Tinta = Color.FromRgb(0x2e3440);
    public static readonly Color Crema = Color.FromRgb(0xfbfaf7);
    public static readonly Color Marino = Color.FromRgb(0x2b3a67);
    public static readonly Color MarinoOscuro = Color.FromRgb(0x1b2547);
    public static readonly Color Oro = Color.FromRgb(0xf5b82e);
    public static readonly Color Verde = Color.FromRgb(0x3dbe6b);
    public static readonly Color Rojo = Color.FromRgb(0xe5534b);
    public static readonly Color Gris = Color.FromRgb(0xa7afba);
    public static readonly Color Blanco = Color.White;

    /// <summary>An empty object under a parent at a local position.</summary>
    public static GameObject Nodo(GameObject? parent, string name, float x = 0, float y = 0)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        return go;
    }

    /// <summary>A panel (drawing group) with a depth, optionally clipping to its size.</summary>
    public static Panel Grupo(GameObject? parent, string name, int depth, float w = 720, float h = 1280, bool clip = false)
    {
        var go = Nodo(parent, name);
        return go.Add(new Panel { Depth = depth, Width = w, Height = h, Clipping = clip });
    }

    /// <summary>A sprite of the art kit.</summary>
    public static Sprite Imagen(GameObject? parent, string name, string sprite, float w, float h, float x = 0, float y = 0, Color? color = null, int depth = 0)
    {
        var go = Nodo(parent, name, x, y);
        return go.Add(new Sprite { SpriteName = sprite, Width = w, Height = h, Color = color ?? Color.White, Depth = depth });
    }

    /// <summary>The standard rounded panel frame with its soft shadow.</summary>
    public static Sprite Marco(GameObject? parent, string name, float w, float h, float x = 0, float y = 0, int depth = 0) =>
        Imagen(parent, name, "panel", w, h, x, y, null, depth);

    /// <summary>A text. Wraps to its width unless told otherwise.</summary>
    public static Label Texto(GameObject? parent, string name, string text, float size, float w, float h, float x = 0, float y = 0,
        Color? color = null, TextAlignment align = TextAlignment.Center, bool bold = false, int depth = 1)
    {
        var go = Nodo(parent, name, x, y);
        return go.Add(new Label
        {
            Text = text,
            FontSize = size,
            Width = w,
            Height = h,
            Color = color ?? Tinta,
            Alignment = align,
            VerticalAlignment = VerticalTextAlignment.Middle,
            Bold = bold,
            ShrinkToFit = true,
            Depth = depth,
        });
    }

    /// <summary>A text that shows a localization key in the current language.</summary>
    public static Label TextoTraducido(GameObject? parent, string name, string key, float size, float w, float h, float x = 0, float y = 0,
        Color? color = null, TextAlignment align = TextAlignment.Center, bool bold = false, int depth = 1)
    {
        var label = Texto(parent, name, key, size, w, h, x, y, color, align, bold, depth);
        label.GameObject.Add(new LabelTraducido { LocKey = key });
        return label;
    }

    private static string SpriteDe(Estilo e) => e switch
    {
        Estilo.Primario => "button-primary",
        Estilo.Secundario => "button-secondary",
        Estilo.Peligro => "button-danger",
        Estilo.Oro => "button-gold",
        _ => "button-disabled",
    };

    /// <summary>Changes a button's look.</summary>
    public static void PonEstilo(Button button, Estilo e)
    {
        if (button.GetComponent<Sprite>() is { } s) s.SpriteName = SpriteDe(e);
    }

    /// <summary>A pressable button with a label child named "Label".</summary>
    public static Button Boton(GameObject? parent, string name, string text, float w, float h, float x = 0, float y = 0,
        Estilo estilo = Estilo.Primario, float fontSize = 30, int depth = 2)
    {
        var go = Nodo(parent, name, x, y);
        var sprite = go.Add(new Sprite { SpriteName = SpriteDe(estilo), Width = w, Height = h, Depth = depth });
        var button = go.Add(new Button { TintTarget = sprite });
        var label = Texto(go, "Label", text, fontSize, w - 24, h - 14, 0, 3, Blanco, TextAlignment.Center, true, depth + 1);
        label.Effect = TextEffect.Shadow;
        label.EffectColor = new Color(0, 0, 0, 0.25f);
        return button;
    }

    /// <summary>A button whose label shows a localization key.</summary>
    public static Button BotonTraducido(GameObject? parent, string name, string key, float w, float h, float x = 0, float y = 0,
        Estilo estilo = Estilo.Primario, float fontSize = 30, int depth = 2)
    {
        var b = Boton(parent, name, key, w, h, x, y, estilo, fontSize, depth);
        b.GameObject.Find("Label")!.Add(new LabelTraducido { LocKey = key });
        return b;
    }

    /// <summary>A round icon button (close, info, arrows).</summary>
    public static Button BotonIcono(GameObject? parent, string name, string icon, float size, float x = 0, float y = 0,
        Color? fondo = null, int depth = 2)
    {
        var go = Nodo(parent, name, x, y);
        var sprite = go.Add(new Sprite { SpriteName = "button-round", Width = size, Height = size, Color = fondo ?? Color.White, Depth = depth });
        var button = go.Add(new Button { TintTarget = sprite });
        Imagen(go, "Icono", icon, size * 0.5f, size * 0.5f, 0, 2, Tinta, depth + 1);
        return button;
    }

    /// <summary>A dark full-screen background that swallows touches behind a dialog.</summary>
    public static Sprite FondoNegro(GameObject? parent, string name = "FondoNegro", float alpha = 0.75f, int depth = 0)
    {
        var go = Nodo(parent, name);
        var s = go.Add(new Sprite { SpriteName = "blanco", Width = 720, Height = 1280, Color = new Color(0.03f, 0.05f, 0.1f), Alpha = alpha, Depth = depth });
        go.Add(new TouchBlocker());
        return s;
    }

    /// <summary>A progress bar: background and a fill child "Fill" with horizontal fill.</summary>
    public static Sprite Barra(GameObject? parent, string name, float w, float h, Color fill, float x = 0, float y = 0, int depth = 1)
    {
        var go = Nodo(parent, name, x, y);
        go.Add(new Sprite { SpriteName = "progress-bg", Width = w, Height = h, Depth = depth });
        var f = Nodo(go, "Fill");
        return f.Add(new Sprite
        {
            SpriteName = "progress-fill",
            Width = w - 6,
            Height = h - 6,
            Color = fill,
            FillMode = FillMode.Horizontal,
            FillAmount = 0,
            Depth = depth + 1,
        });
    }
}
