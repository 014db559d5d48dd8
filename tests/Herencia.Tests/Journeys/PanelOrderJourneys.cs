using Herencia.Core;
using Herencia.Engine.UI;

namespace Herencia.Tests.Journeys;

/// <summary>
/// What is on top takes the touch and the back key: a window's whole area, title band included, a panel opened over
/// another, the choice list opened from the screen, the result panels.
/// </summary>
[Collection("Game")]
public class PanelOrderJourneys
{
    private const string Linea1 = "UI Root/Negocios/Lista/Negocio 01";
    private const string Lista = "UI Root/Peticiones";

    [Fact]
    public void The_requests_list_takes_the_taps_on_its_title_and_a_details_panel_opens_above_it()
    {
        using var j = new Journey();
        j.PassFirstStart();
        j.Tap(Linea1 + "/Comprar");
        j.Wait(0.5);
        j.Tap("UI Root/Abajo/Peticiones");
        j.Wait(0.5);
        Assert.True(j.Shown(Lista));
        // Line 1's icon lies under the list's title band: a finger there lands on the list, not on the line.
        var icono = j.Find(Linea1 + "/IconoInfo Fijo/Icono");
        var titulo = j.Find(Lista + "/Titulo").GetComponent<Widget>()!.WorldRect;
        var ui = j.World.GetSystem<UiSystem>()!;
        Assert.True(ui.TryGetClickPoint(icono, out var punto));
        Assert.True(titulo.Contains(punto) || j.Find(Lista).GetComponent<Widget>()!.WorldRect.Contains(punto),
            $"the icon's point {punto} is not under the list any more: the test no longer shows the fault");
        Assert.Equal(Lista, ui.HitTest(punto, long.MaxValue)?.Path);
        Assert.False(j.CanTap(icono.Path), "line 1's icon takes a tap through the requests list");

        // The panels the bars around the list open while it shows draw above it: nothing of the list takes a tap
        // meant for them, and the back key closes them first, then the list, and only then asks to leave.
        (string boton, string panel)[] pares =
        {
            ("UI Root/Abajo/Staff", "UI Root/Staff_PF"),
            ("UI Root/Abajo/Cuentas", "UI Root/Balance_PF"),
            ("UI Root/Arriba/Fecha", "UI Root/CreditHistory_PF"),
            ("UI Root/Vip/Boton Ofertas", "UI Root/Ofertas_PF"),
        };
        foreach (var (boton, panel) in pares)
        {
            if (!j.Shown(Lista)) j.Tap("UI Root/Abajo/Peticiones");
            j.Wait(0.5);
            Assert.True(j.Shown(Lista));
            j.Tap(boton);
            j.Wait(0.5);
            Assert.True(j.Shown(panel), $"{boton} did not open {panel}\n{j.Screen()}");
            int botones = 0;
            foreach (var b in j.Find(panel).GetComponentsInChildren<Button>(false))
            {
                Assert.DoesNotContain("'" + Lista + "/", j.WhyNot(b.GameObject) ?? "");
                if (j.CanTap(b.GameObject.Path)) botones++;
            }
            Assert.True(botones > 0, $"nothing on {panel} can be tapped");
            j.Back();
            j.Wait(1);
            Assert.False(j.Shown(panel), $"the back key left {panel} open");
            Assert.False(j.Shown("UI Root/Exit"));
        }
        if (j.Shown(Lista))
        {
            j.Back();
            j.Wait(1);
        }
        Assert.False(j.Shown(Lista));
        Assert.False(j.Shown("UI Root/Exit"));
    }

    [Fact]
    public void The_back_key_closes_an_open_choice_list_before_anything_under_it()
    {
        using var j = new Journey();
        j.PassFirstStart();
        var selector = j.World.FindComponents<PopupList>().Single(p => p.GameObject.Name == "MostrarVista");
        j.Tap(selector.GameObject);
        j.Frames(2);
        Assert.True(selector.IsOpen);
        j.Back();
        j.Wait(0.5);
        Assert.False(selector.IsOpen);
        Assert.False(j.Shown("UI Root/Exit"), "the back key asked to leave from under the open list");
        // Nothing else is open now: the next press asks.
        j.Back();
        j.Wait(0.5);
        Assert.True(j.Shown("UI Root/Exit"));

        // Over a panel, the list opened inside it goes first and the panel stays.
        j.Tap("Exit/Ventana/Cancelar");
        j.Wait(1);
        Assert.False(j.Shown("UI Root/Exit"));
        j.Tap("UI Root/Abajo/Peticiones");
        j.Wait(0.5);
        var modo = j.World.FindComponents<PopupList>().Single(p => p.GameObject.Name == "ModoAuto");
        j.Tap(modo.GameObject);
        j.Frames(2);
        Assert.True(modo.IsOpen);
        j.Back();
        j.Wait(0.5);
        Assert.False(modo.IsOpen);
        Assert.True(j.Shown(Lista));
        j.Back();
        j.Wait(1);
        Assert.False(j.Shown(Lista));
        Assert.False(j.Shown("UI Root/Exit"));
    }

