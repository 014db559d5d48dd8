namespace Herencia.Life.Fx;

/// <summary>Who hears that a two-state tween reached a setting: a method name sent to an object after each step.</summary>
public sealed record AlFinalizar
{
    /// <summary>The object that receives the method names; null sends nothing.</summary>
    public GameObject? alFinalizarGO;
    /// <summary>Sent when the tween reaches the second setting; empty sends nothing.</summary>
    public string alFinalizarPaso1Void = "";
    /// <summary>Sent when the tween is back at the first setting; empty sends nothing.</summary>
    public string alFinalizarPaso2Void = "";
}
