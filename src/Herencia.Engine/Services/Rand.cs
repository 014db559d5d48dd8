namespace Herencia.Engine.Services;

/// <summary>
/// Random draws for game code: the current world's generator, or a process-wide one outside a world.
/// </summary>
public static class Rand
{
    private static readonly RandomSource Global = new(Environment.TickCount);

    /// <summary>The generator draws come from.</summary>
    public static RandomSource Source => Core.World.CurrentOrNull?.Random ?? Global;

    /// <summary>An int in [min, max): the upper bound is excluded.</summary>
    public static int Range(int min, int max) => Source.Range(min, max);

    /// <summary>A float in [min, max]: both bounds included.</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Source.Value;

    /// <summary>Restarts the generator from a seed.</summary>
    public static void Seed(int seed) => Source.Seed(seed);

    /// <summary>Forces the next draws (tests).</summary>
    public static void Queue(params double[] values) => Source.Queue(values);
}
