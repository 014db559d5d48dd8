using System.Collections.Concurrent;
using Herencia.Core;
using Herencia.Engine.Audio;
using Herencia.Engine.Automation;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;
using Herencia.Engine.UI;

namespace Herencia.Tests.Journeys;

/// <summary>
/// The real game, started as the app starts it (<see cref="HerenciaGame.Boot"/>: the same scenes and every template,
/// a fresh data folder, headless) and played only as a player plays it: <see cref="Tap"/> and <see cref="Hold"/> press
/// an object where it shows on screen (the automation's <c>click</c> and <c>press</c>, so a covered, hidden or
/// switched-off object cannot be pressed), <see cref="Back"/> is the back key and <see cref="Wait"/> lets game time
/// pass. Nothing else may drive the game; reads (<see cref="Shown"/>, <see cref="Text"/>, <see cref="Saved"/>,
/// <c>Q</c>) are free. Objects are named by path from the scene root ("UI Root/Abajo/Staff") or by a name that only
/// one shown object has ("Jugar"). Use:
/// <code>
/// using var j = new Journey();        // the first start, in English
/// j.PassFirstStart();                 // welcome, language, PLAY, husband, the tutorial to its end
/// j.Tap("UI Root/Abajo/Staff");
/// Assert.True(j.Shown("Staff_PF"));
/// j.Back();
/// Assert.Equal("1", j.Saved("1cantidad"));
/// </code>
/// Every template built and every game component shown while a journey runs is recorded in <see cref="Reached"/>,
/// which the reach check reads.
/// </summary>
public sealed class Journey : IDisposable
{
    private readonly ScriptRunner _runner;
    private readonly StringWriter _scriptOut = new();
    private readonly bool _ownsDir;

    /// <summary>What every journey in this process opened: template names and component type names.</summary>
    public static readonly ConcurrentDictionary<string, byte> Reached = new();

    // Component types already in Reached: a look after every step then costs a walk, not a name per component.
    private static readonly ConcurrentDictionary<Type, byte> Seen = new();

    /// <param name="lang">The language given on the command line ("en", "es"), or null for the system's.</param>
    /// <param name="seed">The app's <c>--seed</c>.</param>
    /// <param name="dataDir">A data folder to start on (a restart); null for a fresh one, deleted afterwards.</param>
    public Journey(string? lang = "en", int seed = 1, string? dataDir = null, DateTime? today = null, string systemLanguage = "English")
    {
        _ownsDir = dataDir is null;
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("herencia-journey-").FullName;
        Lang = lang;
        Seed = seed;
        Today = today ?? TestGame.HoyPorDefecto;
        SystemLanguage = systemLanguage;
        (World, Host, Audio) = Start();
        _runner = new ScriptRunner(Host, _scriptOut, HerenciaGame.ScriptMembers());
        Look();
    }

    /// <summary>What the player did, as automation commands: the journey can be replayed in the window with <c>--script</c>.</summary>
    public List<string> Recorded { get; } = [];

    public string DataDir { get; }

    /// <summary>Whether the app starts in developer mode (<c>--dev</c>); kept across restarts.</summary>
    public bool Dev { get; set; }

    /// <summary>Settings that stand for another build's settings file beside the game (null: the shipped one); kept across restarts.</summary>
    public Herencia.Services.Ajustes? Settings { get; set; }
    public string? Lang { get; }
    public int Seed { get; }
    public DateTime Today { get; set; }
    public string SystemLanguage { get; }
    public World World { get; private set; }
    public HeadlessHost Host { get; private set; }
    public HeadlessAudioOutput Audio { get; private set; }

    // The same steps as the app's headless run: data folder, log, preferences from disk, then the game's own boot.
    private (World, HeadlessHost, HeadlessAudioOutput) Start()
    {
        GameStatics.ResetAll();
        if (Settings is not null) Herencia.Services.Ajustes.Actuales = Settings;
        Device.Use(new TestGame.FixedDevice(Today, SystemLanguage));
        Log.OpenFile(DataDir);
        Prefs.Use(PrefsStore.Open(DataDir));
        var world = new World(Seed);
        var host = new HeadlessHost(world);
        var audio = new HeadlessAudioOutput(gameClock: () => world.Clock.TimeAsDouble) { Listening = false };
        world.Audio = audio;
        Herencia.Ui.Salida.Peticion = host.RequestQuit;
        // A template's object carries the template's name.
        world.Templates.Instantiated += go => Reached.TryAdd("template " + go.Name, 0);
        HerenciaGame.Boot(world, new GameOptions { DataDir = DataDir, Lang = Lang, Dev = Dev });
        host.Frames(1);
        return (world, host, audio);
    }

