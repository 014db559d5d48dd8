namespace Herencia.Core;

/// <summary>Which figure every business bar label shows.</summary>
public enum Mostrar
{
    beneficioXMes = 0,
    beneficioBarra = 1,
    trabajadores = 2,
    gananciaXMes = 3,
    gastos = 4,
    salarios = 5,
    precioNuevoBusActual = 6,
    duracion = 7,
    ventasPorcentaje = 8,
}
