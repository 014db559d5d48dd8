namespace Herencia.Ui;

/// <summary>Switches when first started.</summary>
public class ConmutadorStart : ConmutadorBase
{
    protected override void Start() => Conmuta();
}
