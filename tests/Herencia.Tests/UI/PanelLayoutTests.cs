using System.Text;
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Rendering;
using Herencia.Engine.UI;
using Herencia.Tests.Juego;
using Herencia.Ui;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.UI;

/// <summary>
/// Every panel the game can open, in both languages: its buttons lie inside its window and apart from each other,
/// and its texts fit their boxes at a size a player can read.
/// </summary>
[Collection("Game")]
public class PanelLayoutTests
{
    /// <summary>The smallest text a panel may print, in UI units (about 12 pixels in the window's default size).</summary>
    private const float TextoMinimo = 16f;

    /// <summary>How far a fixed text (a title, a caption) may shrink to fit: below this it no longer matches its peers.</summary>
    private const float EncogidoMaximo = 0.75f;

    /// <summary>The least gap between two buttons, in UI units.</summary>
    private const float Separacion = 4f;

    // Pieces that are not panels of their own: toasts and effects fly over the game screen, the card lives in a list;
    // the developer's menu is a dense grid of switches no player sees.
    private static readonly HashSet<string> NoSonPaneles =
        ["MiDebug_PF", "Info", "InfoArriba", "InfoCentral", "SumaDineroFx", "RestaDineroFx", "NuevoBusFx", "MarketingFx", "ProblemaResueltoFx"];

    [Theory]
    [InlineData("English")]
    [InlineData("Espaol")]
    public void Every_panel_keeps_its_buttons_inside_and_apart_and_its_texts_readable(string idioma)
    {
        using var juego = new JuegoPrueba();
        Loc.CurrentLanguage = idioma == "English" ? Loc.English : Loc.Spanish;
        var fallos = new StringBuilder();
        foreach (var nombre in juego.World.Templates.Names.OrderBy(n => n, StringComparer.Ordinal).ToArray())
        {
            if (NoSonPaneles.Contains(nombre) || nombre == Herencia.Life.Peti.Plantilla) continue;
            var panel = nombre == "Mas" ? Q.ff!.InstPanel(nombre, 1) : Q.ff!.InstPanel(nombre);
            if (panel is null) continue;
            // Past the pop-in, with the figures filled a frame after the panel shows.
            juego.RunFor(1.2);
            if (!panel.IsDestroyed && panel.ActiveInHierarchy) Revisa(nombre, panel, fallos);
            if (!panel.IsDestroyed) juego.World.DestroyImmediate(panel);
            juego.Frames(2);
        }
        Assert.True(fallos.Length == 0, idioma + ":\n" + fallos);
    }

    private static void Revisa(string nombre, GameObject panel, StringBuilder fallos)
    {
        var ventana = Ventana(panel);
        var botones = new List<(GameObject go, RectF r)>();
        foreach (var b in panel.GetComponentsInChildren<Button>(false))
        {
            if (!b.AcceptsTouches || b.CoversScreen || b.Area is not { } area || Alpha(area) < 0.05f) continue;
            var r = area.WorldRect;
            // A backdrop that takes the taps around the window is no button of the window.
            if (r.Width >= ventana.Width - 1 && r.Height >= ventana.Height - 1) continue;
            if (!Dentro(r, ventana, 2f)) fallos.AppendLine($"{nombre}: button '{b.GameObject.Path}' {r} hangs over the window {ventana}");
            botones.Add((b.GameObject, r));
        }
        for (int i = 0; i < botones.Count; i++)
            for (int k = i + 1; k < botones.Count; k++)
            {
                var (a, ra) = botones[i];
                var (c, rc) = botones[k];
                if (Bajo(a, c) || Bajo(c, a)) continue;
                // Buttons that touch read as one: they keep a finger's gap apart.
                var x = Crece(ra, Separacion / 2f).Intersect(Crece(rc, Separacion / 2f));
                if (x.Width > 0.5f && x.Height > 0.5f) fallos.AppendLine($"{nombre}: buttons '{a.Path}' and '{c.Path}' touch or overlap");
            }

        foreach (var l in panel.GetComponentsInChildren<Label>(false))
        {
            // A list's rows scroll under its clip; what shows of them is the list's business.
            if (l.TextSpan.Trim().IsEmpty || Alpha(l) < 0.05f || l.AutoSize || Bajo<ScrollView>(l.GameObject)) continue;
            if (l.PrintedFontSize < TextoMinimo)
                fallos.AppendLine($"{nombre}: '{l.PrintedText}' ({l.GameObject.Path}) printed at {l.PrintedFontSize:0} of {l.FontSize:0}");
            else if (l.GameObject.GetComponent<LabelTraducido>() is not null && l.PrintedFontSize < l.FontSize * EncogidoMaximo)
                fallos.AppendLine($"{nombre}: '{l.PrintedText}' ({l.GameObject.Path}) shrunk to {l.PrintedFontSize:0} of {l.FontSize:0}");
            var size = l.PrintedSize;
            if ((l.Width > 0 && size.X > l.Width + 1f) || (l.Height > 0 && size.Y > l.Height * 1.25f + 1f))
                fallos.AppendLine($"{nombre}: '{l.PrintedText}' ({l.GameObject.Path}) needs {size.X:0} × {size.Y:0} in a box of {l.Width:0} × {l.Height:0}");
            // The result panels' ribbon crosses the window's top edge on purpose.
            if (!Dentro(l.WorldRect, ventana, 2f) && l.GameObject.Parent?.Name != "Cinta")
                fallos.AppendLine($"{nombre}: '{l.PrintedText}' ({l.GameObject.Path}) {l.WorldRect} lies outside the window {ventana}");
        }
    }

    // The panel's window frame; a panel without one (a minigame) has the whole screen.
    private static RectF Ventana(GameObject panel)
    {
        RectF mejor = UiSystem.DefaultScreen;
        float area = 0;
        foreach (var w in panel.GetComponentsInChildren<Widget>(false))
        {
            if (w.GameObject.Name is not ("Ventana" or "Marco") || w.Width <= 0 || w.Height <= 0) continue;
            var r = w.WorldRect;
            if (r.Width * r.Height > area) { area = r.Width * r.Height; mejor = r; }
        }
        return mejor;
    }

    private static bool Bajo<T>(GameObject go) where T : class
    {
        for (var p = go.Parent; p is not null; p = p.Parent) if (p.GetComponent<T>() is not null) return true;
        return false;
    }

    private static bool Bajo(GameObject hijo, GameObject padre)
    {
        for (var go = hijo.Parent; go is not null; go = go.Parent) if (go == padre) return true;
        return false;
    }

    private static RectF Crece(RectF r, float d) => new(r.X - d, r.Y - d, r.Width + 2 * d, r.Height + 2 * d);

    private static bool Dentro(RectF r, RectF v, float holgura) =>
        r.Left >= v.Left - holgura && r.Right <= v.Right + holgura && r.Bottom >= v.Bottom - holgura && r.Top <= v.Top + holgura;

    // What shows of a widget: its alpha times every widget's above it.
    private static float Alpha(Widget w)
    {
        float a = 1f;
        for (var go = w.GameObject; go is not null; go = go.Parent)
            foreach (var x in go.GetComponents<Widget>()) a *= x.Alpha;
        return a;
    }
}
