using Herencia.Engine.Core;
using Herencia.Engine.UI;

namespace Herencia.sound.escena;

/// <summary>A button that skips to another song of the current place.</summary>
public sealed class ZSM_ChangeSong : Component
{
    public Button? boton;

    protected override void Awake() => boton ??= GetComponent<Button>();

    // Only this component's own listener comes and goes with the object; others' stay.
    protected override void OnEnable() { if (boton is not null) boton.Click += AlClic; }

    protected override void OnDisable() { if (boton is not null) boton.Click -= AlClic; }

    private void AlClic(Button _) => ZSM.ChangeSong();
}
