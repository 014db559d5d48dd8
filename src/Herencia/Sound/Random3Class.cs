using Herencia.Engine.Audio;
using Herencia.Sound.Synth;

namespace Herencia.Sound;

/// <summary>A named set of three clips of which one is picked at random on each play.</summary>
public sealed class Random3Class
{
    public string nombre = "";
    public SoundRecipe? receta1;
    public SoundRecipe? receta2;
    public SoundRecipe? receta3;
    public IAudioClip? clip1;
    public IAudioClip? clip2;
    public IAudioClip? clip3;

    /// <summary>The same entry without its clip, for another sound manager.</summary>
    internal Random3Class SinClip()
    {
        var c = (Random3Class)MemberwiseClone();
        c.clip1 = null; c.clip2 = null; c.clip3 = null;
        return c;
    }
}
