/*
 * Gives a test its own folder, with a GUID in the name so that runs do not collide, and removes it
 * with its contents afterwards.
 */
namespace Herencia.Tests.Storage;

/// <summary>A fresh folder under the temporary path, deleted on dispose.</summary>
internal sealed class TempDir : IDisposable
{
    public TempDir()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "herencia-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>
    /// Only builds the path; the file need not exist.
    /// </summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] Names(string pattern) =>
        Directory.GetFiles(Path, pattern).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        try
        {
            // An IOException, for instance from a file still open, leaves the folder behind
            // without failing the test; other exceptions pass through.
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
