using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;
using Herencia.Minigames.Slot;

namespace Herencia.Tests.Minijuegos.Slot;

/// <summary>
/// The slot machine's panel alone in a world of its own, with no game round it: seeded spins played frame by frame at
/// any frame rate, as fast as the machine allows.
/// </summary>
internal sealed class MaquinaSinVentana
{
    private readonly World _world;
    private readonly HeadlessHost _host;

    public MaquinaSinVentana()
    {
        GameStatics.ResetAll();
        Prefs.Reset();
        GameData.LoadTexts();
        _world = new World(seed: 0);
        _world.MakeCurrent();
        _host = new HeadlessHost(_world);
        SlotMachinePlantilla.Register(_world);
        _host.Step(1.0 / 60);
    }

    /// <summary>One spin with the draws of <paramref name="seed"/>, at <paramref name="fps"/> frames a second: the three symbols.</summary>
    public (Herencia.Minigames.Slot.Slot s1, Herencia.Minigames.Slot.Slot s2, Herencia.Minigames.Slot.Slot s3) Juega(int seed, double fps)
    {
        _world.MakeCurrent();
        Rand.Seed(seed);
        double frame = 1.0 / fps;
        var go = _world.Templates.Instantiate(SlotMachine.Plantilla, null)!;
        var sm = go.GetComponent<SlotMachine>()!;
        sm.cantidadApostada = 1_000;
        _host.Step(frame);
        sm.UsaGirarRuedas();
        for (double t = 0; !sm.Finalizado && t < 15; t += frame) _host.Step(frame);
        if (!sm.Finalizado) throw new InvalidOperationException($"seed {seed} at {fps} fps never ended");
        var simbolos = (sm.slot[1], sm.slot[2], sm.slot[3]);
        _world.Destroy(go);
        _host.Step(frame);
        return simbolos;
    }
}
