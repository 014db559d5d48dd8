namespace Herencia.Business.Debug;

/// <summary>The developer's debug switch: shows the state and flips it (saved at once).</summary>
public class DebugOnOff_OnClick : Component
{
    public Label? miDebugLabel;

    public Button? boton;

    protected override void Awake()
    {
        miDebugLabel ??= FindPart<Label>("Debug Label");
        boton ??= GetComponent<Button>();
    }

    // Heard through the button's click event only, so one tap flips it once.
    protected override void OnEnable()
    {
        Muestra();
        if (boton is not null) boton.Click += AlClic;
    }

    protected override void OnDisable() { if (boton is not null) boton.Click -= AlClic; }

    private void AlClic(Button _) => Pulsa();

    /// <summary>Flips debug mode and stores it.</summary>
    public void Pulsa()
    {
        Q.debug = !Q.debug;
        Prefs.SetInt("Q.debug", Q.debug ? 1 : 0);
        Prefs.Save();
        Muestra();
        // Debug objects follow the switch at once.
        foreach (var d in World.FindComponents<DebugGOActivo_OnEnable>(includeInactive: true)) d.Aplica();
        foreach (var t in World.FindComponents<TiempoDebug>()) { t.Enabled = false; t.Enabled = true; }
        foreach (var l in World.FindComponents<LabelDebug>()) { l.Enabled = false; l.Enabled = true; }
    }

    private void Muestra()
    {
        if (miDebugLabel is not null) miDebugLabel.Text = "Debug Estado: " + (Q.debug ? "True" : "False");
    }
}
