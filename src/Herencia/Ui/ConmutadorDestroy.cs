namespace Herencia.Ui;

/// <summary>Destroys <see cref="destruyeObj"/> on a click.</summary>
public class ConmutadorDestroy : Component
{
    public GameObject? destruyeObj;

    public void OnClick()
    {
        if (destruyeObj is { IsDestroyed: false } go) World.Destroy(go);
    }
}
