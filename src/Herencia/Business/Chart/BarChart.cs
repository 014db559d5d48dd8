namespace Herencia.Business.Chart;

/// <summary>
/// Series drawn as bars standing on the zero line: positive values rise from it, negative ones hang below it.
/// Each group of bars sits in the middle of its slot of the width; stacked series stand on each other (the
/// positive ones upwards, the negative ones downwards), otherwise they stand side by side. The far end of each
/// bar is rounded.
/// </summary>
public sealed class BarChart : SeriesChart
{
    public const string MeshName = "BarChartMesh";

    /// <summary>Width of a bar as a share of its slot.</summary>
    public float mBarWidth = 0.2f;
    /// <summary>The top of the chart when <see cref="SeriesChart.AutoRange"/> is off (with it on, zero is always in the range).</summary>
    public float MaxValue = 1f;
    /// <summary>The bottom of the chart when <see cref="SeriesChart.AutoRange"/> is off.</summary>
    public float MinValue;
    /// <summary>Radius of the rounded end in screen units; it never exceeds the bar's half width or its length.</summary>
    public float CornerRadius = 10f;
    /// <summary>Colour of the bars of negative values; null keeps the series colour.</summary>
    public Color? NegativeColor;
    /// <summary>A line across the chart at zero when zero lies inside the range; null draws none.</summary>
    public Color? ZeroLineColor;
    /// <summary>How much lighter the far end of a bar is than its base.</summary>
    public float Shine = 0.18f;

    private readonly ChartMesh _mesh = new(MeshName);
    private float[] _up = [], _down = [];
    private RectF[] _bars = [];

    public BarChart()
    {
        // Bars stand on each other over a range taken from the data unless told otherwise.
        AutoRange = true;
        Stacked = true;
        var a = new float[8];
        var b = new float[8];
        for (int i = 0; i < 8; i++)
        {
            a[i] = 0.05f * (i + 1);
            b[i] = 0.04f * (8 - i);
        }
        mData = [a, b];
    }

    public override ChartMesh Mesh => _mesh;

    /// <summary>Height of the zero line (or of the range's edge nearest zero) in the last build, in chart units.</summary>
    public float ZeroLine { get; private set; }

    /// <summary>The bar of value <paramref name="k"/> of a series in the last build, in chart units.</summary>
    public RectF Bar(int series, int k) => _bars[series * PointCount + k];

