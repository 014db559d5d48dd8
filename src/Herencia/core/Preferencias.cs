namespace Herencia.core;

/// <summary>Marker component with no behaviour.</summary>
public sealed class Preferencias : Component
{
}
