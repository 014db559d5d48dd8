using Herencia.Engine.Core;
using Herencia.Engine.UI;

namespace Herencia.ui;

/// <summary>Hides <see cref="thisObject"/> when the engine button on its object is clicked.</summary>
public class DeactivateGO_OnClick : Component
{
    public Button? boton;
    public GameObject? thisObject;

    protected override void OnEnable()
    {
        boton ??= GetComponent<Button>();
        if (boton is not null) boton.Click += AlClic;
    }

    protected override void OnDisable()
    {
        if (boton is not null) boton.Click -= AlClic;
    }

    private void AlClic(Button _) => thisObject?.SetActive(false);
}
