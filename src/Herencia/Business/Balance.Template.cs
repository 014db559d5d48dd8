using Herencia.Life;
using Herencia.Life.Fx;

namespace Herencia.Business;

/// <summary>
/// The accounts pieces: the balance sheet panel, the bar-view selector, the months-in-the-red warning of the cash
/// display, and the bankruptcy and game-over panels.
/// </summary>
public static class CuentasPlantillas
{
    /// <summary>Template of the balance sheet; a tap on the cash display opens it.</summary>
    public const string BalancePanel = "Balance_PF";

    /// <summary>Panels sit above the game screen.</summary>
    private const int Profundidad = 60;

    private static readonly Color Tarjeta = Color.FromRgb(0xeef2f8);
    private static readonly Color TextoSuave = Color.FromRgb(0x6b7486);
    private static readonly Color VerdeOscuro = Color.FromRgb(0x23914b);
    private static readonly Color RojoOscuro = Color.FromRgb(0xc23b34);

    public static void Register(World world) => world.Templates.Register(BalancePanel, ConstruyeBalance);

    // ---- balance sheet ----

    /// <summary>The balance sheet: the group's size, the month's income and expenses, and the balance.</summary>
    public static GameObject ConstruyeBalance(GameObject? parent)
    {
        var (root, _, ventana) = UiKit.Ventana(parent, BalancePanel, Profundidad, 660, 1130);
        var cerrar = UiKit.Cabecera(ventana, 660, 510, "cuentas.balance.titulo", "grafica", 62, -250, 2,
            tamTitulo: 44, anchoTitulo: 400, xCerrar: 265, yCerrar: 2).Cerrar!;

        var b = root.Add(new Balance());

        // The group in four tiles.
        UiKit.TextoTraducido(ventana, "GrupoTitulo", "cuentas.grupo", 28, 600, 40, 0, 420, TextoSuave, TextAlignment.Left, true, 2);
        b.grupoNegociosValorL = Ficha(ventana, "Valor", -150, 330, "dinero", "cuentas.valorGrupo");
        b.negociosL = Ficha(ventana, "Negocios", 150, 330, "bus-icon-1", "cuentas.negocios");
        b.trabajadoresL = Ficha(ventana, "Trabajadores", -150, 210, "hombre-3", "cuentas.trabajadores");
        b.ventasPorcentajeL = Ficha(ventana, "Ventas", 150, 210, "grafica", "cuentas.ventas");

        // The month's accounts.
        UiKit.TextoTraducido(ventana, "MesTitulo", "cuentas.mes", 28, 600, 40, 0, 125, TextoSuave, TextAlignment.Left, true, 2);
        UiKit.Imagen(ventana, "MesFondo", "input", 610, 460, 0, -130, Tarjeta, depth: 2);
        float y = 70;
        b.ventasL = Fila(ventana, "Ventas", ref y, "cuentas.ingresosVentas", VerdeOscuro);
        b.salariosL = Fila(ventana, "Salarios", ref y, "cuentas.salarios", RojoOscuro);
        b.materialesL = Fila(ventana, "Materiales", ref y, "cuentas.materiales", RojoOscuro);
        b.impuestosL = Fila(ventana, "Impuestos", ref y, "cuentas.impuestos", RojoOscuro);
        UiKit.Imagen(ventana, "Separador1", "separator", 560, 6, 0, y + 24, UiKit.Gris, depth: 3);
        b.netIncomeL = Fila(ventana, "NetIncome", ref y, "cuentas.beneficioNeto", UiKit.Tinta, true);
        UiKit.Imagen(ventana, "Separador2", "separator", 560, 6, 0, y + 24, UiKit.Gris, depth: 3);
        b.staffSalariosL = Fila(ventana, "Staff", ref y, "cuentas.staff", RojoOscuro);
        b.marketingSalariosL = Fila(ventana, "Marketing", ref y, "cuentas.marketing", RojoOscuro);
        b.prestamoL = Fila(ventana, "Prestamo", ref y, "cuentas.prestamo", RojoOscuro);

        // The balance, in a band of its own.
        var banda = UiKit.Nodo(ventana, "BalanceBanda", 0, -425);
        UiKit.Imagen(banda, "Fondo", "panel-header", 610, 100, 0, 0, depth: 2);
        UiKit.TextoTraducido(banda, "Titulo", "cuentas.balance", 34, 260, 56, -150, 2, UiKit.Blanco, TextAlignment.Left, true, 3);
        b.balanceL = UiKit.Texto(banda, "Balance Label", "$ 0", 40, 320, 60, 125, 2, UiKit.Oro, TextAlignment.Right, true, 3);

        // Inside the window's lower edge (-565), under the balance band (down to -475).
        var ok = UiKit.BotonTraducido(ventana, "OK", "OK", 300, 70, 0, -520, Estilo.Primario, depth: 3);
        cerrar.Click += _ => Cierra(b);
        ok.Click += _ => Cierra(b);
        b.ActualizaCampos();
        return root;
    }

