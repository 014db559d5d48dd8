/*
 * Turns a table of character traits into layered portraits, and adds three fixed figures with
 * their own painters. Registra adds one sprite per row of Lista, whose callback runs Retrato with
 * that row, and then aliases numbered names to the portraits listed in Hombres and Mujeres. Each
 * painter starts with Fondo, which lays the shadow, white ring and tinted disc, and ends with
 * Cerco, which outlines the ring. Between them, shapes are painted from back to front, and those
 * that could spill over the disc, such as bodies and long hair, are clipped to Marco.
 */
using Herencia.Engine.Graphics;
using static Herencia.Ui.Art.Trazo;

namespace Herencia.Ui.Art;

// Portraits built from shapes inside a round frame (160×160). The family indexes its portraits by
// number, so the order of Hombres and Mujeres is part of the saved game: append, never reorder.
internal static class ArteRetratos
{
    /// <summary>
    /// Retrato reduces this to three flags: baby, child and female. A new value that none of those
    /// tests mention would be drawn with the adult man's proportions and collar.
    /// </summary>
    private enum Tipo { Hombre, Mujer, Nino, Nina, BebeNino, BebeNina }

    /// <summary>
    /// Each style needs a case in Retrato's switch; without one the result is null and no top hair
    /// is painted. Largo, Melena and Trenzas also get a layer behind the head, and Coleta and
    /// Trenzas a hair bobble.
    /// </summary>
    private enum Pelo { Corto, Raya, Rapado, Calvo, Rizado, Largo, Melena, Mono, Coleta, Trenzas, Rizo, Pelusa }

    /// <summary>
    /// Piel is an index into Pieles, so it must be 0 to 5 or drawing throws. PeloColor, Ropa and
    /// Fondo are colours written as 0xRRGGBB. The flags default to false, so a row names just the
    /// extras it has.
    /// </summary>
    private readonly record struct Persona(Tipo Tipo, int Piel, int PeloColor, Pelo Pelo, int Ropa, int Fondo,
        bool Barba = false, bool Bigote = false, bool Gafas = false, bool Pendientes = false, bool Corbata = false);

    private static readonly int[] Pieles = [0xFAD9BE, 0xF1C29C, 0xDDA477, 0xB97C4F, 0x8D5A36, 0x6A4128];

