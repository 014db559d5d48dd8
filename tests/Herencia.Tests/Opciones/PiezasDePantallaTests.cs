/*
 * Builds small scenes in a headless world, steps them at 60 frames a second and reads back
 * position, size, depth, activity or colour to check how single screen components behave. A test
 * starts with a new Mundo, which resets the static game state and makes a world with one root
 * panel; Lista adds a half-scrolled list for the tests about scrolling. Several components find
 * their partners through Q, by object name or through their ancestors, so the scene must be wired
 * before they are enabled or clicked. Q is static, which is why the class belongs to the shared
 * "Game" collection.
 */
using System.Numerics;
using Herencia.Business;
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.Rendering;
using Herencia.Engine.UI;
using Herencia.Minigames.Lluvia;
using Herencia.Ui;

namespace Herencia.Tests.Opciones;

/// <summary>Scroll lists that start again at the top, anchors fitted to a panel, depth order, pooled cards, flashes.</summary>
[Collection("Game")]
public class PiezasDePantallaTests
{
    private const double Frame = 1 / 60.0;

    private sealed class Mundo
    {
        public readonly World World;
        public readonly HeadlessHost Host;
        public readonly GameObject Raiz;

        public Mundo()
        {
            // The static reset comes first, so that nothing the lines below set up is wiped again.
            GameStatics.ResetAll();
            World = new World(1);
            UiSystem.Ensure(World);
            Host = new HeadlessHost(World);
            Raiz = new GameObject("Raiz", World);
            Raiz.Add(new Panel { Width = 720, Height = 1280 });
        }

        // A clipped view 400 high with ten rows of 100 in a table, scrolled down by 300.
        public (GameObject vista, Table tabla, ScrollView scroll) Lista()
        {
            var vista = new GameObject("Vista", Raiz);
            vista.Add(new Panel { Width = 600, Height = 400, Clipping = true });
            var contenido = new GameObject("Tabla", vista);
            // 150 is half the view's height, 200, less half a row, 50: a first row centred on the
            // table's origin touches the view's top edge.
            contenido.Transform.LocalPosition = new Vector3(0, 150, 0);
            var tabla = contenido.Add(new Table { Columns = 1, CellSize = new Vector2(600, 100) });
            for (int i = 0; i < 10; i++) new GameObject($"Fila {i:00}", contenido).Add(new Widget { Width = 600, Height = 100 });
            tabla.Reposition();
            var scroll = vista.Add(new ScrollView { Content = contenido });
            Host.Step(Frame);
            // Ten rows of 100 in a view of 400 leave 600 to scroll, so 300 stops halfway, clear of
            // both ends.
            scroll.MoveBy(new Vector2(0, 300));
            return (vista, tabla, scroll);
        }

        public static float Arriba(Table tabla) => tabla.GameObject.Transform.LocalPosition.Y;
    }

    [Fact]
    public void La_lista_de_peticiones_reabierta_vuelve_a_su_primera_carta()
    {
        var m = new Mundo();
        var (vista, tabla, scroll) = m.Lista();
        // Lista leaves the table 300 above its resting place, so taking 300 off gives the position
        // a reset must bring back.
        float inicio = Mundo.Arriba(tabla) - 300;
        // The component is given no list of its own; the table and the scroll view have to be in Q
        // before it is enabled.
        Q.petiTabla = tabla;
        Q.petiScrollView = scroll;
        var lista = new GameObject("Peticiones", m.Raiz);
        // Hidden before the component is added, so enabling happens only at SetActive(true) below.
        // The check in between shows that adding it moved nothing.
        lista.SetActive(false);
        lista.Add(new ResetScrollViewOnEnable());
        Assert.Equal(inicio + 300, Mundo.Arriba(tabla), 1);

        lista.SetActive(true);
        Assert.Equal(inicio, Mundo.Arriba(tabla), 1);
        _ = vista;
    }

