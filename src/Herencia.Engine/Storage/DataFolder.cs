using Herencia.Engine.Services;

namespace Herencia.Engine.Storage;

/// <summary>Where the save and the log live.</summary>
public static class DataFolder
{
    /// <summary>Environment variable that overrides the data folder when no command-line value is given.</summary>
    public const string EnvironmentVariable = "HERENCIA_DATA_DIR";

    /// <summary>Name of the folder made under the user's local application data.</summary>
    public const string AppFolderName = "Herencia";

    /// <summary>
    /// The data folder: <paramref name="cliOverride"/> (the --data-dir value) if given, else
    /// <c>HERENCIA_DATA_DIR</c>, else LocalApplicationData/Herencia. Created if missing; returned as a full path.
    /// </summary>
    public static string Resolve(string? cliOverride) =>
        Resolve(cliOverride, Environment.GetEnvironmentVariable,
            () => Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify));

    internal static string Resolve(string? cliOverride, Func<string, string?> env, Func<string> localAppData)
    {
        string path;
        if (!string.IsNullOrWhiteSpace(cliOverride))
            path = cliOverride;
        else if (env(EnvironmentVariable) is { } fromEnv && !string.IsNullOrWhiteSpace(fromEnv))
            path = fromEnv;
        else
        {
            var root = localAppData();
            if (string.IsNullOrEmpty(root))
            {
                // No home folder (a bare service account): somewhere writable beats not saving at all.
                root = Path.GetTempPath();
                Log.Warning($"No local application data folder; keeping data under {root}");
            }
            path = Path.Combine(root, AppFolderName);
        }
        path = Path.GetFullPath(path);
        Directory.CreateDirectory(path);
        return path;
    }
}
