using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.Input;
using Herencia.Engine.Rendering;

namespace Herencia.Engine.UI;

/// <summary>
/// Routes the pointer to widgets and draws them. Each frame it walks the object tree into drawing groups (one per
/// <see cref="Panel"/>, sorted by panel depth, then widget depth, then tree order). Touches go to the top-most
/// widget whose object has an <see cref="Interactive"/> component; a drag past <see cref="DragThreshold"/> inside
/// a <see cref="ScrollView"/> scrolls it and cancels the click it started on. Widgets enabled in the current frame
/// take no input until the next one, so the touch or key that opened a panel does not also act on it.
/// Nothing on the frame path allocates once the lists have grown to the screen's size.
/// </summary>
public sealed class UiSystem : WorldSystem, IClickLocator
{
    /// <summary>The UI space: 720 × 1280, y up, origin at the centre.</summary>
    public static readonly RectF DefaultScreen = new(-360, -640, 720, 1280);

    private enum Signal { Press, Release, Click, Drag, Cancel, HoverOn, HoverOff }

    private sealed class Group
    {
        public Panel? Panel;
        public int Depth;
        public int Order;
        public bool HasClip;
        public RectF Clip;
        public readonly List<Entry> Entries = new();
    }

    private struct Entry
    {
        public Widget Widget;
        public float Alpha;
        public int SortDepth;
        public bool Touchable;

        /// <summary>Wholly under an opaque sprite drawn after it this frame: not drawn.</summary>
        public bool Hidden;
    }

    private readonly List<Group> _groups = new();
    private readonly List<Group> _sorted = new();
    private int _groupCount;
    private readonly UiCanvas _canvas = new();

    private GameObject? _pressed;
    private GameObject? _hover;
    private Vector2 _pressPoint, _lastPoint;
    private bool _dragging;
    private ScrollView? _scroll;
    private readonly List<PopupList> _openLists = new();

    /// <summary>The UI system of a world, added on first use.</summary>
    public static UiSystem Ensure(World world) => world.GetSystem<UiSystem>() ?? world.AddSystem(new UiSystem());

    /// <summary>The screen rectangle of a world's UI (the default when it has no UI system yet).</summary>
    public static RectF ScreenRectFor(World world) => world.GetSystem<UiSystem>()?.ScreenRect ?? DefaultScreen;

    /// <summary>The screen in UI units; anchors to the screen measure against it. Follows the renderer's UI size.</summary>
    public RectF ScreenRect { get; set; } = DefaultScreen;

    /// <summary>How far the pointer moves before a press becomes a drag, in UI units.</summary>
    public float DragThreshold { get; set; } = 12f;

    /// <summary>The text field that takes the keyboard, if any.</summary>
    public Input? Focused { get; private set; }

    /// <summary>
    /// True in a frame where the back key was pressed: Escape, or Backspace while no text field has the focus.
    /// </summary>
    public bool BackPressed { get; private set; }

    /// <summary>The object the pointer is pressing, if any.</summary>
    public GameObject? PressedObject => _pressed;

    /// <summary>The touchable object under the pointer, if any.</summary>
    public GameObject? HoveredObject => _hover;

    /// <summary>The canvas widgets draw into (draw call counts for tests).</summary>
    public UiCanvas Canvas => _canvas;

    /// <summary>Notes a choice list that opened: it goes last among the open ones, the first the back key closes.</summary>
    internal void ListOpened(PopupList list)
    {
        _openLists.Remove(list);
        _openLists.Add(list);
    }

    internal void ListClosed(PopupList list) => _openLists.Remove(list);

    /// <summary>Gives a text field the keyboard (null: nobody).</summary>
    public void SetFocus(Input? input)
    {
        if (Focused == input) return;
        var old = Focused;
        Focused = input;
        old?.FocusChanged(false);
        input?.FocusChanged(true);
    }

    // ---- input ----

