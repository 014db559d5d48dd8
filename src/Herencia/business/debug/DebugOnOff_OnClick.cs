/*
 * Flips the shared debug flag on each click, stores it as 1 or 0, then rewrites the label and has
 * the scene's debug components take up the new value.
 */
using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.Storage;
using Herencia.Engine.UI;

namespace Herencia.business.debug;

/// <summary>The developer's debug switch: shows the state and flips it (saved at once).</summary>
public class DebugOnOff_OnClick : Component
{
    public Label? miDebugLabel;

    /// <summary>
    /// A label assigned beforehand is kept; if none is found either, Muestra writes nothing.
    /// </summary>
    protected override void Awake() => miDebugLabel ??= GameObject.Find("Debug Label")?.GetComponent<Label>();

    protected override void OnEnable() => Muestra();

    public void OnClick()
    {
        Q.debug = !Q.debug;
        Prefs.SetInt("Q.debug", Q.debug ? 1 : 0);
        Prefs.Save();
        Muestra();
        // Debug objects follow the switch at once.
        foreach (var d in World.FindComponents<DebugGOActivo_OnEnable>(includeInactive: true)) d.Aplica();
        // Off then on, to run the enable step again; one that was disabled ends up enabled.
        foreach (var t in World.FindComponents<TiempoDebug>()) { t.Enabled = false; t.Enabled = true; }
        foreach (var l in World.FindComponents<LabelDebug>()) { l.Enabled = false; l.Enabled = true; }
    }

    private void Muestra()
    {
        if (miDebugLabel is not null) miDebugLabel.Text = "Debug Estado: " + (Q.debug ? "True" : "False");
    }
}
