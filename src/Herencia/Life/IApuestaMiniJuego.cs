namespace Herencia.Life;

/// <summary>What a minigame panel opened from a request card is told: the stake and, for the car race, the distance.</summary>
public interface IApuestaMiniJuego
{
    void PonApuesta(long cantidadApostada, long reto);
}
