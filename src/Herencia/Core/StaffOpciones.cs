namespace Herencia.Core;

/// <summary>One staff profession: its level and salaries.</summary>
public sealed class StaffOpciones
{
    /// <summary>Level, 1 to 10.</summary>
    public int nivel;

    /// <summary>Current monthly salary; 0 until the staff pricing works it out.</summary>
    public long salarioActual;

    /// <summary>Base monthly salary. Money, so 64-bit like every other sum of dollars.</summary>
    public long salarioBase;

    public StaffOpciones(int nivel, long salarioBase)
    {
        this.nivel = nivel;
        this.salarioBase = salarioBase;
    }
}
