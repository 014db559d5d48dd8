using Herencia.Core.Copia;
using Herencia.Engine.Storage;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.App;

/// <summary>The command line's --export and --import of the whole saved game.</summary>
internal static class Copia
{
    public static int Exporta(string ruta)
    {
        // Only file and path errors become a message and 1; other exceptions go on to the caller.
        try
        {
            File.WriteAllText(ruta, CopiaPartida.Exporta(Prefs.Current));
            Console.WriteLine($"Saved game exported to {Path.GetFullPath(ruta)}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Cannot write '{ruta}': {e.Message}");
            return 1;
        }
    }

    public static int Importa(string ruta, TextReader? consola = null)
    {
        Herencia.Core.GameData.LoadTexts();
        Loc.CurrentLanguage = Loc.English;
        // Read as it comes, never past the size limit: a device or a pipe has no length to check first.
        string? texto = CopiaPartida.LeeArchivo(ruta, out var problema);
        if (texto is null)
        {
            Console.Error.WriteLine(problema == "copia.error.grande"
                ? "Refused: " + Loc.Traduce(problema) + " The saved game was not changed."
                : $"Cannot read '{ruta}': {problema}");
            return 1;
        }
        var lectura = CopiaPartida.Lee(texto);
        if (!lectura.Valida)
        {
            Console.Error.WriteLine("Refused: " + Loc.Traduce(lectura.Error!) + (lectura.Detalle is { } d ? $" ({d})" : "") +
                ". The saved game was not changed.");
            return 1;
        }
        if (CopiaPartida.EsVacia(lectura.Valores!) && !CopiaPartida.EsVacia(Actual()))
        {
            // An empty game would wipe this one: only a yes typed here goes on.
            Console.Write(Loc.Traduce("copia.confirmaVacia") + " [y/N] ");
            var si = (consola ?? Console.In).ReadLine()?.Trim().ToLowerInvariant();
            if (si is not ("y" or "yes"))
            {
                Console.Error.WriteLine("Refused: the saved game was not changed.");
                return 1;
            }
        }
        var (fecha, dinero, unidades) = CopiaPartida.Resumen(lectura.Valores!);
        CopiaPartida.Aplica(Prefs.Current, lectura.Valores!);
        Console.WriteLine($"Imported: date {fecha}, cash {Herencia.Engine.Text.Money.Format(dinero)}, {unidades} units.");
        return 0;
    }

    // The saved game as it stands, in the form the import's checks take.
    private static Dictionary<string, CopiaPartida.Valor> Actual()
    {
        var s = Prefs.Current;
        var v = new Dictionary<string, CopiaPartida.Valor>(StringComparer.Ordinal);
        foreach (var k in s.Keys()) v[k] = new CopiaPartida.Valor(s.KindOf(k), 0, 0, null);
        return v;
    }
}
