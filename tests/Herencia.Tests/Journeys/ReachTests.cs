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
    /// <summary>Not reachable yet: empty shells and pieces still being built, with the issue that builds each.</summary>
    private static readonly Dictionary<string, string> NotYetBuilt = new()
    {
    };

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
            .Where(x => !Journey.Reached.ContainsKey(x) && !NotYetBuilt.ContainsKey(x))
            .OrderBy(x => x, StringComparer.Ordinal).ToList();
        Assert.True(unreached.Count == 0, $"{unreached.Count} never reached by a journey:\n" + string.Join("\n", unreached));

        var landed = NotYetBuilt.Keys.Where(Journey.Reached.ContainsKey).ToList();
        Assert.True(landed.Count == 0, "Reached now, take them off the not-yet-built list:\n" + string.Join("\n", landed));
    }
}
