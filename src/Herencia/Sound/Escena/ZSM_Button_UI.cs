namespace Herencia.Sound.Escena;

/// <summary>
/// A toolkit button that runs its callbacks on a click and flashes: its sprite darkens for a moment and eases back to
/// its colour. One flash button's callbacks never run another's click.
/// </summary>
public sealed class ZSM_Button_UI : Component
{
    static ZSM_Button_UI() => Herencia.Engine.Services.StaticState.Register(typeof(ZSM_Button_UI), () => current = null);

    /// <summary>The flash button whose callbacks are running.</summary>
    public static ZSM_Button_UI? current;

    public readonly List<Action> onClick = [];
    public float duracion = 0.4f;
    public float claridad = 0.15f;
    public TweenColor? miTC;
    public Sprite? miSP;
    public Color fromColor;
    public Color toColor;

    protected override void Awake()
    {
        claridad = MathF.Abs(claridad);
        miSP ??= GetComponent<Sprite>();
        // A click needs something to press: a button the size of the widget when the object has none.
        if (GetComponent<Interactive>() is null) GameObject.Add(new Button());
    }

    public void OnClick()
    {
        if (current is null)
        {
            current = this;
            try
            {
                foreach (var accion in onClick.ToArray()) accion();
            }
            finally { current = null; }
        }
        else return;

        if (duracion == 0f || miSP is null) return;
        if (miTC is { IsDestroyed: false, Enabled: true }) Termina();
        var c = miSP.Color;
        fromColor = Destello(c, claridad);
        toColor = c;
        var t = TweenColor.Begin(miSP.GameObject, duracion, toColor);
        t.From = fromColor;
        t.To = toColor;
        t.Curve = Ease.EaseOut;
        t.Style = TweenStyle.Once;
        t.Finished += _ => Termina();
        miTC = t;
    }

    /// <summary>
    /// The flash colour of <paramref name="c"/>, <paramref name="claridad"/> darker. A white sprite darkens too: made
    /// lighter it would stay white and the click would show nothing.
    /// </summary>
    public static Color Destello(Color c, float claridad) =>
        new(Math.Max(0f, c.R - claridad), Math.Max(0f, c.G - claridad), Math.Max(0f, c.B - claridad), 1f);

    private void Termina()
    {
        if (miTC is null) return;
        if (miSP is { IsDestroyed: false }) miSP.Color = toColor;
        miTC.Enabled = false;
    }
}
