using Herencia.Business;

namespace Herencia.Scene;

/// <summary>
/// One business row of the main screen: the line's icon with its unit count and next price, its name, and either the
/// running bar ("Activo") or the locked face with the first unit's price ("NoActivo").
/// </summary>
public static class FilaNegocio
{
    public const float Ancho = 700, Alto = 136;

    /// <summary>The row object (named so rows sort by line number), with the line's components on it.</summary>
    public static GameObject Construye(GameObject parent, ConfigNegocio c)
    {
        var fila = UiKit.Nodo(parent, $"Negocio {c.Num:00}");
        fila.Add(new NumeroDeNegocio { num = c.Num });
        UiKit.Marco(fila, "Fondo", Ancho, Alto, 0, 0, depth: 1);

        // Icon, unit count badge and the price of the next unit.
        var info = UiKit.Nodo(fila, "IconoInfo Fijo", -282, 8);
        UiKit.Imagen(info, "Circulo", "circle", 104, 104, 0, 6, new Color(0.93f, 0.95f, 0.99f), depth: 2);
        var icono = UiKit.Imagen(info, "Icono", "bus-icon-" + c.Num, 92, 92, 0, 6, depth: 3);
        icono.GameObject.Add(new Button { TintTarget = icono });
        // The icon opens the line's details panel.
        icono.GameObject.Add(new VerMas());
        var cantidad = UiKit.Nodo(info, "fondo cantidad", 40, 44);
        cantidad.Add(new Sprite { SpriteName = "badge", Width = 46, Height = 46, Color = UiKit.Marino, Depth = 4 });
        UiKit.Texto(cantidad, "Label cantidad", "0", 22, 40, 30, 0, 1, UiKit.Blanco, bold: true, depth: 5);
        var precio = UiKit.Nodo(info, "fondo precionuevobus", 0, -54);
        precio.Add(new Sprite { SpriteName = "progress-fill", Width = 124, Height = 34, Color = UiKit.Oro, Depth = 4 });
        UiKit.Texto(precio, "precionuevobus Label", "$0", 20, 112, 28, 0, 0, UiKit.Tinta, bold: true, depth: 5);

        UiKit.TextoTraducido(fila, "Nombre", c.NombreBus.ToUpperInvariant(), 28, 400, 40, -15, 38, UiKit.Tinta, TextAlignment.Left, true, 2);

        // The running face: a dark track with the coloured fill and the figure the player chose to see.
        var activo = UiKit.Nodo(fila, "Activo", -15, -14);
        activo.Add(new Sprite { SpriteName = "progress-bg", Width = 410, Height = 58, Color = UiKit.MarinoOscuro, Depth = 2 });
        var barra = UiKit.Nodo(activo, "Barra bus");
        barra.Add(new Sprite
        {
            SpriteName = "progress-fill",
            Width = 402,
            Height = 50,
            Color = c.Color,
            FillMode = FillMode.Horizontal,
            FillAmount = 0,
            Depth = 3,
        });
        var etiqueta = UiKit.Texto(barra, "Barra Label", "", 30, 380, 46, 0, 1, UiKit.Blanco, bold: true, depth: 5);
        etiqueta.Effect = TextEffect.Outline;
        etiqueta.EffectColor = new Color(0.05f, 0.07f, 0.15f, 0.85f);
        var doble = UiKit.Imagen(barra, "doubleSpeed", "doble-velocidad", 40, 40, 180, 0, depth: 6);
        // Debug only: stops or restarts this line alone.
        var detener = UiKit.Imagen(barra, "Detener", "minus", 30, 30, -184, 0, UiKit.Blanco, depth: 6);
        detener.Alpha = 0f;
        detener.GameObject.Add(new Button { TintTarget = detener });
        detener.GameObject.Add(new DetenerBus());

        var accion = ConstruyeBotonAccion(activo);

        // The locked face: what the first unit costs.
        var noActivo = UiKit.Nodo(fila, "NoActivo", -15, -14);
        var barraNo = UiKit.Nodo(noActivo, "Barra NoActivo");
        barraNo.Add(new Sprite { SpriteName = "progress-bg", Width = 410, Height = 58, Color = new Color(0.55f, 0.6f, 0.68f), Depth = 2 });
        UiKit.Imagen(barraNo, "Candado", "lock", 36, 36, -170, 0, UiKit.Blanco, depth: 3);
        var precioNuevo = UiKit.Texto(barraNo, "PrecioNuevo Label", "", 30, 320, 46, 10, 1, UiKit.Blanco, bold: true, depth: 4);
        precioNuevo.Effect = TextEffect.Outline;
        precioNuevo.EffectColor = new Color(0.05f, 0.07f, 0.15f, 0.85f);

        // Tapping the locked bar buys the first unit.
        barraNo.Add(new Button { TintTarget = barraNo.GetComponent<Sprite>() });
        barraNo.Add(new CompraBusYa());

        // The buy button: a tap buys one unit, a long press offers several.
        var comprar = UiKit.BotonTraducido(fila, "Comprar", "COMPRAR", 128, 58, 278, -30, Estilo.Primario, 24, 3);
        // One line: a longer word shrinks to fit instead of breaking.
        comprar.GameObject.Find("Label")!.GetComponent<Label>()!.Wrap = false;
        UiKit.Nodo(comprar.GameObject, "ComprarFXColocacion", 0, 10);
        comprar.GameObject.Add(new CompraBus());

        // The double-speed mark and the problem badges show only when the line earns them.
        fila.Add(new DeactivateObjects_OnAwake { objects = [doble.GameObject, .. accion.Children.Where(h => h.Name.StartsWith("icono ", StringComparison.Ordinal))] });

        var bus = new Bus();
        c.Aplica(bus);
        fila.Add(bus);
        fila.Add(new Ventas());
        return fila;
    }

