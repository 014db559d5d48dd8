/*
 * Checks small interface pieces one at a time: switches that flip objects or set layers, a
 * back-and-forth movement, a button that charges a price, and the exit on a second back press.
 * Most tests build a bare World with only the objects they need and, where time matters, drive it
 * through a HeadlessHost. The price test uses the full game screen because it also checks sounds,
 * messages and saved gold. Tests that touch static state reset it before they build their objects.
 */
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.Input;
using Herencia.Engine.Storage;
using Herencia.Engine.UI;
using Herencia.Ui;

namespace Herencia.Tests.Opciones;

/// <summary>The small switches, the price button and the press-again-to-exit message.</summary>
[Collection("Game")]
public class ConmutadoresTests
{
    [Fact]
    public void The_alternating_switch_swaps_a_shown_and_a_hidden_object_on_each_click()
    {
        GameStatics.ResetAll();
        var world = new World(1);
        var a = new GameObject("A", world);
        var b = new GameObject("B", world);
        b.SetActive(false);
        // Each click inverts the state of every object in the list, so objects that start in
        // opposite states keep taking turns.
        var s = new GameObject("S", world).Add(new ConmutadorOnclickAlterna { ConmutaSuEstadoGO = [a, b] });
        s.OnClick();
        Assert.False(a.ActiveSelf);
        Assert.True(b.ActiveSelf);
        s.OnClick();
        Assert.True(a.ActiveSelf);
        Assert.False(b.ActiveSelf);
    }

