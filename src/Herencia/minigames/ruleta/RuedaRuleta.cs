/*
 * Draws the roulette wheel as flat triangles: a fixed bowl and, as a separate widget, the part
 * that turns. The shared base calls the subclass's Construye on the first draw and keeps the
 * triangles in local units. Later draws only pass those stored points through the widget's matrix
 * and tint, so turning the wheel needs no rebuild. Within Construye the order of calls is the
 * paint order, with later shapes covering earlier ones. Pocket angles come from
 * BolaRuleta.AnguloDe, which also steers the ball, so the painted pockets and the ball's path
 * agree.
 */
using System.Numerics;
using Herencia.Engine.Rendering;
using Herencia.Engine.UI;

namespace Herencia.minigames.ruleta;

/// <summary>Flat-coloured triangles in a widget's own units, drawn through its matrix (so they turn with it).</summary>
public abstract class FormaRuleta : Widget
{
    /// <summary>
    /// Three consecutive entries make one triangle; colours are stored before the widget's tint.
    /// </summary>
    private readonly List<(Vector2 p, Color c)> _tris = new();
    /// <summary>
    /// Never goes back to false, so Radio has to be set before the first draw to have an effect.
    /// </summary>
    private bool _hecha;

    /// <summary>The radius everything is drawn to.</summary>
    public float Radio { get; set; } = 270f;

    protected abstract void Construye();

    protected void Triangulo(Vector2 a, Vector2 b, Vector2 c, Color col)
    {
        _tris.Add((a, col));
        _tris.Add((b, col));
        _tris.Add((c, col));
    }

    /// <summary>
    /// Zero degrees points along +x and angles grow towards +y: Polar(10, 90) is about (0, 10).
    /// </summary>
    protected static Vector2 Polar(float r, float grados)
    {
        float a = grados * MathF.PI / 180f;
        return new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
    }

    /// <summary>A piece of ring between two radii and two angles (degrees, counter-clockwise).</summary>
    protected void Sector(float r0, float r1, float a0, float a1, Color col, int segmentos = 4)
    {
        // Each step is a quad cut into two triangles. With r0 = 0 the inner corners meet at the
        // centre and the second triangle has no area, which is how Anillo(0, R) fills a whole
        // disc.
        for (int i = 0; i < segmentos; i++)
        {
            float x0 = a0 + (a1 - a0) * i / segmentos, x1 = a0 + (a1 - a0) * (i + 1) / segmentos;
            var p0 = Polar(r0, x0); var p1 = Polar(r1, x0); var p2 = Polar(r1, x1); var p3 = Polar(r0, x1);
            Triangulo(p0, p1, p2, col);
            Triangulo(p0, p2, p3, col);
        }
    }

    protected void Anillo(float r0, float r1, Color col, int segmentos = 96) => Sector(r0, r1, 0, 360, col, segmentos);

    protected void Disco(Vector2 c, float r, Color col, int segmentos = 32)
    {
        for (int i = 0; i < segmentos; i++)
            Triangulo(c, c + Polar(r, 360f * i / segmentos), c + Polar(r, 360f * (i + 1) / segmentos), col);
    }

    protected override void OnDraw(UiCanvas canvas, float alpha)
    {
        if (!_hecha)
        {
            _tris.Clear();
            Construye();
            _hecha = true;
        }
        var tint = FinalColor(Color, alpha);
        // Leaves before Reserve, so an empty or fully transparent shape takes no vertices from the
        // canvas.
        if (_tris.Count == 0 || tint.A <= 0) return;
        var m = Transform.LocalToWorld;
        var span = canvas.Reserve(TextureId.None, _tris.Count);
        for (int i = 0; i < _tris.Count; i++)
        {
            var (p, c) = _tris[i];
            span[i] = new Vertex(Vector2.Transform(p, m), new Vector2(0.5f, 0.5f), c * tint);
        }
    }
}

/// <summary>The bowl that holds the wheel: the wooden rim, the ball track and the studs. It does not turn.</summary>
public sealed class CuencoRuleta : FormaRuleta
{
    public static readonly Color Madera = Color.FromRgb(0x5a3418);
    public static readonly Color MaderaClara = Color.FromRgb(0x8a5528);
    public static readonly Color Pista = Color.FromRgb(0xc9a16a);
    public static readonly Color Dorado = Color.FromRgb(0xf2c14e);

