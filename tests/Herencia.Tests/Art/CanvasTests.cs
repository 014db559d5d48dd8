/*
 * Checks the software canvas by filling simple shapes and reading single pixels back. Each test
 * starts from its own clear canvas, so the alpha of an opaque fill shows how much of a pixel the
 * shape covers. The expected values come from the geometry or from the blending sums.
 */
using Herencia.Engine.Graphics;
using Herencia.Engine.Rendering;

namespace Herencia.Tests.Art;

public class CanvasTests
{
    [Fact]
    public void RoundedRectIsSolidInsideClearOutsideAndSoftOnTheCorner()
    {
        var c = new Canvas(64, 64);
        c.Fill(Shape.RoundedRect(8, 8, 48, 48, 12), Color.White);
        byte A(int x, int y) => c.GetPixel(x, y).A8;

        Assert.Equal(255, A(32, 32));
        // The shape covers x from 8 up to 56, so pixel 8 is the first one inside and pixel 7 is
        // outside.
        Assert.Equal(255, A(8, 32));    // straight edge on a pixel boundary: fully covered
        Assert.Equal(0, A(7, 32));
        // The corner's centre is (20, 20). The middle of this pixel, (9.5, 9.5), is about 14.8
        // away, beyond the radius of 12.
        Assert.Equal(0, A(9, 9));       // cut off by the corner radius
        Assert.Equal(0, A(60, 60));
        // Along the corner arc some pixels are only partly covered.
        int partial = 0;
        for (int y = 8; y < 20; y++)
            for (int x = 8; x < 20; x++)
                if (A(x, y) is > 0 and < 255) partial++;
        Assert.True(partial >= 8, $"only {partial} anti-aliased pixels on the corner");
    }

    [Fact]
    public void PerCornerRadiiOnlyRoundTheirCorner()
    {
        var c = new Canvas(40, 40);
        c.Fill(Shape.RoundedRect(0, 0, 40, 40, 16, 0, 0, 0), Color.White);
        // Only the first of the four radii is set, and it belongs to the top left corner.
        Assert.Equal(0, c.GetPixel(0, 0).A8);
        Assert.Equal(255, c.GetPixel(39, 0).A8);
        Assert.Equal(255, c.GetPixel(39, 39).A8);
        Assert.Equal(255, c.GetPixel(0, 39).A8);
    }

    [Fact]
    public void ConcavePolygonLeavesItsNotchEmpty()
    {
        var c = new Canvas(40, 40);
        // A "U": the notch between the arms must stay clear.
        c.Fill(Shape.Polygon(0, 0, 10, 0, 10, 30, 30, 30, 30, 0, 40, 0, 40, 40, 0, 40), Color.White);
        // Between the arms, which leave x from 10 to 30 open down to y 30. The last point checked,
        // (20, 35), is in the base below it.
        Assert.Equal(0, c.GetPixel(20, 10).A8);
        Assert.Equal(255, c.GetPixel(5, 10).A8);
        Assert.Equal(255, c.GetPixel(20, 35).A8);
    }

    [Fact]
    public void SourceOverBlendsAndExportsStraightAlpha()
    {
        var c = new Canvas(4, 4);
        c.Fill(Shape.Rect(0, 0, 4, 4), new Color(1, 0, 0, 0.5f));
        var p = c.GetPixel(1, 1);
        Assert.Equal(255, p.R8);         // straight, not premultiplied
        Assert.Equal(128, p.A8);

        c.Fill(Shape.Rect(0, 0, 4, 4), new Color(0, 0, 1, 0.5f));
        var rgba = c.ToRgba8();
        // 0.5 blue over 0.5 red: alpha 0.75, colour one third red, two thirds blue.
        Assert.Equal(191, rgba[3]);
        // Exported colour is divided by alpha: red 0.25 / 0.75 × 255 = 85, blue 0.5 / 0.75 × 255 =
        // 170.
        Assert.InRange(rgba[0], 84, 86);
        Assert.InRange(rgba[2], 169, 171);
    }

    [Fact]
    public void ShadowIsSoftAndOffset()
    {
        var c = new Canvas(64, 64);
        c.Shadow(Shape.Rect(16, 16, 32, 32), Color.Black, 0, 6, 3);
        // Moved down by 6, the shadow's body runs from y 22 to 54. Row 13 is 9 above it and row 56
        // only 2 below, so the lower one must be darker.
        Assert.True(c.GetPixel(32, 40).A8 > 200);
        Assert.True(c.GetPixel(32, 13).A8 < c.GetPixel(32, 56).A8, "the shadow should sit lower than the shape");
        // Just past the bottom edge at 54: a hard shadow would give 0 here.
        byte edge = c.GetPixel(32, 55).A8;
        Assert.InRange(edge, 1, 254);
    }

    [Fact]
    public void GradientRunsBetweenItsEnds()
    {
        var c = new Canvas(1, 100);
        c.Fill(Shape.Rect(0, 0, 1, 100), Paint.Vertical(0, 100, Color.White, Color.Black));
        Assert.True(c.GetPixel(0, 0).R8 > 250);
        // Halfway gives about 126, so the blend works on the stored colour values; blending in
        // linear light would come out near 188.
        Assert.InRange(c.GetPixel(0, 50).R8, 120, 135);
        Assert.True(c.GetPixel(0, 99).R8 < 5);
    }
}
