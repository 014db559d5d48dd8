using Herencia.Engine.Graphics;
using Herencia.Ui.Art;

namespace Herencia.Ui;

/// <summary>
/// Draws the art kit once and hands its pages to a renderer as named sprites. With a data folder the drawn
/// atlas is kept in "cache/art.bin" there and read back on later starts (a file of another build, or a damaged
/// one, is drawn again and rewritten); <see cref="Prepara"/> starts that work on a worker thread so it overlaps
/// the opening of the window. A player's package ships the same file, drawn when the package was made, beside the
/// executable (<see cref="ArchivoPaquete"/>): a first start reads it instead of drawing.
/// </summary>
public static class GameArt
{
    static GameArt() => StaticState.Register(typeof(GameArt), ResetStatics);

    /// <summary>The cache file inside the data folder.</summary>
    public const string ArchivoCache = "cache/art.bin";

    /// <summary>The atlas a player's package ships beside the executable: the cache's format, deflated.</summary>
    public const string ArchivoPaquete = "art.bin.zlib";

    /// <summary>The sprite the window and the desktop show as the game's icon.</summary>
    public const string SpriteIcono = "monedas";

    private static readonly Lazy<SpriteAtlas> Atlas = new(() => ArtKit.Build(), LazyThreadSafetyMode.ExecutionAndPublication);
    private static IRenderer? _uploadedTo;
    private static Task<PackedAtlas>? _preparado;
    private static string? _carpetaPreparada;
    private static string? _carpetaPaquete;

    /// <summary>The game's atlas (drawn on first use).</summary>
    public static SpriteAtlas Sprites => Atlas.Value;

