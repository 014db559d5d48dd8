namespace Herencia.Sound.Escena;

/// <summary>Stops the named loops when its object is hidden or destroyed (a minigame closed mid-play).</summary>
public sealed class StopZSMLoops_OnDisable : Component
{
    public string[] nombres = [];

    protected override void OnDisable()
    {
        if (!ZSM.Existe) return;
        foreach (var n in nombres) ZSM.Stop(n);
    }
}
