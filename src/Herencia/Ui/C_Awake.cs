namespace Herencia.Ui;

/// <summary>Switches when created.</summary>
public class C_Awake : ConmutadorBase
{
    protected override void Awake() => Conmuta();
}
