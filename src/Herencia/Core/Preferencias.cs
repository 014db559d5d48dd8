namespace Herencia.Core;

/// <summary>Marker component with no behaviour.</summary>
public sealed class Preferencias : Component
{
}
