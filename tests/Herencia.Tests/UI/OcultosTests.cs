using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.Graphics;
using Herencia.Engine.Rendering;
using Herencia.Engine.UI;

namespace Herencia.Tests.UI;

/// <summary>What an opaque box covers is not drawn; what may still show through or around it is.</summary>
[Collection("Static")]
public class OcultosTests
{
    // A panel's box: sliced, its middle and its edges opaque two pixels in from the outside.
    private static readonly SpriteFrame Caja = new(new TextureId(7), Vector2.Zero, Vector2.One, new Vector2(12, 12), 4, 4, 4, 4,
        new SliceBorders(2, 2, 2, 2));

    /// <summary>Glyphs drawn for a text at <paramref name="texto"/> under (or over) a 400 × 400 box set up by <paramref name="caja"/>.</summary>
    private static int Glifos(Vector2 texto, Action<Sprite, GameObject>? caja = null, string sprite = "caja", int profundidadCaja = 5)
    {
        SpriteRegistry.Clear();
        SpriteRegistry.Register("caja", Caja);
        SpriteRegistry.Register("suelta", Caja with { Opaque = SliceBorders.None });
        try
        {
            var s = new UiTestScreen();
            var panel = new GameObject("Panel", s.Root);
            panel.Add(new Panel { Depth = 1 });
            var t = new GameObject("Texto", panel);
            t.Transform.LocalPosition = new Vector3(texto, 0);
            t.Add(new Label { Text = "Debajo", Width = 200, Height = 40, Depth = 0 });
            var go = new GameObject("Caja", panel);
            var box = go.Add(new Sprite { SpriteName = sprite, Size = new Vector2(400, 400), Depth = profundidadCaja });
            caja?.Invoke(box, go);
            s.Frame();
            s.Host.Draw();
            return s.Host.Renderer.Glyphs;
        }
        finally
        {
            SpriteRegistry.Clear();
        }
    }

    [Fact]
    public void A_text_wholly_under_an_opaque_box_is_not_drawn()
    {
        Assert.Equal(0, Glifos(Vector2.Zero));
        // Under the box's edge piece, past its opaque margin: still hidden.
        Assert.Equal(0, Glifos(new Vector2(0, 140)));
    }

    public static TheoryData<string, Vector2, Action<Sprite, GameObject>?, string, int> Visibles => new()
    {
        { "sticking out of the box", new Vector2(150, 0), null, "caja", 5 },
        { "under a see-through box", Vector2.Zero, (b, _) => b.Color = new Color(1, 1, 1, 0.5f), "caja", 5 },
        { "under a box whose middle lets light through", Vector2.Zero, null, "suelta", 5 },
        { "under a turning box", Vector2.Zero, (_, go) => go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.1f), "caja", 5 },
        { "under a box that fills up", Vector2.Zero, (b, _) => { b.FillMode = FillMode.Horizontal; b.FillAmount = 0.5f; }, "caja", 5 },
        { "over the box", Vector2.Zero, null, "caja", -5 },
    };

    [Theory]
    [MemberData(nameof(Visibles))]
    public void A_text_that_may_show_is_drawn(string caso, Vector2 texto, Action<Sprite, GameObject>? caja, string sprite, int profundidad)
    {
        Assert.True(Glifos(texto, caja, sprite, profundidad) > 0, caso);
    }

    [Fact]
    public void Finding_what_a_box_hides_allocates_nothing()
    {
        SpriteRegistry.Clear();
        SpriteRegistry.Register("caja", Caja);
        try
        {
            var s = new UiTestScreen();
            var panel = new GameObject("Panel", s.Root);
            panel.Add(new Panel { Depth = 1 });
            for (int i = 0; i < 20; i++)
            {
                var t = new GameObject("Texto " + i, panel);
                t.Transform.LocalPosition = new Vector3(0, i * 20 - 200, 0);
                t.Add(new Label { Text = "Fila " + i, Width = 200, Height = 20 });
            }
            new GameObject("Caja", panel).Add(new Sprite { SpriteName = "caja", Size = new Vector2(400, 600), Depth = 5 });
            s.Frame();
            s.Host.Draw();
            Assert.Equal(0, s.Host.Renderer.Glyphs);
            Assert.Equal(0, Asignaciones.Minimo(() => s.Host.Draw(), veces: 50));
        }
        finally
        {
            SpriteRegistry.Clear();
        }
    }

    [Fact]
    public void The_margins_of_a_sliced_sprite_are_where_its_edges_turn_fully_opaque()
    {
        // A 12 × 12 box with 4-pixel borders on a 16 × 16 page: opaque but for a one-pixel ring round it.
        static byte[] Pagina(Action<int, int, byte[]>? dano = null)
        {
            var px = new byte[16 * 16 * 4];
            for (int y = 2; y < 14; y++)
                for (int x = 2; x < 14; x++)
                {
                    bool anillo = x == 2 || y == 2 || x == 13 || y == 13;
                    px[(y * 16 + x) * 4 + 3] = anillo ? (byte)40 : (byte)255;
                }
            dano?.Invoke(16, 4, px);
            return px;
        }
        var caja = new AtlasSprite("caja", 0, new PixelRect(2, 2, 12, 12), default, new SliceBorders(4, 4, 4, 4));

        Assert.Equal(new SliceBorders(2, 2, 2, 2), caja.OpaqueMargins(Pagina(), 16));
        // One clear pixel in the middle: nothing is sure to hide what is under it.
        Assert.Equal(SliceBorders.None, caja.OpaqueMargins(Pagina((w, _, px) => px[(8 * w + 8) * 4 + 3] = 254), 16));
        // A clear pixel deep in the left edge piece: that edge is opaque only past it.
        Assert.Equal(new SliceBorders(4, 2, 2, 2), caja.OpaqueMargins(Pagina((w, _, px) => px[(8 * w + 4) * 4 + 3] = 0), 16));
        Assert.Equal(SliceBorders.None, (caja with { Borders = SliceBorders.None }).OpaqueMargins(Pagina(), 16));
    }
}
