using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Life;
using Herencia.Minigames;
using Herencia.Tests.Family;
using Herencia.Tests.Juego;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.Carcel;

/// <summary>
/// The whole game screen, held still, in English, with the jail panel and plain win and lost panels (when the game
/// has none of its own yet) so the events' results can be read.
/// </summary>
internal sealed class CarcelPrueba
{
    public CarcelPrueba(int seed = 7)
    {
        Juego = new JuegoPrueba(seed);
        Juego.Quieto();
        Loc.CurrentLanguage = Loc.English;
        CarcelPlantilla.Register(World);
        if (!World.Templates.Has("HasGanado"))
            World.Templates.Register("HasGanado", p => { var go = new GameObject("HasGanado", p); go.Add(new HasGanado()); return go; });
        if (!World.Templates.Has("HasPerdido"))
            World.Templates.Register("HasPerdido", p => { var go = new GameObject("HasPerdido", p); go.Add(new HasPerdido()); return go; });
        // A man of 63 and his wife, a son and a daughter both grown up.
        FamiliaPrueba.Pon(Q.quien!, (5, 63), (3, 60), (4, 35), (6, 33));
    }

    public JuegoPrueba Juego { get; }
    public World World => Juego.World;

    public void Frames(int n = 2)
    {
        for (int i = 0; i < n; i++) Juego.Host.Step(JuegoPrueba.Frame);
    }

    public void Abogado(int nivel) => Q.staffDict[(int)Profesion.abogado].nivel = nivel;

    /// <summary>Live panels of a template name under the UI root.</summary>
    public List<GameObject> Paneles(string nombre)
    {
        var r = new List<GameObject>();
        var root = World.FindRoot(Herencia.Ui.UiRoot.Nombre);
        if (root is null) return r;
        foreach (var c in root.Children) if (c.Name == nombre && !c.IsDestroyed) r.Add(c);
        return r;
    }
}
