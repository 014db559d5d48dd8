using Herencia.Engine.Audio;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.UI;
using Herencia.Sound;
using Herencia.Tests.Sound;

namespace Herencia.Tests.Fx;

/// <summary>A fresh world (statics reset, empty preferences) with recorded audio and the sounds the panel effects use.</summary>
internal sealed class FxPrueba
{
    public const double Frame = 1.0 / 60;

    private readonly ZsmPrueba _zsm = new(ZsmPrueba.Config(c =>
    {
        c.loopsList.Add(new LoopsClass { nombre = "conteoPuntos", clip = ZsmPrueba.Clip("conteoPuntos", 1f) });
        c.oneShotList.Add(new OneShotClass { nombre = "panel aparece", clip = ZsmPrueba.Clip("panel aparece") });
        c.oneShotList.Add(new OneShotClass { nombre = "panel cierra", clip = ZsmPrueba.Clip("panel cierra") });
    }));

    public FxPrueba() => UiSystem.Ensure(World);

    public World World => _zsm.World;
    public HeadlessHost Host => _zsm.Host;
    public HeadlessAudioOutput Audio => _zsm.Audio;

    public void RunFor(double seconds) => Host.RunFor(seconds, Frame);

    public void Step() => Host.Step(Frame);
}

/// <summary>Writes down every method name it is sent.</summary>
internal sealed class Oyente : Component
{
    public readonly List<string> Oido = new();

    public void Llegado1() => Oido.Add("Llegado1");

    public void Llegado2() => Oido.Add("Llegado2");
}
