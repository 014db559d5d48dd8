namespace Herencia.Ui;

/// <summary>Press back once to see "press again to exit"; a second press within three seconds quits.</summary>
public class BotonExit : Component
{
    public const float Ventana = 3f;

    /// <summary>The message asking to press again.</summary>
    public Label? texto;

    /// <summary>True while the second press would quit.</summary>
    public bool saliendo;

    protected override void OnEnable() => World.Scenes.Loaded += AlCargarEscena;

    protected override void OnDisable()
    {
        World.Scenes.Loaded -= AlCargarEscena;
        Cierra();
    }

    private void AlCargarEscena(string _)
    {
        StopSequence(nameof(Saliendo));
        Cierra();
    }

    protected override void Update()
    {
        if (saliendo || !TeclaBack.Toma(World)) return;
        StartSequence(Saliendo(), nameof(Saliendo));
    }

    private IEnumerator Saliendo()
    {
        saliendo = true;
        if (texto is not null)
        {
            texto.Text = Engine.Localization.Localization.Traduce("exit.otraVez");
            texto.GameObject.SetActive(true);
            texto.Alpha = 1f;
        }
        long inicio = World.Clock.FrameCount;
        float t = 0f;
        while (t < Ventana)
        {
            t += World.Clock.DeltaTime;
            // The press that opened the window is not the second one.
            if (World.Clock.FrameCount != inicio && TeclaBack.Toma(World))
            {
                Salida.Salir();
                break;
            }
            if (t > Ventana - 1f && texto is not null) texto.Alpha = Math.Clamp(1f - (t - (Ventana - 1f)), 0f, 1f);
            yield return null;
        }
        Cierra();
    }

    private void Cierra()
    {
        saliendo = false;
        if (texto is { IsDestroyed: false }) texto.GameObject.SetActive(false);
    }
}
