using Herencia.Engine.Audio;
using Herencia.sound.Synth;

namespace Herencia.sound;

/// <summary>A named loop of the sound configuration; it gets an audio source of its own.</summary>
public sealed class LoopsClass
{
    public string nombre = "";
    public SoundRecipe? receta;
    public IAudioClip? clip;
}
