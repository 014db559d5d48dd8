namespace Herencia.Minigames;

/// <summary>A stake button of the menu: its click (touched, or sent as "OnClick") chooses its stake.</summary>
public class BotonCantidad : Component
{
    public MenuMinigames? menu;
    /// <summary>1, 2 or 3.</summary>
    public int numero;

    public void OnClick()
    {
        if (menu is null) return;
        switch (numero)
        {
            case 1: menu.Cantidad1_OnClick(); break;
            case 2: menu.Cantidad2_OnClick(); break;
            case 3: menu.Cantidad3_OnClick(); break;
        }
    }
}
