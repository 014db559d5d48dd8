using Herencia.Engine.Audio;
using Herencia.Sound.Synth;

namespace Herencia.Sound;

/// <summary>An entry of the sound configuration: how its clip is synthesised (when first heard) and the clip once made.</summary>
public abstract class EntradaSonido<T> where T : EntradaSonido<T>
{
    public SoundRecipe? receta;
    public IAudioClip? clip;

    /// <summary>The same entry without its clip, for another sound manager.</summary>
    internal T SinClip()
    {
        var c = (T)MemberwiseClone();
        c.clip = null;
        return c;
    }
}
