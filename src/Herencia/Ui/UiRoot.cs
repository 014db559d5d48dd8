namespace Herencia.Ui;

/// <summary>The object every panel and toast is created under: the root named "UI Root" of the main scene.</summary>
public static class UiRoot
{
    public const string Nombre = "UI Root";

    /// <summary>The world's UI root, created (with the UI system) when the scene has none yet.</summary>
    public static GameObject Get(World world)
    {
        var root = world.FindRoot(Nombre);
        if (root is not null) return root;
        UiSystem.Ensure(world);
        root = new GameObject(Nombre, world);
        root.Add(new Panel { Depth = 0, Width = 720, Height = 1280 });
        return root;
    }
}
