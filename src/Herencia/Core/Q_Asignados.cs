using Herencia.Business;

namespace Herencia.Core;

/// <summary>Hands the scene references of the request list, the tutorial and the staff into Q when created.</summary>
public sealed class Q_Asignados : Component
{
    public GameObject? socialPanelGO;
    public Transform? petiTablaT;

    /// <summary>Table layout of the request cards, on <see cref="petiTablaT"/>'s object.</summary>
    // Typed loosely until the UI toolkit's table exists; the scene sets it.
    public Component? petiTabla;

    public Component? petiScrollView;
    public GameObject? tutorialGO;
    public Staff? staffScript;

    protected override void Awake()
    {
        Q.socialPanelGO = socialPanelGO!;
        Q.petiTablaT = petiTablaT!;
        Q.petiTabla = petiTabla!;
        Q.petiScrollView = petiScrollView!;
        Q.tutorialGO = tutorialGO!;
        Q.staff = staffScript!;
    }
}
