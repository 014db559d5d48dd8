namespace Herencia.Ui;

/// <summary>
/// The close the result, jail and murder panels share: the window shrinks to nothing in 0.3 s and the dark background
/// fades in 0.79 s. Tweens still running from an earlier close are stopped first. Returns the new tweens (null for
/// a part the panel does not have).
/// </summary>
public static class CierreCompartido
{
    public static (TweenScale? escala, TweenAlpha? alpha) Anima(GameObject? ventanaGO, GameObject? fondoNegroGO, Tween? miTW, Tween? miTW2)
    {
        TweenScale? escala = null;
        TweenAlpha? alpha = null;
        if (miTW is not null) miTW.Enabled = false;
        if (ventanaGO is not null)
        {
            var tw = TweenScale.Begin(ventanaGO, 0.3f, Vector3.Zero);
            tw.From = Vector3.One;
            tw.Curve = Ease.EaseOut;
            tw.Style = TweenStyle.Once;
            tw.Factor = 0f;
            escala = tw;
        }
        if (miTW2 is not null) miTW2.Enabled = false;
        if (fondoNegroGO is not null)
        {
            var tw = TweenAlpha.Begin(fondoNegroGO, 0.79f, 0f);
            tw.From = 1f;
            tw.Curve = Ease.EaseOut;
            tw.Style = TweenStyle.Once;
            tw.Factor = 0f;
            alpha = tw;
        }
        return (escala, alpha);
    }
}
