using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Herencia.Engine.Raylib;

/// <summary>
/// The yardstick of the frame benchmarks: a hand-made idle-business screen drawn with nothing but plain Raylib
/// calls (ten rows with icons, bars and buttons, a top bar and a bottom bar, 31 labels) into a 720 × 1280 target
/// that is then shown letterboxed in the window, the way the game shows its UI. What our engine costs on top of
/// Raylib is the game's frame over this one, drawn in the same window in the same run.
/// </summary>
public sealed class ReferenceScreen : IDisposable
{
    private const int W = 720, H = 1280;
    private readonly RenderTexture2D _target;
    private readonly Font _font;
    private readonly string[] _numbers = new string[10];
    private long _frame;

    /// <summary>Builds the target; a window must be open.</summary>
    public ReferenceScreen(string? fontPath = null)
    {
        _target = Rl.LoadRenderTexture(W, H);
        var located = SystemFontLocator.Locate(fontPath);
        _font = located is { } f ? Rl.LoadFontEx(f.Regular, 40, null, 0) : Rl.GetFontDefault();
        for (int i = 0; i < _numbers.Length; i++) _numbers[i] = "$" + ((i + 1) * 12_345).ToString("#,0", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Draws one frame of the screen and presents it.</summary>
    public void DrawFrame()
    {
        _frame++;
        Rl.BeginTextureMode(_target);
        Rl.ClearBackground(new Color(16, 24, 32, 255));
        // Top bar: date, cash, gear (4 labels).
        Rl.DrawRectangleRounded(new Rectangle(10, 10, 700, 110), 0.2f, 8, new Color(40, 60, 90, 255));
        Text("24 DECEMBER", 30, 40, 28);
        Text("2026", 30, 75, 24);
        Text("$ 1,394,431,094", 260, 45, 40);
        Text("GOLD 120", 560, 45, 28);
        // Ten rows: icon, name, bar with its figure, buy button (2 labels each = 20).
        for (int i = 0; i < 10; i++)
        {
            float y = 140 + i * 100;
            Rl.DrawRectangleRounded(new Rectangle(10, y, 700, 90), 0.25f, 8, new Color(235, 238, 245, 255));
            Rl.DrawCircle(60, (int)y + 45, 34, new Color(230, 120, 160, 255));
            float fill = (float)((_frame * (i + 1) % 240) / 240.0);
            Rl.DrawRectangleRounded(new Rectangle(110, y + 15, 420, 40), 0.5f, 8, new Color(30, 40, 60, 255));
            Rl.DrawRectangleRounded(new Rectangle(110, y + 15, 420 * fill, 40), 0.5f, 8, new Color(60, 200, 110, 255));
            Text(_numbers[i], 130, y + 20, 30);
            Text("x50", 110, y + 60, 24);
            Rl.DrawRectangleRounded(new Rectangle(550, y + 15, 150, 60), 0.3f, 8, new Color(60, 190, 100, 255));
        }
        for (int i = 0; i < 2; i++) Text("BUY", 590, 155 + i * 100, 30);
        // Bottom bar: five buttons with their names (5 labels).
        Rl.DrawRectangle(0, 1150, 720, 130, new Color(30, 40, 60, 255));
        string[] names = ["Requests", "Casino", "Staff", "Family", "Accounts"];
        for (int i = 0; i < 5; i++)
        {
            Rl.DrawCircle(72 + i * 144, 1195, 36, new Color(60, 160, 90, 255));
            Text(names[i], 30 + i * 144, 1240, 24);
        }
        Rl.EndTextureMode();

        Rl.BeginDrawing();
        Rl.ClearBackground(new Color(10, 10, 14, 255));
        float sw = Rl.GetScreenWidth(), sh = Rl.GetScreenHeight();
        float scale = MathF.Min(sw / W, sh / H);
        var dest = new Rectangle((sw - W * scale) / 2, (sh - H * scale) / 2, W * scale, H * scale);
        // Render textures are stored upside down.
        Rl.DrawTexturePro(_target.Texture, new Rectangle(0, 0, W, -H), dest, Vector2.Zero, 0, Color.White);
        Rl.EndDrawing();
    }

    private void Text(string text, float x, float y, float size) =>
        Rl.DrawTextEx(_font, text, new Vector2(x, y), size, 0, new Color(20, 20, 30, 255));

    /// <summary>Frees the target and the font.</summary>
    public void Dispose()
    {
        Rl.UnloadRenderTexture(_target);
        if (_font.Texture.Id != Rl.GetFontDefault().Texture.Id) Rl.UnloadFont(_font);
    }
}