    /// <summary>
    /// The names are keys: Hombres, Mujeres and Mayores refer to rows by string, so renaming a row
    /// means changing those lists too. Rows can be added here without shifting the numbered
    /// aliases, which follow the lists and not this table.
    /// </summary>
    private static readonly (string Name, Persona P)[] Lista =
    [
        ("hombre-1", new(Tipo.Hombre, 1, 0x3B2A20, Pelo.Corto, 0x3D8BE0, 0xCFE3F7, Corbata: true)),
        ("hombre-2", new(Tipo.Hombre, 3, 0x1E1A18, Pelo.Rapado, 0x3DBE6B, 0xD4F0DE, Barba: true)),
        ("hombre-3", new(Tipo.Hombre, 0, 0xC98A3E, Pelo.Raya, 0x8E5BD9, 0xE6DBF7)),
        ("hombre-4", new(Tipo.Hombre, 2, 0xB5B9C0, Pelo.Calvo, 0x2B3A67, 0xDDE3EE, Bigote: true, Gafas: true, Corbata: true)),
        ("hombre-5", new(Tipo.Hombre, 4, 0x1A1614, Pelo.Rizado, 0xF28C28, 0xFBE3C8)),
        ("hombre-6", new(Tipo.Hombre, 1, 0x8A4B22, Pelo.Raya, 0xE5534B, 0xF9D9D6, Barba: true)),
        ("hombre-7", new(Tipo.Hombre, 5, 0x141210, Pelo.Corto, 0x22B8B0, 0xCFF1EE, Gafas: true)),
        ("hombre-8", new(Tipo.Hombre, 2, 0x5A3A22, Pelo.Corto, 0x5D6675, 0xE3E6EA, Bigote: true)),
        ("mujer-1", new(Tipo.Mujer, 0, 0xE0B25A, Pelo.Largo, 0xF06292, 0xFBD9E5, Pendientes: true)),
        ("mujer-2", new(Tipo.Mujer, 2, 0x2B1D14, Pelo.Melena, 0x3D8BE0, 0xD6E6F8)),
        ("mujer-3", new(Tipo.Mujer, 4, 0x1A1614, Pelo.Rizado, 0xF5B82E, 0xFCEBC4, Pendientes: true)),
        ("mujer-4", new(Tipo.Mujer, 1, 0xA8452A, Pelo.Coleta, 0x3DBE6B, 0xD7F0DF)),
        ("mujer-5", new(Tipo.Mujer, 1, 0xC7C9CE, Pelo.Mono, 0x8E5BD9, 0xE7DCF7, Gafas: true, Pendientes: true)),
        ("mujer-6", new(Tipo.Mujer, 3, 0x3B2417, Pelo.Largo, 0xE5534B, 0xF8D8D5)),
        ("mujer-7", new(Tipo.Mujer, 5, 0x141210, Pelo.Mono, 0x22B8B0, 0xCDEFEC, Pendientes: true)),
        ("mujer-8", new(Tipo.Mujer, 0, 0x6B4226, Pelo.Melena, 0xF28C28, 0xFBE2CB, Gafas: true)),
        ("nino-1", new(Tipo.Nino, 1, 0x5A3A22, Pelo.Corto, 0xE5534B, 0xF9DAD6)),
        ("nino-2", new(Tipo.Nino, 3, 0x1E1A18, Pelo.Rizado, 0xF5B82E, 0xFCEBC4)),
        ("nino-3", new(Tipo.Nino, 0, 0xE0B25A, Pelo.Raya, 0x3DBE6B, 0xD7F0DF)),
        ("nino-4", new(Tipo.Nino, 4, 0x141210, Pelo.Rapado, 0x3D8BE0, 0xD6E6F8)),
        ("nino-5", new(Tipo.Nino, 2, 0xA8452A, Pelo.Corto, 0x8E5BD9, 0xE7DCF7, Gafas: true)),
        ("nino-6", new(Tipo.Nino, 5, 0x1A1614, Pelo.Corto, 0x22B8B0, 0xCDEFEC)),
        ("nina-1", new(Tipo.Nina, 0, 0xC98A3E, Pelo.Trenzas, 0xF06292, 0xFBD9E5)),
        ("nina-2", new(Tipo.Nina, 2, 0x2B1D14, Pelo.Coleta, 0x3D8BE0, 0xD6E6F8)),
        ("nina-3", new(Tipo.Nina, 4, 0x141210, Pelo.Rizado, 0xF28C28, 0xFBE2CB)),
        ("nina-4", new(Tipo.Nina, 1, 0xA8452A, Pelo.Melena, 0x3DBE6B, 0xD7F0DF)),
        ("nina-5", new(Tipo.Nina, 3, 0x3B2417, Pelo.Trenzas, 0x8E5BD9, 0xE7DCF7)),
        ("nina-6", new(Tipo.Nina, 0, 0xE0B25A, Pelo.Largo, 0xE5534B, 0xF8D8D5)),
        ("bebe-nino-1", new(Tipo.BebeNino, 0, 0xE0B25A, Pelo.Rizo, 0x7FB8F0, 0xD6E8FA)),
        ("bebe-nino-2", new(Tipo.BebeNino, 2, 0x3B2A20, Pelo.Pelusa, 0x7FB8F0, 0xD6E8FA)),
        ("bebe-nino-3", new(Tipo.BebeNino, 4, 0x1A1614, Pelo.Rizo, 0x8ED9A8, 0xD7F0DF)),
        ("bebe-nino-4", new(Tipo.BebeNino, 1, 0xA8452A, Pelo.Pelusa, 0xF7C65A, 0xFCEBC4)),
        ("bebe-nino-5", new(Tipo.BebeNino, 3, 0x2B1D14, Pelo.Rizo, 0x7FB8F0, 0xD6E8FA)),
        ("bebe-nino-6", new(Tipo.BebeNino, 5, 0x141210, Pelo.Pelusa, 0x8ED9A8, 0xCDEFEC)),
        ("bebe-nina-1", new(Tipo.BebeNina, 0, 0xC98A3E, Pelo.Rizo, 0xF59AB8, 0xFBD9E5)),
        ("bebe-nina-2", new(Tipo.BebeNina, 2, 0x3B2A20, Pelo.Pelusa, 0xF59AB8, 0xFBD9E5)),
        ("bebe-nina-3", new(Tipo.BebeNina, 4, 0x1A1614, Pelo.Rizo, 0xC6A6F0, 0xE7DCF7)),
        ("bebe-nina-4", new(Tipo.BebeNina, 1, 0xE0B25A, Pelo.Pelusa, 0xF7C65A, 0xFCEBC4)),
        ("bebe-nina-5", new(Tipo.BebeNina, 3, 0x2B1D14, Pelo.Rizo, 0xF59AB8, 0xFBD9E5)),
        ("bebe-nina-6", new(Tipo.BebeNina, 5, 0x141210, Pelo.Pelusa, 0xC6A6F0, 0xE7DCF7)),
    ];

