using Herencia.Engine.Audio;

namespace Herencia.Sound.Escena;

/// <summary>A button that switches to the menu music; also the menu's starter when music is switched back on.</summary>
public sealed class ZSM_Menu_OnClick : Ui.AlPulsarBoton, IZSM_MusicStarter
{
    public bool songAlAzar;
    public IAudioClip? song;

    ZSM.Where IZSM_MusicStarter.lugar => ZSM.Where.Menu;
    bool IZSM_MusicStarter.songAlAzar => songAlAzar;
    IAudioClip? IZSM_MusicStarter.song => song;

    /// <summary>Switches to this music now.</summary>
    public override void Pulsa() => ZSM.CambiaA(ZSM.Where.Menu, song, songAlAzar);
}
