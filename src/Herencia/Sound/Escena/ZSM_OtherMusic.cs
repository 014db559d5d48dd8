using Herencia.Engine.Audio;

namespace Herencia.Sound.Escena;

/// <summary>A music of its own while its object is shown, played by the menu's music source.</summary>
public sealed class ZSM_OtherMusic : Component
{
    public IAudioClip? song;

    protected override void OnEnable()
    {
        if (ZSM.where == ZSM.Where.OtherMusic) return;
        ZSM.where = ZSM.Where.OtherMusic;
        if (ZSM.music && song is not null) ZSM.PlayMenuMusic(song);
    }
}