    /// <summary>
    /// Slot 0 is the baby, so hombres-0 resolves to bebe-nino-1, and slots 1 to 8 match the number
    /// in the portrait's name.
    /// </summary>
    public static readonly string[] Hombres = ["bebe-nino-1", "hombre-1", "hombre-2", "hombre-3", "hombre-4", "hombre-5", "hombre-6", "hombre-7", "hombre-8"];
    /// <summary>The grey-haired portraits, for the family's elders only.</summary>
    public static readonly string[] Mayores = ["hombre-4", "mujer-5"];

    /// <summary>
    /// Same layout as Hombres: the baby in slot 0, then mujer-1 to mujer-8 at their own numbers.
    /// </summary>
    public static readonly string[] Mujeres = ["bebe-nina-1", "mujer-1", "mujer-2", "mujer-3", "mujer-4", "mujer-5", "mujer-6", "mujer-7", "mujer-8"];

    public static void Registra(ListaSprites l)
    {
        // The loop variables are new on each pass, so each callback keeps its own row even if it
        // runs after the loop has ended.
        foreach (var (name, p) in Lista) l.Add(name, 160, 160, c => Retrato(c, p));
        l.Add("silueta", 160, 160, Silueta);
        l.Add("secuestrador", 160, 160, Secuestrador);
        l.Add("ladron", 160, 160, Ladron);
        // Index-named aliases so the family's portrait numbers map straight to sprites.
        for (int i = 0; i < Hombres.Length; i++) l.Alias("hombres-" + i, Hombres[i]);
        for (int i = 0; i < Mujeres.Length; i++) l.Alias("mujeres-" + i, Mujeres[i]);
    }

    /// <summary>
    /// Clip for whatever must stay inside the frame. Its radius of 70 against the outer 76 leaves a
    /// white ring 6 wide.
    /// </summary>
    private static readonly Shape Marco = Shape.Circle(80, 78, 70);

    /// <summary>
    /// Has to run first, since its opaque discs would cover anything painted earlier. The gradient
    /// is centred at y = 60, above the disc's centre, so the light falls behind the head.
    /// </summary>
    private static void Fondo(Canvas c, Color fondo)
    {
        var outer = Shape.Circle(80, 78, 76);
        Sombra(c, outer, 0.30f, 3, 3);
        c.Fill(outer, Color.White);
        c.Fill(Marco, Paint.Radial(V(80, 60), 80, Aclara(fondo, 0.35f), Oscurece(fondo, 0.06f)));
    }

    /// <summary>
    /// Runs last, so the thin translucent edge stays on top of the finished picture.
    /// </summary>
    private static void Cerco(Canvas c) => c.StrokeInside(Shape.Circle(80, 78, 76), 1.5f, C(0x000000, 0.08f));

