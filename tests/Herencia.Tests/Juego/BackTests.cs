using Herencia.business;
using Herencia.core;
using Herencia.Engine.Input;
using Herencia.scene;
using Herencia.ui;

namespace Herencia.Tests.Juego;

/// <summary>The back key on the game screen: it closes the panel on top before it ever asks to leave.</summary>
[Collection("Game")]
public class BackTests
{
    [Fact]
    public void Back_closes_the_open_panels_topmost_first_and_only_then_asks_to_leave()
    {
        var p = new JuegoPrueba();
        p.Quieto();
        TeclaBack.Reset();
        p.Da(1, 1);
        void Back()
        {
            p.World.Input.PressKey(Key.Back);
            p.Host.Step(JuegoPrueba.Frame);
            p.Host.Step(JuegoPrueba.Frame);
        }

        var mas = Q.ff!.InstPanel("Mas", 1)!;
        p.RunFor(0.1);
        var staff = Q.ff.InstPanel(StaffPlantillas.StaffPanel)!;
        p.RunFor(0.1);

        Back();
        Assert.True(staff.IsDestroyed);
        Assert.False(mas.IsDestroyed);
        Assert.Null(p.World.FindRoot(OpcionesPlantillas.PanelExit));

        Back();
        Assert.True(mas.IsDestroyed);
        Assert.Empty(p.World.FindAll(OpcionesPlantillas.PanelExit));

        Back();
        p.RunFor(0.1);
        Assert.Single(p.World.FindAll(OpcionesPlantillas.PanelExit));
    }

    [Fact]
    public void Every_panel_the_back_key_closes_exists()
    {
        var p = new JuegoPrueba();
        foreach (var nombre in Plantillas.CerrablesConBack) Assert.True(p.World.Templates.Has(nombre), nombre);
    }
}
