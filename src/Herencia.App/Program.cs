/*
 * Turns the command line into an AppOptions record and hands it to AppRunner.Run, whose result
 * becomes the process exit code. The options are declared first, then gathered in the root
 * command, and the action reads their values only once parsing has succeeded. Range checks run
 * inside the parser through Numero, so a bad number is reported as a usage error before the data
 * folder is touched.
 */
using System.CommandLine;
using Herencia.App;

var dataDir = new Option<string?>("--data-dir") { Description = "Folder for the saved game and the log (default: the user's data folder)." };
var lang = new Option<string?>("--lang") { Description = "Language on a first start: en or es." };
lang.AcceptOnlyFromAmong("en", "es");
// Left out, this stays null and AppRunner seeds the world from the system tick count.
var seed = new Option<int?>("--seed") { Description = "Seed for the random draws, for a repeatable game." };
var headless = new Option<bool>("--headless") { Description = "Run without a window (with --seconds or --script)." };
var seconds = new Option<double>("--seconds")
{
    Description = "Headless: seconds of game time to play.",
    DefaultValueFactory = _ => 10,
    CustomParser = r => Numero(r, "--seconds", 0, AppOptions.SegundosMax),
};
var screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG of the window after --frames frames, then exit." };
// The cast to int cannot overflow: Numero returns either a whole number from 1 to 1,000,000 or,
// after an error, the minimum.
var frames = new Option<int>("--frames")
{
    Description = "Frames to draw before --screenshot.",
    DefaultValueFactory = _ => 10,
    CustomParser = r => (int)Numero(r, "--frames", 1, AppOptions.FramesMax, entero: true),
};
var script = new Option<string?>("--script") { Description = "Play a file of automation commands." };
var gallery = new Option<bool>("--gallery") { Description = "Show every widget and sprite instead of the game." };
var font = new Option<string?>("--font") { Description = "A TrueType font file to draw with." };
var export = new Option<string?>("--export") { Description = "Write the whole saved game as one text to FILE, then exit." };
var import = new Option<string?>("--import") { Description = "Check the saved game text in FILE and, if it is sound, make it the saved game; then exit." };
var dev = new Option<bool>("--dev") { Description = "Developer mode: the DEV button and the debug menu on the game screen." };

var root = new RootCommand("Herencia: an idle business and dynasty game.")
{
    dataDir, lang, seed, headless, seconds, screenshot, frames, script, gallery, font, dev, export, import,
};
// Runs on the raw token, so leaving the option out still passes and selects the default folder.
dataDir.Validators.Add(r =>
{
    // An empty name would quietly fall back on the player's own folder.
    if (r.Tokens.Count > 0 && string.IsNullOrWhiteSpace(r.Tokens[0].Value)) r.AddError("--data-dir needs a folder name.");
});
// A headless run never looks at the screenshot path, so the pair is refused here instead of ending
// with no picture and no message.
root.SetAction(r => r.GetValue(headless) && r.GetValue(screenshot) is not null
    ? Fail("--screenshot needs the window; leave out --headless.")
    : AppRunner.Run(new AppOptions
    {
        DataDir = r.GetValue(dataDir),
        Lang = r.GetValue(lang),
        Seed = r.GetValue(seed),
        Headless = r.GetValue(headless),
        Seconds = r.GetValue(seconds),
        Screenshot = r.GetValue(screenshot),
        Frames = r.GetValue(frames),
        Script = r.GetValue(script),
        Gallery = r.GetValue(gallery),
        Font = r.GetValue(font),
        Dev = r.GetValue(dev),
        Export = r.GetValue(export),
        Import = r.GetValue(import),
    }));

return root.Parse(args).Invoke();

// A number within bounds, or an error for the usage: a duration beyond the bound would play for ever.
static double Numero(System.CommandLine.Parsing.ArgumentResult r, string nombre, double min, double max, bool entero = false)
{
    string texto = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
    // Float accepts "2.5" and "1e3"; Integer rejects both, so --frames takes plain digits with an
    // optional sign.
    var estilo = entero ? System.Globalization.NumberStyles.Integer : System.Globalization.NumberStyles.Float;
    // NaN would slip through both range comparisons, since each is false for it; the finite check
    // stops it.
    if (!double.TryParse(texto, estilo, System.Globalization.CultureInfo.InvariantCulture, out double v) || !double.IsFinite(v)
        || v < min || v > max || (entero && v != Math.Floor(v)))
    {
        r.AddError($"{nombre} needs a {(entero ? "whole number" : "number")} from {min} to {max}, not '{texto}'.");
        // Only fills the return value: the error just added keeps the action from running with it.
        return min;
    }
    return v;
}

// Gives the same exit code, 2, as AppRunner does for an unusable data folder or an unreadable
// script.
static int Fail(string message)
{
    Console.Error.WriteLine(message);
    return 2;
}
