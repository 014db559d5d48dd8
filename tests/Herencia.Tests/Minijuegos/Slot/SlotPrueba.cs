using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Minigames;
using Herencia.Minigames.Slot;
using Herencia.Tests.Juego;

namespace Herencia.Tests.Minijuegos.Slot;

/// <summary>The game screen with the slot machine and stand-in result panels registered.</summary>
internal sealed class SlotPrueba
{
    public SlotPrueba(int seed = 7)
    {
        Juego = new JuegoPrueba(seed);
        Juego.Quieto();
        SlotMachinePlantilla.Register(Juego.World);
        Juego.World.Templates.Register("HasGanado", p => { var go = new GameObject("HasGanado", p); go.Add(new HasGanado()); return go; });
        Juego.World.Templates.Register("HasPerdido", p => { var go = new GameObject("HasPerdido", p); go.Add(new HasPerdido()); return go; });
    }

    public JuegoPrueba Juego { get; }
    public World World => Juego.World;

    /// <summary>Opens the machine with a stake, as the menu does, and lets it get ready.</summary>
    public SlotMachine Abre(long apuesta)
    {
        var go = Q.ff!.InstPanel(SlotMachine.Plantilla)!;
        var sm = go.GetComponent<SlotMachine>()!;
        sm.cantidadApostada = apuesta;
        Juego.Host.Step(JuegoPrueba.Frame);
        Juego.Host.Step(JuegoPrueba.Frame);
        return sm;
    }

    public List<HasGanado> Ganados() => World.FindComponents<HasGanado>(includeInactive: true);
    public List<HasPerdido> Perdidos() => World.FindComponents<HasPerdido>(includeInactive: true);
    public List<SlotMachine> Maquinas() => World.FindComponents<SlotMachine>(includeInactive: true).Where(m => !m.GameObject.IsDestroyed).ToList();

    public void RunFor(double s) => Juego.RunFor(s);

    /// <summary>Runs frame by frame until the condition holds or the time runs out; returns the time taken.</summary>
    public double Hasta(Func<bool> condicion, double max = 15)
    {
        double t = 0;
        while (!condicion() && t < max)
        {
            Juego.Host.Step(JuegoPrueba.Frame);
            t += JuegoPrueba.Frame;
        }
        return t;
    }
}
