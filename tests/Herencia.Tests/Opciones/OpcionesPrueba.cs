using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Input;
using Herencia.Engine.UI;
using Herencia.Tests.Juego;
using Herencia.Ui;

namespace Herencia.Tests.Opciones;

/// <summary>The game screen with the top-level back handler, a quit counter, and helpers to open panels and press keys.</summary>
internal sealed class OpcionesPrueba
{
    public OpcionesPrueba()
    {
        TeclaBack.Reset();
        Juego = new JuegoPrueba();
        Salida.Peticion = () => Salidas++;
        new GameObject("Atras", World).Add(new Exit_Fijo());
        Frames(2);
    }

    public JuegoPrueba Juego { get; }
    public World World => Juego.World;
    public int Salidas { get; private set; }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Juego.Host.Step(JuegoPrueba.Frame);
    }

    /// <summary>One press of the back key, then a few frames for the stack to settle.</summary>
    public void Back(int framesDespues = 3)
    {
        World.Input.PressKey(Key.Back);
        Frames(framesDespues);
    }

    public GameObject Abre(string plantilla)
    {
        var go = Q.ff!.InstPanel(plantilla)!;
        Frames(3);
        return go;
    }

    /// <summary>A bare back-closable panel under the UI root.</summary>
    public GameObject AbrePanelSimple(string nombre)
    {
        var go = new GameObject(nombre, UiRoot.Get(World));
        go.Add(new ConmutadorDestroy_Back { destruyeObj = go });
        Frames(2);
        return go;
    }

    public static bool Vivo(GameObject go) => !go.IsDestroyed;

    public GameObject? Exit => World.FindPath("UI Root/" + OpcionesPlantillas.PanelExit);

    public GameObject Opciones => World.FindPath("UI Root/" + OpcionesPlantillas.PanelOpciones)!;

    public void Pulsa(GameObject panel, string ruta) => panel.Find(ruta)!.GetComponent<Button>()!.PerformClick();
}
