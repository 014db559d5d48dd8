using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Tests.Family;
using Herencia.Tests.Juego;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.Herederos;

/// <summary>The whole game screen, held still, in English, with a known family and helpers to find panels.</summary>
internal sealed class HerederosPrueba
{
    public HerederosPrueba(int seed = 7)
    {
        Juego = new JuegoPrueba(seed);
        Juego.Quieto();
        Loc.CurrentLanguage = Loc.English;
        // A man of 63 and his wife, a grown-up son and daughter with portraits of their own.
        FamiliaPrueba.Pon(Q.quien!, (5, 63), (3, 60), (4, 35), (6, 33));
        Q.genero = Genero.masculino;
        Q.quien!.AsignaSpritesDeFamilia();
    }

    public JuegoPrueba Juego { get; }
    public World World => Juego.World;

    public void Frames(int n = 2)
    {
        for (int i = 0; i < n; i++) Juego.Host.Step(JuegoPrueba.Frame);
    }

    /// <summary>Live panels of a template name under the UI root.</summary>
    public List<GameObject> Paneles(string nombre)
    {
        var r = new List<GameObject>();
        var root = World.FindRoot(Herencia.Ui.UiRoot.Nombre);
        if (root is null) return r;
        foreach (var c in root.Children) if (c.Name == nombre && !c.IsDestroyed) r.Add(c);
        return r;
    }

    /// <summary>Opens a panel as the game does and lets it show itself.</summary>
    public GameObject Abre(string nombre)
    {
        var go = Q.ff!.InstPanel(nombre)!;
        Frames();
        return go;
    }
}
