/*
 * Checks that the static Prefs works on an in-memory store until Prefs.Use gives it another, and
 * that values do not move across.
 */
using Herencia.Engine.Storage;

namespace Herencia.Tests.Storage;

[Collection("Static")]
public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// The store in use is static, so it is reset before and after each test; otherwise one test's
    /// store would serve the next.
    /// </summary>
    public PrefsTests() => Prefs.Reset();

    public void Dispose() => Prefs.Reset();

    [Fact]
    public void FacadeWorksInMemoryThenFollowsTheStoreInUse()
    {
        Prefs.SetInt("a", 1);
        Assert.Equal(1, Prefs.GetInt("a"));
        Assert.Null(Prefs.Current.FilePath);
        Assert.True(Prefs.Save());

        using var dir = new TempDir();
        Prefs.Use(PrefsStore.Open(dir.Path));
        Assert.False(Prefs.HasKey("a"));
        Prefs.SetFloat("f", 1.5f);
        Prefs.SetString("s", "x");
        Prefs.Save();
        Assert.Equal(1.5f, PrefsStore.Open(dir.Path).GetFloat("f"));
    }
}
