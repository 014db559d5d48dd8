/*
 * Pins down the order in which the engine calls components and systems, and when creation,
 * activation and destruction take effect. A Recorder writes each callback it receives into a list,
 * a DrawProbe adds the input and draw phases to the same list, and the tests compare that list
 * after stepping a HeadlessHost or a bare World by hand. Because the list is the only evidence,
 * the tests depend on when it is read or cleared.
 */
using System.Collections;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.Rendering;

namespace Herencia.Tests.Engine;

public class FrameOrderTests
{
    /// <summary>
    /// Logs every life-cycle call, with Id as a prefix so that two recorders can be told apart.
    /// </summary>
    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = new();
        public string Id = "";
        private void Note(string s) => Calls.Add(Id + s);
        protected override void Awake() => Note("Awake");
        protected override void OnEnable() => Note("OnEnable");
        protected override void Start()
        {
            // Starting the timer and the sequence here puts their calls in the same log as the
            // frame callbacks.
            Note("Start");
            InvokeRepeating(nameof(Tick), 0f, 1f);
            StartSequence(Seq());
        }
        protected override void Update() => Note("Update");
        protected override void FixedUpdate() => Note("FixedUpdate");
        protected override void LateUpdate() => Note("LateUpdate");
        protected override void OnDisable() => Note("OnDisable");
        protected override void OnDestroy() => Note("OnDestroy");
        private void Tick() => Note("Timer");
        private IEnumerator Seq()
        {
            // Each round waits once for the next frame and once for the end of that frame, so one
            // pass shows both points at which a sequence can resume.
            while (true)
            {
                yield return null;
                Note("Sequence");
                yield return Wait.EndOfFrame;
                Note("EndOfFrame");
            }
        }
    }

    /// <summary>
    /// Writes into the recorder's own list; separate lists could not show how input and drawing
    /// fall between the component calls.
    /// </summary>
    private sealed class DrawProbe(List<string> calls) : WorldSystem
    {
        public override void ProcessInput(World world) => calls.Add("Input");
        public override void Draw(World world, IRenderer renderer) => calls.Add("Draw");
    }

    [Fact]
    public void OneFrameRunsThePhasesInTheirFixedOrder()
    {
        var host = new HeadlessHost { DrawEveryFrame = true };
        var go = new GameObject("a", host.World);
        var r = go.AddComponent<Recorder>();
        host.World.AddSystem(new DrawProbe(r.Calls));
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);

        host.Step(0.02);   // first frame: Start, first Update, the sequence starts and waits a frame
        r.Calls.Clear();
        // The zero-delay timer first fires in this frame. Had it fired in the frame before, its
        // next turn would be a second later, beyond the third of a second this step may advance,
        // and "Timer" would be missing.
        host.Step(1.0);    // capped at 1/3 s: 16 fixed steps, then the rest

        // Distinct keeps the first appearance of each name, so the sixteen FixedUpdate entries
        // shrink to one and the list shows the order of the phases.
        var order = r.Calls.Distinct().ToList();
        Assert.Equal(new[] { "Input", "FixedUpdate", "Timer", "Update", "Sequence", "LateUpdate", "Draw", "EndOfFrame" }, order);
    }

    [Fact]
    public void StartRunsOnceBeforeTheFirstUpdateAndAfterEveryAwakeOfTheTemplate()
    {
        var world = new World();
        var log = new List<string>();
        world.Templates.Register("pair", parent =>
        {
            // Id is set in the initializer, before the component is attached, so that it is
            // already there when Awake writes its entry.
            var root = new GameObject("pair", parent);
            root.Add(new Recorder { Id = "A." }).Calls.GetType();
            new GameObject("child", root).Add(new Recorder { Id = "B." });
            return root;
        });
        var made = world.Templates.Instantiate("pair")!;
        var a = made.GetComponent<Recorder>()!;
        var b = made.Find("child")!.GetComponent<Recorder>()!;
        // Both woke when the whole tree existed; nobody started yet.
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, a.Calls);
        Assert.Equal(new[] { "B.Awake", "B.OnEnable" }, b.Calls);
        var host = new HeadlessHost(world);
        host.Step(0.016);
        host.Step(0.016);
        Assert.Single(a.Calls, c => c == "A.Start");
        Assert.True(a.Calls.IndexOf("A.Start") < a.Calls.IndexOf("A.Update"));
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame()
    {
        var host = new HeadlessHost();
        var parent = new GameObject("p", host.World);
        var child = new GameObject("c", parent);
        var r = child.AddComponent<Recorder>();
        host.Step(0.016);
        // Destroy only marks the child: it stays in Children until the frame is stepped, yet
        // IsDestroyed is true and Find passes it over at once.
        child.Destroy();
        Assert.NotNull(parent.Children.FirstOrDefault());
        Assert.True(child.IsDestroyed);
        Assert.Null(parent.Find("c"));
        host.Step(0.016);
        Assert.Empty(parent.Children);
        // Only the last two entries are compared, since the log also holds the calls of the first
        // frame.
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, r.Calls.TakeLast(2));
    }

    [Fact]
    public void AComponentAddedToAnInactiveObjectWakesWhenActivated()
    {
        var host = new HeadlessHost();
        var go = new GameObject("x", host.World);
        go.SetActive(false);
        // On an inactive object even Awake is held back, so the log stays empty through a whole
        // step.
        var r = go.AddComponent<Recorder>();
        host.Step(0.016);
        Assert.Empty(r.Calls);
        go.SetActive(true);
        host.Step(0.016);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, r.Calls.Take(4));
    }

    [Fact]
    public void GameTimeIsCappedButRealTimeIsNot()
    {
        var world = new World();
        // A five-second step moves game time by a third of a second, while the real clock takes
        // all five.
        world.Step(5.0, 5.0);
        Assert.Equal(1f / 3f, world.Clock.DeltaTime, 5);
        Assert.Equal(5.0, world.Clock.RealTimeAsDouble, 5);
    }

    [Fact]
    public void FindWalksChildPathsAndActiveFlagsFollowTheHierarchy()
    {
        var world = new World();
        var root = new GameObject("Fila", world);
        var activo = new GameObject("Activo", root);
        var barra = new GameObject("Barra bus", activo);
        Assert.Same(barra, root.Find("Activo/Barra bus"));
        Assert.Null(root.Find("Activo/Nada"));
        Assert.Equal("Fila/Activo/Barra bus", barra.Path);
        activo.SetActive(false);
        // Switching off the parent leaves the child's own flag alone; only the combined flag turns
        // false, and a path lookup still finds the object.
        Assert.True(barra.ActiveSelf);
        Assert.False(barra.ActiveInHierarchy);
        Assert.Same(barra, world.FindPath("Fila/Activo/Barra bus"));
    }
}
