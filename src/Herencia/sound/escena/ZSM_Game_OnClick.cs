using Herencia.Engine.Audio;
using Herencia.Engine.Core;
using Herencia.Engine.UI;

namespace Herencia.sound.escena;

/// <summary>A button that brings back the game music (the menu's way back into the game).</summary>
public sealed class ZSM_Game_OnClick : Component
{
    public bool songAlAzar;
    public IAudioClip? song;

    public Button? boton;

    // Heard through the button's click event only, so one tap acts once.
    protected override void Awake() => boton ??= GetComponent<Button>();

    protected override void OnEnable() { if (boton is not null) boton.Click += AlClic; }

    protected override void OnDisable() { if (boton is not null) boton.Click -= AlClic; }

    private void AlClic(Button _) => Pulsa();

    /// <summary>Switches to this music now.</summary>
    public void Pulsa()
    {
        if (ZSM.where == ZSM.Where.Game) return;
        ZSM.where = ZSM.Where.Game;
        if (!ZSM.music) return;
        if (songAlAzar || song is null) ZSM.PlayGameMusic();
        else ZSM.PlayGameMusic(song);
    }
}
