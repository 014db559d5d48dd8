using Herencia.Engine.Audio;
using Herencia.Engine.Core;

namespace Herencia.sound.escena;

/// <summary>A button that brings back the game music (the menu's way back into the game).</summary>
public sealed class ZSM_Game_OnClick : Component
{
    public bool songAlAzar;
    public IAudioClip? song;

    public void OnClick()
    {
        if (ZSM.where == ZSM.Where.Game) return;
        ZSM.where = ZSM.Where.Game;
        if (!ZSM.music) return;
        if (songAlAzar || song is null) ZSM.PlayGameMusic();
        else ZSM.PlayGameMusic(song);
    }
}
