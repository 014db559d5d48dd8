/*
 * Covers three ways the engine handles objects by name: calling a method through SendMessage,
 * building or reusing objects through templates and pools, and replacing the roots of a scene.
 * Each test registers its own small templates or scenes in a fresh World, so nothing carries over.
 * The Receiver component logs what reaches it, which lets the tests check the calls and their
 * order.
 */
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;

namespace Herencia.Tests.Engine;

public class MessagesPoolsTemplatesTests
{
    /// <summary>
    /// Serves both the message test, through its public methods, and the pool test, through the
    /// IPoolable notices.
    /// </summary>
    private sealed class Receiver : Component, IPoolable
    {
        public readonly List<string> Got = new();
        public void OnClick() => Got.Add("click");
        public void Puntos(long n) => Got.Add($"puntos {n}");
        public void OnSpawned() => Got.Add("spawned");
        public void OnDespawned() => Got.Add("despawned");
    }

    [Fact]
    public void SendMessageCallsTheMethodWithOrWithoutItsArgument()
    {
        var world = new World();
        var go = new GameObject("r", world);
        var r = go.AddComponent<Receiver>();
        go.SendMessage("OnClick");
        go.SendMessage("Puntos", 1500L);
        go.SendMessage("Puntos", 7); // an int reaches a long parameter
        go.SendMessage("Nothing");   // logged, ignored
        Assert.Equal(new[] { "click", "puntos 1500", "puntos 7" }, r.Got);
    }

    [Fact]
    public void PoolsReuseObjectsAndNotifyThem()
    {
        var world = new World();
        // Counts runs of the template builder, which tells a reused object from a new one: the
        // third spawn must leave it at 2.
        int built = 0;
        world.Templates.Register("coin", p => { built++; var g = new GameObject("coin", p); g.AddComponent<Receiver>(); return g; });
        var ui = new GameObject("UI", world);
        var pool = world.Pools.Get("Pool2");
        var spawnedEvents = 0;
        pool.Spawned += _ => spawnedEvents++;

        var a = pool.Spawn("coin", ui)!;
        var b = pool.Spawn("coin", ui)!;
        Assert.Equal(2, built);
        Assert.Equal(new[] { a, b }, pool.SpawnedObjects);
        Assert.Same(ui, a.Parent);

        // A despawned object is switched off and leaves SpawnedObjects but is kept, so the next
        // spawn of "coin" returns the same instance.
        pool.Despawn(a);
        Assert.False(a.ActiveInHierarchy);
        Assert.Equal(new[] { b }, pool.SpawnedObjects);
        var c = pool.Spawn("coin", ui)!;
        Assert.Same(a, c);
        Assert.Equal(2, built);
        Assert.Equal(3, spawnedEvents);
        Assert.Equal(new[] { "spawned", "despawned", "spawned" }, a.GetComponent<Receiver>()!.Got);

        pool.DespawnAll();
        Assert.Empty(pool.SpawnedObjects);
        Assert.Null(pool.Spawn("missing"));
    }

    [Fact]
    public void UnknownTemplatesGiveNull()
    {
        var world = new World();
        Assert.Null(world.Templates.Instantiate("Nope"));
    }

    [Fact]
    public void ScenesReplaceTheirRootsButKeepMarkedObjects()
    {
        var world = new World();
        world.Scenes.Register("A", w => new GameObject("a-root", w));
        world.Scenes.Register("B", w => new GameObject("b-root", w));
        // This root belongs to neither scene and must survive both loads, while "a-root" goes when
        // B comes in.
        var kept = new GameObject("sound", world) { KeepOnLoad = true };
        var loaded = new List<string>();
        world.Scenes.Loaded += loaded.Add;
        world.Scenes.Load("A");
        var load = world.Scenes.LoadAsync("B")!;
        var host = new HeadlessHost(world);
        var progress = new List<float>();
        // Progress is read after each step, so the last value is taken once the load is done and
        // must be 1; comparing the list with its sorted copy proves it never falls.
        while (!load.IsDone) { host.Step(0.016); progress.Add(load.Progress); }
        Assert.Equal(new[] { "A", "B" }, loaded);
        Assert.Null(world.FindRoot("a-root"));
        Assert.NotNull(world.FindRoot("b-root"));
        Assert.Same(kept, world.FindRoot("sound"));
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.Equal(1f, progress[^1]);
    }
}
