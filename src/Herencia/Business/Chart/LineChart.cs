namespace Herencia.Business.Chart;

/// <summary>
/// Series drawn as lines across the chart: the first value at the left edge, the last at the right, the smallest
/// value at the bottom and the largest at the top. With <see cref="Fill"/> the area under each line is filled;
/// with <see cref="Stacked"/> each series stands on the ones before it. <see cref="Smooth"/> draws a curve through
/// the points that never swings past them, with a soft fill and dots on the values.
/// </summary>
public sealed class LineChart : SeriesChart
{
    public const string MeshName = "LineChartMesh";

    /// <summary>Line thickness in chart units of height.</summary>
    public float mThickness = 0.015f;
    public bool Fill;
    /// <summary>The top and bottom of the chart; <see cref="SeriesChart.AutoRange"/> takes them from the data at every build.</summary>
    public float mMax;
    public float mMin;

    /// <summary>A curve through the points instead of straight segments, its line shaped on screen.</summary>
    public bool Smooth;
    /// <summary>Pieces of the curve between two neighbouring points.</summary>
    public int SmoothSteps = 8;
    /// <summary>A dot on every value.</summary>
    public bool Dots;
    /// <summary>Opacity of the fill under a smooth line, at the line (it fades to nothing at the bottom).</summary>
    public float FillAlpha = 0.3f;
    /// <summary>Colour of the centre of the dots.</summary>
    public Color DotCenter = Color.White;

    /// <summary>A line across the chart at zero when zero lies inside the range; null draws none.</summary>
    public Color? ZeroLineColor;

    private readonly ChartMesh _mesh = new(MeshName);
    private float[] _top = [], _base = [];
    private float[] _tanTop = [], _tanBase = [];
    private float[] _sx = [], _sTop = [], _sBase = [];

    public LineChart()
    {
        var serie = new float[32];
        for (int i = 0; i < serie.Length; i++) serie[i] = 1f / (i + 2);
        mData = [serie];
    }

    public override ChartMesh Mesh => _mesh;

    /// <summary>Where value <paramref name="k"/> of a series was drawn by the last build, in chart units.</summary>
    public Vector2 Point(int series, int k) => new(X(k, PointCount), _top[series * PointCount + k]);

    /// <summary>The height a series stood on at value <paramref name="k"/> (the series before it when stacked).</summary>
    public float BaseAt(int series, int k) => _base[series * PointCount + k];

    public override void GenerateMesh()
    {
        if (BeginMesh() is not { } data) return;
        int s = data.Length, n = data[0].Length;
        if (AutoRange)
        {
            float lo = float.PositiveInfinity, hi = float.NegativeInfinity;
            foreach (var serie in data)
                foreach (var v in serie)
                    if (float.IsFinite(v)) { lo = MathF.Min(lo, v); hi = MathF.Max(hi, v); }
            if (lo > hi) lo = hi = 0;
            mMin = lo;
            mMax = hi;
        }
        RangeMin = mMin;
        RangeMax = mMax;

        // Twelve months of the same cash (twelve zeros in a new game) have no range to divide by: the line
        // then runs flat across the middle.
        float range = mMax - mMin;
        bool flat = !(range != 0) || !float.IsFinite(range);
        Ensure(ref _top, s * n);
        Ensure(ref _base, s * n);
        for (int j = 0; j < s; j++)
            for (int k = 0; k < n; k++)
            {
                float v = data[j][k];
                float u = flat ? (Stacked ? 0.5f / s : 0.5f) : float.IsFinite(v) ? (v - mMin) / range : 0f;
                float b = Stacked && j > 0 ? _top[(j - 1) * n + k] : 0f;
                _base[j * n + k] = b;
                _top[j * n + k] = b + mHeight * u;
            }

        if (ZeroLineColor is { } zc && !flat && !Stacked)
        {
            float zero = mHeight * (0 - mMin) / range;
            var (_, py) = UnitsToScreen();
            if (zero > 0 && zero < mHeight)
                _mesh.AddRect(0, zero - 1f / py, mWidth, zero + 1f / py, mDepthPitch * s, zc.WithAlpha(zc.A * alpha));
        }
        if (Smooth) BuildSmooth(s, n);
        else BuildStraight(s, n);
        if (Dots || n == 1) BuildDots(s, n);
    }

