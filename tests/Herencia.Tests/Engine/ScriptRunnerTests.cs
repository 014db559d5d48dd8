/*
 * Drives the script runner with short text scripts against a headless host that has the demo scene
 * loaded. Make wires host, runner, output and the member lookup together, and Probe supplies
 * static members that scripts reach under the name P. Each test runs a script, then checks the
 * exit code, the text written and the state left in the world or in Probe. An exit code of 0
 * covers a finished script and a game that quit, and 1 a line that failed.
 */
using Herencia.Engine.Automation;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Scene;

namespace Herencia.Tests.Engine;

public class ScriptRunnerTests
{
    /// <summary>
    /// Everything here is static and outlives a test, so a value set by one script is still there
    /// for the next. Tests that depend on a starting value set it themselves.
    /// </summary>
    public static class Probe
    {
        public static long dinero = 1000;
        public static int[] cantidades = new int[11];
        /// <summary>
        /// Never cleared: the check for a single entry holds as long as one script alone calls
        /// Llamame, once.
        /// </summary>
        public static List<string> called = new();
        public static void Llamame() => called.Add("yes");
        public static Action? salir;
        public static int despues;
        public static void Sal() => salir?.Invoke();
        /// <summary>
        /// Has one required and two optional parameters of different types, so scripts can test
        /// argument counts, conversion from text and defaults.
        /// </summary>
        public static string Con(string que, int veces = 1, bool grita = false) => string.Concat(Enumerable.Repeat(grita ? que.ToUpperInvariant() : que, veces));
    }

    /// <summary>
    /// The scene has to be registered before it can be loaded by name. Each call makes a new world
    /// whose clock still stands at 0, which the tests that measure time rely on.
    /// </summary>
    private static (ScriptRunner runner, StringWriter output, HeadlessHost host) Make()
    {
        var host = new HeadlessHost();
        DemoScene.Register(host.World);
        host.World.Scenes.Load(DemoScene.Name);
        var members = new MemberPath();
        members.Register(typeof(Probe), "P");
        members.Register(typeof(ScriptRunnerTests));
        var output = new StringWriter();
        return (new ScriptRunner(host, output, members), output, host);
    }

    [Fact]
    public void AScriptPlaysTheDemoSceneAndReadsItsState()
    {
        var (runner, output, host) = Make();
        // The wait of 3.05 s covers three full seconds of the bar with a small margin, so the coin
        // count does not hang on rounding at exactly 3. The values are set before they are read
        // back, so the output shows that writing took effect, in the array element too.
        int code = runner.Run("""
            # a full bar pays one coin a second
            wait 3.05
            find Demo
            click Demo
            set P.dinero 2500
            set P.cantidades[3] 7
            get P.dinero
            get P.cantidades[3]
            call P.Llamame
            tree
            quit
            get P.dinero
            """);
        Assert.Equal(0, code);
        var text = output.ToString();
        Assert.Contains("Demo\n", text);
        Assert.Contains("P.dinero = 2500", text);
        Assert.Contains("P.cantidades[3] = 7", text);
        Assert.Contains("Demo [DemoBar]", text);
        Assert.Single(Probe.called);
        Assert.Equal(13, host.World.FindComponent<DemoBar>()!.Coins);
        Assert.True(host.QuitRequested);
    }

    [Fact]
    public void AScriptStopsWhenTheGameQuitsOnItsOwn()
    {
        var (runner, output, host) = Make();
        // Lets the script's first line make the game itself ask to quit, as opposed to the
        // script's own quit command.
        Probe.salir = host.RequestQuit;
        Probe.despues = 0;
        int code = runner.Run("""
            call P.Sal
            set P.despues 5
            wait 1000
            """);
        Assert.Equal(0, code);
        // Neither later line may run: despues stays 0 and the clock has not moved, so the 1000 s
        // wait was not even begun. The result is still 0, since a quitting game is no script
        // error.
        Assert.Equal(0, Probe.despues);
        Assert.Equal(0, host.World.Clock.TimeAsDouble);
        Probe.salir = null;
    }

