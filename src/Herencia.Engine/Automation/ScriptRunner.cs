using System.Globalization;
using System.Numerics;
using System.Text;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.Input;

namespace Herencia.Engine.Automation;

/// <summary>
/// Plays a list of commands against a running game, one per line ('#' starts a comment):
/// <c>wait S</c>, <c>frames N</c>, <c>waitfor PATH [S]</c>, <c>click PATH</c>, <c>press PATH S</c>, <c>drag PATH DX DY</c>, <c>key back</c>, <c>type TEXT</c>, <c>get EXPR</c>,
/// <c>set EXPR VALUE</c>, <c>call EXPR</c>, <c>find NAME</c>, <c>tree [PATH]</c>, <c>prefs KEY</c>,
/// <c>screenshot FILE</c>, <c>quit</c>. The first bad line prints <c>error: line N: …</c> and ends the run; a script
/// also stops when the game itself quits.
/// </summary>
public sealed class ScriptRunner
{
    private IScriptHost _host;
    private readonly TextWriter _out;

    public ScriptRunner(IScriptHost host, TextWriter output, MemberPath members)
    {
        _host = host;
        _out = output;
        Members = members;
    }

    /// <summary>Goes on playing against another host (the game was started again).</summary>
    public void Rebind(IScriptHost host) => _host = host;

    /// <summary>The names <c>get</c>, <c>set</c> and <c>call</c> can reach.</summary>
    public MemberPath Members { get; }

    /// <summary>Reads a stored preference for <c>prefs KEY</c> (null: not stored).</summary>
    public Func<string, string?>? PrefsReader { get; set; }

