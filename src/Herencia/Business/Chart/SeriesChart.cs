namespace Herencia.Business.Chart;

/// <summary>
/// The settings the line and bar charts share: their size in chart units, the series' depth, colours and opacity,
/// stacking and range.
/// </summary>
public abstract class SeriesChart : Chart
{
    /// <summary>Width of the chart in chart units (the widget's width shows all of it).</summary>
    public float mWidth = 1f;
    /// <summary>Height of the chart in chart units.</summary>
    public float mHeight = 1f;
    /// <summary>Depth between series; the first series lies deepest.</summary>
    public float mDepthPitch = 0.001f;
    /// <summary>Opacity of the series colours.</summary>
    public float alpha = 1f;
    /// <summary>Series colours in order, repeated when there are more series.</summary>
    public Color[] mBaseColor = DefaultPalette();
    /// <summary>Each series stands on the ones before it.</summary>
    public bool Stacked;
    /// <summary>Takes the range from the data at every build.</summary>
    public bool AutoRange;

    public override float ChartWidth => mWidth;
    public override float ChartHeight => mHeight;

    /// <summary>How many values each series of the last build had.</summary>
    protected int PointCount { get; private set; }

    /// <summary>Clears the mesh for a new build: the series to draw, or null (nothing drawn) when they are unsound.</summary>
    protected float[][]? BeginMesh()
    {
        Mesh.Clear();
        var data = mData;
        if (DataError(data) is not null || data is null)
        {
            PointCount = 0;
            return null;
        }
        PointCount = data[0].Length;
        return data;
    }
}
