/*
 * Stores a shape as flat triangles that a subclass adds in Construye, through helpers that all end
 * in Triangulo. The first draw builds the list; later draws only transform and tint it. Vertices
 * reach the canvas in the order added, so a subclass adds what lies underneath first.
 */
namespace Herencia.Minigames.Ruleta;

/// <summary>Flat-coloured triangles in a widget's own units, drawn through its matrix (so they turn with it).</summary>
public abstract class FormaRuleta : Widget
{
    private readonly List<(Vector2 p, Color c)> _tris = new();
    /// <summary>
    /// Set once and never cleared: a Radio changed after the first draw does not rebuild the shape.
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

    protected static Vector2 Polar(float r, float grados)
    {
        float a = grados * MathF.PI / 180f;
        return new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
    }

    /// <summary>A piece of ring between two radii and two angles (degrees, counter-clockwise).</summary>
    protected void Sector(float r0, float r1, float a0, float a1, Color col, int segmentos = 4)
    {
        for (int i = 0; i < segmentos; i++)
        {
            // The end of one step and the start of the next come from the same formula, so
            // neighbours meet without a gap. A full ring of 96 steps turns 3.75 degrees at a time.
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
        if (_tris.Count == 0 || tint.A <= 0) return;
        var m = Transform.LocalToWorld;
        // One vertex per list entry, so three for a triangle.
        var span = canvas.Reserve(TextureId.None, _tris.Count);
        for (int i = 0; i < _tris.Count; i++)
        {
            var (p, c) = _tris[i];
            span[i] = new Vertex(Vector2.Transform(p, m), new Vector2(0.5f, 0.5f), c * tint);
        }
    }
}
