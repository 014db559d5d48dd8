/*
 * Tests the atlas file format and the cache built on it. PackedAtlas writes an atlas, plain or
 * compressed, under a key, and reads it back only when content and key both match; otherwise it
 * returns null with a reason. GameArt.LeeOConstruye uses this to choose its source: the art in the
 * package, then the cached file in the data folder, and drawing anew when neither can be used. The
 * format tests use a tiny atlas from Small, while the GameArt tests use the real art. Files go
 * into a temporary folder that belongs to one test.
 */
using Herencia.Engine.Graphics;
using Herencia.Engine.Rendering;
using Herencia.Engine.Services;
using Herencia.Ui;

namespace Herencia.Tests.Art;

/// <summary>The drawn art kept in a file: read back exactly, and refused when it is of another build or damaged.</summary>
public sealed class PackedAtlasTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so cases never see each other's files, and
    /// Dispose removes the folder afterwards.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("herencia-atlas-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The bytes 1 to 32 in order. Reversed they give a key of the same length that differs, which
    /// stands for another build.
    /// </summary>
    private static readonly byte[] Key = Enumerable.Range(1, 32).Select(i => (byte)i).ToArray();

    /// <summary>
    /// A small atlas that still covers the varied parts of the format: several 64-pixel pages,
    /// widths from 20 to 25, partly transparent colours with alpha from 0.25 to 0.75, one sprite
    /// with slice borders, and an alias.
    /// </summary>
    private static SpriteAtlas Small()
    {
        var atlas = new SpriteAtlas(pageSize: 64, padding: 2);
        for (int i = 0; i < 6; i++)
        {
            var c = new Canvas(20 + i, 18);
            c.Clear(new Color(i / 6f, 0.5f, 1f - i / 6f, 0.25f + i / 10f));
            atlas.Add("s" + i, c, i == 0 ? SliceBorders.All(4) : default);
        }
        atlas.AddAlias("otro", "s3");
        atlas.Build();
        return atlas;
    }

    /// <summary>
    /// The stream is disposed as the method returns, so the file is complete and closed before the
    /// caller opens it by the returned path.
    /// </summary>
    private string Write(SpriteAtlas atlas, byte[] key)
    {
        var path = Path.Combine(_dir, "a.bin");
        using var f = File.Create(path);
        PackedAtlas.Write(f, atlas, key);
        return path;
    }

    [Fact]
    public void A_written_atlas_reads_back_with_every_name_and_pixel()
    {
        var atlas = Small();
        // Guards the test itself: with a single page, the loop below would not show that pages are
        // kept apart and in order.
        Assert.True(atlas.Pages.Count > 1);
        using var read = PackedAtlas.TryRead(Write(atlas, Key), Key, out var problem);
        Assert.NotNull(read);
        Assert.Null(problem);
        Assert.Equal(atlas.Pages.Count, read.PageCount);
        for (int p = 0; p < read.PageCount; p++)
        {
            Assert.Equal((atlas.Pages[p].Width, atlas.Pages[p].Height), read.PageSize(p));
            Assert.True(read.PagePixels(p).SequenceEqual(atlas.Pages[p].Pixels));
        }
        // Both name lists are sorted ordinally, so the order of sprites in the file is left free
        // while a missing or extra name still fails.
        Assert.Equal(atlas.Names.OrderBy(n => n, StringComparer.Ordinal), read.Sprites.Select(s => s.Name).OrderBy(n => n, StringComparer.Ordinal));
        foreach (var s in read.Sprites) Assert.Equal(atlas.Get(s.Name), s);
    }

    /// <summary>
    /// The ways a file can be unfit, shared by the plain and compressed theories. Each applies them
    /// in its own switch, because the same harm can be reported differently in the two formats.
    /// </summary>
    public enum Dano { UnByte, Cortado, OtraClave, Vacio, NoEsAtlas }

    [Theory]
    [InlineData(Dano.UnByte, "damaged")]
    [InlineData(Dano.Cortado, "cut short")]
    [InlineData(Dano.OtraClave, "built by another version")]
    [InlineData(Dano.Vacio, "wrong size")]
    [InlineData(Dano.NoEsAtlas, "not an atlas file")]
    public void A_file_not_exactly_as_written_for_this_key_is_refused(Dano dano, string motivo)
    {
        var path = Write(Small(), Key);
        var bytes = File.ReadAllBytes(path);
        var key = Key;
        // One defect is made per case, and each must give its own reason. OtraClave leaves the
        // file intact and changes the key used for reading. A file short by 7 bytes must be
        // reported as cut, not as damaged, although its content no longer matches either.
        switch (dano)
        {
            case Dano.UnByte: bytes[bytes.Length - 100] ^= 0x10; break;
            case Dano.Cortado: bytes = bytes[..^7]; break;
            case Dano.OtraClave: key = Key.Reverse().ToArray(); break;
            case Dano.Vacio: bytes = []; break;
            case Dano.NoEsAtlas: bytes[0] = (byte)'X'; break;
        }
        File.WriteAllBytes(path, bytes);
        Assert.Null(PackedAtlas.TryRead(path, key, out var problem));
        Assert.Equal(motivo, problem);
    }

    [Theory]
    [InlineData(Dano.UnByte, "damaged")]
    [InlineData(Dano.Cortado, "cut short")]
    [InlineData(Dano.OtraClave, "built by another version")]
    [InlineData(Dano.Vacio, "wrong size")]
    [InlineData(Dano.NoEsAtlas, "damaged")]
    public void A_deflated_file_reads_back_whole_and_one_not_as_written_is_refused(Dano dano, string motivo)
    {
        var atlas = Small();
        var path = Path.Combine(_dir, "a.bin.zlib");
        // The braceless using closes the file at the end of this statement; it has to be closed
        // before the read that follows.
        using (var f = File.Create(path)) PackedAtlas.WriteCompressed(f, atlas, Key);
        using (var read = PackedAtlas.TryReadCompressed(path, Key, out var ok))
        {
            Assert.Null(ok);
            Assert.NotNull(read);
            for (int p = 0; p < read.PageCount; p++) Assert.True(read.PagePixels(p).SequenceEqual(atlas.Pages[p].Pixels));
            foreach (var s in read.Sprites) Assert.Equal(atlas.Get(s.Name), s);
        }
        var bytes = File.ReadAllBytes(path);
        var key = Key;
        // The first byte here belongs to the compressed stream, not to the atlas header, so
        // overwriting it is reported as "damaged" where the plain format says "not an atlas file".
        // Cutting the file in half is still told apart as "cut short".
        switch (dano)
        {
            case Dano.UnByte: bytes[bytes.Length / 2] ^= 0x10; break;
            case Dano.Cortado: bytes = bytes[..(bytes.Length / 2)]; break;
            case Dano.OtraClave: key = Key.Reverse().ToArray(); break;
            case Dano.Vacio: bytes = []; break;
            case Dano.NoEsAtlas: bytes[0] = (byte)'X'; break;
        }
        File.WriteAllBytes(path, bytes);
        Assert.Null(PackedAtlas.TryReadCompressed(path, key, out var problem));
        Assert.Equal(motivo, problem);
    }

    [Fact]
    public void The_game_draws_its_art_once_keeps_it_and_draws_it_again_over_a_damaged_copy()
    {
        var path = Path.Combine(_dir, GameArt.ArchivoCache);
        using (var first = GameArt.LeeOConstruye(_dir)) Assert.True(first.Sprites.Count > 100);
        Assert.True(File.Exists(path));
        // The write time serves as the witness: if the second call drew the art again it would
        // save it again and the time would change.
        var written = File.GetLastWriteTimeUtc(path);

        using (var again = GameArt.LeeOConstruye(_dir)) Assert.True(again.Sprites.Count > 100);
        Assert.Equal(written, File.GetLastWriteTimeUtc(path)); // read, not drawn and written again

        var bytes = File.ReadAllBytes(path);
        // One inverted byte in the middle leaves the length as it was, so the damage can be
        // noticed only by checking the content.
        bytes[bytes.Length / 2] ^= 0xFF;
        File.WriteAllBytes(path, bytes);
        // Capturing starts just before the third call, so the single message counted below belongs
        // to the repair.
        using var log = Log.Capture();
        using (var repaired = GameArt.LeeOConstruye(_dir))
        {
            var expected = GameArt.Sprites;
            Assert.Equal(expected.Pages[0].Pixels.Length, repaired.PagePixels(0).Length);
            Assert.True(repaired.PagePixels(0).SequenceEqual(expected.Pages[0].Pixels));
        }
        Assert.Equal(1, log.Count(LogLevel.Info, "Art cache damaged"));
        // The damaged file must have been replaced on disk too, not just passed over in memory, or
        // each start would draw again.
        Assert.NotNull(PackedAtlas.TryRead(path, GameArt.Clave(), out _));
    }

    [Fact]
    public void The_art_a_package_ships_is_the_codes_own_drawing_and_a_first_start_reads_it_instead_of_drawing()
    {
        var paquete = Directory.CreateDirectory(Path.Combine(_dir, "paquete")).FullName;
        // Unlike the package folder, the data folder is only named here, not created, as on a
        // first start.
        var datos = Path.Combine(_dir, "datos");
        GameArt.EscribeArchivo(Path.Combine(paquete, GameArt.ArchivoPaquete));

        var drawn = GameArt.Sprites;
        // Reading the package file directly and comparing it with a fresh drawing proves that
        // pixels, names and sprite entries survive compression, before the loader is tried on it.
        using (var shipped = PackedAtlas.TryReadCompressed(Path.Combine(paquete, GameArt.ArchivoPaquete), GameArt.Clave(), out var problem))
        {
            Assert.NotNull(shipped);
            Assert.Equal(drawn.Pages.Count, shipped.PageCount);
            for (int p = 0; p < shipped.PageCount; p++) Assert.True(shipped.PagePixels(p).SequenceEqual(drawn.Pages[p].Pixels), $"page {p}");
            Assert.Equal(drawn.Names.Count(), shipped.Sprites.Count);
            foreach (var s in shipped.Sprites) Assert.Equal(drawn.Get(s.Name), s);
        }

        using (var first = GameArt.LeeOConstruye(datos, paquete)) Assert.True(first.Sprites.Count > 100);
        Assert.False(File.Exists(Path.Combine(datos, GameArt.ArchivoCache))); // read from the package, nothing drawn or kept
    }

    [Theory]
    [InlineData(false, "damaged")]
    [InlineData(true, "built by another version")]
    public void Shipped_art_of_another_build_or_damaged_is_passed_over_for_the_art_cache(bool otraClave, string motivo)
    {
        var paquete = Directory.CreateDirectory(Path.Combine(_dir, "paquete")).FullName;
        var datos = Path.Combine(_dir, "datos");
        var ruta = Path.Combine(paquete, GameArt.ArchivoPaquete);
        // With otraClave the file is whole but written under the test key; without it the key is
        // right and one bit is flipped a third of the way in. Either way the loader must give the
        // reason and move on.
        using (var f = File.Create(ruta)) PackedAtlas.WriteCompressed(f, GameArt.Sprites, otraClave ? Key : GameArt.Clave());
        if (!otraClave)
        {
            var bytes = File.ReadAllBytes(ruta);
            bytes[bytes.Length / 3] ^= 0x01;
            File.WriteAllBytes(ruta, bytes);
        }
        using var log = Log.Capture();
        using (var atlas = GameArt.LeeOConstruye(datos, paquete))
            Assert.True(atlas.PagePixels(0).SequenceEqual(GameArt.Sprites.Pages[0].Pixels));
        Assert.Equal(1, log.Count(LogLevel.Info, "The art shipped with the game is " + motivo));
        // Falling back also writes the cache, creating the data folder if needed, so the next
        // start can read it although the shipped file stays unusable.
        Assert.NotNull(PackedAtlas.TryRead(Path.Combine(datos, GameArt.ArchivoCache), GameArt.Clave(), out _));
    }
}
