/*
 * Builds three UI templates in code and registers them by name, so that each request for one runs
 * its builder and yields a new object tree. Two are short effects made by one shared method; the
 * third is the business details panel. The panel's builder creates the widgets empty and stores
 * the ones that change in the public fields of a Mas component, whose refresh later fills them.
 * Mas therefore has to exist before the tiles, accounts and manager card are built, and the close
 * button before the arrow components that send it a click.
 */
using Herencia.Life;
using Herencia.Life.Fx;

namespace Herencia.Business;

/// <summary>The action button's effects and the business details panel with its upgrade buttons.</summary>
public static class ProblemasPlantillas
{
    public static void Register(World world)
    {
        // The percentage is formatted inside the lambda, so its text is made when an effect is
        // built, not once at registration.
        world.Templates.Register("MarketingFx", p => Efecto(p, "MarketingFx", "marketing", UiKit.Oro, NumberFormat.Percent(100, "0")));
        // The empty text makes Efecto leave out its label, so this effect is only the halo and the
        // icon.
        world.Templates.Register("ProblemaResueltoFx", p => Efecto(p, "ProblemaResueltoFx", "check", UiKit.Verde, ""));
        // MasFlecha passes this same string to InstPanel when an arrow is clicked, so the two must
        // change together.
        world.Templates.Register("Mas", ConstruyeMas);
    }

    /// <summary>An icon in a halo that rises from the action button and fades.</summary>
    private static GameObject Efecto(GameObject? parent, string name, string icono, Color color, string texto)
    {
        var go = new GameObject(name, parent);
        // Just above the business list (depth 5), like the new unit's star: a panel opened at once covers it.
        go.Add(new Panel { Depth = 6, Width = 200, Height = 200 });
        // The movement and scale tweens go on this inner node and the fade on the root, so the
        // rise and growth leave the root's own transform alone.
        var contenido = UiKit.Nodo(go, "Contenido");
        var halo = UiKit.Imagen(contenido, "Halo", "circle", 110, 110, 0, 0, color, 0);
        halo.Alpha = 0.45f;
        UiKit.Imagen(contenido, "Icono", icono, 76, 76, 0, 0, depth: 1);
        if (texto.Length > 0)
        {
            var l = UiKit.Texto(contenido, "Texto", texto, 30, 140, 44, 0, 58, UiKit.Blanco, bold: true, depth: 2);
            l.Effect = TextEffect.Outline;
            l.EffectColor = new Color(0.1f, 0.15f, 0.3f, 0.9f);
        }
        // The timings overlap: the content reaches full size at 0.35 s and stops rising at 1.3 s,
        // while the fade starts at 0.95 s and ends at 0.95 + 0.5 = 1.45 s. A longer rise needs a
        // later fade, or its end goes unseen.
        contenido.Add(new TweenPosition { From = Vector3.Zero, To = new Vector3(0, 80, 0), Duration = 1.3f, Curve = Ease.EaseOut });
        contenido.Add(new TweenScale { From = new Vector3(0.6f, 0.6f, 1), To = Vector3.One, Duration = 0.35f, Curve = Ease.EaseOut });
        go.Add(new TweenAlpha { From = 1f, To = 0f, Duration = 0.5f, Delay = 0.95f });
        // Both objects carry tweens, so both get this component.
        go.Add(new ReproduceAlMostrar());
        contenido.Add(new ReproduceAlMostrar());
        return go;
    }

    private static readonly Color Tarjeta = Color.FromRgb(0xeef2f8);
    private static readonly Color TextoSuave = Color.FromRgb(0x6b7486);

