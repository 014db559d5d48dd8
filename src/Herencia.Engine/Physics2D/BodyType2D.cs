namespace Herencia.Engine.Physics2D;

/// <summary>How a 2D body moves.</summary>
public enum BodyType2D
{
    /// <summary>Pushed by forces, gravity and contacts.</summary>
    Dynamic,
    /// <summary>Moved by code only; pushes dynamic bodies and is never pushed.</summary>
    Kinematic,
    /// <summary>Never moves (barriers, trigger zones).</summary>
    Static,
}
