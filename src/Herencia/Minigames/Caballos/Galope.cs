namespace Herencia.Minigames.Caballos;

/// <summary>The running animation: the horse bounds and rocks; a longer stride plays it faster.</summary>
public class Galope : Component
{
    /// <summary>Speed of the animation, 1 for an ordinary stride.</summary>
    public float velocidad = 1f;
    /// <summary>The picture that moves.</summary>
    public Transform? objetivo;
    public float altura = 9f;
    public float balanceo = 7f;

    private float _fase;
    private Vector3 _base;
    private bool _tieneBase;

    protected override void OnEnable()
    {
        var t = objetivo ?? Transform;
        if (!_tieneBase) { _base = t.LocalPosition; _tieneBase = true; }
    }

    protected override void Update()
    {
        var t = objetivo ?? Transform;
        _fase += World.Clock.DeltaTime * velocidad * MathF.PI * 2f * 1.6f;
        t.LocalPosition = _base + new Vector3(0, MathF.Abs(MathF.Sin(_fase)) * altura, 0);
        t.LocalRotationZ = MathF.Sin(_fase * 2f) * balanceo;
    }

    protected override void OnDisable()
    {
        if (!_tieneBase) return;
        var t = objetivo ?? Transform;
        t.LocalPosition = _base;
        t.LocalRotationZ = 0;
    }
}
