using System.Collections;
using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.UI;

namespace Herencia.ui;

/// <summary>The back key quits at once.</summary>
public class BotonBack_Exit_Rapido : Component
{
    protected override void Update()
    {
        if (TeclaBack.Toma(World)) Salida.Salir();
    }
}

/// <summary>The back key quits when no panel it could close is open.</summary>
public class BotonBack_Exit_Pregunta : Component
{
    protected override void Update()
    {
        if (Q.cerrarUlti == 0 && TeclaBack.Toma(World)) Salida.Salir();
    }
}

/// <summary>The back key, with no panel open that it could close, asks whether to leave (the "Exit" panel).</summary>
public class Exit_Fijo : Component
{
    public const string PanelExit = "Exit";

    protected override void Update()
    {
        // With a panel open the key closes that panel, and the exit panel itself holds a place while it is shown.
        if (Q.cerrarUlti != 0 || !TeclaBack.Toma(World)) return;
        Onclick_InstPanel.Abre(World, PanelExit);
    }
}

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
