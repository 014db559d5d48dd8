namespace Herencia.Ui;

/// <summary>The objects a panel's window is made of.</summary>
/// <param name="Raiz">The panel's own drawing group.</param>
/// <param name="Fondo">The dark background that swallows touches behind the window.</param>
/// <param name="Ventana">The window frame; the panel's content goes under it.</param>
public readonly record struct PanelVentana(GameObject Raiz, GameObject Fondo, GameObject Ventana);
