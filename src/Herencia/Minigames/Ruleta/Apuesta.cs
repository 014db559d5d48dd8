namespace Herencia.Minigames.Ruleta;

/// <summary>The ten bets of the roulette, in the order of the buttons.</summary>
public enum Apuesta
{
    reds = 0,
    blacks = 1,
    par = 2,
    impar = 3,
    fila1 = 4,
    fila2 = 5,
    fila3 = 6,
    fila4 = 7,
    fila5 = 8,
    fila6 = 9,
}
