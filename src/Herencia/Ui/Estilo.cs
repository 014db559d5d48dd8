namespace Herencia.Ui;

/// <summary>The look of a button.</summary>
public enum Estilo
{
    Primario,
    Secundario,
    Peligro,
    Oro,
    Desactivado,
}
