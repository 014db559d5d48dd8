namespace Herencia.Core;

/// <summary>The player's sex. There is no 0: a saved 0 is read as <see cref="masculino"/>.</summary>
public enum Genero
{
    masculino = 1,
    femenino = 2,
}
