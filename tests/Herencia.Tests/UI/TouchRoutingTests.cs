/*
 * Checks which widget receives a touch, and what buttons, blockers and the back key do with it.
 * Each test builds a UiTestScreen, runs a frame so the new widgets can be hit, then sends touches
 * that each run their own frames. Results are gathered in counters or lists captured by the event
 * handlers. Small helper components and one helper system observe moments that cannot be seen from
 * outside a frame, such as input handling before the UI runs.
 */
using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.Rendering;
using Herencia.Engine.UI;

namespace Herencia.Tests.UI;

public class TouchRoutingTests
{
    /// <summary>
    /// OnClick is not called from the tests: the button's click reaches it by method name, so
    /// renaming it would leave the count at 0.
    /// </summary>
    private sealed class ClickCounter : Component
    {
        public int Clicks;
        public void OnClick() => Clicks++;
    }

    [Fact]
    public void TheTopMostButtonTakesTheClickByPanelDepthThenWidgetDepthThenTreeOrder()
    {
        var s = new UiTestScreen();
        var low = new GameObject("Low", s.Root);
        low.Add(new Panel { Depth = 5, Width = 720, Height = 1280 });
        var high = new GameObject("High", s.Root);
        high.Add(new Panel { Depth = 1, Width = 720, Height = 1280 });

        // Records names in click order, so a touch that reached two stacked buttons would show up
        // as an extra entry.
        var hits = new List<string>();
        void Track(Button b) => b.Click += x => hits.Add(x.GameObject.Name);
        // Panel depth 5 beats depth 1 although it comes first in the tree.
        Track(s.Button("inHigh", high, Vector2.Zero, new(100, 100), depth: 50));
        // Wins at the origin: its panel depth of 5 beats inHigh despite that widget's depth of 50,
        // and inside the same panel its depth 2 beats 1.
        Track(s.Button("inLowDeep", low, Vector2.Zero, new(100, 100), depth: 2));
        Track(s.Button("inLowShallow", low, Vector2.Zero, new(100, 100), depth: 1));
        // Same depth: the later one in the tree is on top.
        Track(s.Button("first", low, new(200, 0), new(100, 100)));
        Track(s.Button("second", low, new(200, 0), new(100, 100)));
        s.Frame();

        s.Tap(Vector2.Zero);
        s.Tap(new(200, 0));
        s.Tap(new(-300, 500)); // nothing there
        Assert.Equal(new[] { "inLowDeep", "second" }, hits);
    }

