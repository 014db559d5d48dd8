namespace Herencia.Core;

/// <summary>What happens to a request whose time runs out.</summary>
public enum ModoAuto
{
    autoRechazar = 0,
    autoAceptar = 1,
    autoDescartarDebug = 2,
}