    private static void Retrato(Canvas c, Persona p)
    {
        Fondo(c, C(p.Fondo));
        bool bebe = p.Tipo is Tipo.BebeNino or Tipo.BebeNina;
        bool nino = p.Tipo is Tipo.Nino or Tipo.Nina;
        bool mujer = p.Tipo is Tipo.Mujer or Tipo.Nina or Tipo.BebeNina;
        var piel = C(Pieles[p.Piel]);
        var pielSombra = Oscurece(piel, 0.14f);
        var pelo = C(p.PeloColor);
        var ropa = C(p.Ropa);

        // Proportions: children have bigger heads on smaller bodies.
        float hx = 80, hy = bebe ? 80 : nino ? 74 : 70;
        // Head radii. An adult head spans y 37 to 103, a child's 42 to 106 and a baby's 46 to 114;
        // features further down are placed relative to hx, hy, rx and ry, so they follow these
        // values.
        float rx = bebe ? 36 : nino ? 30 : 28, ry = bebe ? 34 : nino ? 32 : 33;
        // Shoulder reference line; the body starts 12 above it.
        float hombros = bebe ? 128 : nino ? 130 : 124;

        // Long hair falls behind the shoulders, so it is drawn first.
        if (p.Pelo is Pelo.Largo or Pelo.Melena or Pelo.Trenzas)
        {
            // Melena stops near the jaw and the other two reach the shoulders: for an adult, about
            // y = 95 against 121.
            float bottom = p.Pelo == Pelo.Melena ? hy + ry * 0.75f : hy + ry * 1.55f;
            var back = Shape.RoundedRect(hx - rx - 8, hy - ry - 6, 2 * rx + 16, bottom - (hy - ry - 6), rx, rx, 14, 14);
            c.Fill(back.Intersect(Marco), Oscurece(pelo, 0.12f));
        }
        // Adds two strands just outside the head, mirrored by s, which hang from the head's centre
        // line to 26 below the chin.
        if (p.Pelo == Pelo.Trenzas)
            foreach (float s in new[] { -1f, 1f })
                c.Fill(Shape.RoundedRect(hx + s * (rx + 4) - 6, hy, 12, ry + 26, 6).Intersect(Marco), Oscurece(pelo, 0.12f));

        // Body and neck.
        var body = Shape.RoundedRect(hx - (bebe ? 40 : 50), hombros - 12, bebe ? 80 : 100, 60, bebe ? 30 : 34, bebe ? 30 : 34, 0, 0).Intersect(Marco);
        // The neck is painted before the clothes and the head, which cover its lower and upper
        // ends and hide the joins.
        c.Fill(Shape.RoundedRect(hx - 10, hy + ry - 12, 20, 26, 6).Intersect(Marco), pielSombra);
        c.Fill(body, Paint.Vertical(hombros - 12, 150, Aclara(ropa, 0.12f), Oscurece(ropa, 0.08f)));
        if (!bebe)
        {
            var cuello = Shape.Polygon(V(hx - 12, hombros - 12), V(hx + 12, hombros - 12), V(hx, hombros + 6)).Grow(1);
            // The V is clipped to the body and filled with the neck's shade, so it reads as an
            // open collar. The tie and collar flaps must come after it.
            c.Fill(cuello.Intersect(body), pielSombra);
            if (p.Corbata) c.Fill(Shape.Polygon(V(hx - 4, hombros - 4), V(hx + 4, hombros - 4), V(hx + 6, hombros + 26), V(hx, hombros + 32), V(hx - 6, hombros + 26)).Intersect(Marco), C(0xE5534B));
            // Collar flaps for men and boys, painted over the tie so that its top looks tucked in.
            if (!mujer) c.Fill(Shape.Polygon(V(hx - 14, hombros - 12), V(hx - 2, hombros + 2), V(hx - 10, hombros + 6), V(hx - 20, hombros - 8)).Union(Shape.Polygon(V(hx + 14, hombros - 12), V(hx + 2, hombros + 2), V(hx + 10, hombros + 6), V(hx + 20, hombros - 8))).Intersect(Marco), Aclara(ropa, 0.55f));
            // The necklace is for grown women; girls also set mujer, hence the extra test on Tipo.
            if (mujer && p.Tipo == Tipo.Mujer) c.Fill(Shape.Circle(hx, hombros + 8, 3.5f).Union(Shape.Arc(hx, hombros - 10, 18, 2, 30, 120)), C(0xFFF4C2));
        }
        else
        {
            // Bib.
            var babero = Shape.Ellipse(hx, hombros - 2, 18, 11).Intersect(Marco);
            c.Fill(babero, Color.White);
            c.StrokeInside(babero, 3, Oscurece(ropa, 0.05f));
            c.Fill(FormaCorazonPequeno(hx, hombros - 1), Aclara(ropa, 0.1f));
        }

        // Ears and head.
        foreach (float s in new[] { -1f, 1f }) c.Fill(Shape.Ellipse(hx + s * rx, hy + 4, 7, 9), pielSombra);
        // Painted over the ears so that their inner halves disappear. The shape is reused below to
        // keep the beard and the baby fuzz within the head.
        var cabeza = Shape.Ellipse(hx, hy, rx, ry);
        c.Fill(cabeza, Paint.Vertical(hy - ry, hy + ry, Aclara(piel, 0.08f), Oscurece(piel, 0.05f)));
        if (p.Pendientes) foreach (float s in new[] { -1f, 1f }) c.Fill(Shape.Circle(hx + s * rx, hy + 14, 3.5f), Paleta.Oro);

        // Face.
        float ey = hy + (bebe ? 6 : 2), ex = bebe ? 13 : 11.5f, er = bebe ? 4.5f : nino ? 4 : 3.6f;
        // s mirrors each feature around hx, with -1 for the left side and 1 for the right.
        foreach (float s in new[] { -1f, 1f })
        {
            c.Fill(Shape.Ellipse(hx + s * ex, ey, er, er * 1.15f), Paleta.Tinta);
            // The 1.2 offset is not multiplied by s, so both glints sit on the same side of their
            // pupils, as from a single light.
            c.Fill(Shape.Circle(hx + s * ex + 1.2f, ey - 1.4f, er * 0.35f), Color.White);
            // The outer end is higher than the inner one, by 1 for males and 2 for females, whose
            // brows are also thinner and set higher.
            if (!bebe) c.Fill(Shape.Line(hx + s * (ex - 5), ey - 9 - (mujer ? 1 : 0), hx + s * (ex + 5), ey - 10 - (mujer ? 2 : 0), mujer ? 2.2f : 3.2f), Oscurece(pelo, 0.1f));
            // Blush for everyone except grown men.
            if (mujer || bebe || nino) c.Fill(Shape.Circle(hx + s * (ex + 5), ey + 11, 5.5f), C(0xFF7F8F, 0.30f));
        }
        c.Fill(Shape.Ellipse(hx, ey + 9, 3, 2.2f), pielSombra);
        // Mouth baseline. The arc from 30 to 150 degrees is the lower part of its circle, because
        // y grows downward, and so makes a smile.
        float my = ey + (bebe ? 17 : 18);
        var boca = mujer && p.Tipo == Tipo.Mujer ? C(0xD6455A) : C(0xA8503E);
        c.Fill(Shape.Arc(hx, my - 6, 7, 2.8f, 30, 120), boca);
        if (p.Barba)
        {
            // Jaw line only: cheeks stay bare and the mouth shows through.
            var barba = cabeza.Intersect(Shape.Ellipse(hx, hy + ry * 0.2f, rx * 1.02f, ry * 0.82f)).Intersect(Shape.Rect(hx - rx, ey + 10, 2 * rx, ry))
                .Subtract(Shape.Ellipse(hx, my - 2, 8, 4.5f)).Subtract(Shape.Ellipse(hx, ey + 10, rx * 0.55f, 6));
            // For an adult the beard runs from y = 82 to the chin at 103, with the hole for the
            // mouth centred at 88.
            c.Fill(barba, Aclara(pelo, 0.08f));
        }
        // A beard brings the moustache with it, even when Bigote is false.
        if (p.Bigote || p.Barba) c.Fill(Shape.RoundedRect(hx - 9, my - 6, 18, 5, 2.5f), pelo);
        if (p.Gafas)
        {
            foreach (float s in new[] { -1f, 1f }) c.Stroke(Shape.RoundedRect(hx + s * ex - 7.5f, ey - 6, 15, 12, 4), 2.4f, Paleta.Tinta);
            // The bridge ends at 4 on each side because the lens edge is there: the eye offset
            // 11.5 minus half a lens, 7.5. With the baby offset of 13 it would fall short.
            c.Fill(Shape.Line(hx - 4, ey - 2, hx + 4, ey - 2, 2.2f), Paleta.Tinta);
        }

        // Hair on top.
        var top = Shape.Ellipse(hx, hy - 4, rx + 3, ry + 2);
        // Cut out of the hair cap to open the face. For an adult its top is near y = 57, so the
        // cap keeps a fringe from about 31 to 57. The styles shift it: Rapado moves it up by
        // 0.12ry, about 4, for a thinner cap, and Raya moves it sideways for an uneven hairline.
        var frente = Shape.Ellipse(hx, hy + ry * 0.62f, rx * 1.5f, ry * 1.02f);
        Shape? peinado = p.Pelo switch
        {
            Pelo.Corto => top.Subtract(frente).Union(Shape.Ellipse(hx - rx * 0.35f, hy - ry * 0.55f, rx * 0.7f, ry * 0.35f).Rotate(-12, hx, hy)),
            Pelo.Raya => top.Subtract(frente.Translate(rx * 0.35f, 0)).Union(Shape.Ellipse(hx + rx * 0.1f, hy - ry * 0.62f, rx * 0.95f, ry * 0.42f)),
            Pelo.Rapado => top.Subtract(frente.Translate(0, -ry * 0.12f)),
            Pelo.Calvo => Shape.Ellipse(hx - rx * 0.92f, hy - 4, 6, 12).Union(Shape.Ellipse(hx + rx * 0.92f, hy - 4, 6, 12)),
            Pelo.Rizado => Rizos(hx, hy, rx, ry),
            Pelo.Largo or Pelo.Trenzas => top.Subtract(frente.Translate(0, -ry * 0.05f)).Union(Shape.Ellipse(hx - rx * 0.3f, hy - ry * 0.6f, rx * 0.85f, ry * 0.4f).Rotate(-18, hx, hy)),
            Pelo.Melena => top.Subtract(frente.Translate(0, -ry * 0.1f)).Union(Shape.RoundedRect(hx - rx - 4, hy - ry * 0.6f, 2 * rx + 8, ry * 0.5f, 8)),
            Pelo.Mono => top.Subtract(frente).Union(Shape.Circle(hx, hy - ry - 8, 13)),
            Pelo.Coleta => top.Subtract(frente).Union(Shape.Ellipse(hx + rx + 6, hy + 4, 9, 22).Rotate(-20, hx + rx, hy - 10)),
            Pelo.Rizo => Shape.Arc(hx + 2, hy - ry + 2, 7, 4.5f, 120, 260),
            Pelo.Pelusa => Shape.Ellipse(hx, hy - ry + 8, rx * 0.7f, 8).Intersect(cabeza),
            _ => null,
        };
        // Hair goes over the face and glasses. The gradient starts 20 above the head so that the
        // bun of Mono, which rises past the cap, is shaded too.
        if (peinado != null) c.Fill(peinado, Paint.Vertical(hy - ry - 20, hy + 10, Aclara(pelo, 0.12f), pelo));
        // The bobble sits at the root of the ponytail on the right for Coleta, and at the top
        // centre for Trenzas.
        if (p.Pelo is Pelo.Coleta or Pelo.Trenzas) c.Fill(Shape.Circle(hx + (p.Pelo == Pelo.Coleta ? rx + 1 : 0), hy - ry * (p.Pelo == Pelo.Coleta ? 0.35f : 0.95f), 5), Paleta.Rosa);
        if (p.Tipo == Tipo.BebeNina) c.Fill(Shape.Ellipse(hx - 12, hy - ry + 4, 9, 6).Rotate(30, hx - 12, hy - ry + 4).Union(Shape.Ellipse(hx - 28, hy - ry + 10, 9, 6).Rotate(-20, hx - 28, hy - ry + 10)), Paleta.Rosa);
        // The dummy is painted after the mouth to cover it, in the same colour as the baby's
        // clothes.
        if (bebe) c.Fill(Shape.Circle(hx, my - 2, 5.5f).Union(Shape.RoundedRect(hx - 9, my - 1, 18, 6, 3)), C(p.Ropa));
        Cerco(c);
    }