    private static void Cierra(Balance b)
    {
        ZSM.Play("panel cierra");
        b.Cierra();
    }

    // A tile with an icon, a big figure and its caption; returns the figure.
    private static Label Ficha(GameObject parent, string nombre, float x, float y, string icono, string clave)
    {
        var ficha = UiKit.Nodo(parent, nombre, x, y);
        UiKit.Imagen(ficha, "Fondo", "input", 292, 108, 0, 0, Tarjeta, depth: 2);
        UiKit.Imagen(ficha, "Icono", icono, 64, 64, -100, 0, depth: 3);
        var valor = UiKit.Texto(ficha, nombre + " Label", "0", 34, 190, 46, 34, 14, UiKit.Tinta, TextAlignment.Left, true, 3);
        UiKit.TextoTraducido(ficha, "Titulo", clave, 22, 190, 32, 34, -26, TextoSuave, TextAlignment.Left, depth: 3);
        return valor;
    }

    // One line of the accounts: its name on the left, its figure on the right.
    private static Label Fila(GameObject parent, string nombre, ref float y, string clave, Color color, bool fuerte = false)
    {
        var fila = UiKit.Nodo(parent, "Fila " + nombre, 0, y);
        UiKit.TextoTraducido(fila, "Titulo", clave, fuerte ? 30 : 27, 330, 44, -120, 0, UiKit.Tinta, TextAlignment.Left, fuerte, 3);
        var valor = UiKit.Texto(fila, nombre + " Label", "$ 0", fuerte ? 32 : 28, 250, 44, 155, 0, color, TextAlignment.Right, true, 3);
        y -= 56;
        return valor;
    }

    // ---- bar-view selector ----

    /// <summary>
    /// The bar-view selector: a pill with the chosen view and an arrow; a tap opens the list of views. The object
    /// returned carries <see cref="MostrarVista"/> and its <see cref="PopupList"/>.
    /// </summary>
    public static GameObject ConstruyeSelectorVista(GameObject parent, float x, float y)
    {
        var go = UiKit.Nodo(parent, "MostrarVista", x, y);
        // Its own drawing group, so it stays in front of the business rows it may sit over.
        go.Add(new Panel { Depth = 22, Width = 340, Height = 70 });
        go.Add(new Sprite { SpriteName = "input", Width = 330, Height = 60, Color = UiKit.Blanco, Depth = 3 });
        UiKit.Imagen(go, "Icono", "grafica", 40, 40, -132, 0, depth: 4);
        var label = UiKit.Texto(go, "TipoDeVista Label", "", 25, 220, 44, 0, 1, UiKit.Tinta, TextAlignment.Center, true, 4);
        label.Wrap = false;
        var flecha = UiKit.Imagen(go, "Flecha", "arrow-down", 30, 30, 136, 0, UiKit.Marino, 4).GameObject;
        var gira = flecha.Add(new Life.Fx.CreaTween_Rotacion { rot2 = new System.Numerics.Vector3(0, 0, 180), duracion = 0.2f });
        gira.miGO = flecha;
        var lista = go.Add(new PopupList
        {
            ValueLabel = label,
            BackgroundSprite = "panel",
            BackgroundColor = UiKit.MarinoOscuro,
            TextColor = UiKit.Blanco,
            SelectedColor = UiKit.Oro,
            ItemHeight = 60,
            FontSize = 27,
        });
        // The click belongs to the player's pick (the list is open then), not to the value set at start or by a language switch.
        lista.Changed += l => { if (l.IsOpen) ZSM.Play("boton3"); };
        go.Add(new MostrarVista { tipoDeVistaLabel = label, tipoDeVistaPopupList = lista, flecha = gira });
        return go;
    }

