using System.Globalization;
using Herencia.Engine.Storage;

namespace Herencia.Tests.State;

/// <summary>Every saved key with its kind and value, one per line in key order.</summary>
internal static class FotoDeLasClaves
{
    public static string Toma()
    {
        var s = Prefs.Current;
        var lineas = s.Keys().Select(k => k + " " + (s.KindOf(k) switch
        {
            PrefKind.Int => "i " + s.GetInt(k).ToString(CultureInfo.InvariantCulture),
            PrefKind.Float => "f " + s.GetFloat(k).ToString("R", CultureInfo.InvariantCulture),
            _ => "s " + s.GetString(k),
        }));
        return string.Join("\n", lineas) + "\n";
    }
}
