namespace Herencia.Scene;

/// <summary>
/// A tiny scene that proves the loop: a bar fills by a repeating timer and pays a coin counter when full.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Register(World world)
    {
        world.Scenes.Register(Name, w =>
        {
            var root = new GameObject("Demo", w);
            root.AddComponent<DemoBar>();
            if (w.GetSystem<DemoDraw>() is null) w.AddSystem(new DemoDraw());
        });
    }
}
