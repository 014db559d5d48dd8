namespace Herencia.Business.Debug;

/// <summary>An object that exists for developers only: active exactly in developer mode.</summary>
public class Dev_BotonDeveloper : Component
{
    public GameObject? miGO;

    protected override void Start()
    {
        miGO ??= GameObject;
        miGO.SetActive(Q.dev);
    }
}
