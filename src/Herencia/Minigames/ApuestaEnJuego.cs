namespace Herencia.Minigames;

/// <summary>
/// A stake the player has paid and whose game has not handed its result to a result panel yet.
/// </summary>
/// <param name="Juego">The game's template.</param>
/// <param name="Apuesta">The stake taken.</param>
/// <param name="Reto">The goal the opener set (the driving chase's kilometres), 0 for none.</param>
/// <param name="Eleccion">The bet placed (a roulette bet, the horse backed), -1 while none is.</param>
/// <param name="Decidido">The outcome is known (or, for the stocks, the figure on screen is its sale).</param>
/// <param name="AlCajon">What a decided outcome puts into the cash: the prize, the stocks' sale, 0 for a loss.</param>
public readonly record struct ApuestaEnJuego(string Juego, long Apuesta, long Reto, int Eleccion, bool Decidido, long AlCajon);
