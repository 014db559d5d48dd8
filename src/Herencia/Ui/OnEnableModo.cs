namespace Herencia.Ui;

/// <summary>Whether a switch shows or hides its objects when it is enabled.</summary>
public enum OnEnableModo
{
    activa_Objetos = 0,
    desactiva_Objetos = 1,
}
