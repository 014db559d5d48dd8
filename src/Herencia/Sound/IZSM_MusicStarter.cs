using Herencia.Engine.Audio;

namespace Herencia.Sound;

/// <summary>
/// A scene component that starts the music of its place. When the player switches music back on, the manager asks
/// the scene's starter of the current place which song to play.
/// </summary>
public interface IZSM_MusicStarter
{
    /// <summary>The place whose music this component starts (Menu or Game).</summary>
    ZSM.Where lugar { get; }
    /// <summary>Pick a song from the list instead of <see cref="song"/>.</summary>
    bool songAlAzar { get; }
    IAudioClip? song { get; }
}
