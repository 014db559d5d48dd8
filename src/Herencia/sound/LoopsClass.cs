using Herencia.Engine.Audio;
using Herencia.sound.Synth;

namespace Herencia.sound;

/// <summary>A named loop of the sound configuration; it gets an audio source of its own.</summary>
public sealed class LoopsClass
{
    public string nombre = "";
    public SoundRecipe? receta;
    public IAudioClip? clip;

    /// <summary>The same entry without its clip, for another sound manager.</summary>
    internal LoopsClass SinClip()
    {
        var c = (LoopsClass)MemberwiseClone();
        c.clip = null;
        return c;
    }
}
