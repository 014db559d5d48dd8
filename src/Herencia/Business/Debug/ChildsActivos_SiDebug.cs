namespace Herencia.Business.Debug;

/// <summary>
/// Keeps a group of debug objects in step with the debug switch, for developers: in developer mode only, every 10 s
/// (the first time after 1 s) it shows every object under its own in debug mode and hides them otherwise, so a switch
/// changed by a script or an imported game shows within seconds. Its own object stays as it is: hiding it would stop
/// the timer that is to show the group again.
/// </summary>
public class ChildsActivos_SiDebug : Component
{
    public const string Tick = nameof(CheckDebugConstante);
    public const float Primera = 1f;
    public const float Periodo = 10f;

    /// <summary>Every object under the component's own, collected when it starts.</summary>
    public List<Transform> misChildsT = new();

    protected override void Start()
    {
        if (!Q.dev) return;
        misChildsT.Clear();
        foreach (var hijo in GameObject.Children) Recoge(hijo);
        InvokeRepeating(Tick, Primera, Periodo);
    }

    private void Recoge(GameObject go)
    {
        misChildsT.Add(go.Transform);
        foreach (var hijo in go.Children) Recoge(hijo);
    }

    /// <summary>Shows the collected objects in debug mode, hides them otherwise.</summary>
    public void CheckDebugConstante()
    {
        foreach (var t in misChildsT)
            if (!t.GameObject.IsDestroyed) t.GameObject.SetActive(Q.debug);
    }
}
