namespace Herencia.Core;

/// <summary>Marks a business object with its line index, 1 to 10; the line's components read it to register in Q.</summary>
public sealed class NumeroDeNegocio : Component
{
    public int num;
}
