/*
 * Supplies the drawing code for fourteen icons and hands it to the sprite list that ArtKit.Build
 * packs into the atlas. Registra pairs each sprite name with a method that paints one canvas, in
 * coordinates that assume 128 by 128. The ten business icons start with Teja, which lays the tile,
 * and put their glyph on top; the three problems and marketing have no tile and call Sombra for
 * their own shadow. Later fills cover earlier ones, so the order of calls inside a method is part
 * of the picture. The methods share no changing state, which lets the sprites be drawn in
 * parallel.
 */
using Herencia.Engine.Graphics;
using static Herencia.Ui.Art.Trazo;

namespace Herencia.Ui.Art;

// The ten business lines, smallest to largest, each a white-and-colour glyph on its own tile,
// and the three problems plus marketing.
//   1 ice-cream stand   2 bakery   3 pizzeria   4 car wash   5 haulage   6 hotel
//   7 film studio   8 construction   9 bank   10 oil company
internal static class ArteNegocios
{
    private static readonly Color Papel = C(0xFFFFFF);

    /// <summary>
    /// The bus-icon names must stay in step with ArtKit.IconoBus, which builds them as "bus-icon-"
    /// plus the line number, 1 to 10.
    /// </summary>
    public static void Registra(ListaSprites l)
    {
        l.Icono("bus-icon-1", Helados);
        l.Icono("bus-icon-2", Panaderia);
        l.Icono("bus-icon-3", Pizzeria);
        l.Icono("bus-icon-4", Lavado);
        l.Icono("bus-icon-5", Transportes);
        l.Icono("bus-icon-6", Hotel);
        l.Icono("bus-icon-7", Cine);
        l.Icono("bus-icon-8", Constructora);
        l.Icono("bus-icon-9", Banco);
        l.Icono("bus-icon-10", Petrolera);
        l.Icono("problema-huelga", Huelga);
        l.Icono("problema-maquinas", Maquinas);
        l.Icono("problema-materiales", Materiales);
        l.Icono("marketing", Marketing);
    }

    private static void Helados(Canvas c)
    {
        Teja(c, Paleta.Rosa);
        var cone = Shape.Polygon(V(42, 62), V(86, 62), V(64, 110)).Grow(2);
        Glifo(c, cone, C(0xF2B765));
        // Waffle lines in mirrored pairs about x = 64: for i = 0, one runs from (46, 64) to (70,
        // 96) and its twin from (82, 64) to (58, 96). The clip to the cone matters for the last
        // pair, whose ends at (82, 80) and (46, 80) lie beyond its sides.
        for (int i = 0; i < 3; i++)
        {
            c.Fill(Shape.Line(46 + i * 12, 64, 70 + i * 6, 96 - i * 8, 2.5f).Intersect(cone), C(0xD08E3C));
            c.Fill(Shape.Line(82 - i * 12, 64, 58 - i * 6, 96 - i * 8, 2.5f).Intersect(cone), C(0xD08E3C));
        }
        // Drawn after the cone so that it hides the cone's flat top; the rectangle fills the gaps
        // between the large circle and the two drips.
        var scoopLow = Shape.Circle(64, 56, 22).Union(Shape.Circle(46, 62, 7)).Union(Shape.Circle(82, 62, 7)).Union(Shape.Rect(40, 56, 48, 10));
        Glifo(c, scoopLow, C(0xFFF3E6));
        Glifo(c, Shape.Circle(64, 36, 17), C(0xFF8FB1));
        c.Fill(Shape.Circle(64, 17, 5), Paleta.Rojo);
        c.Fill(Shape.Ellipse(57, 30, 5, 3.5f), new Color(1, 1, 1, 0.5f));
    }

    private static void Panaderia(Canvas c)
    {
        Teja(c, Paleta.Naranja);
        var loaf = Shape.RoundedRect(24, 40, 80, 52, 24, 24, 14, 14);
        Glifo(c, loaf, Paint.Vertical(40, 92, C(0xF7D08A), C(0xD9994A)));
        for (int i = 0; i < 3; i++)
            c.Fill(Shape.Line(44 + i * 18, 70, 54 + i * 18, 54, 5), C(0xFFF1D6));
        // Clipped to the loaf because the band is wider than the flat part of the base between the
        // rounded lower corners.
        c.Fill(Shape.RoundedRect(28, 86, 72, 6, 3).Intersect(loaf), C(0xB87733, 0.6f));
    }