    [Fact]
    public void AFullScreenBlockerSwallowsTouchesForEverythingBelowIt()
    {
        var s = new UiTestScreen();
        var button = s.Button("b", null, Vector2.Zero, new(100, 100));
        int clicks = 0;
        button.Click += _ => clicks++;
        var modal = new GameObject("Modal", s.Root);
        modal.Add(new Panel { Depth = 10, Width = 400, Height = 300 });
        // The blocker is added without any size of its own, yet it must catch touches over the
        // whole screen, not just the 400 by 300 panel.
        var blocker = modal.Add(new TouchBlocker());
        int outside = 0;
        blocker.Clicked += _ => outside++;
        s.Frame();

        s.Tap(Vector2.Zero);
        // The panel reaches only 200 to each side and 150 up and down, so this point lies well
        // outside it and still has to count as the second blocker click.
        s.Tap(new(300, -600)); // far outside the modal's own rectangle
        Assert.Equal(0, clicks);
        Assert.Equal(2, outside);

        // An inactive modal must stop blocking, so the same tap that was swallowed before now
        // reaches the button.
        modal.SetActive(false);
        s.Frame();
        s.Tap(Vector2.Zero);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AButtonWithItsColliderOffLetsTouchesThrough()
    {
        var s = new UiTestScreen();
        var under = s.Button("under", null, Vector2.Zero, new(100, 100));
        var over = s.Button("over", null, Vector2.Zero, new(100, 100), depth: 1);
        int u = 0, o = 0;
        under.Click += _ => u++;
        over.Click += _ => o++;
        // The upper button stays visible and keeps its greater depth; only its hit area is off, so
        // the touch falls to the one below.
        over.ColliderEnabled = false;
        s.Frame();
        s.Tap(Vector2.Zero);
        Assert.Equal((1, 0), (u, o));
    }

    [Fact]
    public void ReleasingOffTheButtonIsNoClick()
    {
        var s = new UiTestScreen();
        var b = s.Button("b", null, Vector2.Zero, new(100, 100));
        int clicks = 0, releases = 0;
        b.Click += _ => clicks++;
        b.Released += _ => releases++;
        s.Frame();
        s.Down(Vector2.Zero);
        // The button reaches 50 from the origin, so the finger is outside it when lifted. Released
        // still fires for the button that was pressed, while Click needs the release to land on
        // it.
        s.MoveTo(new(300, 300));
        s.Up(new(300, 300));
        Assert.Equal((0, 1), (clicks, releases));
    }

    [Fact]
    public void ClickSendsOnClickToTheObjectsComponents()
    {
        var s = new UiTestScreen();
        var b = s.Button("b", null, Vector2.Zero, new(100, 100));
        var counter = b.GameObject.AddComponent<ClickCounter>();
        s.Frame();
        s.Tap(Vector2.Zero);
        Assert.Equal(1, counter.Clicks);

        // A disabled button neither raises the click nor sends OnClick, so the count stays at 1,
        // and its widget takes the disabled tint.
        b.Interactable = false;
        s.Tap(Vector2.Zero);
        Assert.Equal(1, counter.Clicks);
        Assert.Equal(b.DisabledColor, b.Area!.StateTint);
    }

    [Fact]
    public void RemovingOneClickHandlerKeepsTheOthers()
    {
        var s = new UiTestScreen();
        var b = s.Button("b", null, Vector2.Zero, new(100, 100));
        var got = new List<string>();
        Action<Button> first = _ => got.Add("first");
        Action<Button> second = _ => got.Add("second");
        // The handler list grows to first, second, first. Removing first drops the last entry,
        // removing second leaves one first, so one tap records a single name.
        b.Click += first;
        b.Click += second;
        b.Click += first;
        b.Click -= first; // removes only the last 'first'
        b.Click -= second;
        s.Frame();
        s.Tap(Vector2.Zero);
        Assert.Equal(new[] { "first" }, got);
    }

    /// <summary>
    /// Opens one button on the first press it sees and keeps it in Opened. The null check stops
    /// later presses, such as the final tap of the test, from opening a second one.
    /// </summary>
    private sealed class OpenOnPress(Func<Button> open) : WorldSystem
    {
        public Button? Opened;
        public override void ProcessInput(World world)
        {
            if (world.Input.PointerPressed && Opened is null) Opened = open();
        }
    }

    [Fact]
    public void AWidgetCreatedThisFrameIgnoresThisFramesTouch()
    {
        int dialogClicks = 0;
        UiTestScreen? screen = null;
        // Runs before the UI system, as a key or release handler that opens a dialog would.
        var opener = new OpenOnPress(() =>
        {
            // Reads screen only when the press arrives, by which time the variable has been
            // assigned; the opener has to exist before the screen because it is passed to its
            // constructor.
            var b = screen!.Button("dialog", null, Vector2.Zero, new(200, 200), depth: 9);
            b.Click += _ => dialogClicks++;
            return b;
        });
        var s = screen = new UiTestScreen(opener);
        s.Frame();

        // Press and release in one frame, as a quick tap or a script delivers them.
        var input = s.World.Input;
        // Sets the press and release flags by hand, since Tap would spread them over two frames.
        // The dialog then comes into being under a finger that both lands and lifts in that same
        // frame, and must take neither.
        input.Pointer = Vector2.Zero;
        input.PointerPressed = true;
        input.PointerReleased = true;
        s.Frame();
        Assert.NotNull(opener.Opened);
        Assert.Equal(0, dialogClicks);
        Assert.False(opener.Opened!.IsPressed);

        // From the next frame on the dialog is an ordinary button, which shows that only the touch
        // that opened it was ignored.
        s.Tap(Vector2.Zero);
        Assert.Equal(1, dialogClicks);
    }

    [Fact]
    public void ClickPointIsTheCentreOfTheVisiblePartAndScriptsClickThroughIt()
    {
        var s = new UiTestScreen();
        var view = new GameObject("View", s.Root);
        view.Add(new Panel { Clipping = true, Width = 200, Height = 200 });
        // The clip ends at x = 100 and the button spans 50 to 150, so 50 to 100 stays visible and
        // the click point is (50 + 100) / 2 = 75.
        var half = s.Button("Half", view, new(100, 0), new(100, 100)); // right half outside the clip
        // Spans y 350 to 450 while the clip ends at 100, so no part is visible and no click point
        // exists.
        var hidden = s.Button("Hidden", view, new(0, 400), new(100, 100));
        var label = new GameObject("Text", s.Root);
        label.Add(new Label { Text = "x" });
        s.Frame();

        Assert.True(s.Ui.TryGetClickPoint(half.GameObject, out var p));
        Assert.Equal(new Vector2(75, 0), p);
        // Both failures must return false: the hidden button has no visible part, and the label
        // shows text but has nothing that takes a click.
        Assert.False(s.Ui.TryGetClickPoint(hidden.GameObject, out _));
        Assert.False(s.Ui.TryGetClickPoint(label, out _));
    }

    [Fact]
    public void BackspaceIsTheBackKeyOnlyWhileNoFieldHasTheKeyboard()
    {
        var s = new UiTestScreen();
        var field = s.Box("Field", null, Vector2.Zero, new(300, 60)).Add(new Herencia.Engine.UI.Input { Text = "abc" });
        bool backSeen = false;
        // BackPressed is sampled from a component's Update because it has to be read during the
        // frame. The probe overwrites backSeen each frame, so the value checked belongs to the
        // last frame run.
        var probe = new GameObject("probe", s.Root).Add(new BackProbe(() => backSeen = s.Ui.BackPressed));
        s.World.Input.PressKey(Herencia.Engine.Input.Key.Backspace);
        s.Frame();
        Assert.True(backSeen);

        s.Tap(Vector2.Zero); // focus the field
        Assert.True(field.IsFocused);
        // With the field focused the same key edits the text instead, so "abc" becomes "ab" and no
        // back press is reported.
        s.World.Input.PressKey(Herencia.Engine.Input.Key.Backspace);
        s.Frame();
        Assert.False(backSeen);
        Assert.Equal("ab", field.Text);
        _ = probe;
    }

    private sealed class BackProbe(Action check) : Component
    {
        protected override void Update() => check();
    }

    [Fact]
    public void PressedAndHoverTintGoOnTheWidget()
    {
        var s = new UiTestScreen();
        var b = s.Button("b", null, Vector2.Zero, new(100, 100));
        b.PressedColor = new Color(0.5f, 0.5f, 0.5f);
        s.Frame();
        s.Down(Vector2.Zero);
        Assert.Equal(b.PressedColor, b.Area!.StateTint);
        // The pointer stays over the button after the release, so the tint goes to the hover
        // colour and not back to the normal one.
        s.Up(Vector2.Zero);
        Assert.Equal(b.HoverColor, b.Area!.StateTint);
    }
}
