namespace Herencia.Sound.Escena;

/// <summary>
/// A button that runs the scene's game-music starter again: it is switched off and, a frame later, on, so the music
/// starts over when the configuration asks for a new song on a reload.
/// </summary>
public sealed class ZSM_Restart : Ui.AlPulsarBoton
{
    public ZSM_Game? zsmGameScript;

    protected override void Awake() => zsmGameScript ??= World.FindComponents<ZSM_Game>().FirstOrDefault();

    public override void Pulsa()
    {
        if (zsmGameScript is not { IsDestroyed: false } juego) return;
        juego.Enabled = false;
        // On the persistent manager: the button's own panel usually closes with this same click.
        ZSM.Initialize();
        ZSM.zsm?.StartSequence(Reactiva(juego));
    }

    private static IEnumerator Reactiva(ZSM_Game juego)
    {
        yield return null;
        if (!juego.IsDestroyed) juego.Enabled = true;
    }
}
