using Herencia.Engine.Audio;
using Herencia.sound.Synth;

namespace Herencia.sound;

/// <summary>A game song.</summary>
public sealed class GameMusicClass
{
    public SoundRecipe? receta;
    public IAudioClip? clip;

    /// <summary>The same entry without its clip, for another sound manager.</summary>
    internal GameMusicClass SinClip()
    {
        var c = (GameMusicClass)MemberwiseClone();
        c.clip = null;
        return c;
    }
}
