using Herencia.Engine.Audio;
using Herencia.sound.Synth;

namespace Herencia.sound;

/// <summary>A game song.</summary>
public sealed class GameMusicClass
{
    public SoundRecipe? receta;
    public IAudioClip? clip;
}
