using Herencia.Engine.Automation;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.Raylib;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;

namespace Herencia.App;

/// <summary>Wires a world to the chosen host and runs it.</summary>
internal static class AppRunner
{
    public static int Run(AppOptions o)
    {
        string dataDir;
        try { dataDir = DataFolder.Resolve(o.DataDir); }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Cannot use the data folder: {e.Message}");
            return 2;
        }
        // One game per folder: a second would overwrite the first one's save. It leaves the folder as it found it.
        using var candado = CandadoDeDatos.Toma(dataDir);
        if (candado is null) return YaAbierto(dataDir, o);
        Log.OpenFile(dataDir);
        Prefs.Use(PrefsStore.Open(dataDir));

        if (o.Export is not null || o.Import is not null)
        {
            try { return o.Export is not null ? Copia.Exporta(o.Export) : Copia.Importa(o.Import!); }
            finally { Log.CloseFile(); }
        }

        string? scriptText = null;
        if (o.Script is not null)
        {
            try { scriptText = File.ReadAllText(o.Script); }
            catch (Exception e)
            {
                Console.Error.WriteLine($"Cannot read the script '{o.Script}': {e.Message}");
                return 2;
            }
        }

        var world = new World(o.Seed ?? Environment.TickCount);
        var options = new GameOptions { DataDir = dataDir, Lang = o.Lang, Gallery = o.Gallery, Dev = o.Dev };
        try
        {
            return o.Headless ? RunHeadless(world, options, o, scriptText) : RunWindow(world, options, o, scriptText);
        }
        finally
        {
            Prefs.Save();
            Log.CloseFile();
        }
    }

    /// <summary>Exit code of a start refused because the game is already running on its data folder.</summary>
    public const int CodigoYaAbierto = 4;

    private static int YaAbierto(string dataDir, AppOptions o)
    {
        Console.Error.WriteLine($"Herencia is already running on the data folder {dataDir}; close it first (nothing was changed).");
        bool ventana = !o.Headless && o.Export is null && o.Import is null && o.Script is null && DisplayProbe.WhyNoDisplay() is null;
        if (ventana)
        {
            Herencia.Core.GameData.LoadTexts();
            bool espanol = o.Lang is { } l ? l == "es" : Device.SystemLanguage is "Spanish" or "Basque" or "Catalan";
            Herencia.Engine.Localization.Localization.CurrentLanguage = espanol
                ? Herencia.Engine.Localization.Localization.Spanish
                : Herencia.Engine.Localization.Localization.English;
            try { AvisoYaAbierto.Muestra(o.Font, o.Screenshot, o.Frames); }
            catch (InvalidOperationException e) { Console.Error.WriteLine($"Cannot open the window ({e.Message})."); }
        }
        return CodigoYaAbierto;
    }

    private static ScriptRunner Script(IScriptHost host) =>
        new(host, Console.Out, HerenciaGame.ScriptMembers()) { PrefsReader = DescribePref };

    /// <summary>
    /// Null tells the script runner that the key has no int, float or string value. Floats use the
    /// round-trip format and the invariant culture, so 0.5 reads "0.5 (float)" even where the
    /// system writes a decimal comma.
    /// </summary>
    private static string? DescribePref(string key)
    {
        var s = Prefs.Current;
        return s.KindOf(key) switch
        {
            PrefKind.Int => $"{s.GetInt(key)} (int)",
            PrefKind.Float => $"{s.GetFloat(key).ToString("R", System.Globalization.CultureInfo.InvariantCulture)} (float)",
            PrefKind.String => $"\"{s.GetString(key)}\" (string)",
            _ => null,
        };
    }

    private static int RunHeadless(World world, GameOptions options, AppOptions o, string? scriptText)
    {
        var host = new HeadlessHost(world);
        Herencia.Ui.Salida.Peticion = host.RequestQuit;
        using var senales = new Senales(host.RequestQuit);
        world.Audio = new Herencia.Engine.Audio.SilentAudioOutput();
        HerenciaGame.Boot(world, options);
        int code = 0;
        if (scriptText is not null) code = Script(host).Run(scriptText);
        else host.FastForward(o.Seconds);
        AppEvents.RaiseQuit();
        return code;
    }

    private static int RunWindow(World world, GameOptions options, AppOptions o, string? scriptText)
    {
        if (DisplayProbe.WhyNoDisplay() is { } why)
        {
            Console.Error.WriteLine($"Cannot open the window: {why}. Run with --headless, or under a virtual display: Xvfb :99 & DISPLAY=:99 herencia ...");
            return 3;
        }
        NativeHeap.Tune();
        HerenciaGame.Prepara(options);
        WindowHost host;
        try { host = new WindowHost(world, GameInfo.Title, o.Font); }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Cannot open the window ({e.Message}). On Linux a desktop or Xvfb with OpenGL is needed; --headless runs without one.");
            return 3;
        }
        using (host)
        {
            // The game's Exit button closes the window the same way the window's own close does (and so saves).
            Herencia.Ui.Salida.Peticion = host.RequestQuit;
            using var senales = new Senales(host.RequestQuit);
            // A player sees the loading screen; scripts and screenshots start on the game screen at once, so
            // their taps and pictures do not depend on how long the veil takes.
            bool automatizado = scriptText is not null || o.Screenshot is not null;
            if (Environment.GetEnvironmentVariable("HERENCIA_TRANSICIONES") == "1") automatizado = false;
            HerenciaGame.Boot(world, options with { PantallaDeCarga = !automatizado });
            // The window shows the game's own art as its icon, copied while the art went to the GPU.
            if (Herencia.Ui.GameArt.Icono is { } icono) host.Window.SetIcon(icono.Width, icono.Height, icono.Pixels);
            int code = 0;
            if (scriptText is not null) code = Script(host).Run(scriptText);
            if (code != 0)
            {
                // A failed script ends the run, as it does headless: no more game time into the save.
            }
            else if (o.Screenshot is not null)
            {
                host.Frames(o.Frames);
                if (!host.Screenshot(o.Screenshot, out var error))
                {
                    Console.Error.WriteLine(error);
                    code = 1;
                }
            }
            else
            {
                while (!host.Closing) host.Frame();
            }
            // Closing the window is the quit event: handlers save, then the store is written.
            AppEvents.RaiseQuit();
            return code;
        }
    }
}
