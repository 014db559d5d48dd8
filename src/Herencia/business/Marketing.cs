using Herencia.Engine.Core;

namespace Herencia.business;

/// <summary>Marketing managers and their contracts.</summary>
public class Marketing : Component
{
    /// <summary>Quality of each line's manager (index 1 to 10), 5 to 25; 0 when the line has none.</summary>
    public int[] managerCalidad = new int[11];

    /// <summary>Months left on each line's contract; 0 means no manager.</summary>
    public int[] managerMesesRestantes = new int[11];

    /// <summary>Efficacy score of each line's manager, -100 to 100.</summary>
    public float[] managerEficacia = new float[11];
}
