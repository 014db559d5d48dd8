namespace Herencia.Life;

/// <summary>A button that shows (or hides) the request list.</summary>
public class PetisSeranVisibles : Component
{
    public bool petisSeranVisibles = true;

    // The button on this object sends "OnClick" itself; hearing its Click event as well played the sound twice.
    public void OnClick()
    {
        Sound.ZSM.Play("boton3");
        Q.petisVisibles = petisSeranVisibles;
        MostrarSocialPanel(petisSeranVisibles);
    }

    public static void MostrarSocialPanel(bool visible)
    {
        if (Q.socialPanelGO is not { } panel) return;
        panel.SetActive(visible);
        if (visible) (Q.petiTabla as Table)?.Reposition();
    }
}
