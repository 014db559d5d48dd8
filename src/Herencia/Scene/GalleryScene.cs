namespace Herencia.Scene;

/// <summary>
/// Every widget kind in its states and every sprite of the art kit, a page at a time, so the look can be checked in a
/// screenshot. Page 1 holds the widgets, the last the charts; the rest the sprites. "Gallery/Nav/Next" and "Gallery/Nav/Prev" turn pages.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    private static void Build(World world)
    {
        UiSystem.Ensure(world);
        var root = new GameObject(Name, world);
        root.Add(new Panel { Depth = 0, Width = 720, Height = 1280 });
        UiKit.Imagen(root, "Fondo", "background", 720, 1280, depth: -10);
        root.AddComponent<GalleryPager>();
    }
}