    /// <summary>
    /// The business details panel: the line's name and icon between the arrows to the other owned lines, its
    /// figures in tiles, the month's accounts beside its marketing manager, the two upgrade buttons and close.
    /// </summary>
    private static GameObject ConstruyeMas(GameObject? parent)
    {
        var go = new GameObject("Mas", parent);
        go.Add(new Panel { Depth = 40, Width = 720, Height = 1280 });
        UiKit.FondoNegro(go, alpha: 0.7f);
        var ventana = UiKit.Marco(go, "Ventana", 680, 1150, 0, 15, depth: 1).GameObject;

        // Header: arrows at both ends, the line's icon and name between them.
        var cabecera = UiKit.Imagen(ventana, "Cabecera", "panel-header", 680, 110, 0, 520, depth: 2);
        // Empty here; Mas.RellenaCamposFijos writes the translated name once, not on every
        // refresh, because the line doesn't change during the panel's life.
        var nombre = UiKit.Texto(cabecera.GameObject, "Nombre", "", 38, 340, 64, 40, 2, UiKit.Blanco, bold: true, depth: 3);
        nombre.Effect = TextEffect.Shadow;
        nombre.EffectColor = new Color(0, 0, 0, 0.3f);
        // This default sprite stays on show when the line has no icon of its own, since
        // RellenaCamposFijos then leaves it alone.
        var icono = UiKit.Imagen(cabecera.GameObject, "Icono", "icono-defecto", 84, 84, -180, 0, depth: 3);
        var anterior = UiKit.BotonIcono(cabecera.GameObject, "Anterior", "arrow-left", 76, -285, 2, UiKit.Crema, depth: 4);
        var siguiente = UiKit.BotonIcono(cabecera.GameObject, "Siguiente", "arrow-right", 76, 285, 2, UiKit.Crema, depth: 4);

        // Many of Mas's fields are still null here and are assigned below. That works because its
        // start sequence waits a frame before the first refresh, by which time this method has
        // finished.
        var mas = go.Add(new Mas { nombreBusL = nombre, iconoBusSP = icono });

        // The line's figures, two tiles a row.
        mas.cantidadNL = Ficha(ventana, "Cantidad", -162, 420, "mas.unidades");
        // Tiles are 316 by 64, with centres 324 apart across and 72 down, which leaves a gap of 8
        // both ways. A new row has to keep that step and push down the cards that start below y =
        // 172.
        mas.ventasNL = Ficha(ventana, "Ventas", 162, 420, "mas.ventas");
        mas.trabajadoresNL = Ficha(ventana, "Trabajadores", -162, 348, "mas.trabajadores");
        mas.trabajadoresExtraNL = Ficha(ventana, "TrabajadoresExtra", 162, 348, "mas.trabajadoresExtra");
        mas.barValueNL = Ficha(ventana, "BarValue", -162, 276, "mas.barValue");
        mas.productividadExtraNL = Ficha(ventana, "ProductividadExtra", 162, 276, "mas.productividadExtra");
        mas.barSpeedNL = Ficha(ventana, "BarSpeed", -162, 204, "mas.barSpeed");
        // Built by hand instead of with Ficha because it shows a bar and not a figure. Mas sets
        // the fill to speedUpgrade / 10 clamped to 0..1, so level 4 fills 0.4 of it.
        var nivel = UiKit.Nodo(ventana, "SpeedNivel", 162, 204);
        UiKit.Imagen(nivel, "Fondo", "input", 316, 64, 0, 0, Tarjeta, depth: 2);
        UiKit.TextoTraducido(nivel, "Titulo", "mas.speedNivel", 20, 200, 26, -40, 15, TextoSuave, TextAlignment.Left, depth: 3);
        UiKit.Imagen(nivel, "Reloj", "reloj", 40, 40, 125, 0, depth: 3);
        mas.speedUpgradeRelojSP = UiKit.Barra(nivel, "Nivel", 240, 20, UiKit.Oro, -23, -13, 3);

        // The month's accounts.
        var cuentas = UiKit.Nodo(ventana, "Cuentas", -162, -5);
        UiKit.Imagen(cuentas, "Fondo", "input", 316, 340, 0, 0, Tarjeta, depth: 2);
        UiKit.TextoTraducido(cuentas, "Titulo", "mas.cuentas", 22, 280, 32, 0, 145, UiKit.Marino, TextAlignment.Left, true, 3);
        // The names on the left and the figures in a right-aligned column of their own, line for line.
        mas.campos2L = UiKit.Texto(cuentas, "Campos2", "", Mas.TamCuentas, 280, 280, 0, -20, UiKit.Tinta, TextAlignment.Left, depth: 3);
        // Both columns occupy the same 280-wide rectangle, so a long name and a large figure could
        // meet in the middle. Mas.AjustaColumnas prevents this by comparing their joint width with
        // 266: at 300 the size becomes 22 * 266 / 300 = 19.5, floored to 19, and it never goes
        // below 16.
        mas.campos2CifrasL = UiKit.Texto(cuentas, "Campos2 Cifras", "", Mas.TamCuentas, 280, 280, 0, -20, UiKit.Tinta, TextAlignment.Right, true, 3);
        // A name and its figure are matched only by their line number in two separate texts.
        // Wrapping would push one column down, and shrinking each label by itself would give them
        // different line heights, so both are off and Mas sizes the pair.
        foreach (var l in new[] { mas.campos2L, mas.campos2CifrasL })
        {
            l.VerticalAlignment = VerticalTextAlignment.Top;
            l.Wrap = false;
            l.ShrinkToFit = false;
        }

        Manager(ventana, mas);

        // Created before the buttons because they take their starting colour from it, but added to
        // the panel only after its references to them are set.
        var upgrades = new BotonesBusUpgrades { mas = mas };
        var (speedGO, speedSP, speedPrecio) = BotonUpgrade(ventana, "Boton SpeedUpgrade", "reloj", "masSpeedUpgrade", "masSpeedAyuda", -240, upgrades.colorNoDisponible);
        var (workersGO, workersSP, workersPrecio) = BotonUpgrade(ventana, "Boton WorkersUpgrade", "family", "masWorkersUpgrade", "masWorkersAyuda", -358, upgrades.colorNoDisponible);
        upgrades.botonSpeedUpgradeGO = speedGO;
        upgrades.speedUpgradeSP = speedSP;
        upgrades.speedUpgradePrecioL = speedPrecio;
        upgrades.botonWorkersUpgradeGO = workersGO;
        upgrades.workersUpgradeSP = workersSP;
        upgrades.workersUpgradePrecioL = workersPrecio;
        go.Add(upgrades);

        var cerrar = UiKit.BotonTraducido(ventana, "Cerrar", "CLOSE", 280, 80, 0, -480, Estilo.Secundario, 30, 2);
        cerrar.GameObject.Add(new CierraPanel { panel = go });
        anterior.GameObject.Add(new Mas_Anterior { mas = mas, cerrarGO = cerrar.GameObject });
        siguiente.GameObject.Add(new Mas_Siguiente { mas = mas, cerrarGO = cerrar.GameObject });
        return go;
    }