    /// <summary>Where the action button sits in the row's right column, above the buy button.</summary>
    public const float AccionX = 278, AccionY = 30;

    /// <summary>
    /// The action button ("Activo/Boton Accion"): marketing or the fix of the line's problem, its price, the problem
    /// icons and, along its foot, the sales bar.
    /// </summary>
    private static GameObject ConstruyeBotonAccion(GameObject activo)
    {
        var pos = new System.Numerics.Vector3(AccionX, AccionY, 0) - activo.Transform.LocalPosition;
        var go = UiKit.Nodo(activo, "Boton Accion", pos.X, pos.Y);
        var fondo = go.Add(new Sprite { SpriteName = "progress-fill", Width = 128, Height = 58, Color = Color.FromRgb(0x2f6fd6), Depth = 3 });
        go.Add(new Button { TintTarget = fondo });
        var nombre = UiKit.Texto(go, "nombre accion", "MARKETING", 17, 116, 20, 0, 16, UiKit.Blanco, bold: true, depth: 5);
        nombre.Effect = TextEffect.Shadow;
        nombre.EffectColor = new Color(0, 0, 0, 0.3f);
        var precio = UiKit.Texto(go, "precio accion", "$ 0", 20, 116, 24, 0, -3, UiKit.Blanco, bold: true, depth: 5);
        precio.Effect = TextEffect.Shadow;
        precio.EffectColor = new Color(0, 0, 0, 0.3f);

        // The problem shown as a badge on the button's corner.
        foreach (var (nombreIcono, sprite) in new[] { ("icono Huelga", "problema-huelga"), ("icono Maquinas", "problema-maquinas"), ("icono Materiales", "problema-materiales") })
            UiKit.Imagen(go, nombreIcono, sprite, 38, 38, -60, 18, depth: 7);

        // The sales bar: a dark track with the fill showing the sales multiplier.
        var ventas = UiKit.Nodo(go, "Ventas", 0, -22);
        ventas.Add(new Sprite
        {
            SpriteName = "progress-fill",
            Width = 108,
            Height = 9,
            Color = Color.FromRgb(0xf5b82e),
            FillMode = FillMode.Horizontal,
            FillAmount = 1,
            Depth = 5,
        });
        // The track goes with the bar, so a problem hides both.
        UiKit.Imagen(ventas, "Pista", "progress-bg", 113, 13, 0, 0, new Color(0.05f, 0.07f, 0.15f, 0.55f), depth: 4);
        UiKit.Nodo(go, "AccionFXColocacion", 0, 40);
        go.Add(new BotonAccion());
        // After the action button, so a click has fixed the problem (or not) before the flash picks its colour.
        go.Add(new BotonAclaraColor_OnClick_EspecialProbemas { sprite = fondo });
        return go;
    }
}
