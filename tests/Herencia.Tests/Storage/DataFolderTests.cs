/*
 * Checks that DataFolder.Resolve takes the first usable path from command line, environment
 * variable and local application data, and creates that folder.
 */
using Herencia.Engine.Storage;

namespace Herencia.Tests.Storage;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("cli", "env", "cli")]
    [InlineData(null, "env", "env")]
    [InlineData("  ", "env", "env")]
    [InlineData(null, null, "local/Herencia")]
    [InlineData(null, "", "local/Herencia")]
    public void CommandLineThenEnvironmentThenLocalAppData(string? cli, string? env, string expected)
    {
        using var dir = new TempDir();
        // Blank values pass through unchanged; joined to the temporary folder they would become
        // real paths and win over the next source.
        string? Sub(string? p) => string.IsNullOrWhiteSpace(p) ? p : Path.Combine(dir.Path, p);
        var resolved = DataFolder.Resolve(Sub(cli), name => name == DataFolder.EnvironmentVariable ? Sub(env) : null, () => dir.File("local"));
        Assert.Equal(Path.GetFullPath(Path.Combine(dir.Path, expected)), resolved);
        Assert.True(Directory.Exists(resolved));
    }
}
