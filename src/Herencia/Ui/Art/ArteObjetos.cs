/*
 * Paints icons in code by layering vector shapes. Registra gives ListaSprites a name and a painter
 * callback for each icon; a painter builds Shape geometry and fills it on the Canvas it receives.
 * Nothing is kept between calls, so the order that matters is the paint order inside a painter:
 * later fills cover earlier ones, and the shadow goes down before the body that casts it. Most
 * coordinates are fixed numbers laid out around a centre near (64, 64), with y growing downward.
 * Helpers that take a centre, size or scale, such as Moneda, Rueda, CocheArriba and FormaCorazon,
 * can be placed inside other drawings.
 */
using Herencia.Engine.Graphics;
using static Herencia.Ui.Art.Trazo;

namespace Herencia.Ui.Art;

// Currency, status and minigame icons: coloured objects on transparent, each with the kit shadow.
internal static class ArteObjetos
{
    public static void Registra(ListaSprites l)
    {
        l.Icono("oro", Oro);
        // Needs a lambda because Moneda takes a centre and radius besides the canvas; a method
        // group with extra parameters, even optional ones, does not convert to a one-argument
        // painter.
        l.Icono("moneda", c => Moneda(c, 64, 62, 46));
        l.Icono("monedas", Monedas);
        l.Icono("dinero", Dinero);
        l.Icono("vip", Corona);
        l.Icono("calendario", Calendario);
        l.Icono("corazon", Corazon);
        l.Icono("reloj", Reloj);
        l.Icono("carcel", Carcel);
        l.Icono("prestamo", Prestamo);
        l.Icono("casino", Fichas);
        l.Icono("ruleta", Ruleta);
        l.Icono("dados", Dados);
        l.Icono("caballo", Caballo);
        l.Icono("coche", Coche);
        l.Icono("grafica", Grafica);
        l.Icono("trofeo", Trofeo);
        l.Icono("regalo", Regalo);
        l.Icono("video", Video);
        l.Icono("family", Familia);
        l.Icono("tragaperras", Tragaperras);
        l.Icono("doble-velocidad", DobleVelocidad);
        l.Icono("icono-defecto", Interrogacion);
    }

    /// <summary>A dollar sign of height <paramref name="h"/> centred on (cx, cy).</summary>
    internal static Shape Dolar(float cx, float cy, float h, float t)
    {
        // The two bowls are centred r above and below cy, so they touch at (cx, cy) and stack to
        // 4r, a little under h. For h = 20, r is about 4.76 and the stack is about 19 high before
        // stroke thickness.
        float r = h / 4.2f;
        // The upper arc opens to the right and the lower one to the left, which makes the S. The
        // bar overshoots h by 0.4t at each end: with h = 20 and t = 4 it runs 11.6 above and below
        // cy.
        return Shape.Arc(cx, cy - r, r, t, 90, 235).Union(Shape.Arc(cx, cy + r, r, t, 270, 235))
            .Union(Shape.Line(cx, cy - h / 2 - t * 0.4f, cx, cy + h / 2 + t * 0.4f, t * 0.8f));
    }

    /// <summary>
    /// Sizes scale with r, apart from the shadow settings. Pass sombra as false when the caller has
    /// already laid a shadow or wants none.
    /// </summary>
    internal static void Moneda(Canvas c, float cx, float cy, float r, bool sombra = true)
    {
        var disc = Shape.Circle(cx, cy, r);
        if (sombra) Sombra(c, disc, 0.3f, 4, 3);
        // The dark disc sits 0.08r lower than the face and forms the coin's edge. At r = 46 it
        // reaches 49.7 below the centre against the face's 44.2, so about 5.5 shows at the bottom
        // and nothing at the top.
        c.Fill(Shape.Circle(cx, cy + r * 0.08f, r), Paleta.OroOscuro);
        c.Fill(Shape.Circle(cx, cy, r * 0.96f), Paint.Vertical(cy - r, cy + r, Paleta.OroClaro, Paleta.Oro));
        c.Stroke(Shape.Circle(cx, cy, r * 0.76f), r * 0.07f, C(0xD99A1E));
        c.Fill(Dolar(cx, cy, r * 0.9f, r * 0.15f), C(0xC98A12));
        c.Fill(Shape.Arc(cx, cy, r * 0.86f, r * 0.08f, 200, 60), new Color(1, 1, 1, 0.7f));
    }

