namespace Herencia.Engine.Audio;

/// <summary>One sound started on an output, as recorded by <see cref="HeadlessAudioOutput"/>.</summary>
/// <param name="ClipName">The clip's name.</param>
/// <param name="RealTime">Seconds of real time the output had been updated for when it started.</param>
/// <param name="GameTime">The game clock given to the output, or the real time when none was given.</param>
/// <param name="Volume">The source volume times the one-shot scale (before master volume and distance).</param>
/// <param name="Loop">Whether the clip was set to loop.</param>
/// <param name="OneShot">True for <see cref="IAudioSource.PlayOneShot"/>, false for <see cref="IAudioSource.Play"/>.</param>
public readonly record struct AudioPlayEvent(string ClipName, double RealTime, double GameTime, float Volume, bool Loop, bool OneShot);