    // A tile with a caption above its figure; returns the figure.
    private static Label Ficha(GameObject parent, string nombre, float x, float y, string clave)
    {
        var ficha = UiKit.Nodo(parent, nombre, x, y);
        UiKit.Imagen(ficha, "Fondo", "input", 316, 64, 0, 0, Tarjeta, depth: 2);
        UiKit.TextoTraducido(ficha, "Titulo", clave, 20, 280, 26, 0, 15, TextoSuave, TextAlignment.Left, depth: 3);
        // The figure starts empty and its caller must store it in a Mas field, as the refresh
        // reaches it only through that.
        return UiKit.Texto(ficha, nombre + " Label", "", 27, 280, 34, 0, -12, UiKit.Tinta, TextAlignment.Left, true, 3);
    }

    // The manager card: portrait and quality, then either his efficacy, contract, pay and the fire button, or a
    // word on what a manager does and the hire button.
    private static void Manager(GameObject ventana, Mas mas)
    {
        var card = UiKit.Nodo(ventana, "Manager", 162, -5);
        UiKit.Imagen(card, "Fondo", "input", 316, 340, 0, 0, Tarjeta, depth: 2);
        UiKit.TextoTraducido(card, "Titulo", "mkt.titulo", 22, 280, 32, 0, 145, UiKit.Marino, TextAlignment.Left, true, 3);
        UiKit.Imagen(card, "Aro", "circle", 104, 104, -92, 73, UiKit.Marino, 3);
        mas.managerSP = UiKit.Imagen(card, "Retrato", Quien.Silueta, 96, 96, -92, 73, depth: 4);

        // This node and SinManager share the card's space, and both are active as built.
        // Mas.ActualizaManager shows one and hides the other, depending on whether the months
        // remaining differ from zero.
        var con = UiKit.Nodo(card, "ConManager");
        mas.conManagerGO = con;
        UiKit.TextoTraducido(con, "CalidadTitulo", "mkt.calidad", 20, 150, 26, 58, 100, TextoSuave, TextAlignment.Left, depth: 3);
        mas.managerCalidadNL = UiKit.Texto(con, "Calidad", "", 34, 150, 42, 58, 66, UiKit.Verde, TextAlignment.Left, true, 3);
        mas.managerMesesRestantesL = UiKit.Texto(con, "MesesRestantes", "", 20, 150, 26, 58, 36, UiKit.Tinta, TextAlignment.Left, depth: 3);

        UiKit.TextoTraducido(con, "EficaciaTitulo", "mkt.eficacia", 20, 280, 26, 0, -3, TextoSuave, TextAlignment.Left, depth: 3);
        var eficacia = UiKit.Nodo(con, "Eficacia", 0, -30);
        UiKit.Imagen(eficacia, "Fondo", "progress-bg", 280, 22, 0, 0, depth: 3);
        // Each half is 136 wide and centred 69 from the middle, leaving a gap of 2 under the
        // centre mark. Mas fills one half by efficacy / 10, capped at 1, and empties the other: 4
        // gives 0.4 on the right, -2.5 gives 0.25 on the left.
        mas.managerEficaciaNegativa = MitadEficacia(eficacia, "Negativa", -69, UiKit.Rojo, true);
        mas.managerEficaciaPositiva = MitadEficacia(eficacia, "Positiva", 69, UiKit.Verde, false);
        UiKit.Imagen(eficacia, "Centro", "blanco", 3, 26, 0, 0, UiKit.Tinta, 5);

        mas.managerSalarioL = UiKit.Texto(con, "Salario", "", 22, 280, 30, 0, -64, UiKit.Tinta, TextAlignment.Left, true, 3);

        var sin = UiKit.Nodo(card, "SinManager");
        mas.sinManagerGO = sin;
        UiKit.TextoTraducido(sin, "Texto", "mkt.sinManager", 20, 150, 110, 58, 73, TextoSuave, TextAlignment.Left, depth: 3);
        UiKit.TextoTraducido(sin, "Ayuda", "mkt.sinManagerAyuda", 20, 280, 70, 0, -35, UiKit.Tinta, TextAlignment.Left, depth: 3);

        // Hire and fire sit at the same position and hang from the card, not from the two nodes
        // above, so Mas switches them separately through botonContratarGO and botonDespedirGO.
        var contratar = UiKit.BotonTraducido(card, "Contratar", "mkt.contratar", 280, 62, 0, -126, Estilo.Primario, 26, 3);
        contratar.GameObject.Add(new Contratar { mas = mas });
        mas.botonContratarGO = contratar.GameObject;

        var despedir = UiKit.Boton(card, "Despedir", "", 280, 62, 0, -126, Estilo.Peligro, 26, 3);
        // Relies on UiKit.Boton giving the button a child named "Label"; without one this line
        // would throw.
        despedir.GameObject.Find("Label")!.SetActive(false);
        // Two lines: the word, and what it costs now.
        var fuera = UiKit.TextoTraducido(despedir.GameObject, "Titulo", "mkt.despedir", 20, 250, 26, 0, 14, UiKit.Blanco, TextAlignment.Center, true, 5);
        fuera.Effect = TextEffect.Shadow;
        fuera.EffectColor = new Color(0, 0, 0, 0.25f);
        // Mas recalculates this cost from the salary and the months left at each refresh, so it is
        // left empty here.
        mas.despedirCosteNL = UiKit.Texto(despedir.GameObject, "Coste", "", 22, 250, 28, 0, -11, UiKit.Blanco, TextAlignment.Center, true, 5);
        mas.despedirCosteNL.Wrap = false;
        mas.despedirCosteNL.Effect = TextEffect.Shadow;
        mas.despedirCosteNL.EffectColor = new Color(0, 0, 0, 0.25f);
        despedir.GameObject.Add(new Despedir { mas = mas });
        mas.botonDespedirGO = despedir.GameObject;
    }