    // One value has no neighbour to divide the width by: it sits in the middle.
    private float X(int k, int n) => n <= 1 ? mWidth * 0.5f : mWidth * k / (n - 1);

    private float SeriesDepth(int series, int count) => mDepthPitch * (count - 1 - series);

    // Two vertices per value: a ribbon around the line, or the whole height from the base to the line.
    private void BuildStraight(int s, int n)
    {
        if (n < 2) return; // no segment; the dot shows the value
        float half = mThickness * 0.5f;
        for (int j = 0; j < s; j++)
        {
            float z = SeriesDepth(j, s);
            var c = SeriesColor(mBaseColor, j, alpha);
            int first = _mesh.Vertices.Count;
            for (int k = 0; k < n; k++)
            {
                float x = X(k, n), y = _top[j * n + k];
                float lo = Fill ? _base[j * n + k] : y - half, hi = Fill ? y : y + half;
                _mesh.AddVertex(x, lo, z, new Vector2((float)k / n, 0), c);
                _mesh.AddVertex(x, hi, z, new Vector2((float)k / n, 1), c);
            }
            for (int k = 0; k < n - 1; k++)
            {
                int i = first + 2 * k;
                _mesh.AddTriangle(i, i + 2, i + 1);
                _mesh.AddTriangle(i + 1, i + 2, i + 3);
            }
        }
    }

    private void BuildSmooth(int s, int n)
    {
        if (n < 2) return;
        var (px, py) = UnitsToScreen();
        int steps = Math.Max(1, SmoothSteps);
        int m = (n - 1) * steps + 1;
        Ensure(ref _sx, m);
        Ensure(ref _sTop, m);
        Ensure(ref _sBase, m);
        Ensure(ref _tanTop, n);
        Ensure(ref _tanBase, n);

        // Every fill first, so no area covers a line.
        if (Fill)
        {
            for (int j = 0; j < s; j++)
            {
                Sample(j, n, steps, m);
                float z = SeriesDepth(j, s);
                var c = SeriesColor(mBaseColor, j, alpha);
                var top = c.WithAlpha(alpha * FillAlpha);
                var bottom = c.WithAlpha(0f);
                int first = _mesh.Vertices.Count;
                for (int i = 0; i < m; i++)
                {
                    float u = (float)i / steps / n;
                    _mesh.AddVertex(_sx[i], _sBase[i], z, new Vector2(u, 0), bottom);
                    _mesh.AddVertex(_sx[i], _sTop[i], z, new Vector2(u, 1), top);
                }
                for (int i = 0; i < m - 1; i++)
                {
                    int v = first + 2 * i;
                    _mesh.AddTriangle(v, v + 2, v + 1);
                    _mesh.AddTriangle(v + 1, v + 2, v + 3);
                }
            }
        }

        float halfPx = mThickness * py * 0.5f;
        for (int j = 0; j < s; j++)
        {
            Sample(j, n, steps, m);
            float z = SeriesDepth(j, s);
            var c = SeriesColor(mBaseColor, j, alpha);
            int first = _mesh.Vertices.Count;
            for (int i = 0; i < m; i++)
            {
                // The join between two pieces is mitred on screen so the line keeps its thickness on slopes.
                var before = i > 0 ? Normal(i - 1, i, px, py) : Normal(i, i + 1, px, py);
                var after = i < m - 1 ? Normal(i, i + 1, px, py) : before;
                var miter = before + after;
                miter = miter.LengthSquared() > 1e-8f ? Vector2.Normalize(miter) : after;
                float stretch = 1f / MathF.Max(0.35f, Vector2.Dot(miter, after));
                float ox = miter.X * halfPx * stretch / px, oy = miter.Y * halfPx * stretch / py;
                float u = (float)i / steps / n;
                _mesh.AddVertex(_sx[i] - ox, _sTop[i] - oy, z, new Vector2(u, 0), c);
                _mesh.AddVertex(_sx[i] + ox, _sTop[i] + oy, z, new Vector2(u, 1), c);
            }
            for (int i = 0; i < m - 1; i++)
            {
                int v = first + 2 * i;
                _mesh.AddTriangle(v, v + 2, v + 1);
                _mesh.AddTriangle(v + 1, v + 2, v + 3);
            }
        }
    }