    /// <summary>
    /// Runs a whole script; 0 when every line ran or the game quit on its own before the end, 1 after the first
    /// error.
    /// </summary>
    public int Run(string script)
    {
        var lines = script.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            // The game quit (its Exit button, the window closed): what is left of the script has no game to play.
            if (_host.Stopping) return 0;
            var line = lines[n];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            line = line.Trim();
            if (line.Length == 0) continue;
            try
            {
                if (!RunLine(line)) return 0;
            }
            catch (Exception e)
            {
                _out.WriteLine($"error: line {n + 1}: {e.Message}");
                return 1;
            }
        }
        return 0;
    }

    private static (string cmd, string rest) Split(string line)
    {
        int sp = line.IndexOf(' ');
        return sp < 0 ? (line, "") : (line[..sp], line[(sp + 1)..].Trim());
    }

    /// <summary>The longest a single wait may last, in game seconds (about 300 game years): longer would never end.</summary>
    public const double LongestWait = 1_000_000;

    private static double Number(string text, string what)
    {
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !(v >= 0 && v <= LongestWait))
            throw new FormatException($"{what} needs a number from 0 to {LongestWait.ToString(CultureInfo.InvariantCulture)}, not '{text}'");
        return v;
    }

    /// <summary>Runs one command; false on quit.</summary>
    private bool RunLine(string line)
    {
        var (cmd, rest) = Split(line);
        var world = _host.World;
        switch (cmd)
        {
            case "wait":
                _host.Play(Number(rest, "wait"));
                return true;
            case "frames":
                _host.Frames((int)Number(rest, "frames"));
                return true;
            case "waitfor":
                WaitFor(rest);
                return true;
            case "click":
                Press(Target(rest), 0);
                return true;
            case "drag":
                {
                    // "drag PATH DX DY": the finger down on the object, moved by DX, DY (up is positive) over a third of a second, lifted.
                    var partes = rest.Split(' ');
                    if (partes.Length < 3) throw new FormatException("drag needs a path and two distances");
                    float dx = (float)Number(partes[^2], "drag"), dy = (float)Number(partes[^1], "drag");
                    Drag(Target(string.Join(' ', partes[..^2])), new Vector2(dx, dy));
                    return true;
                }
            case "type":
                Type(rest);
                return true;
            case "press":
                {
                    int sp = rest.LastIndexOf(' ');
                    if (sp < 0) throw new FormatException("press needs a path and seconds");
                    Press(Target(rest[..sp].Trim()), Number(rest[(sp + 1)..], "press"));
                    return true;
                }
            case "key":
                {
                    // "key back", "key 1", "key shift+2", "key tab", "key m", "key space", "key a", "key backspace".
                    bool shift = rest.StartsWith("shift+", StringComparison.OrdinalIgnoreCase);
                    var nombre = shift ? rest[6..] : rest;
                    var key = TeclaDe(nombre);
                    if (key == Key.None) throw new FormatException($"unknown key '{rest}' (known: back, 0-9, a, m, space, tab, enter, backspace, with shift+)");
                    world.Input.Injected = true;
                    world.Input.ShiftDown = shift;
                    world.Input.PressKey(key);
                    _host.Frames(1);
                    world.Input.ShiftDown = false;
                    world.Input.Injected = false;
                    return true;
                }
            case "get":
                _out.WriteLine($"{rest} = {MemberPath.Format(Members.Get(rest))}");
                return true;
            case "set":
                {
                    int sp = rest.IndexOf(' ');
                    if (sp < 0) throw new FormatException("set needs an expression and a value");
                    Members.Set(rest[..sp], rest[(sp + 1)..].Trim());
                    return true;
                }
            case "call":
                {
                    var result = Members.Call(rest);
                    if (result is not null) _out.WriteLine($"{rest} = {MemberPath.Format(result)}");
                    return true;
                }
            case "find":
                {
                    if (rest.Length == 0) throw new FormatException("find needs a name");
                    foreach (var go in world.FindAll(rest)) _out.WriteLine(go.Path);
                    return true;
                }
            case "tree":
                {
                    var sb = new StringBuilder();
                    if (rest.Length == 0) foreach (var r in world.Roots) Tree(r, 0, sb);
                    else Tree(world.FindPath(rest) ?? throw new ArgumentException($"no object at '{rest}'"), 0, sb);
                    _out.Write(sb.ToString());
                    return true;
                }
            case "prefs":
                {
                    var value = PrefsReader?.Invoke(rest);
                    _out.WriteLine($"{rest} = {value ?? "(none)"}");
                    return true;
                }
            case "screenshot":
                if (rest.Length == 0) throw new FormatException("screenshot needs a file");
                if (!_host.Screenshot(rest, out var error)) throw new InvalidOperationException(error ?? "screenshot failed");
                return true;
            case "quit":
                _host.RequestQuit();
                return false;
            default:
                throw new FormatException($"unknown command '{cmd}'");
        }
    }

    /// <summary>Puts the finger down on <paramref name="target"/>, slides it by <paramref name="delta"/> (screen units, up positive) over 20 frames and lifts it.</summary>
    public void Drag(GameObject target, Vector2 delta)
    {
        if (!target.ActiveInHierarchy) throw new ArgumentException($"'{target.Path}' is not active");
        var world = _host.World;
        Vector2? start = null;
        foreach (var locator in LocatorsOf(world))
            if (locator.TryGetClickPoint(target, out var p)) { start = p; break; }
        if (start is null) throw new InvalidOperationException($"'{target.Path}' cannot be pressed on screen");
        var input = world.Input;
        input.Injected = true;
        try
        {
            FingerDown(input, start.Value);
            const int pasos = 20;
            for (int i = 1; i <= pasos; i++)
            {
                input.Pointer = start.Value + delta * (i / (float)pasos);
                input.PointerDown = true;
                _host.Frames(1);
            }
            input.PointerDown = false;
            input.PointerReleased = true;
            _host.Frames(1);
        }
        finally
        {
            input.Injected = false;
        }
    }

    // The finger goes down at a point and stays there for one frame.
    private void FingerDown(InputState input, Vector2 point)
    {
        input.Pointer = point;
        input.PointerDown = true;
        input.PointerPressed = true;
        _host.Frames(1);
    }

    /// <summary>Types <paramref name="text"/> into whatever has the keyboard (tap a text field first), in one frame.</summary>
    public void Type(string text)
    {
        var world = _host.World;
        world.Input.Injected = true;
        try
        {
            for (int i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
                world.Input.TypeChar(char.ConvertToUtf32(text, i));
            _host.Frames(1);
        }
        finally
        {
            world.Input.Injected = false;
        }
    }

    /// <summary>The back key, exactly as the <c>key back</c> command.</summary>
    public void Back()
    {
        var world = _host.World;
        world.Input.Injected = true;
        world.Input.PressKey(Key.Back);
        _host.Frames(1);
        world.Input.Injected = false;
    }

    /// <summary>Seconds of game time <c>waitfor</c> waits when told no other.</summary>
    public const double WaitForDefault = 10;

    // "waitfor PATH [SECONDS]": game time a tenth of a second at a time until the object is active, so a script
    // replayed in a window, whose frames take what the machine gives them, taps each thing once it is there.
    private void WaitFor(string rest)
    {
        string path = rest;
        double limite = WaitForDefault;
        int sp = rest.LastIndexOf(' ');
        if (sp > 0 && double.TryParse(rest[(sp + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out _))
        {
            path = rest[..sp].Trim();
            limite = Number(rest[(sp + 1)..], "waitfor");
        }
        if (path.Length == 0) throw new FormatException("a path is needed");
        for (double t = 0; ; t += 0.1)
        {
            if (_host.World.FindPath(path) is { ActiveInHierarchy: true }) return;
            if (t >= limite - 1e-9 || _host.Stopping) break;
            _host.Play(0.1);
        }
        throw new ArgumentException(FormattableString.Invariant($"'{path}' was not active within {limite} s"));
    }

    private GameObject Target(string path)
    {
        if (path.Length == 0) throw new FormatException("a path is needed");
        var go = _host.World.FindPath(path) ?? throw new ArgumentException($"no object at '{path}'");
        if (!go.ActiveInHierarchy) throw new ArgumentException($"'{path}' is not active");
        return go;
    }

    /// <summary>
    /// Presses <paramref name="target"/> where it shows on screen and releases it after <paramref name="holdSeconds"/>,
    /// exactly as the <c>click</c> and <c>press</c> commands do; an object that cannot be pressed there throws.
    /// </summary>
    public void Press(GameObject target, double holdSeconds = 0)
    {
        if (!target.ActiveInHierarchy) throw new ArgumentException($"'{target.Path}' is not active");
        var world = _host.World;
        Vector2? point = null;
        bool anyLocator = false;
        foreach (var locator in LocatorsOf(world))
        {
            anyLocator = true;
            if (locator.TryGetClickPoint(target, out var p)) { point = p; break; }
        }
        // A screen that cannot be pressed there (hidden, scrolled away, switched off) is an error, as it would be for a player.
        if (point is null && anyLocator) throw new InvalidOperationException($"'{target.Path}' cannot be pressed on screen");
        if (point is null)
        {
            // Nothing on screen to press: deliver the click straight to the object.
            if (holdSeconds > 0) _host.Play(holdSeconds);
            target.SendMessage("OnClick");
            _host.Frames(1);
            return;
        }
        var input = world.Input;
        input.Injected = true;
        try
        {
            FingerDown(input, point.Value);
            if (holdSeconds > 0) _host.Play(holdSeconds);
            input.Pointer = point.Value;
            input.PointerDown = false;
            input.PointerReleased = true;
            _host.Frames(1);
        }
        finally
        {
            input.Injected = false;
        }
    }

    private static IEnumerable<IClickLocator> LocatorsOf(World world)
    {
        foreach (var s in world.Systems)
            if (s is IClickLocator l) yield return l;
    }

    private static void Tree(GameObject go, int depth, StringBuilder sb)
    {
        sb.Append(' ', depth * 2).Append(go.Name);
        if (!go.ActiveSelf) sb.Append(" (inactive)");
        if (go.Components.Count > 0)
        {
            sb.Append(" [");
            for (int i = 0; i < go.Components.Count; i++)
            {
                if (i > 0) sb.Append(", ");
                sb.Append(go.Components[i].GetType().Name);
            }
            sb.Append(']');
        }
        sb.Append('\n');
        foreach (var c in go.Children) Tree(c, depth + 1, sb);
    }

    private static Key TeclaDe(string nombre) => nombre.ToLowerInvariant() switch
    {
        "back" or "escape" => Key.Back,
        "enter" => Key.Enter,
        "backspace" => Key.Backspace,
        "tab" => Key.Tab,
        "space" => Key.Space,
        "a" => Key.A,
        "m" => Key.M,
        { Length: 1 } d when d[0] is >= '0' and <= '9' => Key.Digit0 + (d[0] - '0'),
        _ => Key.None,
    };
}
