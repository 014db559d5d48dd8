/*
 * Draws one slot reel as flat-coloured triangles, rebuilt from the body's angle at each draw.
 * OnDraw takes the transform and clears the vertex list, then lays down band, symbols, streaks and
 * shine line in that order, since later shapes cover earlier ones. For a symbol it first sets the
 * pen fields (centre, scale, squash, tint) and then calls Simbolo, whose shape helpers read those
 * fields through P and Tri. The finished list goes to the canvas in one call, and the dollar
 * glyphs follow so that they land on top. AnguloEnBanda and SimboloDelante are pure functions of
 * the angle and need no drawing state.
 */
namespace Herencia.Minigames.Slot;

/// <summary>
/// Paints a reel as a drum seen from the front: the six symbols round its band, squashed and shaded towards the top
/// and bottom edges, sharp when slow, smeared when fast. It reads the angle of its reel's body every frame.
/// </summary>
public sealed class DibujoRueda : Widget
{
    /// <summary>
    /// With no body the reel is drawn at angle 0, which puts the cherry at the front.
    /// </summary>
    public CuerpoRueda? cuerpo;
    /// <summary>
    /// Chooses opacity, ghosts and streaks only; the position of the symbols comes from the body
    /// alone.
    /// </summary>
    public MaterialRueda material = MaterialRueda.Lento;

    /// <summary>Size of a symbol at the front, in UI units.</summary>
    public float TamSimbolo = 118f;

    /// <summary>
    /// Kept between draws and only cleared, so its storage is reused instead of being allocated
    /// each frame.
    /// </summary>
    private readonly List<Vertex> _v = new(2048);
    private Matrix4x4 _m;
    /// <summary>
    /// Pen state for the symbol being drawn: its centre in local units, the scale from artwork
    /// units to local units, and the vertical squash. P reads all four, so they must be set before
    /// any shape helper runs.
    /// </summary>
    private float _cx, _cy, _esc, _aplasta;
    private Color _tinte;

    private static readonly Color Rojo = Color.FromRgb(0xe5303a);
    private static readonly Color RojoOscuro = Color.FromRgb(0xa3141d);
    private static readonly Color Verde = Color.FromRgb(0x3dbe6b);
    private static readonly Color VerdeOscuro = Color.FromRgb(0x1f7a3f);
    private static readonly Color Oro = Color.FromRgb(0xf5b82e);
    private static readonly Color OroOscuro = Color.FromRgb(0xc98a12);
    private static readonly Color OroClaro = Color.FromRgb(0xffdd6e);
    private static readonly Color Morado = Color.FromRgb(0x8e5bd9);
    private static readonly Color MoradoOscuro = Color.FromRgb(0x5e3596);
    private static readonly Color Marron = Color.FromRgb(0x6b4226);
    private static readonly Color Tinta = Color.FromRgb(0x2e3440);
    private static readonly Color Banda = Color.FromRgb(0xfbfaf7);

    /// <summary>Where each symbol sits on the band, as an angle from the front (degrees), for an angle of the reel.</summary>
    public static float AnguloEnBanda(Slot s, float anguloRueda)
    {
        // The result is folded into (-180, 180]. For a symbol of value 1 with the reel at 350
        // degrees, 60 - 350 = -290, which becomes 70: the same place as with the reel at -10.
        float a = 60f * (int)s - anguloRueda;
        a %= 360f;
        if (a > 180f) a -= 360f;
        if (a <= -180f) a += 360f;
        return a;
    }

    /// <summary>The symbol nearest the front for an angle of the reel.</summary>
    public static Slot SimboloDelante(float anguloRueda)
    {
        var mejor = Slot.cereza;
        float min = float.MaxValue;
        foreach (var s in Enum.GetValues<Slot>())
        {
            float d = MathF.Abs(AnguloEnBanda(s, anguloRueda));
            // The strict comparison lets the lower enum value win a tie, as when the reel stands
            // halfway between two symbols, 30 degrees from both.
            if (d < min) { min = d; mejor = s; }
        }
        return mejor;
    }

