using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Core.Copia;

/// <summary>
/// The saved-game panel: export copies the whole saved game to the clipboard and to a file in the data folder;
/// import reads the clipboard (or that file), checks it, shows what it would replace and waits for the player's yes.
/// </summary>
public class CopiaPanel : Component
{
    public Label? resultadoL;
    public GameObject? confirmaGO;
    public Label? confirmaL;

    private IReadOnlyDictionary<string, CopiaPartida.Valor>? _pendiente;

    /// <summary>Where the exported file goes: beside the saved game (none for a game kept only in memory).</summary>
    public static string? RutaArchivo =>
        Path.GetDirectoryName(Prefs.Current.FilePath ?? "") is { Length: > 0 } d ? Path.Combine(d, CopiaPartida.ArchivoExportado) : null;

    public void Exporta()
    {
        Q.reset?.GuardaEstado();
        string texto = CopiaPartida.Exporta(Prefs.Current);
        Clipboard.Set(texto);
        if (RutaArchivo is not { } ruta)
        {
            Muestra(Loc.Traduce("copia.exportadaSoloPortapapeles"));
            return;
        }
        // Written as the saved game is, so a kill mid-write leaves the previous export whole (the failure is logged).
        if (AtomicFile.Write(ruta, s => s.Write(System.Text.Encoding.UTF8.GetBytes(texto))))
            Muestra(string.Format(CultureInfo.InvariantCulture, Loc.Traduce("copia.exportada"), ruta));
        else
            Muestra(Loc.Traduce("copia.exportadaSoloPortapapeles"));
    }

    public void Importa()
    {
        string texto = Clipboard.Get();
        if (!texto.TrimStart().StartsWith(CopiaPartida.Cabecera, StringComparison.Ordinal) && RutaArchivo is { } ruta && File.Exists(ruta))
        {
            if (CopiaPartida.LeeArchivo(ruta, out var error) is { } leido) texto = leido;
            else if (error != "copia.error.grande") Log.Error("ERROR: " + ruta + " cannot be read: " + error);
        }
        Revisa(texto);
    }

    /// <summary>Checks a text; a good one waits for confirmation, a bad one is refused with its reason.</summary>
    public bool Revisa(string texto)
    {
        var lectura = CopiaPartida.Lee(texto);
        if (!lectura.Valida)
        {
            _pendiente = null;
            Muestra(Loc.Traduce(lectura.Error!) + (lectura.Detalle is { } d ? " (" + d + ")" : ""));
            return false;
        }
        _pendiente = lectura.Valores;
        var (fecha, dinero, unidades) = CopiaPartida.Resumen(lectura.Valores!);
        if (confirmaL is not null)
            // An empty saved game would wipe this one: the question says so.
            confirmaL.Text = CopiaPartida.EsVacia(lectura.Valores!)
                ? Loc.Traduce("copia.confirmaVacia")
                : string.Format(Loc.Numbers, Loc.Traduce("copia.confirma"), fecha, Herencia.Engine.Text.Money.Format(dinero), unidades);
        confirmaGO?.SetActive(true);
        return true;
    }

    /// <summary>Yes: the imported game replaces this one and the game screen starts again from it.</summary>
    public void Confirma()
    {
        confirmaGO?.SetActive(false);
        if (_pendiente is not { } valores) return;
        _pendiente = null;
        CopiaPartida.Aplica(Prefs.Current, valores);
        Log.Info("Imported a saved game.");
        var w = World;
        if (w.Scenes.Current is { } escena) w.Scenes.Load(escena);
    }

    public void Cancela()
    {
        _pendiente = null;
        confirmaGO?.SetActive(false);
    }

    private void Muestra(string t)
    {
        if (resultadoL is not null) resultadoL.Text = t;
    }
}
