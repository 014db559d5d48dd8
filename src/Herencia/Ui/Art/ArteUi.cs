/*
 * Registers the interface's stretchable frames, controls, bars and plain white glyphs as drawing
 * recipes. Registra pairs a sprite name and pixel size with the method or lambda that paints it;
 * ListaSprites stores the pairs, and its Construye hands them to the atlas, which runs them in
 * parallel. A recipe therefore has to work from its own canvas and constants, with no shared
 * mutable state. Sizes, slice borders and coordinates belong together, so moving or enlarging a
 * shape means checking its registered borders too.
 */
using Herencia.Engine.Graphics;
using static Herencia.Ui.Art.Trazo;

namespace Herencia.Ui.Art;

// Frames, bars and the white UI glyphs (tinted where they are used).
internal static class ArteUi
{
    public static void Registra(ListaSprites l)
    {
        // Cuts a 96 px sprite into thirds: the 32 px corners keep their shape and the middle 32 px
        // stretches. The outer frame's rounding, a 4 px margin plus a radius of 22, ends at 26 and
        // so stays inside the corner.
        var nueve = SliceBorders.All(32);
        l.Add("blanco", 8, 8, c => c.Clear(Color.White), SliceBorders.All(3));
        l.Add("panel", 96, 96, Panel, nueve);
        l.Add("panel-header", 96, 96, c => Boton(c, Paleta.Marino, 4), nueve);
        l.Add("button-primary", 96, 96, c => Boton(c, Paleta.Verde), nueve);
        l.Add("button-secondary", 96, 96, c => Boton(c, Paleta.Azul), nueve);
        l.Add("button-danger", 96, 96, c => Boton(c, Paleta.Rojo), nueve);
        l.Add("button-gold", 96, 96, c => Boton(c, Paleta.Oro), nueve);
        l.Add("button-disabled", 96, 96, c => Boton(c, Paleta.Gris), nueve);
        l.Add("input", 96, 96, Input, nueve);
        // The round ends start 1 px in and have a radius of 23, so they finish at 24, exactly on
        // the side border; only the straight middle stretches sideways.
        l.Add("pill", 96, 48, Pill, new SliceBorders(24, 24, 22, 22));
        l.Add("badge", 48, 48, Badge);
        l.Add("circle", 64, 64, c => c.Fill(Shape.Circle(32, 32, 31), Color.White));
        l.Add("button-round", 96, 96, BotonRedondo);
        l.Add("toggle-on", 128, 64, c => Toggle(c, true));
        l.Add("toggle-off", 128, 64, c => Toggle(c, false));
        l.Add("slider-track", 64, 32, SliderTrack, new SliceBorders(16, 16, 15, 15));
        l.Add("slider-thumb", 64, 64, SliderThumb);
        l.Add("progress-bg", 64, 32, BarraFondo, new SliceBorders(16, 16, 15, 15));
        // White so that a tint can give it its colour; the green variant has the colour baked in.
        l.Add("progress-fill", 64, 32, c => BarraRelleno(c, Color.White), new SliceBorders(16, 16, 15, 15));
        l.Add("progress-fill-green", 64, 32, c => BarraRelleno(c, Paleta.Verde), new SliceBorders(16, 16, 15, 15));
        l.Add("background", 128, 256, Fondo);
        l.Add("separator", 64, 8, Separador, new SliceBorders(24, 24, 0, 0));

        l.Add("check", 64, 64, c => c.Fill(Shape.Polyline(10, V(14, 34), V(27, 47), V(51, 19)), Color.White));
        l.Add("cross", 64, 64, c => c.Fill(Shape.Line(17, 17, 47, 47, 10).Union(Shape.Line(47, 17, 17, 47, 10)), Color.White));
        l.Add("arrow-right", 64, 64, c => Flecha(c, 0));
        l.Add("arrow-down", 64, 64, c => Flecha(c, 90));
        l.Add("arrow-left", 64, 64, c => Flecha(c, 180));
        l.Add("arrow-up", 64, 64, c => Flecha(c, 270));
        l.Add("plus", 64, 64, c => c.Fill(Shape.RoundedRect(12, 27, 40, 10, 5).Union(Shape.RoundedRect(27, 12, 10, 40, 5)), Color.White));
        l.Add("minus", 64, 64, c => c.Fill(Shape.RoundedRect(12, 27, 40, 10, 5), Color.White));
        l.Add("info", 64, 64, Info);
        l.Add("star", 64, 64, c => c.Fill(Shape.Star(32, 34, 25, 11).Grow(3), Color.White));
        l.Add("lock", 64, 64, Candado);
        l.Add("gear", 64, 64, c => c.Fill(Engranaje(32, 32, 26, 9), Color.White));
        l.Add("home", 64, 64, Casa);
        l.Add("back", 64, 64, Atras);
    }

    private static void Panel(Canvas c)
    {
        // Ends at y 89, which leaves 7 px below for a shadow moved 3 px down with a blur of 3.
        var body = Shape.RoundedRect(4, 3, 88, 86, 22);
        Sombra(c, body, 0.30f, 3, 3);
        c.Fill(body, Paint.Vertical(3, 89, Paleta.Crema, C(0xF1EEE7)));
        c.StrokeInside(body, 2, C(0xE2DED4));
    }

