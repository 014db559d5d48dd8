namespace Herencia.Business.Chart;

/// <summary>
/// The grid behind a chart: <see cref="row_max"/> horizontal and <see cref="col_max"/> vertical lines spread evenly
/// inside the margins, the first row on the bottom edge and the last on the top edge (likewise left to right).
/// </summary>
public sealed class ChartFrame : Widget
{
    public const string MeshName = "ChartFrameMesh";

    /// <summary>Line thickness in chart units of height (vertical lines are as thick on screen).</summary>
    public float mThickness = 0.01f;
    public int row_max = 4;
    public int col_max = 4;
    public Color LineColor = Color.White;
    public float MarginLeft = 0.1f;
    public float MarginRight = 0.1f;
    public float MarginTop = 0.1f;
    public float MarginBottom = 0.1f;
    public float mWidth = 1f;
    public float mHeight = 1f;
    /// <summary>Rebuilds every frame in which no new counts arrived.</summary>
    public bool UpdateForEditor;
    public bool mAlreadyUpdated;

    private readonly ChartMesh _mesh = new(MeshName);

    /// <summary>
    /// A grid over the whole of its <paramref name="width"/> by <paramref name="height"/> (no margins): the first and
    /// last rows on the edges, lines <paramref name="lineWidth"/> screen units thick.
    /// </summary>
    public static ChartFrame Full(float width, float height, int depth, int rows, int cols, float lineWidth, Color color) => new()
    {
        Width = width,
        Height = height,
        Depth = depth,
        row_max = rows,
        col_max = cols,
        MarginLeft = 0,
        MarginRight = 0,
        MarginTop = 0,
        MarginBottom = 0,
        mThickness = lineWidth / height,
        LineColor = color,
    };

    public ChartMesh Mesh => _mesh;

    /// <summary>New numbers of rows and columns, drawn at once.</summary>
    public void UpdateData(int row, int col)
    {
        row_max = row;
        col_max = col;
        GenerateMesh();
        mAlreadyUpdated = true;
    }

    /// <summary>The height of row <paramref name="i"/> (0 at the bottom margin), in chart units.</summary>
    public float RowY(int i)
    {
        float bottom = MarginBottom, top = mHeight - MarginTop;
        return row_max <= 1 ? bottom : bottom + (top - bottom) * i / (row_max - 1);
    }

    /// <summary>The place of column <paramref name="i"/> (0 at the left margin), in chart units.</summary>
    public float ColumnX(int i)
    {
        float left = MarginLeft, right = mWidth - MarginRight;
        return col_max <= 1 ? left : left + (right - left) * i / (col_max - 1);
    }

    public void GenerateMesh()
    {
        _mesh.Clear();
        float px = mWidth != 0 && Width > 0 ? Width / mWidth : 1, py = mHeight != 0 && Height > 0 ? Height / mHeight : 1;
        float halfY = mThickness * 0.5f, halfX = mThickness * py / px * 0.5f;
        float left = MarginLeft, right = mWidth - MarginRight, bottom = MarginBottom, top = mHeight - MarginTop;
        var c = LineColor;
        for (int i = 0; i < row_max; i++)
        {
            float y = RowY(i);
            _mesh.AddRect(left - halfX, y - halfY, right + halfX, y + halfY, 0, c);
        }
        for (int i = 0; i < col_max; i++)
        {
            float x = ColumnX(i);
            _mesh.AddRect(x - halfX, bottom - halfY, x + halfX, top + halfY, 0, c);
        }
    }

    protected override void Start() => GenerateMesh();

    protected override void Update()
    {
        if (mAlreadyUpdated) mAlreadyUpdated = false;
        else if (UpdateForEditor) GenerateMesh();
    }

    protected override void OnSizeChanged() => GenerateMesh();

    protected override void OnDraw(UiCanvas canvas, float alpha)
    {
        if (Width <= 0 || Height <= 0) return;
        _mesh.Draw(canvas, Transform.LocalToWorld, LocalRect, mWidth, mHeight, FinalColor(Color, alpha));
    }
}
