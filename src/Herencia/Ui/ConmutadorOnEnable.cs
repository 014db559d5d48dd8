namespace Herencia.Ui;

/// <summary>Switches each time it is shown (the first time included).</summary>
public class ConmutadorOnEnable : ConmutadorBase
{
    protected override void OnEnable() => Conmuta();
}
