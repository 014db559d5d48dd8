namespace Herencia.Sound.Escena;

/// <summary>
/// A button that fades the screen to a colour, hides <see cref="deactivate"/> and shows <see cref="activate"/> anew
/// behind it, holds, and fades back. A click while a fade runs is ignored.
/// </summary>
public sealed class ZSM_ScreenFade : Ui.AlPulsarBoton
{
    public GameObject?[] activate = [null];
    public GameObject?[] deactivate = [null];
    public Color fadeColor = new(0, 0, 0, 1);
    public bool fadeIn = true;
    public bool fadeOut = true;
    public float duration = 0.4f;
    public float stillDuration = 0.1f;

    public override void Pulsa()
    {
        ZSM.Initialize();
        if (ZSM.screenFader is not { IsDestroyed: false } fader) return;
        fader.GameObject.SetActive(true);
        fader.ScreenFade(deactivate, activate, fadeColor, fadeIn, fadeOut, duration, stillDuration);
    }
}
