using Herencia.Business;
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Life;
using Herencia.Life.Fx;
using Herencia.Tests.Juego;
using Herencia.Ui;

namespace Herencia.Tests.Vip;

/// <summary>The game screen with the VIP bars strip placed on it, the calendar and problems held still.</summary>
internal sealed class VipPrueba
{
    public VipPrueba(int seed = 7)
    {
        Juego = new JuegoPrueba(seed);
        Juego.Quieto();
        Q.fecha?.ParaDeContarDias();
        // The game screen has its strip; there is only ever one.
        Barras = World.FindComponent<VipLevel>()!;
        // The strip's first update waits a frame.
        Juego.Host.Step(JuegoPrueba.Frame);
        Juego.Host.Step(JuegoPrueba.Frame);
        Juego.Audio.ClearPlays();
    }

    public JuegoPrueba Juego { get; }
    public VipLevel Barras { get; }
    public World World => Juego.World;

    public void RunFor(double s) => Juego.RunFor(s);

    public void Frame() => Juego.Host.Step(JuegoPrueba.Frame);

    /// <summary>Owned units on a line that will not finish a cycle during a test, so the cash only moves by what the test does.</summary>
    public Bus LineaQuieta(int n, int unidades = 3)
    {
        Juego.Da(n, unidades);
        var b = Juego.Linea(n);
        b.duracionNormal = b.duracion = 1000f;
        b.i = 0f;
        b.Recalcula();
        return b;
    }

    /// <summary>Opens the gold offers panel and lets it work out its amounts.</summary>
    public OfertasOro AbrePanel()
    {
        var go = VipPlantillas.AbrePanelOro(World)!;
        Frame();
        Frame();
        return go.GetComponent<OfertasOro>()!;
    }

    /// <summary>The texts of the toasts now on screen.</summary>
    public List<string> Toasts() =>
        World.FindComponents<InfoRapida>().Select(t => t.mensajeL?.Text ?? "").ToList();
}
