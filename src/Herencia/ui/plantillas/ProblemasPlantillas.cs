/*
 * Registers three named builders: two short effects and the business details panel. Registration
 * builds nothing; each builder runs when its template is asked for and returns the root of a new
 * object tree under the given parent. Efecto makes both effects from an icon, a colour and an
 * optional text. ConstruyeMas lays out the panel, gets its two upgrade buttons from BotonUpgrade
 * and hands their parts to the Mas and BotonesBusUpgrades components. Here, unlike in the sprite
 * drawings, positive y is up.
 */
using System.Numerics;
using Herencia.business;
using Herencia.Engine.Core;
using Herencia.Engine.Rendering;
using Herencia.Engine.UI;
using Herencia.Engine.UI.Tweens;

namespace Herencia.ui.plantillas;

/// <summary>The action button's effects and the business details panel with its upgrade buttons.</summary>
public static class ProblemasPlantillas
{
    public static void Register(World world)
    {
        // The template's name is also passed as the root object's name, so the two should be
        // changed together.
        world.Templates.Register("MarketingFx", p => Efecto(p, "MarketingFx", "marketing", UiKit.Oro, "100%"));
        world.Templates.Register("ProblemaResueltoFx", p => Efecto(p, "ProblemaResueltoFx", "check", UiKit.Verde, ""));
        world.Templates.Register("Mas", ConstruyeMas);
    }

    /// <summary>An icon in a halo that rises from the action button and fades.</summary>
    private static GameObject Efecto(GameObject? parent, string name, string icono, Color color, string texto)
    {
        var go = new GameObject(name, parent);
        go.Add(new Panel { Depth = 60, Width = 200, Height = 200 });
        var contenido = UiKit.Nodo(go, "Contenido");
        var halo = UiKit.Imagen(contenido, "Halo", "circle", 110, 110, 0, 0, color, 0);
        halo.Alpha = 0.45f;
        UiKit.Imagen(contenido, "Icono", icono, 76, 76, 0, 0, depth: 1);
        // An empty text, as in ProblemaResueltoFx, creates no label at all.
        if (texto.Length > 0)
        {
            var l = UiKit.Texto(contenido, "Texto", texto, 30, 140, 44, 0, 58, UiKit.Blanco, bold: true, depth: 2);
            l.Effect = TextEffect.Outline;
            l.EffectColor = new Color(0.1f, 0.15f, 0.3f, 0.9f);
        }
        // The content pops to full size in 0.35 s and rises 80 units in 1.3 s. The root's fade
        // starts at 0.95 s and ends at 1.45 s, so the effect is still moving when it begins to
        // vanish.
        contenido.Add(new TweenPosition { From = Vector3.Zero, To = new Vector3(0, 80, 0), Duration = 1.3f, Curve = Ease.EaseOut });
        contenido.Add(new TweenScale { From = new Vector3(0.6f, 0.6f, 1), To = Vector3.One, Duration = 0.35f, Curve = Ease.EaseOut });
        go.Add(new TweenAlpha { From = 1f, To = 0f, Duration = 0.5f, Delay = 0.95f });
        go.Add(new ReproduceAlMostrar());
        // The tweens sit on two objects, the fade on the root and the movement and scale on the
        // content, so each object gets its own component.
        contenido.Add(new ReproduceAlMostrar());
        return go;
    }

