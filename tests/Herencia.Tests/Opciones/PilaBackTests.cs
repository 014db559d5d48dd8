/*
 * Presses the back key against stacks of panels and checks which are destroyed, whether the exit
 * question appears and how Q.cerrarUlti moves. OpcionesPrueba supplies the world, opens the
 * panels, sends the key and counts requests to quit in Salidas. Q.cerrarUlti is checked as the
 * height of the stack, so it must fall again however a panel goes: by key, by its own close, by
 * destruction or by being hidden.
 */
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Ui;

namespace Herencia.Tests.Opciones;

/// <summary>The back key closes the top panel only, in stacking order, and asks to leave when nothing is open.</summary>
[Collection("Game")]
public class PilaBackTests
{
    [Fact]
    public void Each_press_closes_only_the_top_panel_then_the_exit_question_opens()
    {
        var p = new OpcionesPrueba();
        var abajo = p.Abre(OpcionesPlantillas.PanelOpciones);
        var arriba = p.AbrePanelSimple("Arriba");
        Assert.Equal(2, Q.cerrarUlti);

        p.Back();
        Assert.True(arriba.IsDestroyed);
        Assert.True(OpcionesPrueba.Vivo(abajo));
        Assert.Null(p.Exit);
        Assert.Equal(1, Q.cerrarUlti);

        p.Back();
        Assert.True(abajo.IsDestroyed);
        // The press that empties the stack must not open the question as well; that takes one more
        // press.
        Assert.Null(p.Exit);
        Assert.Equal(0, Q.cerrarUlti);

        p.Back();
        Assert.NotNull(p.Exit);
        Assert.Equal(0, p.Salidas);
    }

    [Fact]
    public void A_second_press_on_the_exit_question_quits_and_cancel_closes_it()
    {
        var p = new OpcionesPrueba();
        p.Back();
        var exit = p.Exit!;
        // The exit question takes a place on the stack like the panels do, so cancelling it must
        // bring the count back to 0.
        Assert.Equal(1, Q.cerrarUlti);
        // Only one question however often the key is pressed: the second press quits instead.
        p.Back();
        Assert.Equal(1, p.Salidas);
        Assert.Single(p.World.FindAll(OpcionesPlantillas.PanelExit));

        p.Pulsa(exit, "Ventana/Cancelar");
        p.Frames(2);
        Assert.True(exit.IsDestroyed);
        Assert.Equal(0, Q.cerrarUlti);
    }

    [Fact]
    public void A_panel_closed_out_of_order_leaves_the_one_above_it_reachable()
    {
        var p = new OpcionesPrueba();
        var abajo = p.AbrePanelSimple("Abajo");
        var arriba = p.AbrePanelSimple("Arriba");

        // Closes the lower panel directly, without the key. The upper one was opened second, yet
        // it must still answer once the count has dropped to 1.
        abajo.GetComponent<ConmutadorDestroy_Back>()!.Cierra();
        p.Frames(3);
        Assert.True(abajo.IsDestroyed);
        Assert.Equal(1, Q.cerrarUlti);

        p.Back();
        Assert.True(arriba.IsDestroyed);
        Assert.Equal(0, Q.cerrarUlti);
        Assert.Null(p.Exit);
    }

    [Fact]
    public void A_panel_destroyed_by_other_means_frees_its_place()
    {
        var p = new OpcionesPrueba();
        var panel = p.AbrePanelSimple("Suelto");
        // Destroying the object bypasses Cierra, so its place must be freed by the destruction
        // itself. The next press opening the question shows that no dead entry swallowed it.
        p.World.Destroy(panel);
        p.Frames(2);
        Assert.Equal(0, Q.cerrarUlti);

        p.Back();
        Assert.NotNull(p.Exit);
    }

    [Fact]
    public void Nothing_closes_while_a_blocker_is_shown_and_hiding_a_switch_panel_frees_it()
    {
        var p = new OpcionesPrueba();
        var panel = p.AbrePanelSimple("Debajo");
        var bloqueo = new GameObject("Bloqueo", UiRoot.Get(p.World));
        bloqueo.Add(new ConmutadorDestroy_Back_Evita());
        p.Frames(2);

        // Two presses, because unblocked the first would close the panel and the second would
        // bring up the exit question.
        p.Back();
        p.Back();
        Assert.False(panel.IsDestroyed);
        Assert.Null(p.Exit);

        bloqueo.SetActive(false);
        p.Frames(1);
        p.Back();
        Assert.True(panel.IsDestroyed);
    }

    [Fact]
    public void A_switch_panel_shows_and_hides_its_objects_on_the_back_key()
    {
        var p = new OpcionesPrueba();
        var otro = new GameObject("Otro", UiRoot.Get(p.World));
        otro.SetActive(false);
        var hoja = new GameObject("Hoja", UiRoot.Get(p.World));
        // Both arrays hold a null to show that empty entries are skipped. The sheet hides itself
        // and is not destroyed, and still has to leave the stack.
        hoja.Add(new ConmutadorOnclick_Back { activaObj = [otro, null], desactivaObj = [null, hoja] });
        p.Frames(2);

        p.Back();
        Assert.True(otro.ActiveSelf);
        Assert.False(hoja.ActiveSelf);
        Assert.Equal(0, Q.cerrarUlti);
        Assert.Null(p.Exit);
    }

    [Theory]
    [InlineData("Carcel_PF")]
    [InlineData("Asesinado_PF")]
    [InlineData("Divorcio_PF")]
    [InlineData("EligeHeredero")]
    public void A_notice_that_needs_an_answer_holds_the_back_key_until_it_goes(string aviso)
    {
        var p = new OpcionesPrueba();
        var debajo = p.AbrePanelSimple("Debajo");
        var panel = p.Abre(aviso);
        // The notice counts on the stack too, so it is the top entry that receives the key, and
        // the panel below answers only after Destruyeme has removed it.
        Assert.Equal(2, Q.cerrarUlti);

        // Neither the panel under the notice nor the exit question answers the key.
        p.Back();
        p.Back();
        Assert.True(OpcionesPrueba.Vivo(panel));
        Assert.True(OpcionesPrueba.Vivo(debajo));
        Assert.Null(p.Exit);

        panel.GetComponentInChildren<AvisoModal>(true)!.Destruyeme();
        p.Frames(2);
        Assert.Equal(1, Q.cerrarUlti);
        p.Back();
        Assert.True(debajo.IsDestroyed);
    }
}
