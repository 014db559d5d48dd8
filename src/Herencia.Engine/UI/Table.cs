using System.Numerics;
using Herencia.Engine.Core;

namespace Herencia.Engine.UI;

/// <summary>
/// Lays its active children out in a grid, left to right then downwards, the first cell's centre at the object's
/// origin (or the whole grid centred on it with <see cref="Centered"/>). It lays out again by itself when children
/// are added, removed, switched on or off, or renamed while <see cref="Sorted"/>.
/// </summary>
public class Table : Component
{
    private static readonly Comparison<GameObject> ByName = static (a, b) => string.CompareOrdinal(a.Name, b.Name);
    private readonly List<GameObject> _items = new();
    private int _signature;
    private bool _dirty = true;

    /// <summary>Cells per row; 0 puts every child in one row.</summary>
    public int Columns { get; set; }

    /// <summary>Size of a cell; a zero component takes the largest child widget's size on that axis.</summary>
    public Vector2 CellSize { get; set; }

    /// <summary>Space between cells.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Orders the children by name (ordinal) instead of by their place in the tree.</summary>
    public bool Sorted { get; set; }

    /// <summary>Centres the whole grid on the origin.</summary>
    public bool Centered { get; set; }

    /// <summary>Raised after a layout.</summary>
    public event Action<Table>? Repositioned;

    /// <summary>Asks for a layout in the next late update.</summary>
    public void MarkDirty() => _dirty = true;

    /// <summary>Lays the children out now.</summary>
    public void Reposition()
    {
        _dirty = false;
        _signature = Signature();
        _items.Clear();
        var kids = GameObject.Children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i].ActiveSelf && !kids[i].IsDestroyed) _items.Add(kids[i]);
        if (Sorted) _items.Sort(ByName);
        int n = _items.Count;
        if (n == 0) { Repositioned?.Invoke(this); return; }

        float cw = CellSize.X, ch = CellSize.Y;
        if (cw <= 0 || ch <= 0)
        {
            float mw = 0, mh = 0;
            foreach (var go in _items)
            {
                var w = go.GetComponent<Widget>();
                if (w is null) continue;
                var s = go.Transform.LocalScale;
                mw = MathF.Max(mw, w.Width * s.X);
                mh = MathF.Max(mh, w.Height * s.Y);
            }
            if (cw <= 0) cw = mw;
            if (ch <= 0) ch = mh;
        }
        int cols = Columns > 0 ? Columns : n;
        int rows = (n + cols - 1) / cols;
        float stepX = cw + Padding.X, stepY = ch + Padding.Y;
        float ox = 0, oy = 0;
        if (Centered)
        {
            ox = -(Math.Min(cols, n) - 1) * stepX / 2;
            oy = (rows - 1) * stepY / 2;
        }
        for (int i = 0; i < n; i++)
        {
            var t = _items[i].Transform;
            var p = t.LocalPosition;
            t.LocalPosition = new Vector3(ox + (i % cols) * stepX, oy - (i / cols) * stepY, p.Z);
        }
        Repositioned?.Invoke(this);
    }

    /// <inheritdoc />
    protected override void Start() => Reposition();

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (_dirty || Signature() != _signature) Reposition();
    }

    private int Signature()
    {
        // Cheap enough to take every frame; it only needs to notice a change.
        var h = new HashCode();
        var kids = GameObject.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var k = kids[i];
            if (!k.ActiveSelf || k.IsDestroyed) continue;
            h.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(k));
            if (Sorted) h.Add(k.Name);
        }
        h.Add(Columns);
        h.Add(CellSize);
        h.Add(Padding);
        h.Add(Sorted);
        h.Add(Centered);
        return h.ToHashCode();
    }
}
