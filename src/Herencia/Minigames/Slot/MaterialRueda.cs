namespace Herencia.Minigames.Slot;

/// <summary>How a reel is painted: sharp at low speed, smeared in between, a blur at full speed.</summary>
public enum MaterialRueda
{
    Lento,
    Medio,
    Rapido,
}
