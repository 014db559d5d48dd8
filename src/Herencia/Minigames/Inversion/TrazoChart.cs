using Herencia.Business.Chart;

namespace Herencia.Minigames.Inversion;

/// <summary>
/// The price line the pointer leaves behind: the points it passed, in the pointer's own coordinates (x from
/// <see cref="XMin"/> to <see cref="XMax"/>, y from <see cref="YMin"/> to <see cref="YMax"/>), plus a moving head
/// where the pointer is now. Above the zero line the line and the soft area under it are green, below it red.
/// The mesh is rebuilt in the frame after a change.
/// </summary>
public sealed class TrazoChart : Chart
{
    public const string MeshName = "TrazoChartMesh";

    public float XMin = -300f, XMax = 300f, YMin = -200f, YMax = 200f;
    /// <summary>Line thickness in screen units.</summary>
    public float Grosor = 5f;
    public Color ColorSube = Inversion.ColorGana;
    public Color ColorBaja = Inversion.ColorPierde;
    /// <summary>Opacity of the area between the line and zero.</summary>
    public float AlphaRelleno = 0.4f;

    private readonly ChartMesh _mesh = new(MeshName);
    private readonly List<Vector2> _puntos = new();
    private readonly List<Vector2> _tramo = new();
    private Vector2? _cabeza;
    private bool _sucio = true;

    public TrazoChart()
    {
        // The base chart wants data to draw; this chart draws its own points.
        mData = [[0f]];
    }

    public override ChartMesh Mesh => _mesh;
    public override float ChartWidth => XMax - XMin;
    public override float ChartHeight => YMax - YMin;

    /// <summary>The points passed so far (the head not included).</summary>
    public IReadOnlyList<Vector2> Puntos => _puntos;

    /// <summary>Where the line ends now: the head if there is one, else the last point.</summary>
    public Vector2? Final => _cabeza ?? (_puntos.Count > 0 ? _puntos[^1] : null);

    /// <summary>Forgets the whole line.</summary>
    public void Limpia()
    {
        _puntos.Clear();
        _cabeza = null;
        _sucio = true;
    }

    /// <summary>Adds a point the line passed; the same point twice in a row is kept once.</summary>
    public void Anade(float x, float y)
    {
        var p = new Vector2(x, y);
        if (_puntos.Count == 0 || _puntos[^1] != p) _puntos.Add(p);
        _cabeza = null;
        _sucio = true;
    }

    /// <summary>Moves the end of the line to where the pointer is now.</summary>
    public void PonCabeza(float x, float y)
    {
        _cabeza = new Vector2(x, y);
        _sucio = true;
    }

    protected override void Update()
    {
        base.Update();
        if (_sucio) GenerateMesh();
    }

    public override void GenerateMesh()
    {
        _sucio = false;
        _mesh.Clear();
        RangeMin = YMin;
        RangeMax = YMax;

        // The line with its crossings of zero added, so each piece lies wholly on one side.
        _tramo.Clear();
        int n = _puntos.Count + (_cabeza is null ? 0 : 1);
        for (int k = 0; k < n; k++)
        {
            var p = k < _puntos.Count ? _puntos[k] : _cabeza!.Value;
            if (_tramo.Count > 0)
            {
                var q = _tramo[^1];
                if (q.Y * p.Y < 0)
                {
                    float t = q.Y / (q.Y - p.Y);
                    _tramo.Add(new Vector2(q.X + (p.X - q.X) * t, 0f));
                }
            }
            _tramo.Add(p);
        }
        if (_tramo.Count == 0) return;

        float cero = -YMin;
        // The area between the line and zero.
        for (int k = 0; k + 1 < _tramo.Count; k++)
        {
            var a = Local(_tramo[k]);
            var b = Local(_tramo[k + 1]);
            var c = Lado(_tramo[k], _tramo[k + 1]);
            var fuerte = c.WithAlpha(AlphaRelleno);
            var nada = c.WithAlpha(0.06f);
            int i0 = _mesh.AddVertex(a.X, cero, 0.002f, new Vector2(0, 0), nada);
            int i1 = _mesh.AddVertex(b.X, cero, 0.002f, new Vector2(1, 0), nada);
            int i2 = _mesh.AddVertex(b.X, b.Y, 0.002f, new Vector2(1, 1), fuerte);
            int i3 = _mesh.AddVertex(a.X, a.Y, 0.002f, new Vector2(0, 1), fuerte);
            _mesh.AddQuad(i0, i1, i2, i3);
        }

        // The line, one ribbon per piece, with round joints so the corners stay closed.
        var (px, py) = UnitsToScreen();
        float media = Grosor * 0.5f;
        for (int k = 0; k + 1 < _tramo.Count; k++)
        {
            var a = Local(_tramo[k]);
            var b = Local(_tramo[k + 1]);
            var d = new Vector2((b.X - a.X) * px, (b.Y - a.Y) * py);
            if (d.LengthSquared() < 1e-8f) continue;
            d = Vector2.Normalize(d);
            float ox = -d.Y * media / px, oy = d.X * media / py;
            var c = Lado(_tramo[k], _tramo[k + 1]);
            int i0 = _mesh.AddVertex(a.X - ox, a.Y - oy, 0.001f, new Vector2(0, 0), c);
            int i1 = _mesh.AddVertex(b.X - ox, b.Y - oy, 0.001f, new Vector2(1, 0), c);
            int i2 = _mesh.AddVertex(b.X + ox, b.Y + oy, 0.001f, new Vector2(1, 1), c);
            int i3 = _mesh.AddVertex(a.X + ox, a.Y + oy, 0.001f, new Vector2(0, 1), c);
            _mesh.AddQuad(i0, i1, i2, i3);
        }
        for (int k = 1; k + 1 < _tramo.Count; k++)
        {
            var a = Local(_tramo[k]);
            var c = _tramo[k].Y == 0 ? Lado(_tramo[k], _tramo[k + 1]) : Lado(_tramo[k], _tramo[k]);
            _mesh.AddDisc(a.X, a.Y, media / px, media / py, 0.001f, c, 8);
        }
    }

    private Vector2 Local(Vector2 p) => new(p.X - XMin, p.Y - YMin);

    // A piece above zero is green, below red; a piece along zero takes the rising colour.
    private Color Lado(Vector2 a, Vector2 b) => a.Y + b.Y >= 0 ? ColorSube : ColorBaja;
}
