using Herencia.Engine.Audio;
using Herencia.Engine.Core;
using Herencia.Engine.UI;

namespace Herencia.sound.escena;

/// <summary>A button that switches to the menu music; also the menu's starter when music is switched back on.</summary>
public sealed class ZSM_Menu_OnClick : Component, IZSM_MusicStarter
{
    public bool songAlAzar;
    public IAudioClip? song;

    ZSM.Where IZSM_MusicStarter.lugar => ZSM.Where.Menu;
    bool IZSM_MusicStarter.songAlAzar => songAlAzar;
    IAudioClip? IZSM_MusicStarter.song => song;

    public Button? boton;

    // Heard through the button's click event only, so one tap acts once.
    protected override void Awake() => boton ??= GetComponent<Button>();

    protected override void OnEnable() { if (boton is not null) boton.Click += AlClic; }

    protected override void OnDisable() { if (boton is not null) boton.Click -= AlClic; }

    private void AlClic(Button _) => Pulsa();

    /// <summary>Switches to this music now.</summary>
    public void Pulsa()
    {
        if (ZSM.where == ZSM.Where.Menu) return;
        ZSM.where = ZSM.Where.Menu;
        if (!ZSM.music) return;
        if (songAlAzar || song is null) ZSM.PlayMenuMusic();
        else ZSM.PlayMenuMusic(song);
    }
}