    /// <summary>Taps the object where it shows on screen.</summary>
    public void Tap(string pathOrName) => Tap(Find(pathOrName));

    /// <summary>Taps an object where it shows on screen.</summary>
    public void Tap(GameObject target)
    {
        Reachable(target);
        Recorded.Add("click " + target.Path);
        _runner.Press(target);
        Look();
    }

    /// <summary>Holds the object down for <paramref name="seconds"/>, then lets go.</summary>
    public void Hold(string pathOrName, double seconds)
    {
        var target = Find(pathOrName);
        Reachable(target);
        Recorded.Add(FormattableString.Invariant($"press {target.Path} {seconds}"));
        _runner.Press(target, seconds);
        Look();
    }

    /// <summary>Slides the finger from the object by <paramref name="dx"/>, <paramref name="dy"/> (up positive), as a player scrolls a list.</summary>
    public void Drag(GameObject from, float dx, float dy)
    {
        Reachable(from);
        Recorded.Add(FormattableString.Invariant($"drag {from.Path} {dx} {dy}"));
        _runner.Drag(from, new System.Numerics.Vector2(dx, dy));
        Look();
    }

    /// <summary>
    /// Scrolls the list under <paramref name="list"/> by dragging it, a card's height at a time, until
    /// <paramref name="target"/> can be tapped; false when it never comes into view.
    /// </summary>
    public bool ScrollTo(string list, GameObject target, int maxDrags = 30)
    {
        for (int i = 0; i < maxDrags && TopAt(target) != target; i++)
        {
            var vista = Find(list);
            // Content below the view comes up with an upward drag, content above comes down (where it would show
            // were it not clipped).
            float centro = Centre(vista), destino = Centre(target);
            float dy = destino < centro ? 200f : -200f;
            var agarre = FirstTappable(vista) ?? vista;
            Drag(agarre, 0, dy);
            Wait(0.5);
        }
        return TopAt(target) == target;
    }

    private static float Centre(GameObject go) =>
        go.GetComponent<Widget>() is { } w ? w.WorldRect.Y + w.WorldRect.Height / 2 : go.Transform.Position.Y;

    // Something in the list the finger can go down on (a card's body), for a drag.
    private GameObject? FirstTappable(GameObject list)
    {
        foreach (var w in list.GetComponentsInChildren<Widget>(false))
            if (TopAt(w.GameObject) is { } top && Under(top, list)) return top;
        return null;
    }

    private static bool Under(GameObject go, GameObject ancestor)
    {
        for (var g = go; g is not null; g = g.Parent)
            if (g == ancestor) return true;
        return false;
    }

    /// <summary>What stands in the way of a tap on the object, for failure messages (null: nothing).</summary>
    public string? WhyNot(GameObject target) => TopAt(target) is var top && top == target ? null
        : top is null ? "nothing takes a touch where it shows" : $"'{top.Path}' covers it";

    /// <summary>True when a tap where the object shows would reach it (nothing covers it).</summary>
    public bool CanTap(string pathOrName) => FindOrNull(pathOrName) is { } go && TopAt(go) == go;

    // A player's finger reaches only what is on top: a covered object is a failed journey, not a silent miss.
    private void Reachable(GameObject target)
    {
        var top = TopAt(target);
        if (top != target)
            throw new InvalidOperationException($"'{target.Path}' cannot be tapped: {(top is null ? "nothing takes a touch there" : $"'{top.Path}' covers it")}.\n{Screen()}");
    }

    private GameObject? TopAt(GameObject target)
    {
        var ui = World.GetSystem<UiSystem>();
        if (ui is null || !ui.TryGetClickPoint(target, out var point)) return null;
        return ui.HitTest(point, long.MaxValue);
    }

    /// <summary>Types on the keyboard into the text field that has it (tap the field first).</summary>
    public void Type(string text)
    {
        Recorded.Add("type " + text);
        _runner.Type(text);
        Look();
    }

    /// <summary>A key of the keyboard, by the automation's name ("backspace", "enter", "tab", "1", ...).</summary>
    public void Key(string name)
    {
        Recorded.Add("key " + name);
        _runner.Run("key " + name);
        Look();
    }

