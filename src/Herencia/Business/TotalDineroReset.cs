namespace Herencia.Business;

/// <summary>
/// Press handler on the cash display: a tap opens the panel <see cref="nombreDelPrebaf"/> (the balance sheet); in
/// debug mode a long press empties the cash.
/// </summary>
public class TotalDineroReset : Component
{
    /// <summary>Template of the panel a tap opens.</summary>
    public string nombreDelPrebaf = "Balance_PF";
    public float cuandoPulso;
    /// <summary>Longest press, in seconds, that still counts as a tap.</summary>
    public float threshold = 1.5f;

    private bool _pulsado;

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } b)
        {
            b.Pressed += _ => OnPress(true);
            b.Released += _ => OnPress(false);
        }
    }

    public void OnPress(bool pressed)
    {
        float ahora = World.Clock.RealTimeSinceStartup;
        if (pressed)
        {
            cuandoPulso = ahora;
            _pulsado = true;
            return;
        }
        // A release with no press of ours (the finger came from elsewhere) is neither a tap nor a long press.
        if (!_pulsado) return;
        _pulsado = false;
        if (ahora - cuandoPulso <= threshold) Q.ff?.InstPanel(nombreDelPrebaf);
        else if (Q.debug) Q.dinero = 0;
    }
}
