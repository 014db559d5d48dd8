using Herencia.business;
using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.Rendering;
using Herencia.Engine.UI;
using Herencia.ui;

namespace Herencia.scene;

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
            SpriteName = "progress-fill", Width = 402, Height = 50, Color = c.Color, FillMode = FillMode.Horizontal, FillAmount = 0, Depth = 3,
        });
        var etiqueta = UiKit.Texto(barra, "Barra Label", "", 30, 380, 46, 0, 1, UiKit.Blanco, bold: true, depth: 5);
        etiqueta.Effect = TextEffect.Outline;
        etiqueta.EffectColor = new Color(0.05f, 0.07f, 0.15f, 0.85f);
        var doble = UiKit.Imagen(barra, "doubleSpeed", "doble-velocidad", 40, 40, 180, 0, depth: 6);
        doble.GameObject.SetActive(false);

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
        UiKit.Nodo(comprar.GameObject, "ComprarFXColocacion", 0, 40);
        comprar.GameObject.Add(new CompraBus());

        var bus = new Bus();
        c.Aplica(bus);
        fila.Add(bus);
        return fila;
    }
}
