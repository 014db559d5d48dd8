using Herencia.Engine.Physics2D;

namespace Herencia.Minigames.Lluvia;

/// <summary>A gust on a falling bill: a frame after it drops, and every 2 s from then on, a push sideways and up.</summary>
public class VientoBillete : Component
{
    /// <summary>Seconds between gusts.</summary>
    public const float Periodo = 2f;

    public Rigidbody2D? miRB;

    private double _siguiente;
    private bool _esperaFrame;

    protected override void Awake() => miRB ??= GetComponent<Rigidbody2D>();

    protected override void OnEnable() => _esperaFrame = true;

    protected override void Update()
    {
        if (_esperaFrame)
        {
            // The frame it drops in passes first, so the body is in the physics world before it is pushed.
            _esperaFrame = false;
            _siguiente = World.Clock.TimeAsDouble;
            return;
        }
        if (World.Clock.TimeAsDouble < _siguiente) return;
        _siguiente += Periodo;
        miRB?.AddImpulse(new Vector2(Rand.Range(-0.6f, 0.6f), 0.4f) * MueveBandeja.Unidad * (miRB?.Mass ?? 1f));
    }
}
