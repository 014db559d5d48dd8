using System.Numerics;

namespace Herencia.Engine.UI;

/// <summary>Which way a slider runs.</summary>
public enum SliderDirection
{
    /// <summary>Left (0) to right (1).</summary>
    Horizontal,
    /// <summary>Bottom (0) to top (1).</summary>
    Vertical,
}

/// <summary>
/// A value 0..1 set by pressing or dragging along its widget. The foreground sprite's fill and the thumb's
/// position follow the value.
/// </summary>
public class Slider : Interactive
{
    private float _value;

    /// <summary>Raised when the value changes.</summary>
    public event Action<Slider>? Changed;

    /// <summary>Raised when the finger lets go of the slider (the end of a drag or a tap).</summary>
    public event Action<Slider>? Released;

    /// <summary>The value, 0..1 (snapped to <see cref="Steps"/> when set).</summary>
    public float Value
    {
        get => _value;
        set
        {
            float v = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
            if (Steps > 1) v = MathF.Round(v * (Steps - 1)) / (Steps - 1);
            if (v == _value) return;
            _value = v;
            ShowValue();
            Changed?.Invoke(this);
        }
    }

    /// <summary>Number of distinct values (0 or 1: continuous).</summary>
    public int Steps { get; set; }

    /// <summary>Horizontal or vertical.</summary>
    public SliderDirection Direction { get; set; }

    /// <summary>The sprite whose fill shows the value.</summary>
    public Sprite? Foreground { get; set; }

    /// <summary>The thumb, a child placed along the track.</summary>
    public Widget? Thumb { get; set; }

    /// <inheritdoc />
    public override bool HandlesDrag => true;

    /// <inheritdoc />
    protected override void Start() => ShowValue();

    /// <inheritdoc />
    protected override void OnPointerPress(Vector2 point) => SetFromPoint(point);

    /// <inheritdoc />
    protected override void OnPointerDrag(Vector2 point, Vector2 delta) => SetFromPoint(point);

    /// <inheritdoc />
    protected override void OnPointerRelease(Vector2 point) => Released?.Invoke(this);

    private void SetFromPoint(Vector2 point)
    {
        var area = Area;
        if (area is null) return;
        var local = Transform.InverseTransformPoint(new Vector3(point, 0));
        var r = area.LocalRect;
        Value = Direction == SliderDirection.Horizontal
            ? (r.Width > 0 ? (local.X - r.Left) / r.Width : 0)
            : (r.Height > 0 ? (local.Y - r.Bottom) / r.Height : 0);
    }

    private void ShowValue()
    {
        if (Foreground is not null) Foreground.FillAmount = _value;
        var area = GameObjectOrNull is null ? null : Area;
        if (Thumb is null || area is null) return;
        var r = area.LocalRect;
        var p = Thumb.Transform.LocalPosition;
        Thumb.Transform.LocalPosition = Direction == SliderDirection.Horizontal
            ? p with { X = r.Left + r.Width * _value }
            : p with { Y = r.Bottom + r.Height * _value };
    }
}