    /// <summary>A raised button: darker lip at the bottom, lit face, gloss across the top.</summary>
    internal static void Boton(Canvas c, Color color, float lip = 6)
    {
        var outer = Shape.RoundedRect(4, 3, 88, 86, 22);
        Sombra(c, outer, 0.30f, 3, 3);
        c.Fill(outer, Oscurece(color, 0.30f));
        // Shares the top of the outer shape but is shorter by the lip, so the darker base shows as
        // a strip below: with a lip of 6 the face ends at y 83 and the base at 89.
        var face = Shape.RoundedRect(4, 3, 88, 86 - lip, 22);
        c.Fill(face, Paint.Vertical(3, 89 - lip, Aclara(color, 0.20f), Oscurece(color, 0.04f)));
        // Ends at y 32, on the slice border, so the gloss keeps its height when the button is
        // stretched taller.
        c.Fill(Shape.RoundedRect(12, 8, 72, 24, 14), new Color(1, 1, 1, 0.14f));
        c.StrokeInside(face, 1.5f, new Color(1, 1, 1, 0.20f));
    }

    private static void Input(Canvas c)
    {
        var body = Shape.RoundedRect(4, 4, 88, 88, 18);
        c.Fill(body, Color.White);
        // A soft inner shade along the top says "type here".
        c.Fill(body.Subtract(body.Translate(0, 4)), C(0x000000, 0.07f));
        c.StrokeInside(body, 2.5f, C(0xC9CED8));
    }

    private static void Pill(Canvas c)
    {
        var body = Shape.RoundedRect(1, 1, 94, 46, 23);
        c.Fill(body, C(0x17203A, 0.55f));
        c.StrokeInside(body, 1.5f, new Color(1, 1, 1, 0.12f));
    }

    private static void Badge(Canvas c)
    {
        var dot = Shape.Circle(24, 23, 20);
        Sombra(c, dot, 0.35f, 2, 2);
        c.Fill(dot, Color.White);
        // Radius 16.5 inside 20 leaves a white rim of 3.5 px.
        Relleno(c, Shape.Circle(24, 23, 16.5f), Paleta.Rojo, 0.15f, 0.1f);
    }

    private static void BotonRedondo(Canvas c)
    {
        var outer = Shape.Circle(48, 47, 42);
        Sombra(c, outer, 0.30f, 3, 3);
        c.Fill(outer, Oscurece(Paleta.Verde, 0.30f));
        var face = Shape.Circle(48, 44, 42);
        // The face sits 3 px higher than the base. Clipping it to the base trims what would stick
        // out at the top and leaves a dark crescent at the bottom.
        c.Fill(face.Intersect(outer), Paint.Vertical(2, 86, Aclara(Paleta.Verde, 0.22f), Oscurece(Paleta.Verde, 0.04f)));
        c.Fill(Shape.Ellipse(48, 24, 28, 14), new Color(1, 1, 1, 0.14f));
    }

    private static void Toggle(Canvas c, bool on)
    {
        var track = Shape.RoundedRect(6, 8, 116, 48, 24);
        var color = on ? Paleta.Verde : C(0xB9C0CB);
        c.Fill(track, Oscurece(color, 0.06f));
        // Subtracting a copy moved 3 px down leaves a thin band along the upper edge, which reads
        // as an inset shadow.
        c.Fill(track.Subtract(track.Translate(0, 3)), C(0x000000, 0.10f));
        // Centres of the track's round ends: 6 + 24 = 30 and 122 - 24 = 98. A knob of radius 20
        // then keeps a 4 px margin.
        float kx = on ? 98 : 30;
        var knob = Shape.Circle(kx, 32, 20);
        Sombra(c, knob, 0.30f, 2, 2);
        c.Fill(knob, Paint.Vertical(12, 52, Color.White, C(0xE9ECF1)));
    }

    private static void SliderTrack(Canvas c)
    {
        var t = Shape.RoundedRect(2, 10, 60, 12, 6);
        c.Fill(t, C(0x1E2740, 0.35f));
        c.Fill(t.Subtract(t.Translate(0, 2)), C(0x000000, 0.12f));
    }

    private static void SliderThumb(Canvas c)
    {
        var k = Shape.Circle(32, 31, 24);
        Sombra(c, k, 0.32f, 3, 3);
        c.Fill(k, Paint.Vertical(7, 55, Color.White, C(0xE6E9EF)));
        Relleno(c, Shape.Circle(32, 31, 9), Paleta.Azul);
    }

    private static void BarraFondo(Canvas c)
    {
        var t = Shape.RoundedRect(1, 1, 62, 30, 15);
        c.Fill(t, C(0x141B30, 0.55f));
        c.Fill(t.Subtract(t.Translate(0, 3)), C(0x000000, 0.18f));
    }

