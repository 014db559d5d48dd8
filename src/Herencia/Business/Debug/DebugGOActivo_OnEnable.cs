namespace Herencia.Business.Debug;

/// <summary>Shows its objects in debug mode and hides them otherwise, each time it is shown.</summary>
public class DebugGOActivo_OnEnable : Component
{
    public List<GameObject> objetos = new();

    protected override void OnEnable() => StartSequence(Espera());

    private IEnumerator Espera()
    {
        yield return null;
        Aplica();
    }

    /// <summary>Shows or hides the objects by the debug switch now.</summary>
    public void Aplica()
    {
        foreach (var go in objetos)
            if (!go.IsDestroyed) go.SetActive(Q.debug);
    }
}
