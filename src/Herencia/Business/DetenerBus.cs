namespace Herencia.Business;

/// <summary>A debug button on a line's bar that stops or restarts that line alone. Invisible outside debug mode.</summary>
public class DetenerBus : Component
{
    public Bus? bus;
    private Sprite? _sprite;

    // The button on this object sends "OnClick"; that is the one way a tap reaches this component.
    protected override void Awake() => _sprite = GetComponent<Sprite>();

    protected override void Start() => bus = GameObject.Parent?.Parent?.Parent?.GetComponent<Bus>();

    protected override void Update()
    {
        float quiero = Q.debug ? 1f : 0f;
        if (_sprite is not null && _sprite.Alpha != quiero) _sprite.Alpha = quiero;
    }

    public void OnClick()
    {
        if (!Q.debug) return;
        bus ??= GameObject.Parent?.Parent?.Parent?.GetComponent<Bus>();
        if (bus is not null) bus.activoYNoEnPausa = !bus.activoYNoEnPausa;
    }
}
