using System.Diagnostics;
using Raylib_cs;

// Opens a plain window the size of the game's, draws one frame of its background, and writes when that frame was on
// the screen and the peak memory until then, in the form of the game's start marks.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(540, 960, "empty window");
Raylib.BeginDrawing();
Raylib.ClearBackground(new Color(16, 24, 32, 255));
Raylib.EndDrawing();
using (var p = Process.GetCurrentProcess())
{
    double ms = (DateTime.Now - p.StartTime).TotalMilliseconds;
    Console.Error.WriteLine(FormattableString.Invariant($"[start] {ms,7:0} ms  peak {p.PeakWorkingSet64 / 1048576.0,6:0.0} MiB  first frame"));
}
Raylib.CloseWindow();
