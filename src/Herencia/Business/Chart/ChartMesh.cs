namespace Herencia.Business.Chart;

/// <summary>
/// The triangles of a chart: vertices in chart units (x across the chart's width, y up its height, z the depth of
/// the series), triangle indices, texture coordinates and colours. The lists keep their room between rebuilds, so
/// building the same chart again allocates nothing.
/// </summary>
public sealed class ChartMesh
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<int> _triangles = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Color> _colors = new();

    public ChartMesh(string name) => Name = name;

    /// <summary>The mesh's name ("LineChartMesh", "BarChartMesh", "ChartFrameMesh").</summary>
    public string Name { get; }

    public IReadOnlyList<Vector3> Vertices => _vertices;
    /// <summary>Three indices into <see cref="Vertices"/> per triangle.</summary>
    public IReadOnlyList<int> Triangles => _triangles;
    public IReadOnlyList<Vector2> Uvs => _uvs;
    public IReadOnlyList<Color> Colors => _colors;

    /// <summary>How many times the mesh was built (to see that an unchanged chart is not rebuilt).</summary>
    public int Builds { get; private set; }

    /// <summary>Empties the mesh for a new build.</summary>
    public void Clear()
    {
        _vertices.Clear();
        _triangles.Clear();
        _uvs.Clear();
        _colors.Clear();
        Builds++;
    }

    public int AddVertex(float x, float y, float z, Vector2 uv, Color color)
    {
        _vertices.Add(new Vector3(x, y, z));
        _uvs.Add(uv);
        _colors.Add(color);
        return _vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    /// <summary>A quad of four vertices given in order around it.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>An axis-aligned rectangle of one colour.</summary>
    public void AddRect(float x0, float y0, float x1, float y1, float z, Color color)
    {
        int a = AddVertex(x0, y0, z, new Vector2(0, 0), color);
        int b = AddVertex(x1, y0, z, new Vector2(1, 0), color);
        int c = AddVertex(x1, y1, z, new Vector2(1, 1), color);
        int d = AddVertex(x0, y1, z, new Vector2(0, 1), color);
        AddQuad(a, b, c, d);
    }

    /// <summary>
    /// A round dot. The radii are in chart units on each axis, so a chart wider than it is tall still shows a
    /// circle on screen.
    /// </summary>
    public void AddDisc(float cx, float cy, float rx, float ry, float z, Color color, int segments = 16)
    {
        int centre = AddVertex(cx, cy, z, new Vector2(0.5f, 0.5f), color);
        int first = -1, prev = -1;
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            int v = AddVertex(cx + rx * c, cy + ry * s, z, new Vector2(0.5f + 0.5f * c, 0.5f + 0.5f * s), color);
            if (prev >= 0) AddTriangle(centre, prev, v);
            else first = v;
            prev = v;
        }
        if (first >= 0) AddTriangle(centre, prev, first);
    }

    /// <summary>
    /// Sends the triangles to the canvas: chart units are stretched over <paramref name="rect"/> (a
    /// <paramref name="width"/> × <paramref name="height"/> chart fills it) and placed by the widget's matrix.
    /// </summary>
    public void Draw(UiCanvas canvas, in Matrix4x4 matrix, RectF rect, float width, float height, Color tint)
    {
        int count = _triangles.Count;
        if (count == 0 || tint.A <= 0 || width == 0 || height == 0) return;
        float sx = rect.Width / width, sy = rect.Height / height;
        var span = canvas.Reserve(TextureId.None, count);
        for (int i = 0; i < count; i++)
        {
            int idx = _triangles[i];
            var v = _vertices[idx];
            var p = Vector2.Transform(new Vector2(rect.Left + v.X * sx, rect.Bottom + v.Y * sy), matrix);
            span[i] = new Vertex(p, _uvs[idx], _colors[idx] * tint);
        }
    }
}
