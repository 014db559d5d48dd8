namespace Herencia.Informes;

/// <summary>One game of the report: a strategy played on a seed, month by month.</summary>
public sealed record Partida(Estrategia Estrategia, int Semilla, IReadOnlyList<Fila> Filas, int Prestamos = 0, int Managers = 0);
