namespace Herencia.Ui;

/// <summary>The axis a constant rotation turns about.</summary>
public enum Eje
{
    x = 0,
    y = 1,
    z = 2,
}