    /// <summary>The back key.</summary>
    public void Back()
    {
        Recorded.Add("key back");
        _runner.Back();
        Look();
    }

    /// <summary>Lets game time pass, frame by frame.</summary>
    public void Wait(double seconds)
    {
        Recorded.Add(FormattableString.Invariant($"wait {seconds}"));
        Host.RunFor(seconds);
        Look();
    }

    /// <summary>Runs a few frames.</summary>
    public void Frames(int n = 1)
    {
        Recorded.Add(FormattableString.Invariant($"frames {n}"));
        Host.Frames(n);
        Look();
    }

    /// <summary>
    /// Waits (up to <paramref name="maxSeconds"/> of game time) until the condition holds; false if it never did.
    /// Long waits run at 20 frames a second, as on a slow machine: the game keeps time by the clock, not by frames.
    /// </summary>
    public bool WaitUntil(Func<bool> condition, double maxSeconds = 30)
    {
        for (double t = 0; t < maxSeconds; t += 0.1)
        {
            if (condition()) return true;
            Recorded.Add("wait 0.1");
            Host.RunFor(0.1, maxSeconds > 30 ? 0.05 : null);
            Look();
        }
        return condition();
    }

    /// <summary>The shown object at a path from the scene root, or the one shown object of that name.</summary>
    public GameObject Find(string pathOrName) =>
        FindOrNull(pathOrName) ?? throw new InvalidOperationException($"'{pathOrName}' is not on screen.\n{Screen()}");

    public GameObject? FindOrNull(string pathOrName)
    {
        GameObject? go;
        if (pathOrName.StartsWith(Herencia.Ui.UiRoot.Nombre + "/", StringComparison.Ordinal) || World.FindRoot(pathOrName.Split('/')[0]) is not null)
            go = World.FindPath(pathOrName);
        else if (pathOrName.Contains('/'))
        {
            // "Panel/child/path": the one shown object of that name, then the path under it.
            int slash = pathOrName.IndexOf('/');
            go = FindOrNull(pathOrName[..slash])?.Find(pathOrName[(slash + 1)..]);
        }
        else
        {
            var all = World.FindAll(pathOrName).Where(g => !g.IsDestroyed).ToList();
            // A panel is known by its name: one directly under the UI root wins over parts of the screen of that name.
            if (all.Count > 1 && all.Count(g => g.Parent?.Name == Herencia.Ui.UiRoot.Nombre) == 1)
                all = all.Where(g => g.Parent?.Name == Herencia.Ui.UiRoot.Nombre).ToList();
            if (all.Count > 1)
                throw new InvalidOperationException($"'{pathOrName}' names {all.Count} shown objects: {string.Join(", ", all.Select(g => g.Path))}");
            go = all.Count == 1 ? all[0] : null;
        }
        return go is { ActiveInHierarchy: true, IsDestroyed: false } ? go : null;
    }

    /// <summary>True when the object is in the scene and shown.</summary>
    public bool Shown(string pathOrName) => FindOrNull(pathOrName) is not null;

    /// <summary>The texts of the shown labels on and under the object, joined by " | ".</summary>
    public string Text(string pathOrName) =>
        string.Join(" | ", Find(pathOrName).GetComponentsInChildren<Label>(false).Select(l => l.Text));

    /// <summary>Every shown label's text on screen.</summary>
    public List<string> Texts()
    {
        var r = new List<string>();
        foreach (var root in World.Roots)
            if (root.ActiveInHierarchy)
                foreach (var l in root.GetComponentsInChildren<Label>(false)) r.Add(l.Text);
        return r;
    }

