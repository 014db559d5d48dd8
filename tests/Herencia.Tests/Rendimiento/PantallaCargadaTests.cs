using Herencia.Core;
using Herencia.Engine.Automation;
using Herencia.Engine.Hosting;
using Herencia.Scene;
using Herencia.Tests.Juego;

namespace Herencia.Tests.Rendimiento;

[Collection("Static")]
public class PantallaCargadaTests
{
    [Fact]
    public void SixHundredSteadyFramesOfTheBusiestScreenAllocateNothing()
    {
        var juego = new JuegoPrueba(seed: 3);
        var host = juego.Host;
        host.DrawEveryFrame = true;
        var output = new StringWriter();
        Assert.True(new ScriptRunner(host, output, HerenciaGame.ScriptMembers()).Run(PantallaCargada.Guion) == 0, output.ToString());
        Assert.Equal(10, Q.petisCantidad);
        Assert.True(juego.World.FindPath("UI Root/Peticiones")!.ActiveSelf);
        Assert.NotNull(juego.World.FindPath("UI Root/" + Herencia.Business.CuentasPlantillas.BalancePanel));
        Assert.True(host.Renderer.Glyphs > 1000, $"only {host.Renderer.Glyphs} glyphs: the screen is not the busy one");

        // The deferred save writes the game to disk every two seconds while the cash moves; that is file work, not the
        // frame's, and it is left out here.
        foreach (var g in juego.World.FindComponents<Herencia.Core.GuardadoDiferido>()) g.Enabled = false;
        // Let every text reach the width it keeps: a count that grows a digit may widen a buffer once.
        host.RunFor(10, JuegoPrueba.Frame);
        Assert.Equal(0, Asignaciones.Minimo(() => host.Step(JuegoPrueba.Frame), veces: 600));
    }
}
