using Herencia.Business;
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Tests.Juego;
using Herencia.Ui;

namespace Herencia.Tests.MarketingManagers;

/// <summary>The game screen held still, with the details panel of a line opened as the line's icon opens it.</summary>
internal static class MarketingPrueba
{
    public static JuegoPrueba Escena(params int[] lineas)
    {
        var p = new JuegoPrueba();
        p.Quieto();
        foreach (int n in lineas) p.Da(n, 1);
        return p;
    }

    /// <summary>Opens the details panel of line <paramref name="i"/> and lets it fill in.</summary>
    public static Mas AbreMas(JuegoPrueba p, int i)
    {
        var go = Q.ff!.InstPanel("Mas", i)!;
        p.Host.Step(JuegoPrueba.Frame);
        p.Host.Step(JuegoPrueba.Frame);
        return go.GetComponent<Mas>()!;
    }

    /// <summary>The live panels of a template name under the UI root.</summary>
    public static List<GameObject> Paneles(JuegoPrueba p, string nombre)
    {
        var r = new List<GameObject>();
        foreach (var c in UiRoot.Get(p.World).Children)
            if (c.Name == nombre && !c.IsDestroyed) r.Add(c);
        return r;
    }

    public static void Pulsa(GameObject go) => go.GetComponent<Herencia.Engine.UI.Button>()!.PerformClick();
}