    /// <summary>What the saved file on disk holds for a key (the game is asked to save first, as leaving does).</summary>
    public string? Saved(string key)
    {
        Prefs.Save();
        var store = PrefsStore.Open(DataDir);
        return store.KindOf(key) switch
        {
            PrefKind.Int => store.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture),
            PrefKind.Float => store.GetFloat(key).ToString(System.Globalization.CultureInfo.InvariantCulture),
            PrefKind.String => store.GetString(key),
            _ => null,
        };
    }

    /// <summary>
    /// The first start as a player goes through it: the privacy panel's accept, the welcome panel's language button and PLAY, husband
    /// (<c>"Masculino"</c>) or wife (<c>"Femenino"</c>), then each tutorial step, tapping where it points or anywhere.
    /// </summary>
    public void PassFirstStart(string language = "English", string spouse = "Masculino")
    {
        AcceptPrivacy();
        Tap($"UI Root/{PrimerUsoPlantilla.Nombre}/Ventana/{language}");
        Tap($"UI Root/{PrimerUsoPlantilla.Nombre}/Ventana/Jugar");
        Wait(1);
        Tap($"UI Root/ChooseYourGender_PF/Ventana/{spouse}/Boton");
        Wait(1);
        FinishTutorial();
    }

    /// <summary>The privacy panel that opens over the first start: its accept button.</summary>
    public void AcceptPrivacy()
    {
        WaitUntil(() => Shown("UI Root/" + Herencia.Services.PrivacyPolicyCheck.Panel), 2);
        Tap(Find("UI Root/" + Herencia.Services.PrivacyPolicyCheck.Panel).GetComponentsInChildren<Button>(false).First(b => b.GameObject.Name == "Aceptar").GameObject);
        Wait(1);
    }

    /// <summary>Taps through the tutorial until it closes.</summary>
    public void FinishTutorial()
    {
        // While a step animates, its blocker takes the touches; the player waits for the finger or the hint.
        for (int i = 0; i < 200 && Shown("UI Root/Tutorial"); i++)
        {
            if (CanTap("UI Root/Tutorial/Siguiente")) Tap("UI Root/Tutorial/Siguiente");
            else if (Shown("UI Root/Tutorial/Circulo/Dedo") && CanTap("UI Root/Tutorial/Circulo")) Tap("UI Root/Tutorial/Circulo");
            Wait(0.5);
        }
        if (Shown("UI Root/Tutorial")) throw new InvalidOperationException("The tutorial did not end.\n" + Screen());
    }

    /// <summary>
    /// Leaves the game as closing the window does, then starts the app again on the same data folder.
    /// <paramref name="editSave"/> may change the saved game in between (through <c>Prefs</c>), as a save file from
    /// a longer game would: the way a journey begins rich, in debt or years in, without driving the game by code.
    /// </summary>
    public void Restart(Action? editSave = null)
    {
        AppEvents.RaiseQuit();
        if (editSave is not null) editSave();
        Prefs.Save();
        (World, Host, Audio) = Start();
        _runner.Rebind(Host);
        Look();
    }

    /// <summary>
    /// Stands in for the video-ads service (an outside SDK): a rewarded video is ready, and asking for one plays it to
    /// its end at once, so the prize waiting for it is paid.
    /// </summary>
    public void VideosReady()
    {
        var premios = (Herencia.Life.Premios?)S.premios ?? throw new InvalidOperationException("The game has no prize dispatcher.");
        premios.videoListo = () => true;
        premios.videoRewarded = (_, _) =>
        {
            premios.Premiar();
            return true;
        };
    }

    /// <summary>The object tree under a path (all of it for null), as the automation's <c>tree</c> prints it.</summary>
    public string Tree(string? path = null)
    {
        _scriptOut.GetStringBuilder().Clear();
        _runner.Run(path is null ? "tree" : "tree " + path);
        return _scriptOut.ToString();
    }

    /// <summary>The paths of the shown objects, for failure messages.</summary>
    public string Screen()
    {
        var sb = new System.Text.StringBuilder("Shown:");
        var root = World.FindRoot(Herencia.Ui.UiRoot.Nombre);
        if (root is not null)
            foreach (var c in root.Children)
                if (c.ActiveInHierarchy) sb.Append("\n  ").Append(c.Path);
        return sb.ToString();
    }

    // Records the game components that are on screen now.
    private void Look()
    {
        foreach (var root in World.Roots)
            if (root.ActiveInHierarchy) Record(root);
    }

    private static void Record(GameObject go)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed) return;
        foreach (var c in go.Components)
        {
            var t = c.GetType();
            if (Seen.TryAdd(t, 0) && t.Assembly == typeof(HerenciaGame).Assembly) Reached.TryAdd("component " + t.FullName, 0);
        }
        foreach (var child in go.Children) Record(child);
    }

    public void Dispose()
    {
        GameStatics.ResetAll();
        if (_ownsDir)
        {
            try { Directory.Delete(DataDir, recursive: true); }
            catch (IOException) { }
        }
    }
}