    [Theory]
    [InlineData("jump 3", "error: line 2: unknown command 'jump'")]
    [InlineData("click Demo/Nothing", "error: line 2: no object at 'Demo/Nothing'")]
    [InlineData("get P.nada", "error: line 2: no member 'nada'")]
    [InlineData("get Nadie.x", "error: line 2: unknown name 'Nadie'")]
    [InlineData("set P.cantidades[40] 1", "error: line 2: index 40 outside 0..10")]
    [InlineData("wait soon", "error: line 2: wait needs a number")]
    [InlineData("screenshot a.png", "error: line 2: screenshots need the window")]
    [InlineData("call P.Con", "error: line 2: no method 'Con' taking 0 argument(s)")]
    [InlineData("call P.Con a tres", "error: line 2: no method 'Con' taking 2 argument(s)")]
    public void ABadLineEndsTheRunWithItsNumber(string line, string expected)
    {
        var (runner, output, _) = Make();
        int code = runner.Run("frames 1\n" + line + "\nframes 1\n");
        Assert.Equal(1, code);
        Assert.StartsWith(expected, output.ToString());
    }

    /// <summary>
    /// The output echoes the call with its arguments, then the result. With "ja 2 true" the word is
    /// upper-cased and repeated twice, giving JAJA, and omitted arguments fall back to 1 and false.
    /// </summary>
    [Theory]
    [InlineData("call P.Con ja", "P.Con ja = ja")]
    [InlineData("call P.Con ja 3", "P.Con ja 3 = jajaja")]
    [InlineData("call P.Con ja 2 true", "P.Con ja 2 true = JAJA")]
    public void A_call_takes_its_arguments_after_the_method_and_the_rest_keep_their_defaults(string line, string expected)
    {
        var (runner, output, _) = Make();
        Assert.Equal(0, runner.Run(line + "\n"));
        Assert.Contains(expected, output.ToString());
    }

    /// <summary>
    /// Sits on an object of its own, which stays active, and switches the target on once the world
    /// clock reaches tras. That is world time, not time since the script began, though the two
    /// agree here because the clock starts at 0.
    /// </summary>
    private sealed class Enciende : Component
    {
        public GameObject? objetivo;
        public float tras;

        protected override void Update()
        {
            if (World.Clock.Time >= tras) objetivo!.SetActive(true);
        }
    }

    /// <summary>
    /// The object shows at 1.5 s. A limit of 3 is enough, a limit of 1 is not, and without a number
    /// the default must be longer than 1.5. An object that never exists gets the same message as
    /// one that stays inactive, and a negative limit is refused.
    /// </summary>
    [Theory]
    [InlineData("waitfor Tarde", 0, null)]
    [InlineData("waitfor Tarde 3", 0, null)]
    [InlineData("waitfor Tarde 1", 1, "error: line 1: 'Tarde' was not active within 1 s")]
    [InlineData("waitfor Nadie 0.5", 1, "error: line 1: 'Nadie' was not active within 0.5 s")]
    [InlineData("waitfor Tarde -2", 1, "error: line 1: waitfor needs a number from 0 to 1000000, not '-2'")]
    public void WaitforPlaysOnUntilTheObjectIsActiveOrSaysWhyNot(string line, int code, string? error)
    {
        var (runner, output, host) = Make();
        var tarde = new GameObject("Tarde", host.World);
        tarde.SetActive(false);
        new GameObject("Reloj", host.World).Add(new Enciende { objetivo = tarde, tras = 1.5f });
        double antes = host.World.Clock.TimeAsDouble;

        Assert.Equal(code, runner.Run(line + "\n"));
        if (error is null)
        {
            Assert.True(tarde.ActiveInHierarchy);
            // It stops within a tenth of a second of the moment the object showed.
            Assert.InRange(host.World.Clock.TimeAsDouble - antes, 1.4, 1.65);
        }
        else Assert.Contains(error, output.ToString());
    }
}
