/*
 * Builds one screen that mixes sliced and gradient sprites, colour-tagged shrinking text, a radial
 * fill, a clipped scrolling table and input widgets, and checks that a settled frame allocates
 * nothing. The screen is built once and run for 30 frames so that first-time work is behind it. It
 * is then checked to be really drawing, and only after that measured.
 */
using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.Rendering;
using Herencia.Engine.UI;
using TextInput = Herencia.Engine.UI.Input;

namespace Herencia.Tests.UI;

public class DrawAllocationTests
{
    [Fact]
    public void AStaticScreenDrawsWithoutAllocating()
    {
        var s = new UiTestScreen();
        // Without this, a frame where nothing changed could skip drawing, and a zero would prove
        // little.
        s.Host.DrawEveryFrame = true;
        var tex = s.Host.Renderer.CreateTexture(64, 64, new byte[64 * 64 * 4]);
        // The four 12s are slice borders, so the large sprite below takes the sliced path, not a
        // single quad.
        SpriteRegistry.Register("test-frame", new SpriteFrame(tex, Vector2.Zero, Vector2.One, new(64, 64), 12, 12, 12, 12));

        var screen = new GameObject("Screen", s.Root);
        screen.Add(new Panel { Width = 720, Height = 1280, Alpha = 0.9f });
        screen.Add(new Sprite { SpriteName = "test-frame", Width = 600, Height = 900, Gradient = true });
        var title = new GameObject("Title", screen);
        title.Add(new Label { Text = "[ffcc00]Gold[-] and [00ff00]green [ff0000]red[-][-] text that wraps", Width = 300, Height = 80, Bold = true, Effect = TextEffect.Outline, ShrinkToFit = true, Anchor = Anchor.ToTop(20) });
        var ring = new GameObject("Ring", screen);
        ring.Transform.LocalRotationZ = 30;
        ring.Add(new Sprite { Width = 80, Height = 80, FillMode = FillMode.Radial, FillAmount = 0.6f });
        s.Button("Ok", screen, new(0, -400), new(200, 80)).GameObject.Add(new Label { Text = "OK", Alignment = TextAlignment.Center });

        var scroll = new GameObject("Scroll", screen);
        scroll.Add(new Panel { Clipping = true, Width = 500, Height = 400, Depth = 3 });
        scroll.Add(new ScrollView());
        var content = new GameObject("Content", scroll);
        content.Add(new Table { Columns = 2, CellSize = new(240, 100) });
        // Twelve rows in two columns of 100-high cells make 600 of content in a 400-high view, so
        // the clip has rows to cut.
        for (int i = 0; i < 12; i++)
        {
            var row = s.Box("Row " + i, content, Vector2.Zero, new(230, 90));
            row.Add(new Button());
            new GameObject("Text", row).Add(new Label { Text = "Row [ff8800]" + i + "[-]" });
        }
        var field = s.Box("Field", screen, new(0, 300), new(300, 60));
        field.Add(new TextInput { TextLabel = new GameObject("Text", field).Add(new Label()), Placeholder = "name" });
        s.Box("Toggle", screen, new(-200, 300), new(60, 60)).Add(new Toggle { Group = 1 });
        s.Box("Slider", screen, new(200, 300), new(200, 30)).Add(new Slider { Value = 0.4f });
        s.World.Input.Pointer = new(0, -400); // hovering a button
        s.World.Input.Hovering = true;

        for (int i = 0; i < 30; i++) s.Frame();
        // Guards against a hollow pass: a screen that draws nothing would allocate nothing too.
        Assert.True(s.Host.Renderer.Glyphs > 0);
        Assert.True(s.Host.Renderer.Triangles > 0);

        Assert.Equal(0, Asignaciones.Minimo(s.Frame));
    }
}
