using Herencia.Business;

namespace Herencia.Ui;

/// <summary>
/// The flash of a line's action button: lighter for a moment, then the colour the button now stands for, the
/// problem's when the line still has one (the fix may have been refused) and the marketing one when it runs well.
/// </summary>
public class BotonAclaraColor_OnClick_EspecialProbemas : Component
{
    public float duracion = 0.4f;
    public float claridad = 0.15f;
    public int num;
    public Color colorMarketing = Color.FromRgb(0x2f6fd6);
    public Color colorProblema = Color.FromRgb(0xe5534b);
    public Sprite? sprite;
    public Color fromColor;
    public Color toColor;
    private TweenColor? _tween;

    protected override void Awake()
    {
        sprite ??= GetComponent<Sprite>();
        Lee();
    }

    protected override void Start() => Lee();

    // The line from the row two levels up, its colours from the line's action button.
    private void Lee()
    {
        num = GameObject.Parent?.Parent?.GetComponent<NumeroDeNegocio>()?.num ?? num;
        if (num is >= 1 and <= 10 && Q.botonAccion?[num] is { } accion)
        {
            colorMarketing = accion.colorMarketing;
            colorProblema = accion.colorProblema;
        }
    }

    /// <summary>The colour the button ends on now.</summary>
    public Color ColorFinal => num is >= 1 and <= 10 && Q.bus?[num] is { problema: not Problema.no } ? colorProblema : colorMarketing;

    // Added after the action button, so the click has already fixed the problem (or not) when this runs.
    public void OnClick()
    {
        if (sprite is null) return;
        if (_tween is { IsDestroyed: false, Enabled: true }) _tween.Enabled = false;
        toColor = ColorFinal;
        fromColor = Destello.Aclara(sprite.Color, claridad);
        var t = Destello.Lanza(sprite, fromColor, toColor, duracion);
        // A problem that starts or ends during the flash: end on what the button stands for then.
        t.Finished += _ => { if (sprite is { IsDestroyed: false }) sprite.Color = ColorFinal; };
        _tween = t;
    }
}
