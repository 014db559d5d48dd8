namespace Herencia.Business.Debug;

/// <summary>
/// A developer's object inside a screen: shown in debug mode, and wherever the screen runs without the game round it
/// (no rule helper <see cref="Q.f"/>, as when a panel is tried on its own); hidden otherwise.
/// </summary>
public class Dev_DebugDesactivaGo : Component
{
    public GameObject? miGO;

    protected override void Start()
    {
        miGO ??= GameObject;
        miGO.SetActive(Q.debug || Q.f is null);
    }
}
