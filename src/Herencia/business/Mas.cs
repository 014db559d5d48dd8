using Herencia.Engine.Core;

namespace Herencia.business;

/// <summary>The business details panel of one line.</summary>
public class Mas : Component
{
    /// <summary>The line shown, 1 to 10.</summary>
    public int i;
}