    private static void BarraRelleno(Canvas c, Color color)
    {
        // Inset 3 px where the background is inset 1, so at equal size a 2 px rim of the track
        // stays visible.
        var t = Shape.RoundedRect(3, 3, 58, 26, 13);
        // Lightening white changes nothing, so a white bar gets a stronger dark end to keep its
        // shading visible.
        c.Fill(t, Paint.Vertical(3, 29, Aclara(color, 0.25f), Oscurece(color, color == Color.White ? 0.18f : 0.12f)));
        c.Fill(Shape.RoundedRect(9, 6, 46, 7, 3.5f), new Color(1, 1, 1, 0.35f));
    }

    private static void Fondo(Canvas c)
    {
        var all = Shape.Rect(0, 0, 128, 256);
        c.Fill(all, Paint.Vertical(0, 256, C(0x34508A), C(0x1B2647)));
        c.Fill(all, Paint.Radial(V(64, 100), 170, (0f, C(0xFFFFFF, 0.10f)), (0.6f, C(0xFFFFFF, 0.02f)), (1f, C(0x000000, 0.25f))));
    }

    /// <summary>
    /// The fades end at 22.4 px and restart at 41.6, inside the 24 px side borders, so the
    /// stretched middle has constant opacity.
    /// </summary>
    private static void Separador(Canvas c) =>
        c.Fill(Shape.Rect(0, 3, 64, 2), Paint.Linear(V(0, 0), V(64, 0), (0f, C(0xFFFFFF, 0f)), (0.35f, C(0xFFFFFF, 0.9f)), (0.65f, C(0xFFFFFF, 0.9f)), (1f, C(0xFFFFFF, 0f))));

    /// <summary>
    /// Draws the arrow pointing right and turns it about the canvas centre, so 90 gives down, 180
    /// left and 270 up.
    /// </summary>
    private static void Flecha(Canvas c, float grados)
    {
        var s = Shape.Line(13, 32, 48, 32, 10).Union(Shape.Polyline(10, V(32, 15), V(49, 32), V(32, 49)));
        c.Fill(s.Rotate(grados, 32, 32), Color.White);
    }

    private static void Info(Canvas c)
    {
        c.Fill(Shape.Ring(32, 32, 25, 6), Color.White);
        c.Fill(Shape.Circle(32, 19.5f, 4.2f).Union(Shape.RoundedRect(28.5f, 27, 7, 20, 3.5f)), Color.White);
    }

    private static void Candado(Canvas c)
    {
        // The legs are as thick as the arc and overlap both it and the body, so the union has no
        // gaps.
        var shackle = Shape.Arc(32, 26, 13, 7, 180, 180).Union(Shape.Rect(15.5f, 25, 7, 8)).Union(Shape.Rect(41.5f, 25, 7, 8));
        var body = Shape.RoundedRect(11, 28, 42, 30, 7);
        var hole = Shape.Circle(32, 40, 4.5f).Union(Shape.RoundedRect(30, 40, 4, 10, 2));
        c.Fill(shackle.Union(body).Subtract(hole), Color.White);
    }

    /// <summary>A gear of <paramref name="teeth"/> teeth, with a hole in the middle.</summary>
    internal static Shape Engranaje(float cx, float cy, float r, int teeth, float hole = 0.36f)
    {
        Shape g = Shape.Circle(cx, cy, r * 0.74f);
        // Tooth width and height scale with the radius: for r = 26 a tooth is 9.36 px wide.
        float tw = r * 0.36f, th = r * 0.34f;
        for (int i = 0; i < teeth; i++)
        {
            // Reaches 0.2 r deeper than its nominal height, down to 0.46 r from the centre, so it
            // is well rooted in the disc of 0.74 r. It is built at the top, then rotated into
            // place; nine teeth stand 40 degrees apart.
            var tooth = Shape.RoundedRect(cx - tw / 2, cy - r, tw, th + r * 0.2f, tw * 0.22f);
            g = g.Union(tooth.Rotate(360f * i / teeth, cx, cy));
        }
        // Cut last, so that no tooth can cover the hole; its size is a fraction of r.
        return g.Subtract(Shape.Circle(cx, cy, r * hole));
    }

    private static void Casa(Canvas c)
    {
        var roof = Shape.Polyline(8, V(9, 32), V(32, 11), V(55, 32));
        var body = Shape.RoundedRect(16, 28, 32, 26, 4).Union(Shape.Polygon(16, 32, 32, 18, 48, 32));
        var door = Shape.RoundedRect(27, 38, 10, 16, 3);
        // The door is cut from the body before the roof is joined, so it can't bite into the roof.
        c.Fill(roof.Union(body.Subtract(door)), Color.White);
    }

    private static void Atras(Canvas c)
    {
        var arc = Shape.Arc(34, 35, 15, 8, -90, 225);
        var head = Shape.Polygon(V(9, 20), V(28, 7), V(28, 33));
        // The small rectangle bridges the arc's upper end, at x 34, and the arrowhead's base, at x
        // 28.
        c.Fill(arc.Union(head.Grow(1.5f)).Union(Shape.Rect(24, 16, 10, 8)), Color.White);
    }
}
