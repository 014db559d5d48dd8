/*
 * Plays the popup as a chain: OnEnable starts Aparece, the end of its tween calls
 * OnTweenCompletado, Espera waits, and Desaparece starts a second tween whose end destroys the
 * object. Both tweens find their callback by method name on this GameObject. The card's resting
 * position, stored by Aparece, is the reference for both movements.
 */
namespace Herencia.Services;

/// <summary>The milestone popup: drops in with a bounce, stays two seconds, rises away and is destroyed.</summary>
public class LogroAparece : Component
{
    public Label? nombreBus;
    public Label? mensaje;
    public GameObject? ventanaGO;
    public Vector2 ventanaPosOrig;
    public TweenPosition? miTP;

    private static readonly Vector3 Subida = new(0, 150, 0);

    protected override void OnEnable() => StartSequence(Aparece(), nameof(Aparece));

    private IEnumerator Aparece()
    {
        yield return null;
        if (ventanaGO is null) yield break;
        var p = ventanaGO.Transform.LocalPosition;
        ventanaPosOrig = new Vector2(p.X, p.Y);
        if (miTP is not null) miTP.Enabled = false;

        miTP = TweenPosition.Begin(ventanaGO, 0.5f, Origen());
        // The drop starts 150 above the resting place: a card resting at y 330 starts at 480. From
        // must be set before ResetToBeginning, which rewinds to it.
        miTP.From = Origen() + Subida;
        miTP.Curve = Ease.BounceIn;
        miTP.EventReceiver = GameObject;
        miTP.CallWhenFinished = nameof(OnTweenCompletado);
        miTP.ResetToBeginning();
        miTP.PlayForward();
    }

    private Vector3 Origen() => new(ventanaPosOrig.X, ventanaPosOrig.Y, 0);

    public void OnTweenCompletado() => StartSequence(Espera(), nameof(Espera));

    private IEnumerator Espera()
    {
        yield return Wait.Seconds(2f);
        Desaparece();
    }

    public void Desaparece()
    {
        if (ventanaGO is null)
        {
            // With no card there is no tween to call back, so the popup is destroyed directly.
            GameObject.Destroy();
            return;
        }
        miTP = TweenPosition.Begin(ventanaGO, 0.3f, Origen() + Subida);
        miTP.From = Origen();
        miTP.Curve = Ease.Linear;
        miTP.EventReceiver = GameObject;
        miTP.CallWhenFinished = nameof(OnTween2Completado);
        miTP.ResetToBeginning();
        miTP.PlayForward();
    }

    public void OnTween2Completado()
    {
        if (miTP is not null) miTP.Enabled = false;
        GameObject.Destroy();
    }
}
