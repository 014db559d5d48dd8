using Herencia.Core;
using Herencia.Engine.Audio;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.Storage;
using Herencia.Sound;

namespace Herencia.Tests.Sound;

/// <summary>A fresh world with a recording audio output, empty preferences and a reset sound manager.</summary>
internal sealed class ZsmPrueba
{
    public ZsmPrueba(ZSM_Scriptable? config = null, bool conservarPrefs = false)
    {
        GameStatics.ResetAll(keepPrefs: conservarPrefs);
        World = new World(seed: 7);
        var world = World;
        Audio = new HeadlessAudioOutput(gameClock: () => world.Clock.TimeAsDouble);
        World.Audio = Audio;
        Host = new HeadlessHost(World);
        ZSM.zsmScriptable = config;
    }

    public World World { get; }
    public HeadlessAudioOutput Audio { get; }
    public HeadlessHost Host { get; }

    /// <summary>A small configuration with hand-made clips, so a test sees exactly what it set up.</summary>
    public static ZSM_Scriptable Config(Action<ZSM_Scriptable>? ajusta = null)
    {
        var c = new ZSM_Scriptable { pooledAudioSources = 2 };
        c.oneShotList.Add(new OneShotClass { nombre = "tiro", clip = Clip("tiro", 0.2f) });
        c.loopsList.Add(new LoopsClass { nombre = "bucle", clip = Clip("bucle", 1f) });
        c.random3List.Add(new Random3Class { nombre = "azar", clip1 = Clip("azar 1"), clip2 = Clip("azar 2"), clip3 = Clip("azar 3") });
        ajusta?.Invoke(c);
        return c;
    }

    public static IAudioClip Clip(string nombre, float segundos = 0.1f)
    {
        var s = new float[(int)(segundos * 44100)];
        for (int i = 0; i < s.Length; i++) s[i] = MathF.Sin(i * 0.05f) * 0.5f;
        return new PcmAudioClip(nombre, s, 44100, 1);
    }

    /// <summary>Sound events that would actually be heard.</summary>
    public int Audibles(string clip)
    {
        int n = 0;
        foreach (var p in Audio.Plays) if (p.ClipName == clip && p.Volume > 0f) n++;
        return n;
    }
}