    /// <summary>The business details panel: the line's name and icon and its two upgrade buttons.</summary>
    private static GameObject ConstruyeMas(GameObject? parent)
    {
        var go = new GameObject("Mas", parent);
        go.Add(new Panel { Depth = 40, Width = 720, Height = 1280 });
        UiKit.FondoNegro(go, alpha: 0.7f);
        var ventana = UiKit.Marco(go, "Ventana", 600, 620, 0, 20, depth: 1).GameObject;
        // Positions are measured from the window's centre: 255 plus half of 110 gives 310, half
        // the window's height, so the header sits flush with the top edge.
        var cabecera = UiKit.Imagen(ventana, "Cabecera", "panel-header", 600, 110, 0, 255, depth: 2);
        var nombre = UiKit.Texto(cabecera.GameObject, "Nombre", "", 36, 420, 60, 40, 0, UiKit.Blanco, bold: true, depth: 3);
        var icono = UiKit.Imagen(cabecera.GameObject, "Icono", "icono-defecto", 90, 90, -220, 0, depth: 3);
        var mas = go.Add(new Mas { nombreBusL = nombre, iconoBusSP = icono });

        // Created apart from the object so that its colour can be read for the buttons and its
        // references filled in before it is added below.
        var upgrades = new BotonesBusUpgrades { mas = mas };
        // Both buttons start in the unavailable colour. They are 130 high and 150 apart, which
        // leaves a gap of 20.
        var (speedGO, speedSP, speedPrecio) = BotonUpgrade(ventana, "Boton SpeedUpgrade", "reloj", "masSpeedUpgrade", "masSpeedAyuda", 100, upgrades.colorNoDisponible);
        var (workersGO, workersSP, workersPrecio) = BotonUpgrade(ventana, "Boton WorkersUpgrade", "family", "masWorkersUpgrade", "masWorkersAyuda", -50, upgrades.colorNoDisponible);
        upgrades.botonSpeedUpgradeGO = speedGO;
        upgrades.speedUpgradeSP = speedSP;
        upgrades.speedUpgradePrecioL = speedPrecio;
        upgrades.botonWorkersUpgradeGO = workersGO;
        upgrades.workersUpgradeSP = workersSP;
        upgrades.workersUpgradePrecioL = workersPrecio;
        go.Add(upgrades);

        var cerrar = UiKit.BotonTraducido(ventana, "Cerrar", "CLOSE", 260, 80, 0, -240, Estilo.Secundario, 30, 2);
        // Closing destroys the whole panel with its components, so references to its widgets must
        // not be kept afterwards.
        cerrar.Click += _ => go.World.Destroy(go);
        return go;
    }

    private static (GameObject go, Sprite fondo, Label precio) BotonUpgrade(GameObject ventana, string name, string icono, string titulo,
        string ayuda, float y, Color color)
    {
        var b = UiKit.Boton(ventana, name, "", 520, 130, 0, y, Estilo.Primario, 30, 2);
        var sp = b.GetComponent<Sprite>()!;
        // Replaces the style's own sprite with the white bar, because a tint shows true only on
        // white; the button's colour can then change without another sprite.
        sp.SpriteName = "progress-fill";
        sp.Color = color;
        // The plain button label is not used: these buttons carry an icon, a title, a hint and a price.
        b.GameObject.Find("Label")!.SetActive(false);
        UiKit.Imagen(b.GameObject, "Icono", icono, 70, 70, -205, 0, UiKit.Blanco, depth: 4);
        var t = UiKit.TextoTraducido(b.GameObject, "Titulo", titulo, 30, 250, 44, -35, 24, UiKit.Blanco, TextAlignment.Left, true, 4);
        t.Effect = TextEffect.Shadow;
        t.EffectColor = new Color(0, 0, 0, 0.3f);
        UiKit.TextoTraducido(b.GameObject, "Ayuda", ayuda, 22, 250, 34, -35, -24, new Color(1f, 1f, 1f, 0.9f), TextAlignment.Left, false, 4);
        var precio = UiKit.Texto(b.GameObject, "Precio", "", 28, 170, 56, 160, 0, UiKit.Blanco, TextAlignment.Right, true, 4);
        precio.Effect = TextEffect.Shadow;
        precio.EffectColor = new Color(0, 0, 0, 0.3f);
        // The caller needs these three to wire BotonesBusUpgrades: the button object, the
        // background to tint and the price label, which is still empty here.
        return (b.GameObject, sp, precio);
    }
}
