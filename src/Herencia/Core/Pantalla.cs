namespace Herencia.Core;

/// <summary>Whether the game runs or is paused; days, problems, divorces, requests and offers wait while paused.</summary>
public enum Pantalla
{
    juego = 0,
    pausa = 1,
}
