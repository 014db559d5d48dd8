using Herencia.Minigames.Lluvia;

namespace Herencia.Ui;

/// <summary>A burst of falling money: each time its object is shown the rain on it starts, and stops a while later.</summary>
public class DetenerEmisionPS : Component
{
    public LluviaDinero? ps;
    public float detenerEmisionEnXSeg = 2.5f;

    protected override void Awake() => ps ??= GetComponent<LluviaDinero>();

    protected override void OnEnable()
    {
        if (ps is null) return;
        ps.emitiendo = true;
        StartSequence(Detiene(ps), nameof(Detiene));
    }

    private IEnumerator Detiene(LluviaDinero sistema)
    {
        yield return Wait.Seconds(detenerEmisionEnXSeg);
        sistema.emitiendo = false;
    }
}
