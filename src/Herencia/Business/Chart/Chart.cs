namespace Herencia.Business.Chart;

/// <summary>
/// What the line and bar charts share: the series they draw (all of the same length), the rule that takes new
/// data, and the drawing of their mesh over the widget's rectangle.
/// </summary>
public abstract class Chart : Widget
{
    public const string DataNotSet = "data is not set. ";
    public const string LengthsDiffer = "data[X].Length is not same for all X. ";

    /// <summary>The series, each an array of values; all of the same length.</summary>
    public float[][]? mData;

    /// <summary>Rebuilds every frame in which no new data arrived (to see changes of the settings at once).</summary>
    public bool UpdateForEditor;

    /// <summary>Set when new data has just been drawn; the next frame clears it instead of rebuilding.</summary>
    public bool mAlreadyUpdated;

    private readonly float[][] _single = new float[1][];
    private bool _toldNoData;

    /// <summary>The chart's triangles.</summary>
    public abstract ChartMesh Mesh { get; }

    /// <summary>Width of the chart in chart units (the widget's width shows all of it).</summary>
    public abstract float ChartWidth { get; }

    /// <summary>Height of the chart in chart units.</summary>
    public abstract float ChartHeight { get; }

    /// <summary>The smallest value the last build drew at the bottom of the chart.</summary>
    public float RangeMin { get; protected set; }

    /// <summary>The largest value the last build drew at the top of the chart.</summary>
    public float RangeMax { get; protected set; }

    /// <summary>Builds the mesh from <see cref="mData"/> and the settings.</summary>
    public abstract void GenerateMesh();

    /// <summary>
    /// Takes new series. Nothing is set, or series of different lengths, leave the chart as it was and log an
    /// error. The same values again are not rebuilt.
    /// </summary>
    public void UpdateData(float[][]? data)
    {
        if (data is null || data.Length == 0 || data[0] is null || data[0].Length == 0)
        {
            Log.Error("ERROR: " + DataNotSet);
            return;
        }
        int n = data[0].Length;
        for (int i = 1; i < data.Length; i++)
        {
            if (data[i] is null || data[i].Length != n)
            {
                Log.Error($"ERROR: {LengthsDiffer}Series {i} has {data[i]?.Length ?? 0} values, series 0 has {n}.");
                return;
            }
        }
        // Handed its own arrays back, the chart cannot tell what changed: build again.
        if (ReferenceEquals(data, mData)) GenerateMesh();
        else if (!SameAsCurrent(data))
        {
            CopyIn(data);
            GenerateMesh();
        }
        mAlreadyUpdated = true;
    }

    /// <summary>Takes one series as the only one.</summary>
    public void UpdateData(float[]? data)
    {
        if (data is null || data.Length == 0)
        {
            Log.Error("ERROR: " + DataNotSet);
            return;
        }
        _single[0] = data;
        UpdateData(_single);
        _single[0] = null!;
    }

    /// <summary>True when <see cref="mData"/> holds at least one value and every series has the same length.</summary>
    public bool HasValidData => DataError(mData) is null;

    /// <summary>Why the series cannot be drawn, or null when they can.</summary>
    protected static string? DataError(float[][]? data)
    {
        if (data is null || data.Length == 0 || data[0] is null || data[0].Length == 0) return DataNotSet;
        for (int i = 1; i < data.Length; i++)
            if (data[i] is null || data[i].Length != data[0].Length) return LengthsDiffer;
        return null;
    }

    /// <summary>A series' colour from a palette, repeating it when there are more series than colours.</summary>
    protected static Color SeriesColor(Color[]? palette, int series, float alpha)
    {
        if (palette is null || palette.Length == 0) return Color.White.WithAlpha(alpha);
        return palette[series % palette.Length].WithAlpha(alpha);
    }

    /// <summary>Blue, red, green, yellow, magenta, cyan and gray, in softer tones that sit well on the panels.</summary>
    public static Color[] DefaultPalette() =>
    [
        Color.FromRgb(0x3b82f6), Color.FromRgb(0xef4444), Color.FromRgb(0x22c55e), Color.FromRgb(0xfacc15),
        Color.FromRgb(0xd946ef), Color.FromRgb(0x06b6d4), Color.FromRgb(0x9ca3af),
    ];

    protected override void Start() => GenerateMesh();

    protected override void Update()
    {
        if (!HasValidData)
        {
            // Once, not every frame: a chart without data stays blank and says so.
            if (!_toldNoData) Log.Error("ERROR: " + DataNotSet);
            _toldNoData = true;
            return;
        }
        _toldNoData = false;
        if (mAlreadyUpdated) mAlreadyUpdated = false;
        else if (UpdateForEditor) GenerateMesh();
    }

    // Line joins and round corners are shaped in screen units, so a new size needs a new mesh.
    protected override void OnSizeChanged()
    {
        if (HasValidData) GenerateMesh();
    }

    protected override void OnDraw(UiCanvas canvas, float alpha)
    {
        if (Width <= 0 || Height <= 0) return;
        Mesh.Draw(canvas, Transform.LocalToWorld, LocalRect, ChartWidth, ChartHeight, FinalColor(Color, alpha));
    }

    /// <summary>Screen units per chart unit across and up, never zero.</summary>
    protected (float px, float py) UnitsToScreen()
    {
        float px = ChartWidth != 0 ? Width / ChartWidth : 1, py = ChartHeight != 0 ? Height / ChartHeight : 1;
        if (!(MathF.Abs(px) > 1e-6f)) px = 1;
        if (!(MathF.Abs(py) > 1e-6f)) py = 1;
        return (MathF.Abs(px), MathF.Abs(py));
    }

    private bool SameAsCurrent(float[][] data)
    {
        var cur = mData;
        if (cur is null || cur.Length != data.Length) return false;
        for (int i = 0; i < data.Length; i++)
        {
            if (cur[i] is null || cur[i].Length != data[i].Length) return false;
            if (!cur[i].AsSpan().SequenceEqual(data[i])) return false;
        }
        return true;
    }

    // Into the arrays already held when the shape is the same, so a chart fed every month allocates nothing.
    private void CopyIn(float[][] data)
    {
        var cur = mData;
        if (cur is null || cur.Length != data.Length) cur = new float[data.Length][];
        for (int i = 0; i < data.Length; i++)
        {
            if (cur[i] is null || cur[i].Length != data[i].Length) cur[i] = new float[data[i].Length];
            data[i].AsSpan().CopyTo(cur[i]);
        }
        mData = cur;
    }
}