    public override void GenerateMesh()
    {
        if (BeginMesh() is not { } data) return;
        int s = data.Length, n = data[0].Length;
        if (_bars.Length < s * n) _bars = new RectF[s * n];
        if (_up.Length < n) { _up = new float[n]; _down = new float[n]; }

        float lo = MinValue, hi = MaxValue;
        if (AutoRange)
        {
            // A bar is measured from zero, so zero is always in the range; stacked bars need room for their sums.
            lo = 0;
            hi = 0;
            for (int k = 0; k < n; k++)
            {
                float up = 0, down = 0;
                for (int j = 0; j < s; j++)
                {
                    float v = Value(data[j][k]);
                    if (Stacked) { if (v >= 0) up += v; else down += v; }
                    else { up = MathF.Max(up, v); down = MathF.Min(down, v); }
                }
                hi = MathF.Max(hi, up);
                lo = MathF.Min(lo, down);
            }
        }
        RangeMin = lo;
        RangeMax = hi;
        float range = hi - lo;
        bool flat = !(range != 0) || !float.IsFinite(range);
        float Y(float v) => flat ? mHeight * 0.5f : mHeight * (v - lo) / range;
        float zero = Y(Math.Clamp(0f, MathF.Min(lo, hi), MathF.Max(lo, hi)));
        ZeroLine = zero;

        var (px, py) = UnitsToScreen();
        if (ZeroLineColor is { } zc && !flat && zero > 0 && zero < mHeight)
            _mesh.AddRect(0, zero - 1f / py, mWidth, zero + 1f / py, 0, zc.WithAlpha(zc.A * alpha));
        float half = mBarWidth * (mWidth / n) * 0.5f;
        Array.Clear(_up, 0, n);
        Array.Clear(_down, 0, n);
        for (int j = 0; j < s; j++)
        {
            float z = mDepthPitch * j;
            var serie = SeriesColor(mBaseColor, j, alpha);
            var negative = NegativeColor is { } nc ? nc.WithAlpha(nc.A * alpha) : serie;
            for (int k = 0; k < n; k++)
            {
                float v = Value(data[j][k]);
                var c = v < 0 ? negative : serie;
                var far = Color.Lerp(c, Color.White.WithAlpha(c.A), Shine);
                float x = mWidth * (k + 0.5f) / n;
                if (!Stacked) x += (j - (s - 1) * 0.5f) * 2 * half;
                float from = 0, to = v;
                if (Stacked)
                {
                    from = v >= 0 ? _up[k] : _down[k];
                    to = from + v;
                    if (v >= 0) _up[k] = to; else _down[k] = to;
                }
                float y0 = flat ? zero : Y(from), y1 = flat ? zero : Y(to);
                _bars[j * n + k] = new RectF(x - half, MathF.Min(y0, y1), 2 * half, MathF.Abs(y1 - y0));
                if (MathF.Abs(y1 - y0) * py < 0.01f) continue;
                bool outermost = !Stacked || Outermost(data, j, k, v);
                AddBar(x, half, y0, y1, z, px, py, outermost ? CornerRadius : 0, c, far, (float)k / n);
            }
        }
    }

    private static float Value(float v) => float.IsFinite(v) ? v : 0f;

    // The bar at the end of its stack is the one whose corners are rounded.
    private static bool Outermost(float[][] data, int j, int k, float v)
    {
        for (int i = j + 1; i < data.Length; i++)
        {
            float w = Value(data[i][k]);
            if (w != 0 && (w >= 0) == (v >= 0)) return false;
        }
        return true;
    }

    // A bar from y0 (its base) to y1 (its end), the two corners of the end rounded: a convex outline cut into a fan.
    private void AddBar(float x, float half, float y0, float y1, float z, float px, float py, float radius, Color c, Color far, float u)
    {
        float dir = y1 >= y0 ? 1 : -1;
        float lengthPx = MathF.Abs(y1 - y0) * py, halfPx = half * px;
        float r = MathF.Max(0, MathF.Min(radius, MathF.Min(halfPx, lengthPx)));
        float rx = r / px, ry = r / py * dir;
        float length = y1 - y0;
        Color At(float y) => Color.Lerp(c, far, length != 0 ? (y - y0) / length : 0);

        int a = _mesh.AddVertex(x - half, y0, z, new Vector2(u, 0), c);
        int b = _mesh.AddVertex(x + half, y0, z, new Vector2(u, 0), c);
        int prev = b;
        const int arc = 6;
        if (r <= 0)
        {
            int tr = _mesh.AddVertex(x + half, y1, z, new Vector2(u, 1), far);
            int tl = _mesh.AddVertex(x - half, y1, z, new Vector2(u, 1), far);
            _mesh.AddQuad(a, b, tr, tl);
            return;
        }
        // Right corner then left corner, each a quarter turn.
        for (int corner = 0; corner < 2; corner++)
        {
            float cx = corner == 0 ? x + half - rx : x - half + rx, cy = y1 - ry;
            for (int i = 0; i <= arc; i++)
            {
                float ang = MathF.PI * 0.5f * (corner + (float)i / arc);
                float vx = cx + rx * MathF.Cos(ang), vy = cy + ry * MathF.Sin(ang);
                int v = _mesh.AddVertex(vx, vy, z, new Vector2(u, 1), At(vy));
                _mesh.AddTriangle(a, prev, v);
                prev = v;
            }
        }
    }
}
