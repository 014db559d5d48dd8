using Herencia.Engine.Audio;
using Herencia.sound.Synth;

namespace Herencia.sound;

/// <summary>A menu song.</summary>
public sealed class MenuMusicClass
{
    public SoundRecipe? receta;
    public IAudioClip? clip;

    /// <summary>The same entry without its clip, for another sound manager.</summary>
    internal MenuMusicClass SinClip()
    {
        var c = (MenuMusicClass)MemberwiseClone();
        c.clip = null;
        return c;
    }
}
