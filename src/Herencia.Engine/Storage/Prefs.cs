using Herencia.Engine.Services;

namespace Herencia.Engine.Storage;

/// <summary>
/// The game's preferences: a static face over the current <see cref="PrefsStore"/>. Until
/// <see cref="Use"/> is called the store lives only in memory.
/// </summary>
public static class Prefs
{
    static Prefs() => StaticState.Register(typeof(Prefs), Reset);

    private static PrefsStore _current = new();

    /// <summary>The store the calls go to.</summary>
    public static PrefsStore Current => _current;

    /// <summary>Makes <paramref name="store"/> the current store.</summary>
    public static void Use(PrefsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        _current = store;
    }

    /// <summary>Goes back to a fresh, empty in-memory store.</summary>
    public static void Reset() => _current = new PrefsStore();

    /// <inheritdoc cref="PrefsStore.GetInt"/>
    public static int GetInt(string key, int defaultValue = 0) => _current.GetInt(key, defaultValue);

    /// <inheritdoc cref="PrefsStore.SetInt"/>
    public static void SetInt(string key, int value) => _current.SetInt(key, value);

    /// <inheritdoc cref="PrefsStore.GetFloat"/>
    public static float GetFloat(string key, float defaultValue = 0f) => _current.GetFloat(key, defaultValue);

    /// <inheritdoc cref="PrefsStore.SetFloat"/>
    public static void SetFloat(string key, float value) => _current.SetFloat(key, value);

    /// <inheritdoc cref="PrefsStore.GetString"/>
    public static string GetString(string key, string defaultValue = "") => _current.GetString(key, defaultValue);

    /// <inheritdoc cref="PrefsStore.SetString"/>
    public static void SetString(string key, string? value) => _current.SetString(key, value);

    /// <inheritdoc cref="PrefsStore.HasKey"/>
    public static bool HasKey(string key) => _current.HasKey(key);

    /// <inheritdoc cref="PrefsStore.DeleteKey"/>
    public static void DeleteKey(string key) => _current.DeleteKey(key);

    /// <inheritdoc cref="PrefsStore.DeleteAll"/>
    public static void DeleteAll() => _current.DeleteAll();

    /// <inheritdoc cref="PrefsStore.Save"/>
    public static bool Save() => _current.Save();
}
