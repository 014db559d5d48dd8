namespace Herencia.minigames.slot;

/// <summary>How a reel is painted: sharp at low speed, smeared in between, a blur at full speed.</summary>
public enum MaterialRueda
{
    Lento,
    Medio,
    Rapido,
}