    private static void Pizzeria(Canvas c)
    {
        Teja(c, Paleta.Rojo);
        var slice = Shape.Polygon(V(28, 34), V(100, 34), V(64, 108)).Grow(3);
        Glifo(c, slice, C(0xFFD45C));
        // The crust comes after the cheese to cover the straight upper edge of the slice.
        c.Fill(Shape.RoundedRect(24, 26, 80, 14, 7), C(0xE3A04F));
        foreach (var (x, y) in new[] { (50f, 50f), (76f, 54f), (63f, 76f) })
            c.Fill(Shape.Circle(x, y, 6.5f), C(0xD8433A));
        c.Fill(Shape.Circle(56, 62, 2.5f).Union(Shape.Circle(72, 70, 2.5f)), C(0x4E9A3E));
    }

    private static void Lavado(Canvas c)
    {
        Teja(c, Paleta.Turquesa);
        foreach (var (x, y, r) in new[] { (38f, 34f, 9f), (56f, 24f, 6f), (78f, 30f, 11f), (96f, 22f, 5f) })
        {
            c.Fill(Shape.Circle(x, y, r), new Color(1, 1, 1, 0.35f));
            c.Fill(Shape.Ring(x, y, r, 2.5f), Color.White);
        }
        var body = Shape.RoundedRect(20, 64, 88, 26, 10).Union(Shape.Polygon(V(36, 66), V(46, 46), V(84, 46), V(96, 66)).Grow(3));
        Glifo(c, body, Color.White);
        // The two windows stop at x = 63 and start again at x = 68; each grows by 1, so a 3 px
        // pillar of body colour stays between them.
        c.Fill(Shape.Polygon(V(47, 64), V(53, 52), V(63, 52), V(63, 64)).Grow(1), C(0x7FD9D4));
        c.Fill(Shape.Polygon(V(68, 64), V(68, 52), V(79, 52), V(87, 64)).Grow(1), C(0x7FD9D4));
        foreach (float x in new[] { 40f, 88f })
        {
            c.Fill(Shape.Circle(x, 92, 11), Paleta.Tinta);
            c.Fill(Shape.Circle(x, 92, 4.5f), C(0xC9D1DC));
        }
    }

    private static void Transportes(Canvas c)
    {
        Teja(c, Paleta.Azul);
        var box = Shape.RoundedRect(18, 38, 58, 46, 5);
        var cab = Shape.RoundedRect(78, 52, 30, 32, 4, 12, 4, 4);
        // The box ends at x = 76 and the cab starts at 78; the chassis bar bridges that gap, so
        // the three form a single silhouette.
        Glifo(c, box.Union(cab).Union(Shape.Rect(18, 78, 90, 10)), Color.White);
        c.Fill(Shape.RoundedRect(84, 58, 16, 12, 3), C(0x9CC7F2));
        c.Fill(Shape.RoundedRect(26, 50, 42, 5, 2.5f).Union(Shape.RoundedRect(26, 62, 30, 5, 2.5f)), C(0x3D8BE0, 0.35f));
        foreach (float x in new[] { 36f, 92f })
        {
            c.Fill(Shape.Circle(x, 90, 11), Paleta.Tinta);
            c.Fill(Shape.Circle(x, 90, 4.5f), C(0xC9D1DC));
        }
    }