    /// <inheritdoc />
    public override void ProcessInput(World world)
    {
        long frame = world.Clock.FrameCount;
        var input = world.Input;
        var p = input.Pointer;
        if (Focused is { } f && !f.IsActiveAndEnabled) SetFocus(null);
        BackPressed = input.WasPressed(Key.Back) || (Focused is null && input.WasPressed(Key.Backspace));
        // An open choice list is the topmost thing on screen: the back key closes it and goes no further.
        while (_openLists.Count > 0 && !_openLists[^1].IsOpen) _openLists.RemoveAt(_openLists.Count - 1);
        if (BackPressed && _openLists.Count > 0)
        {
            _openLists[^1].Close();
            BackPressed = false;
        }

        // Between touches, with no mouse over the screen, nothing can be hit or hovered: skip the walk of the tree
        // (the bulk of a fast-forwarded headless frame). A press, a release, a drag, the wheel or a text field with
        // the keyboard take the full path.
        if (!input.Hovering && !input.PointerPressed && !input.PointerDown && !input.PointerReleased && input.Wheel == 0
            && _pressed is null && Focused is null)
        {
            if (_hover is not null)
            {
                var old = _hover;
                _hover = null;
                if (!old.IsDestroyed) Send(old, Signal.HoverOff, p, default);
            }
            // Anchored widgets still follow their targets, as game code may read where they are.
            var all = world.Roots;
            for (int i = 0; i < all.Count; i++) ApplyAnchors(all[i], ScreenRect);
            return;
        }

        Rebuild(world);

        if (_pressed is not null && (_pressed.IsDestroyed || !_pressed.ActiveInHierarchy || !Interactive.ObjectAccepts(_pressed)))
        {
            // Switched off mid-press (its collider, its panel): it hears a cancel, never a click.
            if (!_pressed.IsDestroyed) Send(_pressed, Signal.Cancel, p, default);
            if (_scroll is not null) _scroll.EndDrag();
            _pressed = null;
            _scroll = null;
            _dragging = false;
        }
        if (_hover is not null && (_hover.IsDestroyed || !_hover.ActiveInHierarchy)) _hover = null;

        var hit = HitTest(p, frame);
        if (hit != _hover)
        {
            if (_hover is not null) Send(_hover, Signal.HoverOff, p, default);
            _hover = hit;
            if (hit is not null) Send(hit, Signal.HoverOn, p, default);
        }

        if (input.PointerPressed)
        {
            if (Focused is not null && hit != Focused.GameObject) SetFocus(null);
            if (hit is not null)
            {
                _pressed = hit;
                _pressPoint = _lastPoint = p;
                _dragging = false;
                _scroll = null;
                Send(hit, Signal.Press, p, default);
            }
        }

        if (_pressed is not null && (input.PointerDown || input.PointerReleased))
        {
            var delta = p - _lastPoint;
            if (!_dragging)
            {
                if (HandlesDrag(_pressed)) _dragging = delta != Vector2.Zero;
                else if (Vector2.Distance(p, _pressPoint) > DragThreshold)
                {
                    _dragging = true;
                    var sv = ScrollViewOf(_pressed);
                    if (sv is not null)
                    {
                        _scroll = sv;
                        Send(_pressed, Signal.Cancel, p, default);
                        sv.BeginDrag();
                        delta = p - _pressPoint;
                    }
                }
            }
            if (_dragging && delta != Vector2.Zero)
            {
                if (_scroll is not null) _scroll.DragBy(delta);
                else if (_pressed is not null) Send(_pressed, Signal.Drag, p, delta);
            }
            _lastPoint = p;
        }

        if (input.PointerReleased && _pressed is not null)
        {
            var obj = _pressed;
            _pressed = null;
            _dragging = false;
            if (_scroll is not null)
            {
                _scroll.EndDrag();
                _scroll = null;
            }
            else
            {
                Send(obj, Signal.Release, p, default);
                if (hit == obj) Send(obj, Signal.Click, p, default);
            }
        }

        if (input.Wheel != 0 && hit is not null) ScrollViewOf(hit)?.Scroll(input.Wheel);

        if (Focused is { } field && field.IsActiveAndEnabled && (field.Area?.TakesInputIn(frame) ?? true))
            field.HandleKeys(input);
    }

    private static ScrollView? ScrollViewOf(GameObject go)
    {
        for (var o = go; o is not null; o = o.Parent)
        {
            var sv = o.GetComponent<ScrollView>();
            if (sv is not null && sv.IsActiveAndEnabled) return sv;
        }
        return null;
    }

