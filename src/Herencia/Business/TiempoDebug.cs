/*
 * Enabling starts a sequence that reads Q.debug once, a frame later, and starts or cancels the
 * repeating tick; each tick advances segundos and redraws the label with Q.diasTotal.
 */
namespace Herencia.Business;

/// <summary>A debug label with the seconds played and the days counted, ticking once a second in debug mode.</summary>
public class TiempoDebug : Component
{
    public const string Tick = nameof(OtroSegundo);

    public int segundos;
    public Label? segundosLabel;

    protected override void Awake()
    {
        Q.tiempoDebug = this;
        segundosLabel ??= GetComponent<Label>();
        if (segundosLabel is not null) segundosLabel.Text = "";
        segundos = 0;
    }

    protected override void OnDestroy()
    {
        // A newer instance may have registered itself since, and its reference must survive.
        if (Q.tiempoDebug == this) Q.tiempoDebug = null;
    }

    protected override void OnEnable() => StartSequence(Arranca());

    private IEnumerator Arranca()
    {
        yield return null;
        if (Q.debug)
        {
            // Enabling again while the tick is pending must not add a second one, which would
            // count double.
            if (!IsInvoking(Tick)) InvokeRepeating(Tick, 1f, 1f);
        }
        else
        {
            if (segundosLabel is not null) segundosLabel.Text = "";
            CancelInvoke(Tick);
        }
    }

    public void OtroSegundo()
    {
        // Day 0 holds the count at zero.
        segundos = Q.diasTotal == 0 ? 0 : segundos + 1;
        if (segundosLabel is not null)
            segundosLabel.Text = segundos.ToString(CultureInfo.InvariantCulture) + "seg " +
                Q.diasTotal.ToString(CultureInfo.InvariantCulture) + "dias";
    }

    public void ResetTiempoYDias()
    {
        segundos = 0;
        // Day 1, not 0, lets the next tick count: "1seg 1dias".
        Q.diasTotal = 1;
    }
}
