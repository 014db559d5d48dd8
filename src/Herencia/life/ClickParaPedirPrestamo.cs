using Herencia.core;
using Herencia.Engine.Core;

namespace Herencia.life;

/// <summary>The notice that offers a loan when money is missing.</summary>
public class ClickParaPedirPrestamo : Component
{
    /// <summary>The money missing, offered as the loan.</summary>
    public long dineroAPrestar;

    // Only one offer is on screen at a time; when it goes, the next shortage may offer again.
    protected override void OnDestroy() => Q.mostrandoDineroInsuficiente = false;
}