    private static bool HandlesDrag(GameObject go)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Interactive it && it.AcceptsTouches && it.HandlesDrag) return true;
        return false;
    }

    private static void Send(GameObject go, Signal signal, Vector2 p, Vector2 delta)
    {
        var comps = go.Components;
        // Handlers may add or remove components; walk by index and re-check the bound.
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Interactive it || it.IsDestroyed) continue;
            if (signal != Signal.HoverOff && signal != Signal.Cancel && !it.AcceptsTouches) continue;
            try
            {
                switch (signal)
                {
                    case Signal.Press: it.RoutePress(p); break;
                    case Signal.Release: it.RouteRelease(p); break;
                    case Signal.Click: it.RouteClick(); break;
                    case Signal.Drag: it.RouteDrag(p, delta); break;
                    case Signal.Cancel: it.RouteCancel(); break;
                    case Signal.HoverOn: it.RouteHover(true); break;
                    case Signal.HoverOff: it.RouteHover(false); break;
                }
            }
            catch (Exception e)
            {
                Services.Log.Error($"{signal} on {it.GetType().Name} of '{go.Path}' failed: {e}");
            }
        }
    }

    /// <summary>
    /// What a tap at <paramref name="point"/> would reach now, the tree walked afresh (a frame with no touch walks
    /// none): for game code that asks whether something covers a place, such as a key that acts on it.
    /// </summary>
    public GameObject? TopAt(World world, Vector2 point)
    {
        Rebuild(world);
        return HitTest(point, long.MaxValue);
    }

    /// <summary>The top-most touchable object at a UI point, or null.</summary>
    public GameObject? HitTest(Vector2 point, long frame)
    {
        for (int g = _sorted.Count - 1; g >= 0; g--)
        {
            var group = _sorted[g];
            var list = group.Entries;
            for (int i = list.Count - 1; i >= 0; i--)
            {
                var e = list[i];
                if (!e.Touchable) continue;
                var w = e.Widget;
                if (!w.TakesInputIn(frame)) continue;
                var go = w.GameObject;
                if (CoversScreen(go)) return go;
                if (group.HasClip && !group.Clip.Contains(point)) continue;
                if (w.ContainsPoint(point)) return go;
            }
        }
        return null;
    }

    private static bool CoversScreen(GameObject go)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Interactive it && it.AcceptsTouches && it.CoversScreen) return true;
        return false;
    }

    // ---- the tree walk ----

    private void Rebuild(World world)
    {
        for (int i = 0; i < _groupCount; i++) _groups[i].Entries.Clear();
        _groupCount = 0;
        _sorted.Clear();
        var root = NewGroup(null, 0, false, default);
        root.Order = -1;
        var roots = world.Roots;
        var screen = ScreenRect;
        for (int i = 0; i < roots.Count; i++) Walk(roots[i], root, 1f, screen);

        // Stable insertion sorts: the lists are nearly sorted already, and Array.Sort would not keep tree order.
        for (int i = 1; i < _sorted.Count; i++)
        {
            var g = _sorted[i];
            int j = i - 1;
            while (j >= 0 && (_sorted[j].Depth > g.Depth || (_sorted[j].Depth == g.Depth && _sorted[j].Order > g.Order)))
            {
                _sorted[j + 1] = _sorted[j];
                j--;
            }
            _sorted[j + 1] = g;
        }
        for (int k = 0; k < _groupCount; k++)
        {
            var list = _groups[k].Entries;
            for (int i = 1; i < list.Count; i++)
            {
                var e = list[i];
                int j = i - 1;
                while (j >= 0 && list[j].SortDepth > e.SortDepth)
                {
                    list[j + 1] = list[j];
                    j--;
                }
                list[j + 1] = e;
            }
        }
    }

    // The anchor part of the tree walk alone, in the same order.
    private static void ApplyAnchors(GameObject go, RectF screen)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        var comps = go.Components;
        // The object's panel first, as the full walk does.
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Panel { IsDestroyed: false, Enabled: true } panel) { panel.ApplyAnchor(screen); break; }
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Widget { IsDestroyed: false, Enabled: true, Anchor: not null } w and not Panel) w.ApplyAnchor(screen);
        var kids = go.Children;
        for (int i = 0; i < kids.Count; i++) ApplyAnchors(kids[i], screen);
    }

    private Group NewGroup(Panel? panel, int depth, bool hasClip, RectF clip)
    {
        if (_groupCount == _groups.Count) _groups.Add(new Group());
        var g = _groups[_groupCount];
        g.Order = _groupCount;
        _groupCount++;
        g.Panel = panel;
        g.Depth = depth;
        g.HasClip = hasClip;
        g.Clip = clip;
        _sorted.Add(g);
        return g;
    }

    private void Walk(GameObject go, Group group, float alpha, RectF screen)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        var comps = go.Components;
        Panel? panel = null;
        Widget? first = null;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Widget w || w.IsDestroyed || !w.Enabled) continue;
            first ??= w;
            if (panel is null && w is Panel p) panel = p;
        }
        if (first is not null)
        {
            bool touchable = Interactive.ObjectAccepts(go);
            if (panel is not null)
            {
                panel.ApplyAnchor(screen);
                bool hasClip = group.HasClip;
                var clip = group.Clip;
                if (panel.Clipping)
                {
                    clip = hasClip ? clip.Intersect(panel.ClipRect) : panel.ClipRect;
                    hasClip = true;
                }
                group = NewGroup(panel, panel.Depth, hasClip, clip);
            }
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Widget w || w.IsDestroyed || !w.Enabled) continue;
                if (w != panel) w.ApplyAnchor(screen);
                group.Entries.Add(new Entry
                {
                    Widget = w,
                    Alpha = alpha * w.Alpha,
                    SortDepth = w == panel ? int.MinValue : w.Depth,
                    Touchable = touchable,
                });
            }
            alpha *= (panel ?? first).Alpha;
        }
        var kids = go.Children;
        for (int i = 0; i < kids.Count; i++) Walk(kids[i], group, alpha, screen);
    }

    // ---- drawing ----

    /// <inheritdoc />
    public override void Draw(World world, IRenderer renderer)
    {
        var size = renderer.UiSize;
        if (size.X > 0 && size.Y > 0 && (size.X != ScreenRect.Width || size.Y != ScreenRect.Height))
            ScreenRect = new RectF(-size.X / 2, -size.Y / 2, size.X, size.Y);
        Rebuild(world);
        MarkCovered();
        _canvas.Begin(renderer);
        for (int g = 0; g < _sorted.Count; g++)
        {
            var group = _sorted[g];
            var list = group.Entries;
            if (list.Count == 0) continue;
            if (group.HasClip)
            {
                if (group.Clip.Width <= 0 || group.Clip.Height <= 0) continue;
                _canvas.PushClip(group.Clip);
            }
            for (int i = 0; i < list.Count; i++)
            {
                var e = list[i];
                if (e.Alpha <= 0.001f || e.Hidden) continue;
                if (group.HasClip && ClippedOut(e.Widget, group.Clip)) continue;
                try
                {
                    e.Widget.OnDraw(_canvas, e.Alpha);
                }
                catch (Exception ex)
                {
                    Services.Log.Error($"Drawing {e.Widget.GetType().Name} of '{e.Widget.GameObject.Path}' failed: {ex}");
                }
            }
            if (group.HasClip) _canvas.PopClip();
        }
        _canvas.End();
    }

    private const int MaxOccluders = 8;

    // Smaller opaque pieces (a card, a button) hide too little to be worth the test.
    private const float MinOccluderArea = 40_000;

    private readonly RectF[] _occluders = new RectF[MaxOccluders];

    // What an opaque box covers is not drawn: under software OpenGL the frame costs what it fills. Walking back from
    // the top of the frame, each opaque sprite (a panel's box: see Sprite.OpaqueRects) hides the sprites and texts
    // wholly inside it that would be drawn before it: the list, the cards and the lines under the balance sheet.
    private void MarkCovered()
    {
        int n = 0;
        for (int g = _sorted.Count - 1; g >= 0; g--)
        {
            var group = _sorted[g];
            var list = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(group.Entries);
            for (int i = list.Length - 1; i >= 0; i--)
            {
                ref var e = ref list[i];
                e.Hidden = false;
                if (e.Alpha <= 0.001f) continue;
                if (n > 0 && (e.Widget is Sprite || e.Widget is Label))
                {
                    var b = Reach(e.Widget);
                    if (group.HasClip) b = b.Intersect(group.Clip);
                    for (int k = 0; k < n && b.Width > 0 && b.Height > 0; k++)
                        if (Inside(b, _occluders[k])) { e.Hidden = true; break; }
                    if (e.Hidden) continue;
                }
                if (n < MaxOccluders - 1 && e.Widget is Sprite s && s.OpaqueRects(e.Alpha, MinOccluderArea, out var ancho, out var alto))
                {
                    if (group.HasClip) { ancho = ancho.Intersect(group.Clip); alto = alto.Intersect(group.Clip); }
                    if (ancho.Width * ancho.Height >= MinOccluderArea) _occluders[n++] = ancho;
                    if (alto.Width * alto.Height >= MinOccluderArea) _occluders[n++] = alto;
                }
            }
        }
    }

    private static bool Inside(RectF a, RectF b) => a.Left >= b.Left && a.Right <= b.Right && a.Bottom >= b.Bottom && a.Top <= b.Top;

    // Everything a sprite or a text may put on screen: a text may print wider or taller than its box, wherever it is
    // aligned, and its shadow or outline is drawn a few units off.
    private static RectF Reach(Widget w)
    {
        var r = w.WorldRect;
        if (w is not Label label) return r;
        var printed = label.PrintedSize;
        var m = label.Transform.LocalToWorld;
        float scale = new Vector2(m.M21, m.M22).Length();
        var d = label.EffectDistance * scale;
        float mx = MathF.Max(0, printed.X * scale - r.Width) + MathF.Abs(d.X) + 8;
        float my = MathF.Max(0, printed.Y * scale - r.Height) + MathF.Abs(d.Y) + 8;
        return new RectF(r.X - mx, r.Y - my, r.Width + 2 * mx, r.Height + 2 * my);
    }

    // A widget well outside its clip (a card scrolled out of a list) would draw nothing that shows: skip it. The
    // margin of its own size keeps what may spill over its box (a text wider than its label, a shadow) drawn.
    private static bool ClippedOut(Widget w, RectF clip)
    {
        var r = w.WorldRect;
        if (r.Width <= 0 || r.Height <= 0) return false;
        float mx = r.Width, my = r.Height;
        if (w is Label label)
        {
            var printed = label.PrintedSize;
            mx = MathF.Max(mx, printed.X);
            my = MathF.Max(my, printed.Y);
        }
        return r.Right + mx < clip.Left || r.Left - mx > clip.Right || r.Top + my < clip.Bottom || r.Bottom - my > clip.Top;
    }

    // ---- automation ----

    /// <inheritdoc />
    public bool TryGetClickPoint(GameObject target, out Vector2 point)
    {
        point = default;
        if (target.IsDestroyed || !target.ActiveInHierarchy || !Interactive.ObjectAccepts(target)) return false;
        Rebuild(target.World);
        for (int g = 0; g < _sorted.Count; g++)
        {
            var group = _sorted[g];
            var list = group.Entries;
            for (int i = 0; i < list.Count; i++)
            {
                var w = list[i].Widget;
                if (w.GameObject != target) continue;
                var r = w.WorldRect;
                if (CoversScreen(target) && (r.Width <= 0 || r.Height <= 0)) r = ScreenRect;
                if (group.HasClip) r = r.Intersect(group.Clip);
                r = r.Intersect(ScreenRect);
                if (r.Width <= 0 || r.Height <= 0) return false;
                point = r.Center;
                return true;
            }
        }
        return false;
    }

    /// <summary>True when the back key was pressed this frame in the world's UI (see <see cref="BackPressed"/>).</summary>
    public static bool IsBackPressed(World world) => world.GetSystem<UiSystem>()?.BackPressed ?? world.Input.WasPressed(Key.Back);
}
