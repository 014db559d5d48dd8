namespace Herencia.Minigames.Lluvia;

/// <summary>One piece of falling money.</summary>
public sealed class Particula
{
    public Vector2 posicion;
    public Vector2 velocidad;
    public Color color;
    /// <summary>Seconds left; at 0 or less the piece goes.</summary>
    public float vidaRestante;
    public float giro;
    public float velocidadGiro;
    internal bool dentro;
    internal Sprite? sprite;
}
