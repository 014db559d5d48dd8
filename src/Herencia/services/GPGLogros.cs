using Herencia.Engine.Core;

namespace Herencia.services;

/// <summary>Achievement counters reported to the game-services account.</summary>
public class GPGLogros : Component
{
    /// <summary>Told the units owned over all lines as they rise.</summary>
    public virtual void LogroBusCantidadTotal(int total) { }
}
