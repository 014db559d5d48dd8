namespace Herencia.Engine.Graphics;

/// <summary>An axis-aligned box in canvas pixels (y down): the area a shape can touch.</summary>
public readonly record struct Bounds2(float MinX, float MinY, float MaxX, float MaxY)
{
    /// <summary>A box that holds nothing.</summary>
    public static readonly Bounds2 Empty = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

    /// <summary>True when the box holds no area.</summary>
    public bool IsEmpty => MaxX < MinX || MaxY < MinY;

    /// <summary>The box grown by <paramref name="d"/> on every side.</summary>
    public Bounds2 Inflate(float d) => IsEmpty ? this : new(MinX - d, MinY - d, MaxX + d, MaxY + d);

    /// <summary>The smallest box holding both.</summary>
    public Bounds2 Union(Bounds2 o) => new(MathF.Min(MinX, o.MinX), MathF.Min(MinY, o.MinY), MathF.Max(MaxX, o.MaxX), MathF.Max(MaxY, o.MaxY));

    /// <summary>The overlap of both (possibly empty).</summary>
    public Bounds2 Intersect(Bounds2 o) => new(MathF.Max(MinX, o.MinX), MathF.Max(MinY, o.MinY), MathF.Min(MaxX, o.MaxX), MathF.Min(MaxY, o.MaxY));
}
