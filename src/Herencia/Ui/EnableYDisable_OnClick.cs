namespace Herencia.Ui;

/// <summary>Hides and shows its objects again, one frame apart, so their start-up on being shown runs once more.</summary>
public class EnableYDisable_OnClick : Component
{
    public GameObject?[] objects = [null];
    public bool dejarApagado;

    public void OnClick() => StartSequence(Reinicia(), nameof(Reinicia));

    private IEnumerator Reinicia()
    {
        foreach (var go in objects)
        {
            if (go is not { IsDestroyed: false }) continue;
            go.SetActive(false);
            yield return null;
            if (go.IsDestroyed) continue;
            go.SetActive(true);
            if (!dejarApagado) continue;
            yield return null;
            if (!go.IsDestroyed) go.SetActive(false);
        }
    }
}
