using System.Numerics;
using Herencia.Engine.Graphics;
using Herencia.Engine.Rendering;
using Herencia.Engine.UI;
using Herencia.ui.art;

namespace Herencia.ui;

/// <summary>Draws the art kit once per process and hands its pages to a renderer as named sprites.</summary>
public static class GameArt
{
    private static readonly Lazy<SpriteAtlas> Atlas = new(() => ArtKit.Build(), LazyThreadSafetyMode.ExecutionAndPublication);
    private static IRenderer? _uploadedTo;

    /// <summary>The game's atlas (drawn on first use).</summary>
    public static SpriteAtlas Sprites => Atlas.Value;

    /// <summary>Forgets the renderer the art went to, so the next <see cref="Upload"/> registers the sprites again.</summary>
    public static void ResetStatics() => _uploadedTo = null;

    /// <summary>Uploads the atlas pages to the renderer (once per renderer) and registers every sprite by name.</summary>
    public static void Upload(IRenderer renderer)
    {
        if (ReferenceEquals(_uploadedTo, renderer)) return;
        var atlas = Atlas.Value;
        var textures = new TextureId[atlas.Pages.Count];
        for (int p = 0; p < textures.Length; p++)
        {
            var page = atlas.Pages[p];
            textures[p] = renderer.CreateTexture(page.Width, page.Height, page.Pixels);
        }
        foreach (var name in atlas.Names)
        {
            var s = atlas.Get(name);
            SpriteRegistry.Register(name, new SpriteFrame(
                textures[s.Page],
                new Vector2(s.Uv.U0, s.Uv.V0),
                new Vector2(s.Uv.U1, s.Uv.V1),
                new Vector2(s.Width, s.Height),
                s.Borders.Left, s.Borders.Right, s.Borders.Top, s.Borders.Bottom));
        }
        _uploadedTo = renderer;
    }
}
