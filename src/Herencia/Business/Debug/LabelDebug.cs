/*
 * The refresh sequence starts on enable and ends itself once it finds debug mode off, leaving the
 * label blank. Nothing in it wakes up again, so DebugOnOff_OnClick switches Enabled off and on
 * after each flip to start a new one.
 */
namespace Herencia.Business.Debug;

/// <summary>A debug label with the VIP money still to spend, refreshed every <see cref="updateTime"/> seconds.</summary>
public class LabelDebug : Component
{
    public Label? miLabel;
    public float updateTime = 1f;

    /// <summary>
    /// The amount last written, so the text is rebuilt only when the money changes; long.MinValue
    /// stands for nothing shown yet.
    /// </summary>
    private long _mostrado = long.MinValue;

    protected override void Awake()
    {
        miLabel ??= GetComponent<Label>();
        if (miLabel is not null) miLabel.Text = "";
    }

    protected override void OnEnable() => StartSequence(Refresca());

    private IEnumerator Refresca()
    {
        yield return null;
        while (true)
        {
            if (!Q.debug)
            {
                if (miLabel is not null) miLabel.Text = "";
                _mostrado = long.MinValue;
                yield break;
            }
            if (miLabel is not null && Q.disponibleVipTotal != _mostrado)
            {
                _mostrado = Q.disponibleVipTotal;
                miLabel.Text = "Vip:$" + Engine.Text.NumberFormat.Format(Q.disponibleVipTotal, "#,0");
            }
            yield return Wait.Seconds(updateTime);
        }
    }
}
