namespace Herencia.Ui;

/// <summary>The currency a price button charges in.</summary>
public enum Divisa
{
    monedas = 0,
    oro = 1,
    dinero = 2,
}
