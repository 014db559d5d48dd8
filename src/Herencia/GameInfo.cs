namespace Herencia;

/// <summary>The game's name and version.</summary>
public static class GameInfo
{
    public const string Title = "Herencia";
}
