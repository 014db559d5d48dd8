using Herencia.Engine.Audio;
using Herencia.sound.Synth;

namespace Herencia.sound;

/// <summary>A named one-shot of the sound configuration.</summary>
public sealed class OneShotClass
{
    public string nombre = "";
    /// <summary>How the clip is synthesised (when first heard).</summary>
    public SoundRecipe? receta;
    public IAudioClip? clip;

    /// <summary>The same entry without its clip, for another sound manager.</summary>
    internal OneShotClass SinClip()
    {
        var c = (OneShotClass)MemberwiseClone();
        c.clip = null;
        return c;
    }
}