    // Half of the efficacy bar: it grows from the centre outwards.
    private static Sprite MitadEficacia(GameObject barra, string nombre, float x, Color color, bool haciaIzquierda)
    {
        // The inverted fill makes the left half start from its right edge, next to the centre. It
        // begins at zero, so no efficacy shows before the first refresh.
        var go = UiKit.Nodo(barra, nombre, x, 0);
        return go.Add(new Sprite
        {
            SpriteName = "progress-fill",
            Width = 136,
            Height = 16,
            Color = color,
            FillMode = FillMode.Horizontal,
            FillInvert = haciaIzquierda,
            FillAmount = 0,
            Depth = 4,
        });
    }

    /// <summary>
    /// Returns the parts that BotonesBusUpgrades needs: the button object, its background sprite
    /// and the price label. The colour passed in is only the initial one.
    /// </summary>
    private static (GameObject go, Sprite fondo, Label precio) BotonUpgrade(GameObject ventana, string name, string icono, string titulo,
        string ayuda, float y, Color color)
    {
        var b = UiKit.Boton(ventana, name, "", 620, 108, 0, y, Estilo.Primario, 30, 2);
        var sp = b.GetComponent<Sprite>()!;
        sp.SpriteName = "progress-fill";
        sp.Color = color;
        // The plain button label is not used: these buttons carry an icon, a title, a hint and a price.
        b.GameObject.Find("Label")!.SetActive(false);
        UiKit.Imagen(b.GameObject, "Icono", icono, 64, 64, -252, 2, UiKit.Blanco, depth: 4);
        var t = UiKit.TextoTraducido(b.GameObject, "Titulo", titulo, 30, 300, 40, -55, 20, UiKit.Blanco, TextAlignment.Left, true, 4);
        t.Effect = TextEffect.Shadow;
        t.EffectColor = new Color(0, 0, 0, 0.3f);
        UiKit.TextoTraducido(b.GameObject, "Ayuda", ayuda, 22, 300, 32, -55, -20, new Color(1f, 1f, 1f, 0.9f), TextAlignment.Left, false, 4);
        // The price spans x from 95 to 285 and the title ends at 95, so widening either makes them
        // overlap.
        var precio = UiKit.Texto(b.GameObject, "Precio", "", 28, 190, 56, 190, 0, UiKit.Blanco, TextAlignment.Right, true, 4);
        // A long price shrinks on one line rather than wrapping its "$" away.
        precio.Wrap = false;
        precio.Effect = TextEffect.Shadow;
        precio.EffectColor = new Color(0, 0, 0, 0.3f);
        return (b.GameObject, sp, precio);
    }
}