    private Vector2 Normal(int a, int b, float px, float py)
    {
        var d = new Vector2((_sx[b] - _sx[a]) * px, (_sTop[b] - _sTop[a]) * py);
        if (d.LengthSquared() < 1e-12f) return Vector2.UnitY;
        d = Vector2.Normalize(d);
        return new Vector2(-d.Y, d.X);
    }

    private void BuildDots(int s, int n)
    {
        var (px, py) = UnitsToScreen();
        float r = MathF.Max(mThickness * py * 1.6f, 3f);
        for (int j = 0; j < s; j++)
        {
            float z = SeriesDepth(j, s);
            var c = SeriesColor(mBaseColor, j, alpha);
            var centre = DotCenter.WithAlpha(DotCenter.A * alpha);
            for (int k = 0; k < n; k++)
            {
                var p = Point(j, k);
                _mesh.AddDisc(p.X, p.Y, r / px, r / py, z, c);
                _mesh.AddDisc(p.X, p.Y, r * 0.5f / px, r * 0.5f / py, z, centre, 12);
            }
        }
    }

    // The curve of a series (and of the line it stands on) at every piece's end.
    private void Sample(int j, int n, int steps, int m)
    {
        var top = _top.AsSpan(j * n, n);
        var bas = _base.AsSpan(j * n, n);
        Tangents(top, _tanTop);
        Tangents(bas, _tanBase);
        for (int i = 0; i < m; i++)
        {
            int k = Math.Min(i / steps, n - 2);
            float t = (float)(i - k * steps) / steps;
            _sx[i] = mWidth * (k + t) / (n - 1);
            _sTop[i] = Hermite(top, _tanTop, k, t);
            _sBase[i] = Hermite(bas, _tanBase, k, t);
        }
    }

    /// <summary>
    /// Slopes for a curve through evenly spaced values that rises only where the values rise and falls only where
    /// they fall, so it never dips below the lowest value or climbs above the highest.
    /// </summary>
    internal static void Tangents(ReadOnlySpan<float> y, Span<float> m)
    {
        int n = y.Length;
        if (n < 2) { if (n == 1) m[0] = 0; return; }
        for (int k = 0; k < n; k++)
        {
            float dl = k > 0 ? y[k] - y[k - 1] : y[1] - y[0];
            float dr = k < n - 1 ? y[k + 1] - y[k] : y[n - 1] - y[n - 2];
            m[k] = dl * dr <= 0 ? 0 : (dl + dr) * 0.5f;
        }
        for (int k = 0; k < n - 1; k++)
        {
            float d = y[k + 1] - y[k];
            if (d == 0) { m[k] = 0; m[k + 1] = 0; continue; }
            float a = m[k] / d, b = m[k + 1] / d;
            float h = a * a + b * b;
            if (h > 9)
            {
                float t = 3f / MathF.Sqrt(h);
                m[k] = t * a * d;
                m[k + 1] = t * b * d;
            }
        }
    }

    internal static float Hermite(ReadOnlySpan<float> y, ReadOnlySpan<float> m, int k, float t)
    {
        if (t <= 0) return y[k];
        if (t >= 1) return y[k + 1];
        float t2 = t * t, t3 = t2 * t;
        return (2 * t3 - 3 * t2 + 1) * y[k] + (t3 - 2 * t2 + t) * m[k] + (-2 * t3 + 3 * t2) * y[k + 1] + (t3 - t2) * m[k + 1];
    }

    private static void Ensure(ref float[] buffer, int size)
    {
        if (buffer.Length < size) buffer = new float[size];
    }
}
