/*
 * Builds two object trees in code and registers their builders under the names other code asks
 * for: CompraBus opens "ComprarVarios" after a long press and spawns "NuevoBusFx" from a pool once
 * per purchase. The panel builder makes the window, adds a CompraVarios component, then gives it
 * the sprite and price label of each row and ties the row's click to the matching Suma method.
 * Register has to run before either name is requested.
 */
using Herencia.Life.Fx;

namespace Herencia.Business;

/// <summary>The buy-several panel and the purchase effect.</summary>
public static class ComprarVariosPlantilla
{
    public static void Register(World world)
    {
        world.Templates.Register("ComprarVarios", Construye);
        world.Templates.Register("NuevoBusFx", NuevoBusFx);
    }

    private static GameObject Construye(GameObject? parent)
    {
        var go = new GameObject("ComprarVarios", parent);
        go.Add(new Panel { Depth = 40, Width = 720, Height = 1280 });
        UiKit.FondoNegro(go, alpha: 0.7f);
        var ventana = UiKit.Marco(go, "Ventana", 600, 700, 0, 20, depth: 1).GameObject;
        var cabecera = UiKit.Imagen(ventana, "Cabecera", "panel-header", 600, 110, 0, 295, depth: 2);
        var nombre = UiKit.Texto(cabecera.GameObject, "Nombre", "", 36, 440, 60, 30, 0, UiKit.Blanco, bold: true, depth: 3);
        var icono = UiKit.Imagen(cabecera.GameObject, "Icono", "icono-defecto", 90, 90, -220, 0, depth: 3);
        UiKit.TextoTraducido(ventana, "Pregunta", "comprarVariosPregunta", 28, 520, 50, 0, 205, UiKit.Tinta, bold: true, depth: 2);

        // Added before the rows because the loop stores their sprites and labels in it. Those
        // fields are still null here; Iniciar waits a frame before it uses them.
        var panel = go.Add(new CompraVarios { nombreBusL = nombre, iconoBusSP = icono });
        var filas = new (int cuantos, float y)[] { (10, 105), (100, -25), (1000, -155) };
        foreach (var (cuantos, y) in filas)
        {
            var boton = UiKit.Boton(ventana, "Buy" + cuantos, "", 520, 108, 0, y, Estilo.Primario, 30, 2);
            var sp = boton.GetComponent<Sprite>()!;
            sp.SpriteName = "progress-fill";
            sp.Color = panel.colorDisponible;
            boton.GameObject.Find("Label")!.GetComponent<Label>()!.Text = "x" + cuantos;
            var lbl = boton.GameObject.Find("Label")!;
            // Shares the 520-wide button with the price: this label covers x -245 to -95 and the
            // price -80 to 240, so a wider one would overlap.
            lbl.Transform.LocalPosition = new System.Numerics.Vector3(-170, 3, 0);
            lbl.GetComponent<Label>()!.Width = 150;
            lbl.GetComponent<Label>()!.FontSize = 40;
            var precio = UiKit.Texto(boton.GameObject, "Precio", "", 32, 320, 60, 80, 2, UiKit.Blanco, TextAlignment.Right, true, 4);
            precio.Effect = TextEffect.Shadow;
            precio.EffectColor = new Color(0, 0, 0, 0.3f);
            switch (cuantos)
            {
                case 10: panel.botonBuy10SP = sp; panel.precio10BusL = precio; boton.Click += _ => panel.Suma10(); break;
                case 100: panel.botonBuy100SP = sp; panel.precio100BusL = precio; boton.Click += _ => panel.Suma100(); break;
                // Takes whatever is not 10 or 100, so a fourth quantity needs its own case, fields
                // and Suma method or it would overwrite the 1000 row's.
                default: panel.botonBuy1000SP = sp; panel.precio1000BusL = precio; boton.Click += _ => panel.Suma1000(); break;
            }
        }
        // Clear of the last row and of the window's lower edge (-350).
        var cerrar = UiKit.BotonTraducido(ventana, "Cerrar", "CLOSE", 260, 80, 0, -280, Estilo.Secundario, 30, 2);
        cerrar.Click += _ => go.World.Destroy(go);
        return go;
    }

    private static GameObject NuevoBusFx(GameObject? parent)
    {
        var go = new GameObject("NuevoBusFx", parent);
        // Just above the business list (depth 5), below the top bar and every panel.
        go.Add(new Panel { Depth = 6, Width = 160, Height = 160 });
        // The root sits where the purchase happened; its content floats up from there.
        var contenido = UiKit.Nodo(go, "Contenido");
        UiKit.Imagen(contenido, "Estrella", "star", 70, 70, 0, 0, UiKit.Oro, 0);
        var mas = UiKit.Texto(contenido, "Mas", "+1", 40, 120, 60, 0, 0, UiKit.Blanco, bold: true, depth: 1);
        mas.Effect = TextEffect.Outline;
        mas.EffectColor = new Color(0.1f, 0.15f, 0.3f, 0.9f);
        contenido.Add(new Engine.UI.Tweens.TweenPosition { From = System.Numerics.Vector3.Zero, To = new System.Numerics.Vector3(0, 34, 0), Duration = 1.2f, Curve = Engine.UI.Tweens.Ease.EaseOut });
        // The fade ends at 0.9 + 0.5 = 1.4, just inside the 1.5 seconds after which
        // CompraBus.NuevoBusFx despawns the object; lengthening it means lengthening that wait
        // too.
        go.Add(new Engine.UI.Tweens.TweenAlpha { From = 1f, To = 0f, Duration = 0.5f, Delay = 0.9f });
        go.Add(new ReproduceAlMostrar());
        contenido.Add(new ReproduceAlMostrar());
        return go;
    }
}