    /// <summary>Forgets the renderer the art went to, so the next <see cref="Upload"/> registers the sprites again.</summary>
    public static void ResetStatics()
    {
        _uploadedTo = null;
        if (_preparado is { } t) t.ContinueWith(x => x.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        _preparado = null;
        _carpetaPreparada = null;
        _carpetaPaquete = null;
        Icono = null;
    }

    /// <summary>The icon sprite's straight-alpha RGBA pixels, copied while the art was uploaded (null before).</summary>
    public static (int Width, int Height, byte[] Pixels)? Icono { get; private set; }

    /// <summary>
    /// Starts reading (or drawing and writing) the cached atlas of <paramref name="carpetaDatos"/> on a worker
    /// thread; the next <see cref="Upload"/> uses it. The atlas shipped in <paramref name="carpetaPaquete"/> (the
    /// executable's folder by default) comes first. Does nothing for an empty folder name.
    /// </summary>
    public static void Prepara(string carpetaDatos, string? carpetaPaquete = null)
    {
        if (string.IsNullOrEmpty(carpetaDatos) || _preparado is not null) return;
        _carpetaPreparada = carpetaDatos;
        _carpetaPaquete = carpetaPaquete ?? AppContext.BaseDirectory;
        var paquete = _carpetaPaquete;
        _preparado = Task.Run(() => LeeOConstruye(carpetaDatos, paquete));
    }

    /// <summary>
    /// The atlas shipped in <paramref name="carpetaPaquete"/> when it is this build's and sound; else the cache in
    /// <paramref name="carpetaDatos"/>, drawn and written there first when the file is missing, of another build or
    /// damaged. A cache that cannot be written only costs the drawing next time.
    /// </summary>
    public static PackedAtlas LeeOConstruye(string carpetaDatos, string? carpetaPaquete = null)
    {
        var clave = Clave();
        if (carpetaPaquete is not null)
        {
            var enPaquete = PackedAtlas.TryReadCompressed(Path.Combine(carpetaPaquete, ArchivoPaquete), clave, out var motivo);
            if (enPaquete is not null) return enPaquete;
            if (motivo is not "none yet") Log.Info($"The art shipped with the game is {motivo}: using the art cache.");
        }
        var ruta = Path.Combine(carpetaDatos, ArchivoCache);
        if (PackedAtlas.TryRead(ruta, clave, out var problema) is { } leido) return leido;
        if (problema is not "none yet") Log.Info($"Art cache {problema}: drawing the art again.");
        var atlas = ArtKit.Build();
        try { Escribe(ruta, atlas, clave); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The art cache cannot be written ({e.Message}); the art is drawn at every start.");
        }
        return PackedAtlas.Pack(atlas);
    }

    /// <summary>Draws the art and writes it as <paramref name="ruta"/>, as a player's package ships it (deflated).</summary>
    public static void EscribeArchivo(string ruta) => Escribe(Path.GetFullPath(ruta), ArtKit.Build(), Clave(), comprimido: true);

    // Written beside its place and moved there whole, so a reader never sees half a file.
    private static void Escribe(string ruta, SpriteAtlas atlas, byte[] clave, bool comprimido = false)
    {
        var carpeta = Path.GetDirectoryName(ruta)!;
        Directory.CreateDirectory(carpeta);
        // A start killed while writing leaves its temporary file behind; it is never read, so it goes (once it
        // is old enough not to be another start's, writing now).
        foreach (var viejo in Directory.EnumerateFiles(carpeta, Path.GetFileName(ruta) + ".*.tmp"))
            if (File.GetLastWriteTimeUtc(viejo) < DateTime.UtcNow.AddMinutes(-10)) File.Delete(viejo);
        var temporal = ruta + "." + Environment.ProcessId + ".tmp";
        using (var f = new FileStream(temporal, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            if (comprimido) PackedAtlas.WriteCompressed(f, atlas, clave);
            else PackedAtlas.Write(f, atlas, clave);
            f.Flush(flushToDisk: true);
        }
        File.Move(temporal, ruta, overwrite: true);
    }

    /// <summary>
    /// What a cached atlas must have been drawn by: the builds of the art code and of the canvas that rasterises it
    /// (a deterministic build gives the same identity to the same code); the file's layout has its own version.
    /// </summary>
    public static byte[] Clave()
    {
        var clave = new byte[32];
        typeof(ArtKit).Assembly.ManifestModule.ModuleVersionId.TryWriteBytes(clave);
        typeof(Canvas).Assembly.ManifestModule.ModuleVersionId.TryWriteBytes(clave.AsSpan(16));
        return clave;
    }

    /// <summary>Uploads the atlas pages to the renderer (once per renderer) and registers every sprite by name.</summary>
    public static void Upload(IRenderer renderer)
    {
        if (ReferenceEquals(_uploadedTo, renderer)) return;
        PackedAtlas? packed = null;
        if (_preparado is { } tarea)
        {
            _preparado = null;
            packed = tarea.GetAwaiter().GetResult();
        }
        else if (_carpetaPreparada is { } carpeta) packed = LeeOConstruye(carpeta, _carpetaPaquete);
        if (packed is not null)
        {
            // Once on the GPU the pages leave memory; another renderer reads the cache again.
            using (packed)
            {
                var textures = new TextureId[packed.PageCount];
                for (int p = 0; p < textures.Length; p++)
                {
                    var (w, h) = packed.PageSize(p);
                    textures[p] = renderer.CreateTexture(w, h, packed.PagePixels(p));
                }
                foreach (var s in packed.Sprites)
                {
                    Registra(s.Name, s, textures, packed.PagePixels(s.Page), packed.PageSize(s.Page).Width);
                    if (s.Name == SpriteIcono) Icono = Recorta(s, packed.PagePixels(s.Page), packed.PageSize(s.Page).Width);
                }
            }
            _uploadedTo = renderer;
            return;
        }
        var atlas = Atlas.Value;
        var tex = new TextureId[atlas.Pages.Count];
        for (int p = 0; p < tex.Length; p++)
        {
            var page = atlas.Pages[p];
            tex[p] = renderer.CreateTexture(page.Width, page.Height, page.Pixels);
        }
        foreach (var name in atlas.Names)
        {
            var s = atlas.Get(name);
            var page = atlas.Pages[s.Page];
            Registra(name, s, tex, page.Pixels, page.Width);
            if (name == SpriteIcono) Icono = Recorta(s, page.Pixels, page.Width);
        }
        _uploadedTo = renderer;
    }

    /// <summary>A sprite's pixels copied out of its page.</summary>
    public static (int Width, int Height, byte[] Pixels) Recorta(AtlasSprite s, ReadOnlySpan<byte> pagina, int anchoPagina)
    {
        var pixels = new byte[s.Width * s.Height * 4];
        for (int y = 0; y < s.Height; y++)
            pagina.Slice(((s.Rect.Y + y) * anchoPagina + s.Rect.X) * 4, s.Width * 4).CopyTo(pixels.AsSpan(y * s.Width * 4));
        return (s.Width, s.Height, pixels);
    }

    // A sprite by name, with what of it is opaque on its page (what it hides when drawn over other things).
    private static void Registra(string name, AtlasSprite s, TextureId[] textures, ReadOnlySpan<byte> pagina, int anchoPagina) =>
        SpriteRegistry.Register(name, new SpriteFrame(
            textures[s.Page],
            new Vector2(s.Uv.U0, s.Uv.V0),
            new Vector2(s.Uv.U1, s.Uv.V1),
            new Vector2(s.Width, s.Height),
            s.Borders.Left, s.Borders.Right, s.Borders.Top, s.Borders.Bottom, s.OpaqueMargins(pagina, anchoPagina)));
}
