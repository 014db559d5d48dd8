namespace Herencia.Ui;

/// <summary>On the "Exit" panel: the back key once more quits; its cancel button closes the panel.</summary>
public class Exit_Panel : Component
{
    private long _abiertoEn = -1;

    protected override void OnEnable() => _abiertoEn = World.Clock.FrameCount;

    protected override void Update()
    {
        // The press that opened the panel is not the second one.
        if (World.Clock.FrameCount == _abiertoEn) return;
        if (TeclaBack.Toma(World)) Salida.Salir();
    }

    public void Destruyeme() => World.Destroy(GameObject);
}