    private static void Hotel(Canvas c)
    {
        Teja(c, Paleta.Morado);
        var tower = Shape.RoundedRect(34, 22, 60, 86, 6);
        Glifo(c, tower, Color.White);
        // Columns start at x = 42, 59 and 76, which leaves 8 px of wall on both sides of the
        // tower. The last row ends at y = 84, where the gold canopy begins.
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 3; col++)
                c.Fill(Shape.RoundedRect(42 + col * 17, 30 + row * 15, 10, 9, 2), C(0xC6B3EE));
        c.Fill(Shape.RoundedRect(55, 90, 18, 18, 4, 4, 0, 0), C(0x6D43B8));
        c.Fill(Shape.RoundedRect(26, 84, 76, 8, 4), C(0xF5B82E));
    }

    private static void Cine(Canvas c)
    {
        Teja(c, C(0x3A3F58));
        var board = Shape.RoundedRect(22, 52, 84, 54, 6);
        Glifo(c, board, Color.White);
        var top = Shape.RoundedRect(22, 36, 84, 14, 4).Rotate(-14, 24, 50);
        Glifo(c, top, Color.White);
        for (int i = 0; i < 4; i++)
        {
            // The stripes are laid out on the level bar and then turned by the same angle about
            // the same pivot as the bar itself. Change one rotation and the other must follow, or
            // the stripes slide off and the clip cuts them away.
            var stripe = Shape.Polygon(V(30 + i * 20, 36), V(40 + i * 20, 36), V(32 + i * 20, 50), V(22 + i * 20, 50)).Rotate(-14, 24, 50);
            c.Fill(stripe.Intersect(top), Paleta.Tinta);
            c.Fill(Shape.Polygon(V(30 + i * 20, 52), V(40 + i * 20, 52), V(32 + i * 20, 64), V(22 + i * 20, 64)).Intersect(board), Paleta.Tinta);
        }
        c.Fill(Shape.Circle(26, 50, 4), C(0xF5B82E));
        c.Fill(Shape.RoundedRect(32, 76, 40, 6, 3).Union(Shape.RoundedRect(32, 88, 26, 6, 3)), C(0xC5CAD6));
    }

    private static void Constructora(Canvas c)
    {
        Teja(c, Paleta.Oro);
        // The rectangle ends at the circle's centre, y = 74, so just the upper half remains; the
        // brim starts at 72 and overlaps it to leave no seam.
        var dome = Shape.Circle(64, 74, 36).Intersect(Shape.Rect(20, 30, 88, 44));
        var brim = Shape.RoundedRect(18, 72, 92, 14, 7);
        Glifo(c, dome.Union(brim), Paint.Vertical(38, 86, Color.White, C(0xEEF0F4)));
        c.Fill(Shape.RoundedRect(58, 36, 12, 38, 5), C(0xE09A13));
        c.Fill(Shape.RoundedRect(22, 74, 84, 4, 2), C(0xD9DCE3));
    }

    /// <summary>
    /// Returns one shape scaled to the given box, so the caller picks the paint. The roof's growth
    /// and the lowest step use fixed 2 px margins, and that step ends at 1.02 h, so the outline
    /// slightly exceeds the box; leave room around it.
    /// </summary>
    internal static Shape Edificio(float x, float y, float w, float h)
    {
        // A classical bank: pediment, four columns, steps.
        var roof = Shape.Polygon(V(x, y + h * 0.3f), V(x + w / 2, y), V(x + w, y + h * 0.3f)).Grow(2);
        Shape s = roof.Union(Shape.Rect(x + 2, y + h * 0.3f, w - 4, h * 0.08f));
        float colW = w * 0.12f, top = y + h * 0.42f, colH = h * 0.38f;
        // Spreads the columns evenly from 10 % to 90 % of the width. With x = 22 and w = 84 each
        // is 10.08 wide and they start 19.04 apart, from 30.4, so the last ends at 97.6.
        for (int i = 0; i < 4; i++) s = s.Union(Shape.Rect(x + w * 0.1f + i * (w * 0.8f - colW) / 3, top, colW, colH));
        s = s.Union(Shape.RoundedRect(x + w * 0.04f, y + h * 0.84f, w * 0.92f, h * 0.08f, 2));
        s = s.Union(Shape.RoundedRect(x - 2, y + h * 0.93f, w + 4, h * 0.09f, 2));
        return s;
    }

    private static void Banco(Canvas c)
    {
        Teja(c, Paleta.Verde);
        var bank = Edificio(22, 22, 84, 84);
        Glifo(c, bank, Color.White);
        // Sits in the pediment at fixed coordinates: x = 64 is the middle of the box above, so
        // moving the building means moving this too.
        c.Fill(Shape.Circle(64, 38, 6), C(0xF5B82E));
    }

    private static void Petrolera(Canvas c)
    {
        Teja(c, C(0x3E4A5C));
        // Derrick: a tall narrow lattice tower.
        var legs = Shape.Line(50, 104, 64, 22, 6).Union(Shape.Line(78, 104, 64, 22, 6));
        var braces = Shape.Line(55, 76, 73, 76, 4).Union(Shape.Line(58, 58, 70, 58, 4)).Union(Shape.Line(53, 88, 75, 64, 3.5f)).Union(Shape.Line(56, 70, 72, 88, 3.5f));
        Glifo(c, legs.Union(braces).Union(Shape.RoundedRect(38, 100, 52, 8, 4)), Color.White);
        // The triangle's sides touch the circle at y = 56, where its half-width is about 11.5 (the
        // root of 13² - 6²), so point and bulb join without a corner.
        var drop = Shape.Circle(92, 62, 13).Union(Shape.Polygon(V(80.5f, 56), V(92, 34), V(103.5f, 56)));
        Glifo(c, drop, Paint.Vertical(34, 75, C(0x4D4D5C), C(0x151520)));
        c.Fill(Shape.Ellipse(87, 60, 3.5f, 5.5f), new Color(1, 1, 1, 0.45f));
    }

    private static void Huelga(Canvas c)
    {
        var stick = Shape.RoundedRect(60, 60, 9, 60, 3);
        Sombra(c, stick);
        c.Fill(stick, Paint.Vertical(60, 120, C(0xC98B52), C(0x9A6334)));
        // Sign, fist and finger lines all turn by -6 about (64, 44), the sign's centre, and so
        // tilt as one piece. The stick is already painted, so the sign covers its upper end.
        var sign = Shape.RoundedRect(14, 14, 100, 60, 10).Rotate(-6, 64, 44);
        Sombra(c, sign, 0.3f, 4, 3);
        c.Fill(sign, Color.White);
        c.StrokeInside(sign, 6, Paleta.Rojo);
        // A raised fist on the placard.
        var fist = Shape.RoundedRect(50, 30, 28, 26, 7).Union(Shape.RoundedRect(54, 54, 20, 14, 3)).Rotate(-6, 64, 44);
        c.Fill(fist, Paleta.Tinta);
        // Three lines at x = 57, 64 and 71 split the 28 px fist into four fingers of 7 px.
        for (int i = 1; i < 4; i++) c.Fill(Shape.Line(50 + i * 7, 31, 50 + i * 7, 40, 1.6f).Rotate(-6, 64, 44), Color.White);
    }

    private static void Maquinas(Canvas c)
    {
        var gear = ArteUi.Engranaje(58, 62, 44, 9, 0.3f);
        var crack = Shape.Polygon(V(52, 16), V(66, 16), V(58, 40), V(70, 52), V(54, 76), V(60, 56), V(48, 44)).Grow(0.5f);
        // Cutting the crack out of the shape, rather than painting over it, makes the shadow and
        // the inner edge line follow the break too. It starts above the gear's top, so the cut
        // opens through the rim.
        var broken = gear.Subtract(crack);
        Sombra(c, broken, 0.3f, 4, 3);
        c.Fill(broken, Paint.Vertical(18, 106, C(0xC3CAD5), C(0x7F8898)));
        c.StrokeInside(broken, 2, C(0xFFFFFF, 0.35f));
        // Wrench across the corner.
        var wrench = Shape.Line(78, 104, 104, 78, 11).Union(Shape.Circle(108, 74, 13)).Subtract(Shape.RoundedRect(104, 58, 10, 18, 2).Rotate(45, 108, 74));
        Sombra(c, wrench);
        c.Fill(wrench, Paint.Vertical(60, 110, C(0xF37A6F), C(0xC63D35)));
    }

    private static void Materiales(Canvas c)
    {
        var inside = Shape.Polygon(V(24, 52), V(104, 52), V(96, 62), V(32, 62));
        var front = Shape.Polygon(V(24, 56), V(104, 56), V(98, 110), V(30, 110)).Grow(2);
        var flapL = Shape.Polygon(V(24, 54), V(8, 30), V(40, 24), V(58, 50)).Grow(2);
        var flapR = Shape.Polygon(V(104, 54), V(120, 32), V(88, 26), V(70, 50)).Grow(2);
        // One shadow for the joined outline, cast before any fill, so the flaps and the front do
        // not darken each other.
        Sombra(c, front.Union(flapL).Union(flapR), 0.3f, 4, 3);
        c.Fill(flapL, C(0xC78F58));
        c.Fill(flapR, C(0xC78F58));
        // Painted over the flaps' lower ends and then mostly hidden by the front, which leaves a
        // thin dark strip as the open mouth.
        c.Fill(inside.Grow(2), C(0x7A4F2B));
        c.Fill(front, Paint.Vertical(56, 112, C(0xE2AE74), C(0xC68A4E)));
        c.Fill(Shape.RoundedRect(52, 56, 24, 22, 2), C(0xF1D3A8));
        // "Empty": a small red no-sign on the box.
        c.Fill(Shape.Ring(64, 90, 11, 4.5f).Union(Shape.Line(57, 97, 71, 83, 4.5f)), Paleta.Rojo);
    }

    private static void Marketing(Canvas c)
    {
        var cone = Shape.Polygon(V(34, 50), V(96, 20), V(96, 96), V(34, 70)).Grow(3);
        var back = Shape.RoundedRect(18, 46, 20, 28, 6);
        var handle = Shape.RoundedRect(46, 70, 12, 30, 5).Rotate(-12, 52, 72);
        Sombra(c, cone.Union(back).Union(handle), 0.3f, 4, 3);
        // Filled before the cone, which hides the handle's upper end.
        c.Fill(handle, Paleta.Tinta);
        c.Fill(cone, Paint.Vertical(20, 96, C(0xF47A70), C(0xCC3E36)));
        c.Fill(Shape.RoundedRect(90, 16, 12, 84, 6), Color.White);
        c.Fill(back, C(0xE8EBF0));
        c.Fill(Shape.Line(48, 52, 84, 36, 4), new Color(1, 1, 1, 0.5f));
        // The clip keeps the sound waves between the rim, which ends at x = 102, and the canvas
        // edge at 128; the outer arc, of radius 30 about x = 100, would pass it.
        c.Fill(Shape.Arc(100, 58, 20, 4, -35, 70).Union(Shape.Arc(100, 58, 30, 4, -35, 70)).Intersect(Shape.Rect(104, 0, 24, 128)), Paleta.Oro);
    }
}
