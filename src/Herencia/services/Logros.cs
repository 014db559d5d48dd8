using Herencia.Engine.Core;

namespace Herencia.services;

/// <summary>Achievements screen and the business lines' milestone rewards.</summary>
public class Logros : Component
{
    /// <summary>Told each unit count a line reaches, one count at a time.</summary>
    public virtual void CompruebaUnlocks(int num, int cantidad) { }
}
