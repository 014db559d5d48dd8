namespace Herencia.Ui;

/// <summary>A brief brightening of a button's sprite on a click, back to the colour it had.</summary>
public class BotonAclaraColor_OnClick : Component
{
    public float duracion = 0.4f;
    public float claridad = 0.15f;
    public Sprite? sprite;
    public Color fromColor;
    public Color toColor;
    private TweenColor? _tween;

    protected override void Awake() => sprite ??= GetComponent<Sprite>();

    public void OnClick()
    {
        if (sprite is null) return;
        if (_tween is { IsDestroyed: false, Enabled: true }) Destello.Termina(_tween, sprite);
        fromColor = sprite.Color;
        toColor = fromColor;
        _tween = Destello.Lanza(sprite, Destello.Aclara(fromColor, claridad), fromColor, duracion);
    }
}