    protected override void Construye()
    {
        float R = Radio;
        Disco(Vector2.Zero, R * 1.04f, new Color(0, 0, 0, 0.35f), 96);
        Anillo(0, R, Madera);
        Anillo(R * 0.94f, R * 0.985f, MaderaClara);
        Anillo(R * 0.80f, R * 0.92f, Pista);
        Anillo(R * 0.80f, R * 0.815f, Color.FromRgb(0xa07a48));
        for (int i = 0; i < 8; i++)
        {
            // A diamond on the slope, pointing along the track.
            float a = 360f / 8 * i + 22.5f;
            // At the default Radio of 270 this is about 212 units, the ball's radioDiamantes, so
            // knocks sound where the studs are drawn.
            var c = Polar(R * 0.785f, a);
            // These half-lengths are fixed units and do not scale with Radio: a stud is 18 long
            // and 10 wide.
            var largo = Polar(9f, a + 90f);
            var ancho = Polar(5f, a);
            Triangulo(c + largo, c + ancho, c - largo, Dorado);
            Triangulo(c + largo, c - largo, c - ancho, Dorado);
        }
    }
}

/// <summary>The turning part of the wheel: the numbered ring, the pockets with their walls, the cone and the turret.</summary>
public sealed class RuedaRuleta : FormaRuleta
{
    public static readonly Color Rojo = Color.FromRgb(0xc62828);
    public static readonly Color Negro = Color.FromRgb(0x1c1c22);
    public static readonly Color Verde = Color.FromRgb(0x1f8a4c);

    /// <summary>The radii of the numbered ring and the pockets, as parts of <see cref="FormaRuleta.Radio"/>.</summary>
    public const float NumerosFuera = 0.76f, NumerosDentro = 0.62f, BolsillosDentro = 0.50f;

    /// <summary>
    /// Zero is tested first, so it is green whatever EsRojo says.
    /// </summary>
    public static Color ColorDe(int numero) => numero == 0 ? Verde : ReglasRuleta.EsRojo(numero) ? Rojo : Negro;

    protected override void Construye()
    {
        float R = Radio;
        float paso = 360f / ReglasRuleta.Bolsillos;
        for (int i = 0; i < ReglasRuleta.Bolsillos; i++)
        {
            int n = ReglasRuleta.OrdenRueda[i];
            // Place 0 is centred at the top, and each next place lies one step clockwise.
            float centro = BolaRuleta.AnguloDe(i);
            var col = ColorDe(n);
            Sector(R * NumerosDentro, R * NumerosFuera, centro - paso / 2, centro + paso / 2, col, 3);
            // The pocket floor is the number's colour at 55% brightness, fully opaque.
            var hondo = new Color(col.R * 0.55f, col.G * 0.55f, col.B * 0.55f, 1f);
            Sector(R * BolsillosDentro, R * NumerosDentro, centro - paso / 2, centro + paso / 2, hondo, 3);
        }
        // The walls between the pockets and the rings' edges.
        for (int i = 0; i < ReglasRuleta.Bolsillos; i++)
        {
            // A wall one degree wide on the edge shared with the previous place. A separate loop
            // keeps the last pocket's sector from covering half of the first wall.
            float borde = BolaRuleta.AnguloDe(i) + paso / 2;
            Sector(R * BolsillosDentro, R * NumerosFuera, borde - 0.5f, borde + 0.5f, CuencoRuleta.Dorado, 1);
        }
        Anillo(R * NumerosFuera - 1.5f, R * NumerosFuera + 1.5f, CuencoRuleta.Dorado);
        Anillo(R * NumerosDentro - 1.2f, R * NumerosDentro + 1.2f, CuencoRuleta.Dorado);
        // The cone, in two woods, and the turret.
        Disco(Vector2.Zero, R * BolsillosDentro, CuencoRuleta.MaderaClara, 74);
        Disco(Vector2.Zero, R * 0.40f, Color.FromRgb(0x9c6533), 74);
        for (int i = 0; i < 4; i++)
        {
            float a = 90f * i;
            Sector(R * 0.05f, R * 0.40f, a - 2.5f, a + 2.5f, CuencoRuleta.Dorado, 1);
        }
        Disco(Vector2.Zero, R * 0.13f, CuencoRuleta.Dorado, 32);
        for (int i = 0; i < 4; i++)
        {
            float a = 90f * i + 45f;
            var tip = Polar(R * 0.22f, a);
            var lado = Polar(R * 0.025f, a + 90f);
            // The base runs through the centre, 0.05 R wide; the final disc of 0.07 R hides where
            // the four arms meet.
            Triangulo(lado, tip, -lado, CuencoRuleta.Dorado);
            Disco(tip, R * 0.03f, CuencoRuleta.Dorado, 12);
        }
        Disco(Vector2.Zero, R * 0.07f, Color.FromRgb(0xfff1c1), 24);
    }
}
