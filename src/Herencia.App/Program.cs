using System.CommandLine;
using Herencia.App;

var dataDir = new Option<string?>("--data-dir") { Description = "Folder for the saved game and the log (default: the user's data folder)." };
var lang = new Option<string?>("--lang") { Description = "Language on a first start: en or es." };
lang.AcceptOnlyFromAmong("en", "es");
var seed = new Option<int?>("--seed") { Description = "Seed for the random draws, for a repeatable game." };
var headless = new Option<bool>("--headless") { Description = "Run without a window (with --seconds or --script)." };
var seconds = new Option<double>("--seconds") { Description = "Headless: seconds of game time to play.", DefaultValueFactory = _ => 10 };
var screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG of the window after --frames frames, then exit." };
var frames = new Option<int>("--frames") { Description = "Frames to draw before --screenshot.", DefaultValueFactory = _ => 10 };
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
seconds.Validators.Add(r =>
{
    if (r.GetValueOrDefault<double>() < 0) r.AddError("--seconds must be 0 or more.");
});
frames.Validators.Add(r =>
{
    if (r.GetValueOrDefault<int>() < 1) r.AddError("--frames must be 1 or more.");
});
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

static int Fail(string message)
{
    Console.Error.WriteLine(message);
    return 2;
}
