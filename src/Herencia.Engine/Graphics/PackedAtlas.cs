using System.IO.Compression;
using System.IO.Hashing;
using System.Runtime.InteropServices;
using System.Text;

namespace Herencia.Engine.Graphics;

/// <summary>
/// A built <see cref="SpriteAtlas"/> as it is uploaded: its pages and every name's place, read back from a file
/// written by <see cref="Write"/>. The file names the key it was built for and carries a 128-bit XXH3 checksum of its contents,
/// so a file of another build, a damaged one or a cut one is refused rather than trusted. The pages live in
/// native memory, freed by <see cref="Dispose"/> as soon as they are on the GPU.
/// </summary>
public sealed unsafe class PackedAtlas : IDisposable
{
    private static ReadOnlySpan<byte> Magic => "HRNATLAS"u8;
    private const int FormatVersion = 1;
    private const int HeaderBytes = 8 + 4 + 32 + 8 + 16;
    /// <summary>Largest file read back; anything bigger is not one of ours.</summary>
    public const long MaxFileBytes = 256L * 1024 * 1024;

    private byte* _data;
    private readonly (int Width, int Height, long Offset)[] _pages;

    private PackedAtlas(byte* data, (int, int, long)[] pages, AtlasSprite[] sprites)
    {
        _data = data;
        _pages = pages;
        Sprites = sprites;
    }

    /// <summary>Every name that resolves (aliases included, the missing sprite excluded), with its place.</summary>
    public IReadOnlyList<AtlasSprite> Sprites { get; }

    /// <summary>Number of pages.</summary>
    public int PageCount => _pages.Length;

    /// <summary>Size of page <paramref name="page"/> in pixels.</summary>
    public (int Width, int Height) PageSize(int page) => (_pages[page].Width, _pages[page].Height);

    /// <summary>The straight-alpha RGBA8 pixels of a page (valid until <see cref="Dispose"/>).</summary>
    public ReadOnlySpan<byte> PagePixels(int page)
    {
        ObjectDisposedException.ThrowIf(_data == null, this);
        var (w, h, offset) = _pages[page];
        return new ReadOnlySpan<byte>(_data + offset, w * h * 4);
    }

    /// <summary>Frees the pages.</summary>
    public void Dispose()
    {
        if (_data == null) return;
        NativeMemory.Free(_data);
        _data = null;
    }

    /// <summary>Writes a built atlas for <paramref name="key"/> (32 bytes) to <paramref name="output"/>.</summary>
    public static void Write(Stream output, SpriteAtlas atlas, ReadOnlySpan<byte> key)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(atlas);
        if (!atlas.IsBuilt) throw new InvalidOperationException("Build the atlas before writing it.");
        if (key.Length != 32) throw new ArgumentException("The key is 32 bytes.", nameof(key));

        var table = new MemoryStream();
        using (var w = new BinaryWriter(table, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(atlas.Pages.Count);
            foreach (var page in atlas.Pages)
            {
                w.Write(page.Width);
                w.Write(page.Height);
            }
            var names = new List<string>(atlas.Names);
            w.Write(names.Count);
            foreach (var name in names)
            {
                var s = atlas.Get(name);
                w.Write(name);
                w.Write(s.Page);
                w.Write(s.Rect.X); w.Write(s.Rect.Y); w.Write(s.Rect.Width); w.Write(s.Rect.Height);
                w.Write(s.Uv.U0); w.Write(s.Uv.V0); w.Write(s.Uv.U1); w.Write(s.Uv.V1);
                w.Write(s.Borders.Left); w.Write(s.Borders.Right); w.Write(s.Borders.Top); w.Write(s.Borders.Bottom);
            }
        }
        // Pages start 16-byte aligned in the payload.
        while (table.Length % 16 != 0) table.WriteByte(0);

        long payload = table.Length;
        foreach (var page in atlas.Pages) payload += page.Pixels.Length;
        var xxh = new XxHash128();
        xxh.Append(table.GetBuffer().AsSpan(0, (int)table.Length));
        foreach (var page in atlas.Pages) xxh.Append(page.Pixels);
        Span<byte> hash = stackalloc byte[16];
        xxh.GetCurrentHash(hash);

        Span<byte> header = stackalloc byte[HeaderBytes];
        Magic.CopyTo(header);
        BitConverter.TryWriteBytes(header[8..], FormatVersion);
        key.CopyTo(header[12..]);
        BitConverter.TryWriteBytes(header[44..], payload);
        hash.CopyTo(header[52..]);
        output.Write(header);
        output.Write(table.GetBuffer(), 0, (int)table.Length);
        foreach (var page in atlas.Pages) output.Write(page.Pixels);
    }

    /// <summary>
    /// Writes the same as <see cref="Write"/> deflated (zlib): the form a player's package ships, a twentieth of the
    /// size, read back by <see cref="TryReadCompressed"/> on a worker while the window opens.
    /// </summary>
    public static void WriteCompressed(Stream output, SpriteAtlas atlas, ReadOnlySpan<byte> key)
    {
        using var z = new ZLibStream(output, CompressionLevel.SmallestSize, leaveOpen: true);
        Write(z, atlas, key);
    }

    /// <summary>
    /// Reads a file written by <see cref="Write"/> for the same <paramref name="key"/>; null, with the reason, when
    /// there is none, it is of another key or format, or any byte of it is not as written.
    /// </summary>
    public static PackedAtlas? TryRead(string path, ReadOnlySpan<byte> key, out string? problem) => TryRead(path, key, compressed: false, out problem);

