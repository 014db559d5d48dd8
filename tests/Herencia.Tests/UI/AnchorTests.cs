/*
 * Checks where anchored widgets end up after a frame, against the screen edges and against a
 * parent widget. The expected numbers follow from a 720 by 1280 screen centred on the origin, so
 * its edges lie at 360 and 640 either way.
 */
using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.Rendering;
using Herencia.Engine.UI;

namespace Herencia.Tests.UI;

public class AnchorTests
{
    [Fact]
    public void WidgetsStickToTheScreenEdgesWhereverTheirParentIs()
    {
        var s = new UiTestScreen();
        var parent = new GameObject("Moved", s.Root);
        parent.Transform.LocalPosition = new Vector3(50, 100, 0);
        var top = new GameObject("Top", parent).Add(new Widget { Width = 100, Height = 40, Anchor = Anchor.ToTop(10) });
        var bar = new GameObject("Bar", parent).Add(new Widget { Height = 80, Anchor = Anchor.StretchHorizontally(20, 20) with { Vertical = VerticalAnchor.Bottom } });
        var corner = new GameObject("Corner", parent).Add(new Widget { Width = 60, Height = 60, Pivot = Vector2.Zero, Anchor = Anchor.ToRight(0) with { Vertical = VerticalAnchor.Top } });
        s.Frame();

        // The parent's offset of 100 does not count: 640 - 10 = 630. The bar runs from -360 + 20
        // for 720 - 40 = 680, and the corner starts at 360 - 60 = 300 and 640 - 60 = 580.
        Assert.Equal(630f, top.WorldRect.Top, 3);
        Assert.Equal(50f, top.WorldRect.Center.X, 3); // horizontal position untouched
        Assert.Equal(new RectF(-340, -640, 680, 80), bar.WorldRect);
        Assert.Equal(new RectF(300, 580, 60, 60), corner.WorldRect);
    }

    [Fact]
    public void AParentAnchorFollowsTheParentWidgetsSize()
    {
        var s = new UiTestScreen();
        var frame = new GameObject("Frame", s.Root).Add(new Widget { Width = 400, Height = 200 });
        var inner = new GameObject("Inner", frame.GameObject).Add(new Widget { Anchor = Anchor.Fill(10, 10, 10, 10, AnchorTarget.Parent) });
        s.Frame();
        Assert.Equal(new RectF(-190, -90, 380, 180), inner.WorldRect);
        // Only the width changes, so the left edge becomes -300 + 10 = -290 and the height stays
        // 180; the next frame applies it.
        frame.Width = 600;
        s.Frame();
        Assert.Equal(new RectF(-290, -90, 580, 180), inner.WorldRect);
    }
}
