using System.Numerics;
using Herencia.Engine.Rendering;

namespace Herencia.Engine.UI;

/// <summary>
/// Where a named sprite lives: its texture, its UV rectangle (0..1, v down as images store rows), its size in
/// pixels and its 9-slice borders in pixels (all zero: not sliced). <paramref name="Opaque"/>: for a sliced sprite
/// whose middle is fully opaque, how many pixels in from each side it is opaque along its edges (see
/// <see cref="Graphics.AtlasSprite.OpaqueMargins"/>), so what it covers there need not be drawn.
/// </summary>
public readonly record struct SpriteFrame(
    TextureId Texture,
    Vector2 UvMin,
    Vector2 UvMax,
    Vector2 SizePixels,
    float BorderLeft = 0,
    float BorderRight = 0,
    float BorderTop = 0,
    float BorderBottom = 0,
    Graphics.SliceBorders Opaque = default)
{
    /// <summary>True when the sprite stretches by its borders.</summary>
    public bool IsSliced => BorderLeft > 0 || BorderRight > 0 || BorderTop > 0 || BorderBottom > 0;
}