    private static Shape FormaCorazonPequeno(float x, float y) => ArteObjetos.FormaCorazon(x, y, 12);

    /// <summary>
    /// Starts from a solid ellipse so no skin shows between the curls, then merges nine circles
    /// along the crown. Angles run from 200 to 340 degrees, where the sine is negative and so
    /// points up; i = 4 gives 270, the very top. Neighbouring centres are closer than the circles'
    /// diameter of 20, so the outline is bumpy but unbroken.
    /// </summary>
    private static Shape Rizos(float hx, float hy, float rx, float ry)
    {
        Shape s = Shape.Ellipse(hx, hy - ry * 0.55f, rx * 1.05f, ry * 0.55f);
        for (int i = 0; i < 9; i++)
        {
            float a = (200 + i * 17.5f) * MathF.PI / 180;
            s = s.Union(Shape.Circle(hx + MathF.Cos(a) * rx * 1.0f, hy - 6 + MathF.Sin(a) * ry * 0.95f, 10));
        }
        return s;
    }

    /// <summary>
    /// Body and head match the adult layout of Retrato, so the blank figure lines up with the real
    /// portraits.
    /// </summary>
    private static void Silueta(Canvas c)
    {
        Fondo(c, C(0xC9CED8));
        var gris = C(0x8C95A6);
        c.Fill(Shape.RoundedRect(30, 112, 100, 60, 34, 34, 0, 0).Intersect(Marco), gris);
        c.Fill(Shape.Ellipse(80, 70, 29, 33), gris);
        Cerco(c);
    }

