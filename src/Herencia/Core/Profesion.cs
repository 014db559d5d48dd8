namespace Herencia.Core;

/// <summary>The six staff professions; the value is also the key in the staff table.</summary>
public enum Profesion
{
    abogado = 0,
    broker = 1,
    seguridad = 2,
    mecanico = 3,
    trainer = 4,
    shopper = 5,
}
