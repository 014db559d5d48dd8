/*
 * Moves ZSM to the Game place and starts its music, but does nothing when the place is already
 * Game or Pause, unless changeMusicOnReload is set.
 */
using Herencia.Engine.Audio;

namespace Herencia.Sound.Escena;

/// <summary>Starts the game music when its object is shown (one frame later, so the scene is complete).</summary>
public sealed class ZSM_Game : Component, IZSM_MusicStarter
{
    public bool songAlAzar;
    public IAudioClip? song;

    ZSM.Where IZSM_MusicStarter.lugar => ZSM.Where.Game;
    bool IZSM_MusicStarter.songAlAzar => songAlAzar;
    IAudioClip? IZSM_MusicStarter.song => song;

    protected override void Awake() => ZSM.Initialize();

    protected override void OnEnable() => StartSequence(Arranca());

    private IEnumerator Arranca()
    {
        yield return null;
        bool recarga = ZSM.zsmScriptable?.changeMusicOnReload ?? false;
        if ((ZSM.where != ZSM.Where.Game && ZSM.where != ZSM.Where.Pause) || recarga)
        {
            // Set before the music check, so the place is recorded even with music off; a null
            // song then falls back to the argumentless PlayGameMusic.
            ZSM.where = ZSM.Where.Game;
            if (!ZSM.music) yield break;
            if (songAlAzar || song is null) ZSM.PlayGameMusic();
            else ZSM.PlayGameMusic(song);
        }
    }
}
