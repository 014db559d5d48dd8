using Herencia.Engine.Audio;

namespace Herencia.Sound.Escena;

/// <summary>Starts the menu music when its object is shown, unless the menu music already plays.</summary>
public sealed class ZSM_Menu : Component
{
    public bool songAlAzar;
    public IAudioClip? song;

    protected override void Awake() => ZSM.Initialize();

    protected override void OnEnable() => StartSequence(Arranca());

    private IEnumerator Arranca()
    {
        yield return null;
        if (ZSM.where == ZSM.Where.Menu) yield break;
        ZSM.where = ZSM.Where.Menu;
        if (!ZSM.music) yield break;
        if (songAlAzar || song is null) ZSM.PlayMenuMusic();
        else ZSM.PlayMenuMusic(song);
    }
}