    [Fact]
    public void Una_lista_mostrada_empieza_arriba_y_otra_vez_dos_fotogramas_despues()
    {
        var m = new Mundo();
        var (vista, tabla, scroll) = m.Lista();
        float inicio = Mundo.Arriba(tabla) - 300;
        vista.SetActive(false);
        vista.Add(new Reset_ScrollView_OnEnable());
        vista.SetActive(true);
        // Just shown, the view has no size yet to measure against: the second reset, two frames on, puts it right.
        m.Host.Step(Frame);
        m.Host.Step(Frame);
        m.Host.Step(Frame);
        Assert.Equal(inicio, Mundo.Arriba(tabla), 1);

        // Then the list is the player's to scroll.
        scroll.MoveBy(new Vector2(0, 200));
        // Six frames, well past the two-frame delay: a reset that kept repeating would undo the
        // 200 just scrolled and fail here.
        m.Host.RunFor(0.1, Frame);
        Assert.Equal(inicio + 200, Mundo.Arriba(tabla), 1);
    }

    [Fact]
    public void Un_fondo_acoplado_a_su_panel_lo_llena_y_sigue_su_tamano()
    {
        var m = new Mundo();
        var panelGO = new GameObject("Lista", m.Raiz);
        // Off centre on purpose: a background with the right size but left at the root's centre
        // would fail the WorldRect check, whose y is -100 - 400 = -500.
        panelGO.Transform.LocalPosition = new Vector3(0, -100, 0);
        var panel = panelGO.Add(new Panel { Width = 600, Height = 800 });
        var fondoGO = new GameObject("Fondo", panelGO);
        var fondo = fondoGO.Add(new Sprite { Width = 10, Height = 10 });
        fondoGO.Add(new AcoplaMisAnchorsAlParent_UI());
        fondoGO.Add(new ActualizaMisAnchors());
        m.Host.Step(Frame);
        Assert.Equal(600, fondo.Width, 1);
        Assert.Equal(800, fondo.Height, 1);
        Assert.Equal(new RectF(-300, -500, 600, 800), fondo.WorldRect);

        panel.Width = 500;
        m.Host.Step(Frame);
        m.Host.Step(Frame);
        Assert.Equal(500, fondo.Width, 1);
    }

    [Fact]
    public void Sin_panel_a_tres_niveles_el_acople_no_toca_nada()
    {
        var m = new Mundo();
        // The chain hangs from the world and not from Raiz, which has a Panel, so W has no
        // ancestor with one. The anchor must then stay null and the width 10.
        var a = new GameObject("A", m.World);
        var b = new GameObject("B", a);
        var c = new GameObject("C", b);
        var go = new GameObject("W", new GameObject("D", c));
        var w = go.Add(new Sprite { Width = 10, Height = 20 });
        go.Add(new AcoplaMisAnchorsAlParent_UI());
        m.Host.Step(Frame);
        Assert.Null(w.Anchor);
        Assert.Equal(10, w.Width);
    }

