namespace Herencia.Ui;

/// <summary>Switches on a click of the button on its object.</summary>
public class ConmutadorOnclick : ConmutadorBase
{
    public void OnClick() => Conmuta();
}
