using Herencia.Engine.Graphics;

namespace Herencia.Ui.Art;

// Small drawing habits shared by every sprite, so the whole kit keeps one look.
internal static class Trazo
{
    public static Color C(int rgb) => Color.FromRgb(rgb);
    public static Color C(int rgb, float a) => Color.FromRgb(rgb).WithAlpha(a);

    public static Color Aclara(Color c, float t) => Color.Lerp(c, Color.White, t);
    public static Color Oscurece(Color c, float t) => Color.Lerp(c, new Color(0.08f, 0.09f, 0.14f), t);

    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The kit's one soft shadow: straight down, short and blurred.</summary>
    public static void Sombra(Canvas c, Shape s, float alpha = 0.28f, float dy = 3f, float blur = 3f) =>
        c.Shadow(s, new Color(0.05f, 0.07f, 0.15f, alpha), 0, dy, blur);

    /// <summary>A shape lit from above: a vertical gradient from a lighter to a darker tone of the colour.</summary>
    public static void Relleno(Canvas c, Shape s, Color baseColor, float luz = 0.18f, float sombra = 0.12f)
    {
        var b = s.Bounds;
        c.Fill(s, Paint.Vertical(b.MinY, b.MaxY, Aclara(baseColor, luz), Oscurece(baseColor, sombra)));
    }

    /// <summary>The coloured rounded tile under every business and request icon.</summary>
    public static void Teja(Canvas c, Color color)
    {
        var tile = Shape.RoundedRect(8, 6, 112, 112, 28);
        Sombra(c, tile, 0.32f, 4, 3.5f);
        c.Fill(tile, Paint.Vertical(6, 118, Aclara(color, 0.22f), Oscurece(color, 0.10f)));
        // A faint gloss on the upper half and a thin light rim give the tile some body.
        c.Fill(Shape.RoundedRect(8, 6, 112, 56, 28, 28, 0, 0).Intersect(tile), new Color(1, 1, 1, 0.08f));
        c.StrokeInside(tile, 2f, new Color(1, 1, 1, 0.22f));
    }

    /// <summary>A glyph on a tile: a short dark drop under it, then the shape itself.</summary>
    public static void Glifo(Canvas c, Shape s, Paint p, float drop = 0.22f)
    {
        c.Shadow(s, new Color(0.05f, 0.06f, 0.12f, drop), 0, 3, 1.5f);
        c.Fill(s, p);
    }
}
