namespace Herencia.Core;

/// <summary>
/// Careful reads and writes of saved values: money as decimal text, and any value that cannot be read logged
/// with "ERROR:" and replaced by its default, so a damaged save never stops the game from loading.
/// </summary>
public static class EstadoGuardado
{
    static EstadoGuardado() => StaticState.Register(typeof(EstadoGuardado), () => Danos = 0);

    /// <summary>Saved values found damaged since <see cref="Reset.LeeEstado"/> began its walk.</summary>
    public static int Danos { get; set; }

    /// <summary>Logs a damaged saved value (with "ERROR:" and its key) and counts it.</summary>
    public static void Dano(string mensaje)
    {
        Danos++;
        Log.Error(mensaje);
    }

    /// <summary>Marker written beside a money key once it holds text.</summary>
    public const string SufijoUpgraded = "_Upgraded";

    /// <summary>Stores money as its decimal text.</summary>
    public static void GuardaLong(string key, long valor) => Prefs.SetString(key, valor.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Stores money as text and marks the key as upgraded, so the one-time int-to-text conversion never reads it
    /// as the old int kind.
    /// </summary>
    public static void GuardaLongConMarca(string key, long valor)
    {
        GuardaLong(key, valor);
        Prefs.SetInt(key + SufijoUpgraded, 1);
    }

    /// <summary>
    /// Money stored as text. Missing or empty: <paramref name="defecto"/>. An old int value is taken as it is.
    /// Anything else that is not a whole number is logged and gives <paramref name="defecto"/>.
    /// </summary>
    public static long LeeLong(string key, long defecto) => LeeLong(key, defecto, long.MinValue, long.MaxValue);

    /// <summary>A float that must be a real number (not NaN or infinite).</summary>
    public static float LeeFloat(string key, float defecto) => LeeFloat(key, defecto, float.MinValue, float.MaxValue);

    // Each reader below has its check beside it: what the check calls damage the reader logs and replaces, so the
    // import, which asks the checks, refuses exactly what a load would repair.

    /// <summary>What is wrong with the money at <paramref name="key"/> of <paramref name="store"/>, or null (missing is sound).</summary>
    public static string? ProblemaLong(PrefsStore store, string key, long min, long max) => RevisaLong(store, key, min, max, out _);

    private static string? RevisaLong(PrefsStore store, string key, long min, long max, out long v)
    {
        v = 0;
        switch (store.KindOf(key))
        {
            case PrefKind.None:
                return null;
            case PrefKind.Int:
                v = store.GetInt(key);
                break;
            case PrefKind.String:
                var texto = store.GetString(key).Trim();
                if (texto.Length == 0) return null;
                if (!long.TryParse(texto, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out v))
                    return $"el valor guardado '{key}' = \"{Corto(texto)}\" no es un número entero";
                break;
            default:
                return $"el valor guardado '{key}' no es un texto con un número";
        }
        return v >= min && v <= max ? null : $"el valor guardado '{key}' = {v} no está entre {min} y {max}";
    }

    /// <summary>Money as text (see <see cref="LeeLong(string, long)"/>), and between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public static long LeeLong(string key, long defecto, long min, long max)
    {
        if (RevisaLong(Prefs.Current, key, min, max, out long v) is { } p)
        {
            Dano($"ERROR: {p}; se toma {defecto}.");
            return defecto;
        }
        return Prefs.Current.KindOf(key) == PrefKind.None || (Prefs.Current.KindOf(key) == PrefKind.String && Prefs.Current.GetString(key).Trim().Length == 0)
            ? defecto : v;
    }

    /// <summary>What is wrong with the float at <paramref name="key"/>, or null; out of range is no damage when <paramref name="callado"/>.</summary>
    public static string? ProblemaFloat(PrefsStore store, string key, float min, float max, bool callado = false)
    {
        var kind = store.KindOf(key);
        if (kind == PrefKind.None) return null;
        if (kind != PrefKind.Float) return $"el valor guardado '{key}' no es un número real ({Tipo(kind)})";
        float v = store.GetFloat(key);
        if (!float.IsFinite(v)) return $"el valor guardado '{key}' = {Texto(v)} no es un número válido";
        if ((v >= min && v <= max) || callado) return null;
        return $"el valor guardado '{key}' = {Texto(v)} no está entre {Texto(min)} y {Texto(max)}";
    }

    /// <summary>
    /// A float between <paramref name="min"/> and <paramref name="max"/>. Missing: <paramref name="defecto"/>. Stored
    /// as another kind, or not a real number: logged, <paramref name="defecto"/>. Outside the range: brought to the
    /// nearest bound when <paramref name="recorta"/> (logged unless <paramref name="callado"/>), else logged and
    /// <paramref name="defecto"/>.
    /// </summary>
    public static float LeeFloat(string key, float defecto, float min, float max, bool recorta = false, bool callado = false)
    {
        var store = Prefs.Current;
        if (store.KindOf(key) == PrefKind.None) return defecto;
        var p = ProblemaFloat(store, key, min, max, callado && recorta);
        float v = store.GetFloat(key);
        if (p is null) return Math.Clamp(v, min, max);
        if (recorta && float.IsFinite(v) && store.KindOf(key) == PrefKind.Float)
        {
            float r = Math.Clamp(v, min, max);
            Dano($"ERROR: {p}; se toma {Texto(r)}.");
            return r;
        }
        Dano($"ERROR: {p}; se toma {Texto(defecto)}.");
        return defecto;
    }

    /// <summary>What is wrong with the int at <paramref name="key"/>, or null.</summary>
    public static string? ProblemaInt(PrefsStore store, string key, int min = int.MinValue, int max = int.MaxValue)
    {
        var kind = store.KindOf(key);
        if (kind == PrefKind.None) return null;
        if (kind != PrefKind.Int) return $"el valor guardado '{key}' no es un entero ({Tipo(kind)})";
        int v = store.GetInt(key);
        return v >= min && v <= max ? null : $"el valor guardado '{key}' = {v} no está entre {min} y {max}";
    }

    /// <summary>
    /// An int between <paramref name="min"/> and <paramref name="max"/>. Missing: <paramref name="defecto"/>; stored
    /// as another kind or outside the range: logged, <paramref name="defecto"/>.
    /// </summary>
    public static int LeeInt(string key, int defecto, int min = int.MinValue, int max = int.MaxValue)
    {
        var store = Prefs.Current;
        if (store.KindOf(key) == PrefKind.None) return defecto;
        if (ProblemaInt(store, key, min, max) is { } p)
        {
            Dano($"ERROR: {p}; se toma {defecto}.");
            return defecto;
        }
        return store.GetInt(key);
    }

    private static string Texto(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    private static string Corto(string t) => t.Length <= 40 ? t : t[..37] + "...";

    private static string Tipo(PrefKind kind) => kind switch
    {
        PrefKind.Int => "un entero",
        PrefKind.Float => "un número real",
        _ => "un texto",
    };

    /// <summary>What is wrong with the enumeration at <paramref name="key"/>, or null.</summary>
    public static string? ProblemaEnum<T>(PrefsStore store, string key) where T : struct, Enum
    {
        var kind = store.KindOf(key);
        if (kind == PrefKind.None) return null;
        if (kind != PrefKind.Int) return $"el valor guardado '{key}' no es un entero ({Tipo(kind)})";
        int n = store.GetInt(key);
        return Enum.IsDefined((T)Enum.ToObject(typeof(T), n)) ? null : $"el valor guardado '{key}' = {n} no es un {typeof(T).Name}";
    }

    /// <summary>An enumeration stored as int; a value with no name is logged and gives <paramref name="defecto"/>.</summary>
    public static T LeeEnum<T>(string key, T defecto) where T : struct, Enum
    {
        var store = Prefs.Current;
        if (ProblemaEnum<T>(store, key) is { } p)
        {
            Dano($"ERROR: {p}; se toma {defecto}.");
            return defecto;
        }
        return store.KindOf(key) == PrefKind.None ? defecto : (T)Enum.ToObject(typeof(T), store.GetInt(key));
    }

    /// <summary>What is wrong with the bool at <paramref name="key"/>, or null.</summary>
    public static string? ProblemaBool(PrefsStore store, string key)
    {
        var kind = store.KindOf(key);
        return kind is PrefKind.None or PrefKind.Int ? null : $"el valor guardado '{key}' no es un entero ({Tipo(kind)})";
    }

    /// <summary>A bool stored as int 1 or 0; a value of another kind is logged and reads as false.</summary>
    public static bool LeeBool(string key)
    {
        if (ProblemaBool(Prefs.Current, key) is { } p)
        {
            Dano($"ERROR: {p}; se toma False.");
            return false;
        }
        return Prefs.GetInt(key) == 1;
    }

    public static void GuardaBool(string key, bool valor) => Prefs.SetInt(key, valor ? 1 : 0);
}