    private static void Oro(Canvas c)
    {
        // x and y are the top-left of a 48 by 24 box; the top edge is 8 shorter on each side.
        // Grow(2) then widens the outline, which the highlight insets below have to allow for.
        static Shape Lingote(float x, float y) => Shape.Polygon(V(x + 8, y), V(x + 40, y), V(x + 48, y + 24), V(x, y + 24)).Grow(2);
        var bars = new[] { Lingote(16, 82), Lingote(64, 82), Lingote(40, 56) };
        Shape all = bars[0].Union(bars[1]).Union(bars[2]);
        // One shadow for the whole pile, laid before the bars; a shadow per bar would fall across
        // the bars already painted.
        Sombra(c, all, 0.3f, 4, 3);
        foreach (var b in bars)
        {
            var bb = b.Bounds;
            c.Fill(b, Paint.Vertical(bb.MinY, bb.MaxY, Paleta.OroClaro, Paleta.OroOscuro));
            // The insets cancel the growth of 2: MinX + 10 is x + 8, the trapezoid's own top-left
            // corner, so the shine starts exactly on the top edge and tapers inward.
            c.Fill(Shape.Polygon(V(bb.MinX + 10, bb.MinY + 2), V(bb.MaxX - 10, bb.MinY + 2), V(bb.MaxX - 12, bb.MinY + 8), V(bb.MinX + 12, bb.MinY + 8)), new Color(1, 1, 1, 0.45f));
        }
        c.Fill(Shape.Star(96, 40, 10, 3, 4), Color.White);
    }

    private static void Monedas(Canvas c)
    {
        // Builds the stack upwards, from y = 100 down to y = 56. Each side is 16 high but the step
        // is 11, so a new coin covers the upper part of the one beneath; reversing the loop would
        // break the stacking.
        for (int i = 0; i < 5; i++)
        {
            float y = 100 - i * 11;
            var side = Shape.RoundedRect(20, y - 9, 60, 16, 8);
            if (i == 0) Sombra(c, side, 0.3f, 4, 3);
            c.Fill(side, Paint.Linear(V(20, 0), V(80, 0), Paleta.OroOscuro, Paleta.Oro));
            // The last coin, i = 4, is the one whose face stays uncovered, so it gets the lighter
            // gold.
            c.Fill(Shape.Ellipse(50, y - 5, 30, 8), i == 4 ? Paleta.OroClaro : Paleta.Oro);
        }
        Moneda(c, 86, 78, 30);
    }

    private static void Dinero(Canvas c)
    {
        // Counts down so that note 0, the detailed one, is painted last and ends up in front.
        for (int i = 2; i >= 0; i--)
        {
            // Fans the notes around (64, 64): i = 2, 1, 0 give angles 4, -3, -10 and vertical
            // shifts 2, -2, -6.
            var note = Shape.RoundedRect(14, 30, 100, 58, 8).Rotate(-10 + i * 7, 64, 64).Translate(0, i * 4 - 6);
            if (i == 2) Sombra(c, note, 0.3f, 4, 3);
            c.Fill(note, i == 0 ? C(0x6CC779) : C(0x4FA85D));
            if (i == 0)
            {
                // Repeats the front note's -10 degrees and -6 shift by hand, as does the band
                // after the loop; change one and the others must follow. The circle is at y = 58
                // because the pivot 64 moves up by 6.
                var inner = Shape.RoundedRect(22, 38, 84, 42, 5).Rotate(-10, 64, 64).Translate(0, -6);
                c.Stroke(inner, 2.5f, C(0xD5F2D8));
                c.Fill(Shape.Circle(64, 58, 15), C(0xD5F2D8));
                c.Fill(Dolar(64, 58, 20, 4), C(0x3C8A4A));
            }
        }
        c.Fill(Shape.RoundedRect(52, 28, 24, 70, 4).Rotate(-10, 64, 64).Translate(0, -6), C(0xF5B82E, 0.95f));
    }