    /// <summary>The same as <see cref="TryRead(string, ReadOnlySpan{byte}, out string?)"/> for a file written by <see cref="WriteCompressed"/>.</summary>
    public static PackedAtlas? TryReadCompressed(string path, ReadOnlySpan<byte> key, out string? problem) => TryRead(path, key, compressed: true, out problem);

    private static PackedAtlas? TryRead(string path, ReadOnlySpan<byte> key, bool compressed, out string? problem)
    {
        problem = null;
        if (key.Length != 32) throw new ArgumentException("The key is 32 bytes.", nameof(key));
        byte* data = null;
        try
        {
            // Unbuffered: the pages are read straight into their native memory.
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            long length = file.Length;
            if (length < (compressed ? 1 : HeaderBytes) || length > MaxFileBytes) { problem = "wrong size"; return null; }
            using Stream input = compressed ? new ZLibStream(new BufferedStream(file, 1 << 16), CompressionMode.Decompress) : file;
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (input.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false) != HeaderBytes) { problem = "cut short"; return null; }
            if (!header[..8].SequenceEqual(Magic)) { problem = "not an atlas file"; return null; }
            if (BitConverter.ToInt32(header[8..]) != FormatVersion) { problem = "another format"; return null; }
            if (!header.Slice(12, 32).SequenceEqual(key)) { problem = "built by another version"; return null; }
            long payload = BitConverter.ToInt64(header[44..]);
            if (compressed ? payload is < 0 or > MaxFileBytes : payload != length - HeaderBytes) { problem = "cut short"; return null; }

            data = (byte*)NativeMemory.Alloc((nuint)Math.Max(payload, 1));
            long read = 0;
            while (read < payload)
            {
                int chunk = (int)Math.Min(payload - read, 1 << 30);
                int n = input.ReadAtLeast(new Span<byte>(data + read, chunk), chunk, throwOnEndOfStream: false);
                read += n;
                if (n < chunk) { problem = "cut short"; return Free(data); }
            }
            if (compressed && input.ReadByte() != -1) { problem = "damaged"; return Free(data); }
            Span<byte> hash = stackalloc byte[16];
            var xxh = new XxHash128();
            for (long at = 0; at < payload; at += 1 << 30)
                xxh.Append(new ReadOnlySpan<byte>(data + at, (int)Math.Min(payload - at, 1 << 30)));
            xxh.GetCurrentHash(hash);
            if (!hash.SequenceEqual(header.Slice(52, 16))) { problem = "damaged"; return Free(data); }

            var atlas = Parse(data, payload, out problem);
            if (atlas is null) Free(data);
            data = null;
            return atlas;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException
                                      or InvalidDataException or ArgumentException)
        {
            problem = e is FileNotFoundException or DirectoryNotFoundException ? "none yet" : e is InvalidDataException ? "damaged" : e.Message;
            if (data != null) Free(data);
            return null;
        }
    }

    /// <summary>The same as writing <paramref name="atlas"/> and reading it back, without a file.</summary>
    public static PackedAtlas Pack(SpriteAtlas atlas)
    {
        var memory = new MemoryStream();
        Write(memory, atlas, new byte[32]);
        var payload = memory.GetBuffer().AsSpan(HeaderBytes, (int)memory.Length - HeaderBytes);
        var data = (byte*)NativeMemory.Alloc((nuint)payload.Length);
        payload.CopyTo(new Span<byte>(data, payload.Length));
        return Parse(data, payload.Length, out var problem) ?? throw new InvalidOperationException(problem);
    }

    private static PackedAtlas? Free(byte* data)
    {
        NativeMemory.Free(data);
        return null;
    }

    private static PackedAtlas? Parse(byte* data, long payload, out string? problem)
    {
        problem = null;
        // The hash matched, so these are the bytes we wrote; the checks only keep a logic slip from reading astray.
        using var stream = new UnmanagedMemoryStream(data, payload);
        using var r = new BinaryReader(stream, Encoding.UTF8);
        int pageCount = r.ReadInt32();
        if (pageCount is < 1 or > 64) { problem = "bad page count"; return null; }
        var sizes = new (int W, int H)[pageCount];
        for (int i = 0; i < pageCount; i++)
        {
            sizes[i] = (r.ReadInt32(), r.ReadInt32());
            if (sizes[i].W is < 1 or > 16384 || sizes[i].H is < 1 or > 16384) { problem = "bad page size"; return null; }
        }
        int count = r.ReadInt32();
        if (count is < 0 or > 1_000_000) { problem = "bad sprite count"; return null; }
        var sprites = new AtlasSprite[count];
        for (int i = 0; i < count; i++)
        {
            string name = r.ReadString();
            int page = r.ReadInt32();
            var rect = new PixelRect(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32());
            var uv = new UvRect(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
            var borders = new SliceBorders(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32());
            if ((uint)page >= (uint)pageCount) { problem = "bad sprite page"; return null; }
            sprites[i] = new AtlasSprite(name, page, rect, uv, borders);
        }
        long offset = (stream.Position + 15) / 16 * 16;
        var pages = new (int, int, long)[pageCount];
        for (int i = 0; i < pageCount; i++)
        {
            pages[i] = (sizes[i].W, sizes[i].H, offset);
            offset += (long)sizes[i].W * sizes[i].H * 4;
        }
        if (offset != payload) { problem = "pages do not match the table"; return null; }
        return new PackedAtlas(data, pages, sprites);
    }
}
