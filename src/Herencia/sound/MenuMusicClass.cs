using Herencia.Engine.Audio;
using Herencia.sound.Synth;

namespace Herencia.sound;

/// <summary>A menu song.</summary>
public sealed class MenuMusicClass
{
    public SoundRecipe? receta;
    public IAudioClip? clip;
}
