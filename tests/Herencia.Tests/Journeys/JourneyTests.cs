using Herencia.core;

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
