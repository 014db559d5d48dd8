using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.UI;

namespace Herencia.life;

/// <summary>A button that shows (or hides) the request list.</summary>
public class PetisSeranVisibles : Component
{
    public bool petisSeranVisibles = true;

    // The button on this object sends "OnClick" itself; hearing its Click event as well played the sound twice.
    public void OnClick()
    {
        sound.ZSM.Play("boton3");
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

/// <summary>The request count on a badge; hidden while there are none.</summary>
public class InsigniaPetis : Component
{
    public Label? cantidadLabel;
    public GameObject? insigniaGO;
    private int _mostrada = -1;

    protected override void Update()
    {
        if (Q.petisCantidad == _mostrada) return;
        _mostrada = Q.petisCantidad;
        insigniaGO?.SetActive(_mostrada > 0);
        if (cantidadLabel is not null) cantidadLabel.Text = _mostrada > 99 ? "99+" : _mostrada.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

/// <summary>Hands the list's objects to Q and shows a line when the list is empty.</summary>
public class ListaPeticiones : Component
{
    public GameObject? vaciaGO;

    protected override void Update() => vaciaGO?.SetActive(Q.petisCantidad <= 0);
}
