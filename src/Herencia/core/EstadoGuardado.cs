using System.Globalization;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;

namespace Herencia.core;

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
    public static long LeeLong(string key, long defecto)
    {
        var store = Prefs.Current;
        switch (store.KindOf(key))
        {
            case PrefKind.None:
                return defecto;
            case PrefKind.Int:
                return store.GetInt(key);
            case PrefKind.String:
                var texto = store.GetString(key).Trim();
                if (texto.Length == 0) return defecto;
                if (long.TryParse(texto, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long v)) return v;
                Dano($"ERROR: el valor guardado '{key}' = \"{texto}\" no es un número entero; se toma {defecto}.");
                return defecto;
            default:
                Dano($"ERROR: el valor guardado '{key}' no es un texto con un número; se toma {defecto}.");
                return defecto;
        }
    }

    /// <summary>A float that must be a real number (not NaN or infinite).</summary>
    public static float LeeFloat(string key, float defecto)
    {
        float v = Prefs.GetFloat(key, defecto);
        if (float.IsFinite(v)) return v;
        Dano($"ERROR: el valor guardado '{key}' = {v} no es un número válido; se toma {defecto}.");
        return defecto;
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
        var kind = store.KindOf(key);
        if (kind == PrefKind.None) return defecto;
        if (kind != PrefKind.Float)
        {
            Dano($"ERROR: el valor guardado '{key}' no es un número real ({Tipo(kind)}); se toma {Texto(defecto)}.");
            return defecto;
        }
        float v = store.GetFloat(key);
        if (!float.IsFinite(v))
        {
            Dano($"ERROR: el valor guardado '{key}' = {Texto(v)} no es un número válido; se toma {Texto(defecto)}.");
            return defecto;
        }
        if (v >= min && v <= max) return v;
        if (recorta)
        {
            float r = Math.Clamp(v, min, max);
            if (!callado) Dano($"ERROR: el valor guardado '{key}' = {Texto(v)} no está entre {Texto(min)} y {Texto(max)}; se toma {Texto(r)}.");
            return r;
        }
        Dano($"ERROR: el valor guardado '{key}' = {Texto(v)} no está entre {Texto(min)} y {Texto(max)}; se toma {Texto(defecto)}.");
        return defecto;
    }

    /// <summary>
    /// An int between <paramref name="min"/> and <paramref name="max"/>. Missing: <paramref name="defecto"/>; stored
    /// as another kind or outside the range: logged, <paramref name="defecto"/>.
    /// </summary>
    public static int LeeInt(string key, int defecto, int min = int.MinValue, int max = int.MaxValue)
    {
        var store = Prefs.Current;
        var kind = store.KindOf(key);
        if (kind == PrefKind.None) return defecto;
        if (kind != PrefKind.Int)
        {
            Dano($"ERROR: el valor guardado '{key}' no es un entero ({Tipo(kind)}); se toma {defecto}.");
            return defecto;
        }
        int v = store.GetInt(key);
        if (v >= min && v <= max) return v;
        Dano($"ERROR: el valor guardado '{key}' = {v} no está entre {min} y {max}; se toma {defecto}.");
        return defecto;
    }

    /// <summary>Money as text (see <see cref="LeeLong(string, long)"/>), and between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public static long LeeLong(string key, long defecto, long min, long max)
    {
        long v = LeeLong(key, defecto);
        if (v >= min && v <= max) return v;
        Dano($"ERROR: el valor guardado '{key}' = {v} no está entre {min} y {max}; se toma {defecto}.");
        return defecto;
    }

    private static string Texto(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    private static string Tipo(PrefKind kind) => kind switch
    {
        PrefKind.Int => "un entero",
        PrefKind.Float => "un número real",
        _ => "un texto",
    };

    /// <summary>An enumeration stored as int; a value with no name is logged and gives <paramref name="defecto"/>.</summary>
    public static T LeeEnum<T>(string key, T defecto) where T : struct, Enum
    {
        var kind = Prefs.Current.KindOf(key);
        if (kind is not (PrefKind.None or PrefKind.Int))
        {
            Dano($"ERROR: el valor guardado '{key}' no es un entero ({Tipo(kind)}); se toma {defecto}.");
            return defecto;
        }
        int n = Prefs.GetInt(key, Convert.ToInt32(defecto, CultureInfo.InvariantCulture));
        var v = (T)Enum.ToObject(typeof(T), n);
        if (Enum.IsDefined(v)) return v;
        Dano($"ERROR: el valor guardado '{key}' = {n} no es un {typeof(T).Name}; se toma {defecto}.");
        return defecto;
    }

    /// <summary>A bool stored as int 1 or 0; a value of another kind is logged and reads as false.</summary>
    public static bool LeeBool(string key)
    {
        var kind = Prefs.Current.KindOf(key);
        if (kind is PrefKind.None or PrefKind.Int) return Prefs.GetInt(key) == 1;
        Dano($"ERROR: el valor guardado '{key}' no es un entero ({Tipo(kind)}); se toma False.");
        return false;
    }

    public static void GuardaBool(string key, bool valor) => Prefs.SetInt(key, valor ? 1 : 0);
}