    // ---- months-in-the-red warning ----

    /// <summary>
    /// The warning of the cash display while the cash is negative: a ring that empties month by month around the
    /// months left, and a caption. Built hidden; when <paramref name="totalDinero"/> is given it is wired to it.
    /// </summary>
    public static GameObject ConstruyeAvisoBancarrota(GameObject parent, float x, float y, TotalDinero? totalDinero = null)
    {
        var go = UiKit.Nodo(parent, "GameOverAviso", x, y);
        UiKit.Imagen(go, "Fondo", "circle", 96, 96, 0, 8, UiKit.MarinoOscuro, 3);
        var relleno = UiKit.Imagen(go, "Relleno", "circle", 90, 90, 0, 8, UiKit.Rojo, 4);
        relleno.FillMode = FillMode.Radial;
        relleno.FillAmount = 1f;
        UiKit.Imagen(go, "Centro", "circle", 66, 66, 0, 8, UiKit.Crema, 5);
        var meses = UiKit.Texto(go, "Meses Label", "24", 32, 60, 44, 0, 9, RojoOscuro, TextAlignment.Center, true, 6);
        meses.Wrap = false;
        var pie = UiKit.Nodo(go, "Pie", 0, -46);
        pie.Add(new Sprite { SpriteName = "pill", Width = 124, Height = 30, Color = UiKit.Rojo, Depth = 6 });
        var texto = UiKit.TextoTraducido(pie, "Texto", "cuentas.aviso", 18, 112, 26, 0, 1, UiKit.Blanco, bold: true, depth: 7);
        texto.Wrap = false;
        go.SetActive(false);
        if (totalDinero is not null)
        {
            totalDinero.gameOverAviso = go;
            totalDinero.gameOverCountDownRelleno = relleno;
            totalDinero.mesesCountDownL = meses;
        }
        return go;
    }

    // ---- bankruptcy and game over ----

