namespace Herencia.Life.Cronica;

/// <summary>What the chronicle reads of the game at one moment: the date, the ruler and the empire.</summary>
public readonly record struct Momento(int Ano, int Mes, int Edad, bool Mujer, string Retrato, long Fortuna, int Unidades, int Lineas);
