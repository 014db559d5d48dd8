using Herencia.Core;

namespace Herencia.Tests.Journeys;

/// <summary>What a player does on the game screen the app shows, tap by tap, and what they then see and what is saved.</summary>
[Collection("Game")]
public class JourneyTests
{
    public static TheoryData<string> Names => new(Journeys.All.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void Journey_plays_through(string name)
    {
        Journeys.Play(name);
    }
}

/// <summary>The window check in CI replays the first start from a script; it must tap what a player taps today.</summary>
[Collection("Game")]
public class FirstStartScriptTests
{
    [Fact]
    public void The_ci_script_taps_what_the_first_start_journey_taps()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Herencia.sln"))) dir = dir.Parent;
        var script = File.ReadAllLines(Path.Combine(dir!.FullName, ".ci", "first-start.txt"));
        using var j = new Journey();
        j.PassFirstStart();
        static List<string> Taps(IEnumerable<string> lines) =>
            lines.Where(l => l.StartsWith("click ", StringComparison.Ordinal) || l.StartsWith("key ", StringComparison.Ordinal)).ToList();
        Assert.Equal(Taps(j.Recorded), Taps(script));
    }
}
