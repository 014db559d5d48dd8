using System.Numerics;
using Herencia.Engine.Rendering;

namespace Herencia.Engine.UI;

/// <summary>
/// A drawing group: the widgets below it (down to the next panel) are drawn together, sorted by their depth,
/// and panels are drawn in the order of <see cref="Widget.Depth"/> (ties keep the tree order). A panel's alpha
/// fades everything in it; with <see cref="Clipping"/> on, its rectangle (moved by <see cref="ClipOffset"/>)
/// cuts what is drawn and touched inside it.
/// </summary>
public class Panel : Widget
{
    /// <summary>Clips children to the panel's rectangle.</summary>
    public bool Clipping { get; set; }

    /// <summary>Shift of the clip rectangle from the panel's own rectangle, in local units.</summary>
    public Vector2 ClipOffset { get; set; }

    /// <summary>The clip rectangle in UI space (meaningful when <see cref="Clipping"/> is on).</summary>
    public RectF ClipRect
    {
        get
        {
            var r = WorldRect;
            var s = Transform.LossyScale;
            return new RectF(r.X + ClipOffset.X * s.X, r.Y + ClipOffset.Y * s.Y, r.Width, r.Height);
        }
    }
}