    private static void Corona(Canvas c)
    {
        var crown = Shape.Polygon(V(18, 44), V(42, 66), V(64, 30), V(86, 66), V(110, 44), V(100, 96), V(28, 96)).Grow(3);
        Sombra(c, crown, 0.3f, 4, 3);
        c.Fill(crown, Paint.Vertical(28, 100, Paleta.OroClaro, Paleta.OroOscuro));
        c.Fill(Shape.RoundedRect(26, 86, 76, 12, 4), Paleta.OroOscuro);
        // The float suffixes make the tuple elements float, as the circle call expects. The balls
        // sit on the three crown points, just above their vertices.
        foreach (var (x, y) in new[] { (18f, 42f), (64f, 27f), (110f, 42f) }) c.Fill(Shape.Circle(x, y, 7), Paleta.Oro);
        c.Fill(Shape.Circle(64, 72, 8), Paleta.Rojo);
        c.Fill(Shape.Circle(42, 78, 5.5f).Union(Shape.Circle(86, 78, 5.5f)), Paleta.Azul);
    }

    private static void Calendario(Canvas c)
    {
        var page = Shape.RoundedRect(16, 22, 96, 92, 14);
        Sombra(c, page, 0.3f, 4, 3);
        c.Fill(page, Color.White);
        // Four radii round the top corners and leave the bottom ones square, so the red header
        // follows the page outline above and meets the white in a straight line.
        c.Fill(Shape.RoundedRect(16, 22, 96, 28, 14, 14, 0, 0), Paint.Vertical(22, 50, C(0xF0675F), C(0xD8443C)));
        for (int i = 0; i < 2; i++) c.Fill(Shape.RoundedRect(38 + i * 44, 12, 8, 22, 4), Paleta.Tinta);
        // Cells step 20 across and 17 down, so the grid ends at x = 100 and y = 103, inside the
        // page. Row 1, column 2 is the marked day, at (66, 75).
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 4; col++)
                c.Fill(Shape.RoundedRect(26 + col * 20, 58 + row * 17, 14, 11, 3), row == 1 && col == 2 ? Paleta.Rojo : C(0xD5DAE3));
    }

    /// <summary>
    /// Also used by CasaColor and by the portraits' bib. The size s scales the outline, but the
    /// final growth of 1.5 is fixed, so small hearts look slightly plumper.
    /// </summary>
    internal static Shape FormaCorazon(float cx, float cy, float s)
    {
        // r is larger than off, so the two lobes overlap at the middle and the inner polygon
        // vertex falls inside that overlap, leaving no hole.
        float r = s * 0.27f, off = s * 0.22f;
        var l = Shape.Circle(cx - off, cy - s * 0.12f, r);
        var rr = Shape.Circle(cx + off, cy - s * 0.12f, r);
        // The factors 0.82 and 0.58 give a point almost exactly on the lobe's rim, since their
        // squares sum to about 1. The straight sides therefore leave the circles without a visible
        // step. With s = 100 the tip lies 42 below cy.
        var tip = Shape.Polygon(V(cx - off - r * 0.82f, cy - s * 0.12f + r * 0.58f), V(cx, cy + s * 0.42f), V(cx + off + r * 0.82f, cy - s * 0.12f + r * 0.58f), V(cx, cy - s * 0.1f));
        return l.Union(rr).Union(tip.Grow(1.5f));
    }

    private static void Corazon(Canvas c)
    {
        var h = FormaCorazon(64, 64, 100);
        Sombra(c, h, 0.3f, 4, 3);
        c.Fill(h, Paint.Vertical(20, 108, C(0xFF7A8A), C(0xD9344A)));
        c.Fill(Shape.Ellipse(44, 44, 9, 6).Rotate(-35, 44, 44), new Color(1, 1, 1, 0.5f));
    }

    private static void Reloj(Canvas c)
    {
        var face = Shape.Circle(64, 64, 48);
        Sombra(c, face, 0.3f, 4, 3);
        c.Fill(face, Paleta.Azul);
        c.Fill(Shape.Circle(64, 64, 40), Color.White);
        // Each mark is drawn at twelve o'clock and turned by 30 degrees per step; multiples of 3
        // get the longer, thicker quarter-hour mark.
        for (int i = 0; i < 12; i++)
            c.Fill(Shape.Line(64, 30, 64, i % 3 == 0 ? 37 : 34, i % 3 == 0 ? 4 : 2.5f).Rotate(i * 30, 64, 64), Paleta.Tinta);
        c.Fill(Shape.Line(64, 64, 64, 40, 5).Union(Shape.Line(64, 64, 82, 72, 5)), Paleta.Tinta);
        c.Fill(Shape.Circle(64, 64, 5), Paleta.Rojo);
    }

    private static void Carcel(Canvas c)
    {
        var frame = Shape.RoundedRect(14, 14, 100, 100, 16);
        Sombra(c, frame, 0.3f, 4, 3);
        c.Fill(frame, Paint.Vertical(14, 114, C(0x3B4566), C(0x252C45)));
        for (int i = 0; i < 5; i++)
        {
            var bar = Shape.RoundedRect(24 + i * 18, 14, 8, 100, 4);
            // Gradients use canvas coordinates, so the start and end must move with the bar, or
            // the bars would share one stretch of shading instead of each looking round.
            c.Fill(bar, Paint.Linear(V(24 + i * 18, 0), V(32 + i * 18, 0), C(0xE3E7EE), C(0x8C95A6)));
        }
        c.Fill(Shape.RoundedRect(14, 56, 100, 10, 3), Paint.Vertical(56, 66, C(0xD0D5DE), C(0x8C95A6)));
        // Drawn last so the border covers the ends of the bars and of the crosspiece.
        c.StrokeInside(frame, 6, C(0x8C95A6));
    }

    private static void Prestamo(Canvas c)
    {
        var bank = ArteNegocios.Edificio(12, 14, 84, 84);
        Sombra(c, bank, 0.3f, 4, 3);
        c.Fill(bank, Paint.Vertical(14, 100, C(0x8FA4C9), C(0x5A6F96)));
        Moneda(c, 90, 88, 26);
    }

    /// <summary>
    /// Casts no shadow of its own; Fichas lays one before calling. The edge marks reach in to 0.72r
    /// and the inner disc starts at 0.6r, so a ring of the base colour stays visible between them.
    /// </summary>
    private static void Ficha(Canvas c, float cx, float cy, float r, Color color)
    {
        c.Fill(Shape.Circle(cx, cy, r), color);
        for (int i = 0; i < 8; i++)
            c.Fill(Shape.RoundedRect(cx - r * 0.12f, cy - r, r * 0.24f, r * 0.28f, 1).Rotate(i * 45, cx, cy), Color.White);
        c.Fill(Shape.Circle(cx, cy, r * 0.6f), Aclara(color, 0.25f));
        c.Stroke(Shape.Circle(cx, cy, r * 0.6f), r * 0.06f, Color.White);
        c.Fill(Shape.Star(cx, cy, r * 0.32f, r * 0.14f), Color.White);
    }

    private static void Fichas(Canvas c)
    {
        for (int i = 0; i < 4; i++)
        {
            float y = 104 - i * 9;
            var side = Shape.RoundedRect(14, y - 8, 60, 14, 7);
            if (i == 0) Sombra(c, side, 0.3f, 4, 3);
            c.Fill(side, i % 2 == 0 ? C(0x2F3A5C) : C(0xB83A34));
            // Intersecting with the side trims the outer stripes at its rounded ends.
            for (int k = 0; k < 4; k++) c.Fill(Shape.Rect(20 + k * 15, y - 8, 5, 14).Intersect(side), new Color(1, 1, 1, 0.85f));
        }
        // The top face: the last chip has y = 77, and the ellipse is centred 6 above that.
        c.Fill(Shape.Ellipse(44, 71, 30, 9), C(0x2F3A5C));
        var top = Shape.Circle(80, 56, 34);
        Sombra(c, top, 0.3f, 4, 3);
        Ficha(c, 80, 56, 34, Paleta.Rojo);
    }

    internal static void Rueda(Canvas c, float cx, float cy, float r)
    {
        var rim = Shape.Circle(cx, cy, r);
        Sombra(c, rim, 0.3f, 4, 3);
        c.Fill(rim, Paint.Vertical(cy - r, cy + r, C(0xC98B52), C(0x7A4A26)));
        float ri = r * 0.84f;
        for (int i = 0; i < 16; i++)
        {
            // Pocket 0 is green and the rest alternate. With 16 pockets both neighbours of the
            // green one are odd, so no two pockets of one colour touch; an odd count would break
            // this.
            var color = i == 0 ? C(0x2E9E57) : i % 2 == 0 ? C(0xD8433A) : C(0x262A38);
            // The extra -11.25 is half of a 22.5 degree pocket, which centres pocket 0 at the top
            // instead of starting it there.
            c.Fill(Shape.Pie(cx, cy, ri, -90 - 11.25f + i * 22.5f, 22.5f), color);
        }
        c.Stroke(Shape.Circle(cx, cy, ri), 2.5f, Paleta.Oro);
        c.Fill(Shape.Circle(cx, cy, ri * 0.55f), Paint.Radial(V(cx, cy - ri * 0.15f), ri * 0.55f, C(0xB07040), C(0x6E4222)));
        // Each line passes through the centre, so four of them make eight spokes.
        for (int i = 0; i < 4; i++) c.Fill(Shape.Line(cx, cy - ri * 0.5f, cx, cy + ri * 0.5f, 3.5f).Rotate(i * 45, cx, cy), Paleta.Oro);
        c.Fill(Shape.Circle(cx, cy, ri * 0.16f), Paleta.OroClaro);
        // The ball lies on the upper-right diagonal, about 0.78 of ri from the centre, between the
        // hub edge at 0.55 and the pocket rim.
        c.Fill(Shape.Circle(cx + ri * 0.55f, cy - ri * 0.55f, r * 0.07f), Color.White);
    }

    private static void Ruleta(Canvas c) => Rueda(c, 64, 62, 50);

    /// <summary>
    /// Everything is laid out upright and then rotated by ang around (cx, cy), so body, shading and
    /// pips turn together.
    /// </summary>
    private static void Dado(Canvas c, float cx, float cy, float s, float ang, Color color, Color pip, int n)
    {
        var d = Shape.RoundedRect(cx - s / 2, cy - s / 2, s, s, s * 0.2f).Rotate(ang, cx, cy);
        Sombra(c, d, 0.3f, 4, 3);
        c.Fill(d, color);
        // The strip is clipped to the rounded body while both are still upright; rotating first
        // would need a rotated body for the clip.
        c.Fill(Shape.RoundedRect(cx - s / 2, cy + s / 2 - s * 0.12f, s, s * 0.12f, s * 0.06f).Intersect(Shape.RoundedRect(cx - s / 2, cy - s / 2, s, s, s * 0.2f)).Rotate(ang, cx, cy), Oscurece(color, 0.15f));
        float q = s * 0.26f;
        // Has layouts for 5 and 3; any other n falls through to four pips.
        var spots = n switch
        {
            5 => new[] { (-q, -q), (q, -q), (0f, 0f), (-q, q), (q, q) },
            3 => new[] { (-q, -q), (0f, 0f), (q, q) },
            _ => new[] { (-q, -q), (q, -q), (-q, q), (q, q) },
        };
        foreach (var (px, py) in spots) c.Fill(Shape.Circle(cx + px, cy + py, s * 0.09f).Rotate(ang, cx, cy), pip);
    }

    private static void Dados(Canvas c)
    {
        Dado(c, 46, 72, 52, -12, C(0xF6F7FA), Paleta.Tinta, 5);
        Dado(c, 86, 52, 46, 16, Paleta.Rojo, Color.White, 3);
    }

    private static void Caballo(Canvas c)
    {
        var head = Shape.Polygon(V(66, 10), V(76, 28), V(94, 40), V(106, 62), V(112, 116), V(58, 116), V(62, 92), V(52, 80),
            V(32, 92), V(18, 88), V(12, 76), V(16, 64), V(36, 42), V(54, 26), V(58, 12)).Grow(2);
        Sombra(c, head, 0.3f, 4, 3);
        c.Fill(head, Paint.Vertical(10, 116, C(0xB0703E), C(0x7C4A26)));
        c.Fill(Shape.Polygon(V(12, 76), V(16, 64), V(30, 70), V(32, 92), V(18, 88)).Grow(2).Intersect(head), C(0x6A3E20));
        // The mane is cut at y = 118, where the head ends too: its base is at 116 and Grow adds 2.
        c.Fill(Shape.Polyline(13, V(70, 18), V(82, 30), V(98, 44), V(108, 66), V(114, 112)).Intersect(Shape.Rect(0, 0, 128, 118)), C(0x3A2416));
        c.Fill(Shape.Polygon(V(66, 10), V(72, 24), V(62, 24)).Grow(1), C(0x5A3620));
        c.Fill(Shape.Circle(50, 46, 5), Paleta.Tinta);
        c.Fill(Shape.Circle(51.5f, 44.5f, 1.6f), Color.White);
        c.Fill(Shape.Ellipse(22, 76, 3, 4), C(0x2A1A10));
        c.Fill(Shape.RoundedRect(56, 84, 50, 10, 5).Rotate(-8, 80, 88), C(0xD8433A));
    }

    /// <summary>
    /// Seen from above with the front at the top. s is the length and the width is 0.52s, so s =
    /// 104 gives a car about 54 wide. Only the paintwork follows color; glass, lights and wheels
    /// have fixed colours.
    /// </summary>
    internal static void CocheArriba(Canvas c, float cx, float cy, float s, Color color)
    {
        float w = s * 0.52f, h = s;
        float x = cx - w / 2, y = cy - h / 2;
        var body = Shape.RoundedRect(x, y, w, h, w * 0.36f);
        // Wheels go down before the body, which hides their middle; just 0.08w sticks out on each
        // side, about 4.3 at s = 104.
        foreach (float wy in new[] { y + h * 0.16f, y + h * 0.68f })
            c.Fill(Shape.RoundedRect(x - w * 0.08f, wy, w * 1.16f, h * 0.17f, w * 0.08f), Paleta.Tinta);
        Sombra(c, body, 0.3f, 4, 3);
        c.Fill(body, Paint.Linear(V(x, 0), V(x + w, 0), (0f, Oscurece(color, 0.12f)), (0.5f, Aclara(color, 0.15f)), (1f, Oscurece(color, 0.12f))));
        c.Fill(Shape.Polygon(V(x + w * 0.14f, y + h * 0.3f), V(x + w * 0.86f, y + h * 0.3f), V(x + w * 0.78f, y + h * 0.42f), V(x + w * 0.22f, y + h * 0.42f)).Grow(1.5f), C(0x23304F));
        c.Fill(Shape.Polygon(V(x + w * 0.2f, y + h * 0.74f), V(x + w * 0.8f, y + h * 0.74f), V(x + w * 0.86f, y + h * 0.84f), V(x + w * 0.14f, y + h * 0.84f)).Grow(1.5f), C(0x23304F));
        c.Fill(Shape.RoundedRect(x + w * 0.22f, y + h * 0.44f, w * 0.56f, h * 0.28f, 4), Aclara(color, 0.1f));
        c.Fill(Shape.Circle(x + w * 0.22f, y + h * 0.05f, w * 0.09f).Union(Shape.Circle(x + w * 0.78f, y + h * 0.05f, w * 0.09f)), C(0xFFE9A0));
        c.Fill(Shape.RoundedRect(x + w * 0.12f, y + h * 0.95f, w * 0.2f, h * 0.03f, 1).Union(Shape.RoundedRect(x + w * 0.68f, y + h * 0.95f, w * 0.2f, h * 0.03f, 1)), C(0xFF6B5E));
    }

    private static void Coche(Canvas c) => CocheArriba(c, 64, 64, 104, Paleta.Rojo);

    private static void Grafica(Canvas c)
    {
        var panel = Shape.RoundedRect(12, 14, 104, 100, 16);
        Sombra(c, panel, 0.3f, 4, 3);
        c.Fill(panel, Color.White);
        float[] hs = [26, 42, 58, 74];
        // Bars stand on y = 100, so the top is 100 minus the height: the last, 74 high, starts at
        // 26. Only that one is green.
        for (int i = 0; i < 4; i++)
            Relleno(c, Shape.RoundedRect(24 + i * 22, 100 - hs[i], 14, hs[i], 4, 4, 0, 0), i == 3 ? Paleta.Verde : Paleta.Azul);
        c.Fill(Shape.Rect(20, 100, 88, 3), C(0xC9CED8));
        c.Fill(Shape.Polyline(6, V(24, 66), V(50, 52), V(66, 60), V(96, 32)), Paleta.Naranja);
        c.Fill(Shape.Polygon(V(86, 26), V(104, 24), V(100, 42)).Grow(1.5f), Paleta.Naranja);
    }

    private static void Trofeo(Canvas c)
    {
        var cup = Shape.RoundedRect(32, 16, 64, 56, 4, 4, 32, 32);
        var handles = Shape.Ring(32, 40, 14, 7).Union(Shape.Ring(96, 40, 14, 7)).Subtract(Shape.Rect(36, 0, 56, 128));
        var stem = Shape.Polygon(V(56, 70), V(72, 70), V(70, 90), V(58, 90));
        var bases = Shape.RoundedRect(40, 88, 48, 10, 3).Union(Shape.RoundedRect(32, 98, 64, 16, 4));
        // Merging the parts gives one shadow and one continuous gradient from the rim at 16 to the
        // base at 114, without seams at the joints.
        var all = cup.Union(handles).Union(stem).Union(bases);
        Sombra(c, all, 0.3f, 4, 3);
        c.Fill(all, Paint.Vertical(16, 114, Paleta.OroClaro, Paleta.OroOscuro));
        c.Fill(Shape.RoundedRect(40, 20, 10, 38, 5), new Color(1, 1, 1, 0.35f));
        c.Fill(Shape.Star(64, 42, 13, 5.5f), C(0xFFF4C2));
        c.Fill(Shape.RoundedRect(44, 102, 40, 7, 3), Paleta.Marino);
    }

    private static void Regalo(Canvas c)
    {
        var box = Shape.RoundedRect(20, 50, 88, 64, 8);
        var lid = Shape.RoundedRect(14, 38, 100, 22, 6);
        Sombra(c, box.Union(lid), 0.3f, 4, 3);
        c.Fill(box, Paint.Vertical(50, 114, C(0xF0675F), C(0xC63D35)));
        c.Fill(lid, Paint.Vertical(38, 60, C(0xFF8078), C(0xE0524A)));
        c.Fill(Shape.Rect(56, 38, 16, 76), Paleta.Oro);
        // A faint dark line right under the lid, whose lower edge is at 60. It comes after the
        // ribbon so that it shades the ribbon as well.
        c.Fill(Shape.Rect(20, 60, 88, 4), C(0x000000, 0.12f));
        var bow = Shape.Ellipse(48, 30, 17, 10).Rotate(25, 48, 30).Union(Shape.Ellipse(80, 30, 17, 10).Rotate(-25, 80, 30));
        c.Fill(bow, Paleta.Oro);
        c.Fill(Shape.Ellipse(48, 30, 8, 4).Rotate(25, 48, 30).Union(Shape.Ellipse(80, 30, 8, 4).Rotate(-25, 80, 30)), Paleta.OroOscuro);
        c.Fill(Shape.Circle(64, 36, 8), Paleta.OroClaro);
    }

    private static void Video(Canvas c)
    {
        var disc = Shape.Circle(64, 62, 50);
        Sombra(c, disc, 0.3f, 4, 3);
        c.Fill(disc, Paint.Vertical(12, 112, C(0x9A71E6), C(0x6A40C0)));
        c.Stroke(Shape.Circle(64, 62, 43), 3, new Color(1, 1, 1, 0.3f));
        // The corners' x values average (52 + 88 + 52) / 3 = 64, so the triangle's centre of mass
        // sits on the disc's centre.
        c.Fill(Shape.Polygon(V(52, 40), V(88, 62), V(52, 84)).Grow(4), Color.White);
    }

    /// <summary>
    /// Laid out for s = 1, with each coordinate multiplied by s. The shadow settings and the
    /// heart's built-in growth do not scale.
    /// </summary>
    internal static void CasaColor(Canvas c, float s)
    {
        var roof = Shape.Polygon(V(8 * s, 58 * s), V(64 * s, 14 * s), V(120 * s, 58 * s)).Grow(4 * s);
        var walls = Shape.Rect(22 * s, 52 * s, 84 * s, 60 * s);
        Sombra(c, roof.Union(walls), 0.3f, 4, 3);
        c.Fill(walls, Paint.Vertical(52 * s, 112 * s, Paleta.Crema, C(0xE8E1D2)));
        // The chimney is painted before the roof so that the slope hides its foot, which reaches
        // down to 48.
        c.Fill(Shape.RoundedRect(84 * s, 18 * s, 14 * s, 30 * s, 2 * s), C(0x9A5B3A));
        c.Fill(roof, Paint.Vertical(10 * s, 62 * s, C(0xF0675F), C(0xC63D35)));
        c.Fill(Shape.RoundedRect(54 * s, 76 * s, 22 * s, 36 * s, 4 * s, 4 * s, 0, 0), C(0x8D5A3B));
        c.Fill(Shape.RoundedRect(30 * s, 66 * s, 18 * s, 18 * s, 3 * s), C(0x7FC3F0));
        c.Fill(FormaCorazon(92 * s, 75 * s, 24 * s), C(0xF06292));
    }

    private static void Familia(Canvas c) => CasaColor(c, 1);

    private static void Tragaperras(Canvas c)
    {
        var body = Shape.RoundedRect(14, 22, 92, 92, 14);
        Sombra(c, body, 0.3f, 4, 3);
        c.Fill(body, Paint.Vertical(22, 114, C(0xF0675F), C(0xB83A34)));
        c.Fill(Shape.RoundedRect(24, 36, 72, 44, 8), Color.White);
        for (int i = 0; i < 3; i++)
        {
            float x = 36 + i * 24;
            // Three strokes' corners trace a 7, centred on x = 36, 60 and 84.
            c.Fill(Shape.Polyline(5, V(x - 6, 48), V(x + 6, 48), V(x - 2, 68)), Paleta.Rojo);
        }
        c.Fill(Shape.Rect(46, 38, 2, 40).Union(Shape.Rect(70, 38, 2, 40)), C(0xD5DAE3));
        c.Fill(Shape.RoundedRect(30, 90, 60, 12, 6), C(0x7A2420));
        c.Fill(Shape.Line(112, 40, 112, 70, 5), C(0xC9CED8));
        c.Fill(Shape.Circle(112, 36, 8), Paleta.Oro);
    }

    private static void DobleVelocidad(Canvas c)
    {
        var a = Shape.Polygon(V(18, 30), V(62, 64), V(18, 98)).Grow(5);
        var b = Shape.Polygon(V(62, 30), V(106, 64), V(62, 98)).Grow(5);
        Sombra(c, a.Union(b), 0.3f, 4, 3);
        // Filled as one union, so the spot near x = 62 where the two grown arrows meet shows no
        // seam.
        c.Fill(a.Union(b), Paint.Vertical(24, 104, C(0xFFE07A), C(0xF29A16)));
    }

    private static void Interrogacion(Canvas c)
    {
        var disc = Shape.Circle(64, 62, 48);
        Sombra(c, disc, 0.3f, 4, 3);
        c.Fill(disc, Paint.Vertical(14, 110, Aclara(Paleta.Gris, 0.2f), Oscurece(Paleta.Gris, 0.1f)));
        // Hook, diagonal and stem are merged with the dot into a single white fill; the lines
        // share the point (64, 68) so the stroke stays unbroken.
        var q = Shape.Arc(64, 48, 15, 10, 180, 220).Union(Shape.Line(70, 60, 64, 68, 10)).Union(Shape.Line(64, 68, 64, 76, 10));
        c.Fill(q.Union(Shape.Circle(64, 92, 6.5f)), Color.White);
    }
}
