namespace Herencia.Minigames.Slot;

/// <summary>One angle window: a reel whose angle falls inside it stops on its symbol.</summary>
public readonly record struct VentanaSlot(bool PasaDe180, float Desde, float Hasta, Slot Simbolo)
{
    /// <summary>The rotation the reel settles on for this symbol.</summary>
    public Quaternion Rotacion => RuedaSlot.RotacionFinal(Simbolo);
}