    private static void Secuestrador(Canvas c)
    {
        Fondo(c, C(0x5D6675));
        var negro = C(0x23262F);
        c.Fill(Shape.RoundedRect(30, 112, 100, 60, 34, 34, 0, 0).Intersect(Marco), C(0x3A3F4C));
        c.Fill(Shape.Ellipse(80, 70, 30, 35), Paint.Vertical(35, 105, C(0x3A3F4C), negro));
        // The eye opening goes over the hood and under the eyes; it spans y 62 to 78, centred on
        // the pupils at 70.
        c.Fill(Shape.RoundedRect(58, 62, 44, 16, 8), C(0xDDA477));
        foreach (float s in new[] { -1f, 1f })
        {
            c.Fill(Shape.Circle(80 + s * 11, 70, 4.5f), Color.White);
            c.Fill(Shape.Circle(80 + s * 11, 70, 2.4f), negro);
        }
        c.Fill(Shape.Ellipse(80, 92, 7, 4), C(0xA8503E));
        c.Fill(Shape.Circle(80, 35, 7), C(0x3A3F4C));
        Cerco(c);
    }

    private static void Ladron(Canvas c)
    {
        Fondo(c, C(0xE3E6EA));
        var piel = C(Pieles[1]);
        var body = Shape.RoundedRect(30, 112, 100, 60, 34, 34, 0, 0).Intersect(Marco);
        c.Fill(body, Color.White);
        // Stripes 6 high every 12 leave equal white gaps, and clipping to the body keeps them
        // inside the shoulders and the frame.
        for (int i = 0; i < 4; i++) c.Fill(Shape.Rect(20, 118 + i * 12, 120, 6).Intersect(body), Paleta.Tinta);
        c.Fill(Shape.Ellipse(80, 72, 28, 33), piel);
        // Keeps the part of the ellipse above y = 60 as a domed cap; the brim painted next spans
        // 54 to 62 and hides the flat cut.
        c.Fill(Shape.Ellipse(80, 60, 32, 24).Intersect(Shape.Rect(40, 20, 80, 40)), Paleta.Tinta);
        c.Fill(Shape.RoundedRect(44, 54, 72, 8, 4), Paleta.Tinta);
        c.Fill(Shape.RoundedRect(54, 66, 52, 14, 7), Paleta.Tinta);
        foreach (float s in new[] { -1f, 1f }) c.Fill(Shape.Circle(80 + s * 11, 73, 3.2f), Color.White);
        c.Fill(Shape.Ellipse(80, 84, 3, 2.2f), Oscurece(piel, 0.14f));
        // Unlike the smile in Retrato, this arc from 200 to 340 degrees is the upper part of its
        // circle, so the mouth turns down.
        c.Fill(Shape.Arc(80, 90, 7, 2.6f, 200, 140), C(0xA8503E));
        c.Fill(Shape.Ellipse(80 - 10, 96, 10, 4).Union(Shape.Ellipse(88, 97, 8, 3)), C(0x7A7F8A, 0.5f));
        Cerco(c);
    }
}