    /// <summary>
    /// One object with <see cref="Bancarrota"/> and <see cref="GameOverC"/> and their two panels, built hidden.
    /// Place it under the UI root when the game screen is built, so both are in <c>Q</c> from the start.
    /// </summary>
    public static GameObject ConstruyeBancarrota(GameObject uiRoot)
    {
        var go = UiKit.Nodo(uiRoot, "Bancarrota");
        go.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, 10);
        var bancarrota = go.Add(new Bancarrota());
        var gameOver = go.Add(new GameOverC());
        ConstruyePanelBancarrota(go, bancarrota);
        ConstruyePanelGameOver(go, gameOver);
        return go;
    }

    private static void ConstruyePanelBancarrota(GameObject parent, Bancarrota b)
    {
        var (root, _, ventana) = UiKit.Ventana(parent, "BancarrotaPanel", Profundidad + 5, 640, 720);
        UiKit.CabeceraPlana(ventana, 640, 305, "cuentas.bancarrota.titulo", UiKit.Rojo, anchoTitulo: 560);
        UiKit.Imagen(ventana, "Icono", "prestamo", 130, 130, 0, 165, depth: 3);
        UiKit.TextoTraducido(ventana, "Texto", "cuentas.bancarrota.texto", 28, 560, 130, 0, 30, UiKit.Tinta, depth: 3);

        var marco = UiKit.Nodo(ventana, "DineroGanadoMarco", 0, -110);
        marco.Add(new Sprite { SpriteName = "input", Width = 520, Height = 96, Color = Tarjeta, Depth = 2 });
        UiKit.Imagen(marco, "Icono", "dinero", 56, 56, -215, 0, depth: 3);
        var cuenta = UiKit.Texto(marco, "DineroGanadoVenta", "0", 40, 400, 60, 30, 2, VerdeOscuro, TextAlignment.Center, true, 3);
        cuenta.Wrap = false;
        cuenta.GameObject.Add(new ContarPuntuacionFX { numero = ContarPuntuacionFX.Numero._long, duracion = 2f });
        marco.SetActive(false);

        var vender = UiKit.Boton(ventana, "BotonVenderNegocios", "", 440, 100, 0, -255, Estilo.Peligro, 32, 3);
        var continuar = UiKit.BotonTraducido(ventana, "BotonContinuar", "cuentas.continuar", 360, 96, 0, -255, Estilo.Primario, 32, 3);
        continuar.GameObject.SetActive(false);
        vender.Click += _ => b.BotonVenderNegocios_OnClick();
        continuar.Click += _ => b.Continuar();

        b.bancarrotaGO = root;
        b.venderBusL = vender.GameObject.Find("Label")!.GetComponent<Label>();
        b.botonVenderNegociosGO = vender.GameObject;
        b.dineroGanadoMarcoGO = marco;
        b.dineroGanadoVentaGO = cuenta.GameObject;
        b.dineroGanadoVentaL = cuenta;
        b.botonContinuarGO = continuar.GameObject;
        root.SetActive(false);
    }

    private static void ConstruyePanelGameOver(GameObject parent, GameOverC g)
    {
        var (root, _, ventana) = UiKit.Ventana(parent, "GameOverPanel", Profundidad + 10, 640, 760, alphaFondo: 0.85f);
        UiKit.CabeceraPlana(ventana, 640, 320, "cuentas.gameover.titulo", alto: 120, tamTitulo: 54, anchoTitulo: 560, altoTitulo: 80, dyTitulo: 2);
        UiKit.Imagen(ventana, "Trofeo", "trofeo", 120, 120, 0, 180, depth: 3);
        UiKit.TextoTraducido(ventana, "ScoreTitulo", "cuentas.gameover.score", 28, 500, 40, 0, 90, TextoSuave, bold: true, depth: 3);
        var score = UiKit.Texto(ventana, "Score Label", "0", 64, 520, 80, 0, 35, UiKit.Marino, bold: true, depth: 3);
        score.Wrap = false;
        UiKit.Imagen(ventana, "TotalesFondo", "input", 580, 220, 0, -125, Tarjeta, depth: 2);
        var totales = UiKit.Texto(ventana, "Totales Label", "", 24, 560, 200, 0, -125, UiKit.Tinta, depth: 3);
        var ok = UiKit.BotonTraducido(ventana, "OK", "cuentas.gameover.nueva", 290, 96, 145, -310, Estilo.Primario, 30, 3);
        var botonCronica = UiKit.BotonTraducido(ventana, "Cronica", "cronica.boton", 260, 96, -150, -310, Estilo.Oro, 30, 3);
        botonCronica.Click += _ => Life.Cronica.PanelCronica.AbreTerminada();
        // Back to the new game out of the dark: black at once, the panel gone behind it, then the fade.
        ok.GameObject.Add(new Sound.Escena.ZSM_ScreenFade { deactivate = [root], fadeIn = false, duration = 0.5f });

        g.gameOverGO = root;
        g.scoreL = score;
        g.totalesConseguidosL = totales;
        root.SetActive(false);
    }
}
