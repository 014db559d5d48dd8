namespace Herencia.Engine.Raylib;

/// <summary>Finds a TrueType font on the machine: a regular face and, where present, its bold face.</summary>
public static class SystemFontLocator
{
    /// <summary>Environment variable that names a font file to use instead of the system search.</summary>
    public const string EnvironmentVariable = "HERENCIA_FONT";

    // Regular and bold file names, in order of preference. Folders are searched per platform below.
    private static readonly (string Regular, string Bold)[] Faces =
    {
        ("DejaVuSans.ttf", "DejaVuSans-Bold.ttf"),
        ("LiberationSans-Regular.ttf", "LiberationSans-Bold.ttf"),
        ("NotoSans-Regular.ttf", "NotoSans-Bold.ttf"),
        ("arial.ttf", "arialbd.ttf"),
        ("Arial.ttf", "Arial Bold.ttf"),
        ("segoeui.ttf", "segoeuib.ttf"),
    };

    private static readonly string[] UnixFolders =
    {
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/dejavu",
        "/usr/share/fonts/dejavu-sans-fonts",
        "/usr/share/fonts/TTF",
        "/usr/share/fonts/truetype/liberation",
        "/usr/share/fonts/truetype/liberation2",
        "/usr/share/fonts/liberation-sans",
        "/usr/share/fonts/liberation",
        "/usr/share/fonts/truetype/noto",
        "/usr/share/fonts/noto",
        "/usr/share/fonts/google-noto",
        "/usr/local/share/fonts",
        "/Library/Fonts",
        "/System/Library/Fonts/Supplemental",
        "/System/Library/Fonts",
    };

    /// <summary>
    /// Resolves the font to load: <paramref name="explicitPath"/> when it exists, else the file named by
    /// <see cref="EnvironmentVariable"/>, else the first known system font. Null when nothing was found.
    /// </summary>
    public static (string Regular, string? Bold)? Locate(string? explicitPath)
    {
        if (!string.IsNullOrWhiteSpace(explicitPath) && File.Exists(explicitPath))
            return (explicitPath, GuessBold(explicitPath));
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env) && File.Exists(env))
            return (env, GuessBold(env));
        return LocateSystem();
    }

    /// <summary>The first known system font and its bold face, ignoring any override; null when none is installed.</summary>
    public static (string Regular, string? Bold)? LocateSystem()
    {
        foreach (var folder in Folders())
        {
            foreach (var (regular, bold) in Faces)
            {
                var r = Path.Combine(folder, regular);
                if (!File.Exists(r)) continue;
                var b = Path.Combine(folder, bold);
                return (r, File.Exists(b) ? b : null);
            }
        }
        return null;
    }

    /// <summary>The bold sibling of a regular font file, by the usual naming conventions; null when none exists.</summary>
    public static string? GuessBold(string regularPath)
    {
        var dir = Path.GetDirectoryName(regularPath) ?? ".";
        var name = Path.GetFileNameWithoutExtension(regularPath);
        var ext = Path.GetExtension(regularPath);
        foreach (var (regular, bold) in Faces)
        {
            if (string.Equals(Path.GetFileName(regularPath), regular, StringComparison.OrdinalIgnoreCase))
            {
                var p = Path.Combine(dir, bold);
                if (File.Exists(p)) return p;
            }
        }
        string[] guesses =
        {
            name.EndsWith("-Regular", StringComparison.OrdinalIgnoreCase) ? name[..^"-Regular".Length] + "-Bold" : name + "-Bold",
            name + "Bold",
            name + " Bold",
            name + "bd",
        };
        foreach (var g in guesses)
        {
            var p = Path.Combine(dir, g + ext);
            if (File.Exists(p) && !string.Equals(p, regularPath, StringComparison.OrdinalIgnoreCase)) return p;
        }
        return null;
    }

    private static IEnumerable<string> Folders()
    {
        if (OperatingSystem.IsWindows())
        {
            var win = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            if (!string.IsNullOrEmpty(win)) yield return win;
            yield break;
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        foreach (var f in UnixFolders) yield return f;
        if (!string.IsNullOrEmpty(home))
        {
            yield return Path.Combine(home, ".local/share/fonts");
            yield return Path.Combine(home, ".fonts");
            yield return Path.Combine(home, "Library/Fonts");
        }
    }
}
