namespace Herencia.Business;

/// <summary>The configuration of one business line, as the game's data gives it.</summary>
public sealed record ConfigNegocio(int Num, string NombreBus, long Precio, long Ganancia, int Trabajadores, float Duracion, Color Color, Color ColorNegativo)
{
    /// <summary>Puts this configuration on a line.</summary>
    public void Aplica(Bus b)
    {
        b.nombreBus = NombreBus;
        b.precioNuevoBusInicial = Precio;
        b.gananciaXUnidad = Ganancia;
        b.trabajadoresXUnidad = Trabajadores;
        b.duracionInicial = Duracion;
        b.duracionNormal = Duracion;
        b.duracion = Duracion;
        b.colorPositivo = Color;
        b.colorNegativo = ColorNegativo;
    }
}
