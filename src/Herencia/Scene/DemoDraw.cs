/*
 * Paints the demo through one shared six-vertex buffer: each frame it looks up the DemoBar, then
 * draws a dark track, a fill scaled by the bar's Fill, and a row of coin squares.
 */
namespace Herencia.Scene;

/// <summary>Draws the demo bars with plain shapes.</summary>
public sealed class DemoDraw : WorldSystem
{
    private readonly Vertex[] _quad = new Vertex[6];

    public override void Draw(World world, IRenderer r)
    {
        var bar = world.FindComponent<DemoBar>();
        Rect(r, new RectF(-300, -40, 600, 80), Color.FromRgb(0x0f1722));
        if (bar is not null)
        {
            // The fill sits 8 units inside the track, hence 584 of 600; Fill 0.5 gives 292.
            Rect(r, new RectF(-292, -32, 584 * bar.Fill, 64), Color.FromRgb(0x3ecf6e));
            // Twenty coins at a 30-unit pitch span the track's 600.
            for (int i = 0; i < Math.Min(bar.Coins, 20); i++)
                Rect(r, new RectF(-300 + i * 30, 80, 24, 24), Color.FromRgb(0xf5c542));
        }
    }

    private void Rect(IRenderer r, RectF rc, Color c)
    {
        var uv = Vector2.Zero;
        var bl = new Vertex(new Vector2(rc.Left, rc.Bottom), uv, c);
        var br = new Vertex(new Vector2(rc.Right, rc.Bottom), uv, c);
        var tl = new Vertex(new Vector2(rc.Left, rc.Top), uv, c);
        var tr = new Vertex(new Vector2(rc.Right, rc.Top), uv, c);
        _quad[0] = bl; _quad[1] = br; _quad[2] = tr;
        _quad[3] = bl; _quad[4] = tr; _quad[5] = tl;
        r.DrawTriangles(TextureId.None, _quad);
    }
}
