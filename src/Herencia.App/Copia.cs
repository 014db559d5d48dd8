/*
 * Writes the saved game to a file or replaces it from one, working on the Prefs store that
 * AppRunner.Run has already opened. Both commands return 0 on success and 1 with a message on the
 * error stream. An import applies its values only after the size check, the read and the
 * validation have all passed, so a refused file leaves the store as it was.
 */
using Herencia.core.copia;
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

    public static int Importa(string ruta)
    {
        // Refusals are looked up by key, so the texts must be loaded and the language set before
        // the first check.
        Herencia.core.GameData.LoadTexts();
        Loc.CurrentLanguage = Loc.English;
        string texto;
        try
        {
            var info = new FileInfo(ruta);
            if (!info.Exists)
            {
                Console.Error.WriteLine($"Cannot read '{ruta}': no such file.");
                return 1;
            }
            // A file far larger than any saved game is refused before it is read.
            if (info.Length > CopiaPartida.LargoMaximo)
            {
                Console.Error.WriteLine("Refused: " + Loc.Traduce("copia.error.grande") + " The saved game was not changed.");
                return 1;
            }
            texto = File.ReadAllText(ruta);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Cannot read '{ruta}': {e.Message}");
            return 1;
        }
        var lectura = CopiaPartida.Lee(texto);
        if (!lectura.Valida)
        {
            // The detail goes in brackets before the full stop, and is left out when null.
            Console.Error.WriteLine("Refused: " + Loc.Traduce(lectura.Error!) + (lectura.Detalle is { } d ? $" ({d})" : "") +
                ". The saved game was not changed.");
            return 1;
        }
        // The summary is taken from the values read from the file, not from the store after the
        // import.
        var (fecha, dinero, unidades) = CopiaPartida.Resumen(lectura.Valores!);
        CopiaPartida.Aplica(Prefs.Current, lectura.Valores!);
        Console.WriteLine($"Imported: date {fecha}, cash {Herencia.Engine.Text.Money.Format(dinero)}, {unidades} units.");
        return 0;
    }
}
