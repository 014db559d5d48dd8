using Herencia.Engine.Core;

namespace Herencia.Tests.Journeys;

/// <summary>
/// Plays every journey and fails naming each template the game registers and each game component it defines that no
/// journey opened or put on screen. What is not built yet is listed below with the issue that builds it: strike a
/// line when its piece lands and a journey reaches it.
/// </summary>
[Collection("Game")]
public class ReachTests
{
    /// <summary>
    /// Not reached yet, each with the issue that builds or wires it. A name ending in '.' stands for a whole folder.
    /// </summary>
    private static readonly Dictionary<string, string> NotYetBuilt = new()
    {
        // Built and tested through the game-screen fixtures, each with a test that opens it from the screen; their
        // tap-by-tap journeys are still to write (a folder stays listed until every component in it is reached).
        ["component Herencia.Sound.Escena."] = "#17 sound scene components and transitions",
        // Built and tested, but no screen places them yet.
        ["component Herencia.Ui."] = "#11 switches and small behaviours no screen places yet",
        ["component Herencia.Life.Fx."] = "#11 panel effects no screen places yet",
        ["component Herencia.Life.EnMenu"] = "#11 menu marker",
        ["component Herencia.Core."] = "#11 blackboard holders (Q_Asignados, Preferencias, S) never placed",
        ["component Herencia.Business.StaffPanelRellenaInfo"] = "#11 staff panel filler",
        ["component Herencia.Business.TotalDineroMenu"] = "#11 cash on a menu screen",
        ["component Herencia.Business.Chart.BarChart"] = "#11 bar chart view",
        ["component Herencia.Scene."] = "the --gallery screen, not the game",
    };

    private static bool Known(string x) =>
        NotYetBuilt.ContainsKey(x) || NotYetBuilt.Keys.Any(k => k.EndsWith('.') && x.StartsWith(k, StringComparison.Ordinal));

    [Fact]
    public void Every_template_and_component_is_reached_by_a_journey()
    {
        // Journeys already played in this run count; the others are played now, so the order of the tests does not matter.
        Journeys.PlayTheRest();

        List<string> templates;
        using (var j = new Journey()) templates = j.World.Templates.Names.Select(n => "template " + n).ToList();
        var components = typeof(HerenciaGame).Assembly.GetTypes()
            .Where(t => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && t.IsPublic)
            .Select(t => "component " + t.FullName);

        var unreached = templates.Concat(components)
            .Where(x => !Journey.Reached.ContainsKey(x) && !Known(x))
            .OrderBy(x => x, StringComparer.Ordinal).ToList();
        Assert.True(unreached.Count == 0, $"{unreached.Count} never reached by a journey:\n" + string.Join("\n", unreached));

        // A single name on the list that a journey now reaches comes off it (a folder stays until all of it is reached).
        var landed = NotYetBuilt.Keys.Where(k => !k.EndsWith('.') && Journey.Reached.ContainsKey(k)).ToList();
        Assert.True(landed.Count == 0, "Reached now, take them off the not-yet-built list:\n" + string.Join("\n", landed));
    }
}
