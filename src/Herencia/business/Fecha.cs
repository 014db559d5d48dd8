using Herencia.Engine.Core;

namespace Herencia.business;

/// <summary>Calendar: the day tick and the month and year settlement.</summary>
public class Fecha : Component
{
    /// <summary>Starts the day tick.</summary>
    public virtual void EmpiezaAContarDias() { }
}