    [Theory]
    [InlineData(0.0, false)] // built with the scene: hidden
    [InlineData(1.0, true)]  // opened later: left shown
    public void Oculto_al_empezar_solo_si_la_escena_acaba_de_cargar(double espera, bool sigueVisible)
    {
        var m = new Mundo();
        GameObject? go = null;
        m.World.Scenes.Register("Escena", w => { });
        m.World.Scenes.Load("Escena");
        // The wait is the time since the scene load when the object appears. The two cases only
        // bracket the limit: hidden at 0 seconds, kept at 1.
        m.Host.RunFor(espera, Frame);
        go = new GameObject("Aviso", m.Raiz);
        go.Add(new DeactivateGO_OnStart());
        m.Host.Step(Frame);
        Assert.Equal(sigueVisible, go.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void El_panel_de_la_lista_queda_justo_encima_del_panel_que_la_tiene(bool detrasLaTiene)
    {
        var m = new Mundo();
        Panel NuevoPanel(string n, int depth)
        {
            var go = new GameObject(n, m.Raiz);
            return go.Add(new Panel { Depth = depth, Width = 100, Height = 100 });
        }
        var uno = NuevoPanel("Uno", 10);
        var dos = NuevoPanel("Dos", 20);
        var dueno = detrasLaTiene ? dos : uno;
        // The list is recognised by this name, since the switch is handed only the two panels. It
        // starts at 21, one above "Dos"; after the click it must be at 11 if "Dos" owns it and
        // still at 21 if "Uno" does.
        var lista = new GameObject(ConmutadorDepthOrderPanelsYScrollView.NombreScrollView, dueno.GameObject).Add(new Panel { Depth = 21 });
        var c = new GameObject("Boton", m.Raiz).Add(new ConmutadorDepthOrderPanelsYScrollView { panelDelante = uno, panelDetras = dos });
        // "Dos" goes behind "Uno".
        c.OnClick();
        Assert.Equal(20, uno.Depth);
        Assert.Equal(10, dos.Depth);
        Assert.Equal(dueno.Depth + 1, lista.Depth);
    }

    [Fact]
    public void Quitar_una_carta_la_devuelve_al_pool_cierra_el_hueco_y_vuelve_arriba()
    {
        var m = new Mundo();
        m.World.Templates.Register("Carta", p =>
        {
            var carta = new GameObject("Carta", p);
            carta.Add(new Widget { Width = 600, Height = 100 });
            new GameObject("Quitar", carta).Add(new ConmutadorDespawn());
            return carta;
        });
        var (vista, tabla, scroll) = m.Lista();
        var pool = m.World.Pools.Get(ConmutadorDespawn.Pool);
        var carta = pool.Spawn("Carta", tabla.GameObject)!;
        // The name sorts between "Fila 00" and "Fila 01", which gives the card a place among the
        // rows instead of after them.
        carta.Name = "Fila 00 carta";
        tabla.Reposition();
        scroll.MoveBy(new Vector2(0, 100));
        m.Host.Step(Frame);

        // No frame is stepped after the click, so returning the card, closing the gap and
        // scrolling to the top must be finished when OnClick returns.
        carta.Find("Quitar")!.GetComponent<ConmutadorDespawn>()!.OnClick();
        Assert.False(pool.IsSpawned(carta));
        Assert.False(carta.ActiveSelf);
        Assert.True(scroll.TryGetContentBounds(out var c));
        Assert.Equal(scroll.ViewRect.Top, c.Top, 1);
        _ = vista;
    }

    [Fact]
    public void La_lluvia_corta_suena_al_mostrarse_y_para_a_los_dos_segundos_y_medio()
    {
        var m = new Mundo();
        var go = new GameObject("Lluvia", m.Raiz);
        go.SetActive(false);
        var ps = go.Add(new LluviaDinero { Width = 400, Height = 400, emitiendo = false });
        go.Add(new DetenerEmisionPS());
        go.SetActive(true);
        Assert.True(ps.emitiendo);
        // 2.4 and then 2.6 seconds leave a tenth on either side of the limit, so frame rounding
        // cannot decide the result.
        m.Host.RunFor(2.4, Frame);
        Assert.True(ps.emitiendo);
        Assert.NotEmpty(ps.Vivas);
        m.Host.RunFor(0.2, Frame);
        Assert.False(ps.emitiendo);
    }

    [Theory]
    [InlineData(Problema.no, false)]
    [InlineData(Problema.huelga, true)]
    public void El_boton_de_accion_destella_y_acaba_en_el_color_de_lo_que_ofrece(Problema problema, bool colorDeProblema)
    {
        var m = new Mundo();
        var fila = new GameObject("Negocio 03", m.Raiz);
        fila.Add(new NumeroDeNegocio { num = 3 });
        // The button sits two levels below the row that carries the number, so num = 3 has to be
        // found by climbing through "Activo".
        var boton = new GameObject("Boton Accion", new GameObject("Activo", fila));
        var sp = boton.Add(new Sprite { Width = 128, Height = 58, Color = new Color(0.2f, 0.3f, 0.5f) });
        // The line's own button and state, kept still: only their colours and the problem are read.
        var quietos = new GameObject("Quietos", m.World);
        quietos.SetActive(false);
        var accion = quietos.Add(new BotonAccion { colorMarketing = new Color(0.1f, 0.2f, 0.9f), colorProblema = new Color(0.9f, 0.1f, 0.1f) });
        Q.botonAccion[3] = accion;
        Q.bus[3] = quietos.Add(new Bus { problema = problema });
        var flash = boton.Add(new BotonAclaraColor_OnClick_EspecialProbemas { sprite = sp });
        m.Host.Step(Frame);
        Assert.Equal(3, flash.num);

        var antes = sp.Color;
        flash.OnClick();
        m.Host.RunFor(0.05, Frame);
        Assert.True(sp.Color.G > antes.G + 0.05f, $"{antes} -> {sp.Color}"); // lighter than it was
        m.Host.RunFor(0.5, Frame);
        // Neither end colour equals the starting one, so a flash that merely faded back to where
        // it began would fail.
        Assert.Equal(colorDeProblema ? accion.colorProblema : accion.colorMarketing, sp.Color);
    }
}
