namespace Herencia.Minigames.Slot;

/// <summary>The symbols of a reel, in the order they sit on the band, 60 degrees apart.</summary>
public enum Slot
{
    cereza = 0,
    campana = 1,
    siete = 2,
    dolar = 3,
    sandia = 4,
    uva = 5,
}