    [Fact]
    public void The_layer_switch_puts_every_descendant_on_the_highest_layer_of_the_mask()
    {
        var world = new World(1);
        var raiz = new GameObject("Raiz", world);
        // The root is inactive while the component is added, so it takes effect only on
        // activation, with the whole tree in place. The grandchild stays inactive to show that
        // hidden descendants are changed too.
        raiz.SetActive(false);
        var hijo = new GameObject("Hijo", raiz);
        var nieto = new GameObject("Nieto", hijo);
        nieto.SetActive(false);
        // The value is a bit mask, not a layer number: 8 is 1 shifted left by 3, which gives layer
        // 3.
        raiz.Add(new SiempreEnLayerX { qLayer = 8 });
        raiz.SetActive(true);
        Assert.Equal(3, raiz.Layer);
        Assert.Equal(3, hijo.Layer);
        Assert.Equal(3, nieto.Layer);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 0.5f)]
    [InlineData(2f, 0f)]
    [InlineData(3f, 1f)]
    public void Ping_pong_runs_out_and_back_every_two_seconds_at_speed_one(float t, float fraccion)
    {
        // The way out takes one second and so does the way back. At 1.5 s half of the return is
        // done, giving 0.5; at 3 s one full round of 2 s has passed, which is the same as 1 s.
        Assert.Equal(fraccion, PingPongMove.Fraccion(t), 4);
    }

    [Fact]
    public void Ping_pong_reaches_b_after_one_second_and_is_back_at_a_after_two()
    {
        var world = new World(1);
        var host = new HeadlessHost(world, 0.01);
        var go = new GameObject("Mueve", world);
        go.Add(new PingPongMove { puntoA = new(0, 0, 0), puntoB = new(100, 0, 0) });
        // A step of zero length lets the object start before any time is counted.
        host.Step(0.0);
        host.RunFor(1.0);
        // Compared to the nearest whole unit. One frame of 0.01 s moves it 1 unit, so there is
        // room for rounding but not for a frame too many.
        Assert.Equal(100f, go.Transform.LocalPosition.X, 0);
        host.RunFor(1.0);
        Assert.Equal(0f, go.Transform.LocalPosition.X, 0);
    }

    [Theory]
    [InlineData(Divisa.oro, 40, 50, false, "Not enough gold!")]
    [InlineData(Divisa.oro, 50, 50, true, null)]
    [InlineData(Divisa.dinero, 10, 50, false, "Not enough money!")]
    [InlineData(Divisa.monedas, 0, 1, false, "Not enough coins!")]
    [InlineData(Divisa.dinero, 1000, 999, true, null)]
    public void The_price_button_charges_first_and_runs_nothing_when_short(Divisa divisa, int tiene, int coste, bool paga, string? aviso)
    {
        var p = new Juego.JuegoPrueba();
        // The other two purses are empty, so the price can only come from the currency under test.
        Q.oro = divisa == Divisa.oro ? tiene : 0;
        Q.dinero = divisa == Divisa.dinero ? tiene : 0;
        Q.monedas = divisa == Divisa.monedas ? tiene : 0;
        var go = new GameObject("Precio", UiRoot.Get(p.World));
        go.Add(new Sprite { SpriteName = "button-gold", Width = 100, Height = 50 });
        var boton = go.Add(new MiBotonUI { divisa = divisa, coste = coste });
        int corridas = 0;
        boton.onClick.Add(() => corridas++);
        p.Audio.ClearPlays();

        boton.OnClick();
        p.RunFor(0.1);

        long queda = divisa switch { Divisa.oro => Q.oro, Divisa.monedas => Q.monedas, _ => Q.dinero };
        // With 50 gold and a price of 50 the button pays and leaves 0, so having the exact amount
        // is enough. With 40 it leaves the 40 untouched and runs no action.
        Assert.Equal(paga ? tiene - coste : tiene, queda);
        Assert.Equal(paga ? 1 : 0, corridas);
        Assert.Equal(!paga, p.Audio.WasPlayed("faltanMonedas"));
        var toasts = p.World.FindComponents<Herencia.Life.Fx.InfoRapida>().Select(t => t.mensajeL!.Text).ToList();
        if (aviso is null) Assert.Empty(toasts);
        else Assert.Contains(aviso, toasts);
        // Spent gold is saved at once. The only paying gold row ends at 0, and the fallback of -1
        // tells a saved 0 from a value that was never written.
        if (divisa == Divisa.oro && paga) Assert.Equal(0, Prefs.GetInt("Q.oro", -1));
    }

    [Fact]
    public void A_price_button_run_by_another_ones_action_does_not_run_its_own()
    {
        var world = new World(1);
        GameStatics.ResetAll();
        var interior = new GameObject("Interior", world).Add(new MiBotonUI { duracion = 0 });
        var exterior = new GameObject("Exterior", world).Add(new MiBotonUI { duracion = 0 });
        int dentro = 0;
        interior.onClick.Add(() => dentro++);
        // The outer button's action clicks the inner one while the outer is still running, and
        // that nested click must be ignored.
        exterior.onClick.Add(interior.OnClick);
        exterior.OnClick();
        Assert.Equal(0, dentro);
        // The running button has to be cleared afterwards; if it stayed set, the direct click
        // below would be ignored as well.
        Assert.Null(MiBotonUI.current);
        interior.OnClick();
        Assert.Equal(1, dentro);
    }

    [Fact]
    public void Press_again_to_exit_quits_on_a_second_press_within_three_seconds_only()
    {
        GameStatics.ResetAll();
        TeclaBack.Reset();
        var world = new World(1);
        var host = new HeadlessHost(world);
        int salidas = 0;
        // Replaces the quit request with a counter, so leaving can be counted without ending the
        // test run.
        Salida.Peticion = () => salidas++;
        var go = new GameObject("Salir", world);
        var texto = new GameObject("Texto", go).Add(new Label { Text = "Press back again to exit" });
        texto.GameObject.SetActive(false);
        var boton = go.Add(new BotonExit { texto = texto });
        host.Step(1 / 60.0);

        // The key is pressed before the step so that the same frame sees it.
        void Back() { world.Input.PressKey(Key.Back); host.Step(1 / 60.0); }

        Back();
        Assert.True(boton.saliendo);
        Assert.True(texto.GameObject.ActiveSelf);
        // 3.2 s is past the three-second limit, so the next press counts as a first one again.
        host.RunFor(3.2);
        Assert.False(boton.saliendo);
        Assert.False(texto.GameObject.ActiveSelf);
        Assert.Equal(0, salidas);

        Back();
        // At 2.5 s the message is already fading but the exit is still armed, so a press now must
        // quit.
        host.RunFor(2.5);
        Assert.True(texto.Alpha < 1f);
        Back();
        Assert.Equal(1, salidas);
    }
}
