using System.Numerics;
using Herencia.Engine.Raylib;
using Herencia.Engine.Rendering;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.App;

/// <summary>
/// The window a second start opens when the game is already running on its data folder: it says so and waits for a
/// key, a click or the window's close, then the start ends without touching the folder.
/// </summary>
internal static class AvisoYaAbierto
{
    private static readonly Color Fondo = Color.FromRgb(0x101820);
    private static readonly Color Tinta = Color.FromRgb(0xf4ecd8);
    private static readonly Color Gris = Color.FromRgb(0x9aa4b0);

    /// <summary>Shows the notice; with <paramref name="captura"/> it is saved as a PNG after <paramref name="frames"/> frames instead.</summary>
    public static void Muestra(string? fuente, string? captura, int frames)
    {
        using var ventana = new RaylibWindow(GameInfo.Title, 540, 960, fuente, multisample: false);
        var r = ventana.Renderer;
        // Laid out once: the frames that follow only draw.
        var texto = Lineas(r, Loc.Traduce("candado.abierto"), 44);
        var cierra = Lineas(r, Loc.Traduce("candado.cerrar"), 30);
        for (int f = 0; !ventana.ShouldClose; f++)
        {
            r.BeginFrame(Fondo);
            Escribe(r, texto, 44, 120, Tinta);
            Escribe(r, cierra, 30, -220, Gris);
            r.EndFrame();
            if (captura is not null)
            {
                if (f == frames) ventana.TakeScreenshot(Path.GetFullPath(captura));
                if (f > frames && !ventana.ScreenshotPending) return;
            }
            else if (f > 2 && ventana.AnyKeyOrClick) return;
        }
    }

    // Words wrapped into lines 600 units wide.
    private static List<string> Lineas(IRenderer r, string texto, float tam)
    {
        const float Ancho = 600;
        var lineas = new List<string>();
        var linea = "";
        foreach (var palabra in texto.Split(' '))
        {
            var prueba = linea.Length == 0 ? palabra : linea + " " + palabra;
            if (linea.Length > 0 && Largo(r, prueba, tam) > Ancho)
            {
                lineas.Add(linea);
                linea = palabra;
            }
            else linea = prueba;
        }
        if (linea.Length > 0) lineas.Add(linea);
        return lineas;
    }

    // The lines centred, the first line's top at y.
    private static void Escribe(IRenderer r, List<string> lineas, float tam, float y, Color color)
    {
        foreach (var l in lineas)
        {
            float x = -Largo(r, l, tam) / 2;
            foreach (var rune in l.EnumerateRunes())
            {
                r.DrawGlyph(rune.Value, new Vector2(x, y), tam, color);
                x += r.GlyphAdvance(rune.Value, tam);
            }
            y -= r.LineHeight(tam) * 1.3f;
        }
    }

    private static float Largo(IRenderer r, string s, float tam)
    {
        float w = 0;
        foreach (var rune in s.EnumerateRunes()) w += r.GlyphAdvance(rune.Value, tam);
        return w;
    }
}