    protected override void OnDraw(UiCanvas canvas, float alpha)
    {
        var color = FinalColor(Color, alpha);
        if (color.A <= 0) return;
        // Must come before the first Quad or P, because both turn local points into world points
        // with this matrix.
        _m = Transform.LocalToWorld;
        _v.Clear();
        var r = LocalRect;
        // Slightly more than half the height, so the drum's true edge lies just outside the
        // rectangle. With the origin at the centre, the rectangle's edge is at 0.5 / 0.53 = 0.94
        // of the radius, where Luz still gives about 0.63.
        float radio = r.Height * 0.53f;

        // The band, lit in the middle and dark at the top and bottom.
        const int tiras = 16;
        // Each strip carries the light of its lower and upper edge, and neighbours share the value
        // at their common edge, so the shading runs on without steps.
        for (int i = 0; i < tiras; i++)
        {
            float y0 = r.Bottom + r.Height * i / tiras, y1 = r.Bottom + r.Height * (i + 1) / tiras;
            float l0 = Luz(y0 / radio), l1 = Luz(y1 / radio);
            Quad(r.Left, y0, r.Right, y1, Banda * new Color(l0, l0, l0) * color, Banda * new Color(l1, l1, l1) * color);
        }

        float angulo = cuerpo?.AnguloBanda ?? 0f;
        float opacidad = material switch { MaterialRueda.Rapido => 0.22f, MaterialRueda.Medio => 0.6f, _ => 1f };
        // Glyphs are drawn by a separate canvas call, so they are gathered here until the
        // triangles have been handed over.
        var glifos = new List<(Vector2 Pos, float Tam, Color C)>();
        foreach (var s in Enum.GetValues<Slot>())
        {
            float a = AnguloEnBanda(s, angulo);
            // Skips the far half of the drum and symbols seen almost edge on. With the reel at 0,
            // those at -60, 0 and 60 degrees remain.
            if (MathF.Abs(a) >= 88f) continue;
            float rad = a * MathF.PI / 180f;
            // A positive angle lies below the centre, so symbols move up as the reel's angle
            // grows. At 60 degrees the centre is 0.87 of the radius down and the cosine squashes
            // the symbol to half its height.
            _cy = -radio * MathF.Sin(rad);
            _cx = 0;
            _aplasta = MathF.Cos(rad);
            // The artwork is drawn on a scale where 100 units equal TamSimbolo; at 118 each
            // artwork unit is 1.18 UI units.
            _esc = TamSimbolo / 100f;
            float l = Luz(MathF.Sin(rad));
            _tinte = new Color(l, l, l, opacidad) * color;
            Simbolo(s, glifos);
            if (material != MaterialRueda.Lento)
            {
                // Ghosts along the spin smear the symbol.
                float paso = (material == MaterialRueda.Rapido ? 34f : 16f) * MathF.Sign(cuerpo?.angularVelocity.X ?? 1f);
                // Ghosts are made by moving the pen centre, so the true one is kept here and put
                // back afterwards. The step has the sign of the spin about x; at zero spin it is 0
                // and the ghosts fall on the symbol itself.
                float cy = _cy;
                for (int g = 1; g <= 2; g++)
                {
                    _cy = cy + paso * g;
                    // The second ghost is half as strong as the first: at medium speed 0.3 and
                    // then 0.15.
                    _tinte = new Color(l, l, l, opacidad * 0.5f / g) * color;
                    // Passing null keeps the ghosts of the bill from adding dollar glyphs of their
                    // own.
                    Simbolo(s, null);
                }
                _cy = cy;
            }
        }

        if (material == MaterialRueda.Rapido)
        {
            // Streaks of colour down the band at full speed.
            Color[] rayas = [Rojo, Oro, Verde, Morado, Rojo, Oro];
            float ancho = r.Width / 9f;
            // The remainder keeps the sign of the angle, so this lies between -1 and 1.
            float fase = (angulo / 60f) % 1f;
            for (int i = 0; i < 6; i++)
            {
                float x = r.Left + ancho * (1.2f + i * 1.3f);
                // Adding 6 keeps the index from going negative: at -90 degrees the phase is -0.5,
                // giving 3, so the first streak takes the fourth colour. The colours shift one
                // place every 10 degrees.
                var c = rayas[(i + (int)(fase * 6 + 6)) % 6] with { A = 0.22f };
                Quad(x, r.Bottom + 8, x + ancho * 0.5f, r.Top - 8, c * color, c * color);
            }
        }

        // A shine line across the middle, where the symbol that counts sits.
        Quad(r.Left, -2, r.Right, 2, new Color(1, 1, 1, 0.35f) * color, new Color(1, 1, 1, 0.35f) * color);

        if (_v.Count > 0) canvas.AddTriangles(Engine.Rendering.TextureId.None, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_v));
        foreach (var (pos, tam, c) in glifos)
        {
            // Glyph positions were stored in local units, unlike the vertices, which P has already
            // transformed.
            var p = Vector2.Transform(pos, _m);
            // One size has to serve both axes, so it takes the geometric mean of the two diagonal
            // scales; the absolute value keeps a mirrored transform from giving the root of a
            // negative number.
            float escala = MathF.Sqrt(MathF.Abs(_m.M11 * _m.M22));
            canvas.DrawGlyph('$', p, tam * escala, c, bold: true);
        }
    }

    /// <summary>
    /// Light at a height given as a share of the radius: 1 at the middle, falling along a circle to
    /// 0.45 at the edge. The clamps hold it at 0.45 beyond the edge, where the root would otherwise
    /// be of a negative number.
    /// </summary>
    private static float Luz(float y) => 0.45f + 0.55f * MathF.Sqrt(MathF.Max(0f, 1f - MathF.Min(1f, y * y)));

    /// <summary>
    /// Shapes are given in artwork units about the symbol's centre, y upwards, and painted back to
    /// front: the dark, larger shape first and the lighter one over it, which leaves an outline.
    /// </summary>
    private void Simbolo(Slot s, List<(Vector2, float, Color)>? glifos)
    {
        switch (s)
        {
            case Slot.cereza:
                Linea(-16, -18, 6, 30, 5, VerdeOscuro);
                Linea(20, -12, 6, 30, 5, VerdeOscuro);
                Elipse(18, 36, 16, 8, Verde, 25f);
                Circulo(-18, -24, 20, RojoOscuro);
                Circulo(-19, -22, 17, Rojo);
                Circulo(18, -18, 20, RojoOscuro);
                Circulo(17, -16, 17, Rojo);
                Circulo(-25, -16, 5, new Color(1, 1, 1, 0.7f));
                Circulo(10, -10, 5, new Color(1, 1, 1, 0.7f));
                break;
            case Slot.campana:
                Circulo(0, 40, 7, OroOscuro);
                Campana();
                Circulo(0, -34, 10, OroOscuro);
                Elipse(-14, 10, 6, 16, OroClaro, 0);
                break;
            case Slot.siete:
                Siete(4, -3, RojoOscuro);
                Siete(0, 0, Rojo);
                break;
            case Slot.dolar:
                RectRedondo(-44, -28, 44, 28, VerdeOscuro);
                RectRedondo(-40, -24, 40, 24, Verde);
                Circulo(0, 0, 20, VerdeOscuro);
                Circulo(-30, 16, 4, VerdeOscuro);
                Circulo(30, -16, 4, VerdeOscuro);
                // Glyphs cannot be squashed in height alone, so the sign shrinks as a whole and is
                // dropped beyond about 56 degrees from the front.
                if (glifos is not null && _aplasta > 0.55f)
                {
                    float tam = 38f * _esc * _aplasta;
                    // The offset is a share of the glyph's size, so it shrinks along with it. The
                    // white ignores the tint's shading and takes only its alpha.
                    glifos.Add((new Vector2(_cx - tam * 0.27f, _cy + tam * 0.62f), tam, new Color(1, 1, 1, _tinte.A)));
                }
                break;
            case Slot.sandia:
                // Arcs from 180 to 360 degrees fill the lower half, leaving a flat cut edge at y =
                // 18; the three radii make rind, pale rim and flesh.
                Abanico(0, 18, 46, 180, 360, VerdeOscuro);
                Abanico(0, 18, 40, 180, 360, new Color(0.85f, 0.95f, 0.8f));
                Abanico(0, 18, 35, 180, 360, Rojo);
                for (int i = 0; i < 5; i++)
                {
                    float a = (200 + i * 35) * MathF.PI / 180f;
                    Elipse(MathF.Cos(a) * 20, 18 + MathF.Sin(a) * 20, 3, 5, Tinta, 0);
                }
                break;
            case Slot.uva:
                Linea(0, 22, 6, 40, 4, Marron);
                Elipse(16, 38, 15, 7, Verde, -20f);
                float[] gx = [-24, 0, 24, -12, 12, 0];
                float[] gy = [14, 14, 14, -8, -8, -30];
                for (int i = 0; i < gx.Length; i++)
                {
                    Circulo(gx[i], gy[i], 13, MoradoOscuro);
                    Circulo(gx[i] - 1, gy[i] + 1, 11, Morado);
                    Circulo(gx[i] - 4, gy[i] + 4, 3, new Color(1, 1, 1, 0.6f));
                }
                break;
        }
    }

    /// <summary>
    /// Squashes about the symbol's own centre, in height only: y = 40 at 60 degrees from the front
    /// ends 40 × 1.18 × 0.5 = 23.6 units above it.
    /// </summary>
    private Vector2 P(float x, float y) => Vector2.Transform(new Vector2(_cx + x * _esc, _cy + y * _esc * _aplasta), _m);

    /// <summary>
    /// Multiplies by the current tint, so symbol shapes pass plain palette colours.
    /// </summary>
    private void Tri(Vector2 a, Vector2 b, Vector2 c, Color col)
    {
        var k = col * _tinte;
        _v.Add(new Vertex(a, Vector2.Zero, k));
        _v.Add(new Vertex(b, Vector2.Zero, k));
        _v.Add(new Vertex(c, Vector2.Zero, k));
    }

    /// <summary>
    /// Works in the widget's local units and ignores the pen and tint; callers must pass colours
    /// with shade and fade already multiplied in.
    /// </summary>
    private void Quad(float x0, float y0, float x1, float y1, Color abajo, Color arriba)
    {
        var bl = Vector2.Transform(new Vector2(x0, y0), _m);
        var br = Vector2.Transform(new Vector2(x1, y0), _m);
        var tr = Vector2.Transform(new Vector2(x1, y1), _m);
        var tl = Vector2.Transform(new Vector2(x0, y1), _m);
        _v.Add(new Vertex(bl, Vector2.Zero, abajo));
        _v.Add(new Vertex(br, Vector2.Zero, abajo));
        _v.Add(new Vertex(tr, Vector2.Zero, arriba));
        _v.Add(new Vertex(bl, Vector2.Zero, abajo));
        _v.Add(new Vertex(tr, Vector2.Zero, arriba));
        _v.Add(new Vertex(tl, Vector2.Zero, arriba));
    }

    private void Abanico(float x, float y, float radio, float desde, float hasta, Color col) =>
        ElipseArco(x, y, radio, radio, 0, desde, hasta, col);

    private void Circulo(float x, float y, float radio, Color col) => ElipseArco(x, y, radio, radio, 0, 0, 360, col);

    private void Elipse(float x, float y, float rx, float ry, Color col, float giro) => ElipseArco(x, y, rx, ry, giro, 0, 360, col);

    /// <summary>
    /// A fan of 20 triangles from the centre, whatever the arc: 18 degrees each for a full circle,
    /// 4.5 for a quarter. Arc angles are measured before the shape is turned by giro.
    /// </summary>
    private void ElipseArco(float x, float y, float rx, float ry, float giro, float desde, float hasta, Color col)
    {
        const int lados = 20;
        float g = giro * MathF.PI / 180f, cg = MathF.Cos(g), sg = MathF.Sin(g);
        var centro = P(x, y);
        Vector2 Punto(float t)
        {
            float a = (desde + (hasta - desde) * t) * MathF.PI / 180f;
            float px = MathF.Cos(a) * rx, py = MathF.Sin(a) * ry;
            // The turn is made in artwork units and P squashes afterwards, so a tilted leaf
            // flattens with the drum as the rest of the symbol does.
            return P(x + px * cg - py * sg, y + px * sg + py * cg);
        }
        var prev = Punto(0);
        for (int i = 1; i <= lados; i++)
        {
            var p = Punto(i / (float)lados);
            Tri(centro, prev, p, col);
            prev = p;
        }
    }

    private void Linea(float x0, float y0, float x1, float y1, float grosor, Color col)
    {
        var d = new Vector2(x1 - x0, y1 - y0);
        // A line without length has no direction, and normalizing it would put NaN into the
        // vertices.
        if (d.LengthSquared() < 1e-6f) return;
        var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * (grosor / 2);
        var a = P(x0 + n.X, y0 + n.Y);
        var b = P(x1 + n.X, y1 + n.Y);
        var c = P(x1 - n.X, y1 - n.Y);
        var e = P(x0 - n.X, y0 - n.Y);
        Tri(a, b, c, col);
        Tri(a, c, e, col);
    }

    /// <summary>
    /// A centre column, a strip on each side and a quarter fan of radius 8 at each corner. The 88
    /// by 56 bill gets a column 72 wide and strips 8 wide and 40 high.
    /// </summary>
    private void RectRedondo(float x0, float y0, float x1, float y1, Color col)
    {
        const float rr = 8;
        Tri(P(x0 + rr, y0), P(x1 - rr, y0), P(x1 - rr, y1), col);
        Tri(P(x0 + rr, y0), P(x1 - rr, y1), P(x0 + rr, y1), col);
        Tri(P(x0, y0 + rr), P(x0 + rr, y0 + rr), P(x0 + rr, y1 - rr), col);
        Tri(P(x0, y0 + rr), P(x0 + rr, y1 - rr), P(x0, y1 - rr), col);
        Tri(P(x1 - rr, y0 + rr), P(x1, y0 + rr), P(x1, y1 - rr), col);
        Tri(P(x1 - rr, y0 + rr), P(x1, y1 - rr), P(x1 - rr, y1 - rr), col);
        ElipseArco(x0 + rr, y0 + rr, rr, rr, 0, 180, 270, col);
        ElipseArco(x1 - rr, y0 + rr, rr, rr, 0, 270, 360, col);
        ElipseArco(x1 - rr, y1 - rr, rr, rr, 0, 0, 90, col);
        ElipseArco(x0 + rr, y1 - rr, rr, rr, 0, 90, 180, col);
    }

    private void Campana()
    {
        // A dome on top, sides flaring out to a wide rim.
        Abanico(0, 14, 24, 0, 180, OroOscuro);
        Abanico(0, 14, 21, 0, 180, Oro);
        Tri(P(-24, 14), P(24, 14), P(36, -26), OroOscuro);
        Tri(P(-24, 14), P(36, -26), P(-36, -26), OroOscuro);
        Tri(P(-21, 14), P(21, 14), P(32, -24), Oro);
        Tri(P(-21, 14), P(32, -24), P(-32, -24), Oro);
        // Drawn last so that it covers the lower edges of both the dark and the gold skirt.
        RectRedondo(-40, -32, 40, -22, OroOscuro);
    }

    private void Siete(float dx, float dy, Color col)
    {
        // The top bar and the slanted stem of a seven.
        Tri(P(dx - 30, dy + 40), P(dx + 32, dy + 40), P(dx + 32, dy + 26), col);
        Tri(P(dx - 30, dy + 40), P(dx + 32, dy + 26), P(dx - 30, dy + 26), col);
        Tri(P(dx + 32, dy + 40), P(dx + 32, dy + 26), P(dx - 6, dy - 42), col);
        Tri(P(dx + 32, dy + 40), P(dx - 6, dy - 42), P(dx - 22, dy - 42), col);
        // A small serif at the bar's left end, reaching 8 units below the bar.
        Tri(P(dx - 30, dy + 40), P(dx - 30, dy + 18), P(dx - 22, dy + 40), col);
    }
}
