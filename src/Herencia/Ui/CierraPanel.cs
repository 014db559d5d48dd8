namespace Herencia.Ui;

/// <summary>Destroys its panel when told "OnClick" (by its button or by another component).</summary>
public class CierraPanel : Component
{
    /// <summary>The panel to close; its own object when not set.</summary>
    public GameObject? panel;

    public void OnClick()
    {
        var go = panel ?? GameObject;
        if (!go.IsDestroyed) World.Destroy(go);
    }
}
