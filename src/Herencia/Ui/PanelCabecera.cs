namespace Herencia.Ui;

/// <summary>The header band of a window and what sits on it.</summary>
public readonly record struct PanelCabecera(GameObject Nodo, Sprite Banda, Sprite? Icono, Label Titulo, Button? Cerrar);
