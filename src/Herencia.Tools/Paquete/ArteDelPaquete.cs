using System.Runtime.InteropServices;
using Herencia.Engine.Graphics;
using Herencia.Ui;
using SkiaSharp;

namespace Herencia.Tools.Paquete;

/// <summary>
/// What a player's package ships of the art: the atlas drawn now, in the cache's format, so a first start reads it
/// instead of drawing it, and the game's icon as a PNG for the desktop entry.
/// </summary>
public static class ArteDelPaquete
{
    /// <summary>The icon file beside the executable.</summary>
    public const string ArchivoIcono = "herencia.png";

    public static int Run(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Herencia.Tools art FOLDER");
            return 2;
        }
        var carpeta = Path.GetFullPath(args[0]);
        var ruta = Path.Combine(carpeta, GameArt.ArchivoPaquete);
        GameArt.EscribeArchivo(ruta);
        // Read back as the game reads it: a file the game would refuse fails the package here.
        using var leido = PackedAtlas.TryReadCompressed(ruta, GameArt.Clave(), out var problema)
            ?? throw new InvalidOperationException($"the art just written is {problema}");
        var sprite = leido.Sprites.First(s => s.Name == GameArt.SpriteIcono);
        var (ancho, alto, pixels) = GameArt.Recorta(sprite, leido.PagePixels(sprite.Page), leido.PageSize(sprite.Page).Width);
        using (var bitmap = new SKBitmap(new SKImageInfo(ancho, alto, SKColorType.Rgba8888, SKAlphaType.Unpremul)))
        {
            Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(carpeta, ArchivoIcono), png.ToArray());
        }
        Console.WriteLine($"art: {ruta} ({new FileInfo(ruta).Length / 1024} KiB) and {ArchivoIcono}");
        return 0;
    }
}
