namespace Herencia.Minigames.Coches;

/// <summary>The race's press surface: hold to accelerate, move sideways to steer, let go to brake.</summary>
public class ToqueCarrera : Interactive
{
    public ConducirCoche? conducirCoche;

    public override bool HandlesDrag => true;

    protected override void OnPointerPress(Vector2 point) => conducirCoche?.Pulsa(point);

    protected override void OnPointerDrag(Vector2 point, Vector2 delta) => conducirCoche?.Arrastra(point);

    protected override void OnPointerRelease(Vector2 point) => conducirCoche?.Suelta();

    protected override void OnPointerCancel() => conducirCoche?.Suelta();
}