    public static TheoryData<string, string> Resultados => new()
    {
        { "HasPerdido", "perdida" },
        { "HasGanado", "ganancia" },
    };

    [Theory]
    [MemberData(nameof(Resultados))]
    public void The_back_key_answers_a_result_panel_as_its_button_does(string panel, string _)
    {
        using var j = new Journey();
        j.PassFirstStart();
        j.Restart(() => EstadoGuardado.GuardaLong("Q.dinero", 1_000_000));
        // Spin the slot machine until it ends on the panel asked for, answering the other kind by its button.
        for (int vez = 0; vez < 40 && !j.Shown("UI Root/" + panel); vez++)
        {
            if (!j.Shown("UI Root/MenuMinigames_PF")) j.Tap("UI Root/Abajo/Minijuegos");
            j.Wait(1);
            j.Tap("MenuMinigames_PF/Ventana/Apuestas/Cantidad1");
            j.Tap("MenuMinigames_PF/Ventana/SlotMachine");
            j.Wait(0.5);
            j.Tap("SlotMachine_PF/Ventana/Girar");
            Assert.True(j.WaitUntil(() => j.Shown("UI Root/HasGanado") || j.Shown("UI Root/HasPerdido"), 60), j.Screen());
            j.Wait(1);
            if (j.Shown("UI Root/" + panel)) break;
            if (j.Shown("UI Root/HasGanado")) j.Tap("HasGanado/Ventana/BotonClaim");
            else j.Tap("HasPerdido/Ventana/BotonOk");
            j.WaitUntil(() => !j.Shown("UI Root/HasGanado") && !j.Shown("UI Root/HasPerdido") && !j.Shown("UI Root/SlotMachine_PF"), 10);
        }
        Assert.True(j.Shown("UI Root/" + panel), $"forty spins and no {panel}");
        long antes = Q.dinero;
        long premio = j.World.FindComponents<Herencia.Minigames.HasGanado>().SingleOrDefault()?.premio ?? 0;
        j.Back();
        Assert.True(j.WaitUntil(() => !j.Shown("UI Root/" + panel) && !j.Shown("UI Root/SlotMachine_PF"), 5), j.Screen());
        Assert.False(j.Shown("UI Root/Exit"), "the back key over the result panel asked to leave");
        // A win is claimed, a loss stands.
        Assert.Equal(PanelResultadoSuma(antes, premio), Q.dinero);
        Assert.Equal(Q.dinero.ToString(System.Globalization.CultureInfo.InvariantCulture), j.Saved("Q.dinero"));
    }

    private static long PanelResultadoSuma(long a, long b) => a + b;

    [Fact]
    public void A_campaigns_rising_mark_stays_under_a_panel_opened_at_once()
    {
        using var j = new Journey();
        j.PassFirstStart();
        j.Tap(Linea1 + "/Comprar");
        var accion = Linea1 + "/Activo/Boton Accion";
        Assert.True(j.WaitUntil(() => j.CanTap(accion), 60), "no marketing button\n" + j.Screen());
        j.Tap(accion);
        j.Tap("UI Root/Abajo/Peticiones");
        Assert.True(j.Shown(Lista));
        var fx = j.World.FindComponents<Panel>().Select(p => p.GameObject).Single(g => g.Name == "MarketingFx" && g.ActiveInHierarchy);
        // Panels draw in the order of their depth: the mark floats over the lines, never over the list.
        Assert.True(fx.GetComponent<Panel>()!.Depth < j.Find(Lista).GetComponent<Panel>()!.Depth,
            $"the mark ({fx.GetComponent<Panel>()!.Depth}) draws over the requests list ({j.Find(Lista).GetComponent<Panel>()!.Depth})");
    }
}
