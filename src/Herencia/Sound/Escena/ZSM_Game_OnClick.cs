using Herencia.Engine.Audio;

namespace Herencia.Sound.Escena;

/// <summary>A button that brings back the game music (the menu's way back into the game).</summary>
public sealed class ZSM_Game_OnClick : Ui.AlPulsarBoton
{
    public bool songAlAzar;
    public IAudioClip? song;

    /// <summary>Switches to this music now.</summary>
    public override void Pulsa() => ZSM.CambiaA(ZSM.Where.Game, song, songAlAzar);
}
