/*
 * Opens the murder panel on the full test game, clicks its OK button twice and checks what is on
 * screen 0.35, 0.45 and 1.35 seconds later.
 */
using System.Numerics;
using Herencia.Core;
using Herencia.Engine.UI;
using Herencia.Life;

namespace Herencia.Tests.Herederos;

/// <summary>The murder panel: a shot, then OK shrinks it away and leads to the heir choice.</summary>
[Collection("Game")]
public class AsesinadoTests
{
    [Fact]
    public void AShotIsHeardAndOkLeadsToOneHeirChoice()
    {
        var p = new HerederosPrueba();
        var panel = p.Abre(Asesinado.Panel);
        Assert.True(p.Juego.Audio.WasPlayed("disparo"));
        var ok = panel.Find("Ventana/OK")!.GetComponent<Button>()!;
        var fondo = panel.Find("FondoNegro")!.GetComponent<Panel>()!;

        // Two clicks in a row must still give one heir panel and one counted heir, as the checks
        // below show.
        ok.PerformClick();
        ok.PerformClick();
        p.Juego.RunFor(0.35);
        Assert.Equal(Vector3.Zero, panel.Find("Ventana")!.Transform.LocalScale);
        Assert.Empty(p.Paneles(EligeHeredero.Panel));

        // At 0.45 seconds both panels exist: the heir choice opens before the murder panel is
        // gone.
        p.Juego.RunFor(0.1);
        Assert.Single(p.Paneles(EligeHeredero.Panel));
        Assert.Single(p.Paneles(Asesinado.Panel));

        p.Juego.RunFor(0.9);
        Assert.Empty(p.Paneles(Asesinado.Panel));
        Assert.Single(p.Paneles(EligeHeredero.Panel));
        Assert.Equal(1, Q.herederos);
        Assert.Equal(0f, fondo.Alpha, 3);
    }
}
