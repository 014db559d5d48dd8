/*
 * Vets a font's bytes and reports the first problem as a short phrase, with null meaning accepted.
 * The path overload loads the file into native memory and hands it to the span overload, which
 * runs CheckFont and turns an out-of-range read into a refusal. CheckFont goes from the table
 * directory to the small header tables, then the character map, then the outlines, because glyph
 * count and offset format found early are needed later. The helpers hold no shared state; they
 * pass spans and counts along and return the same null-or-reason string, so a caller only forwards
 * what is not null.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Herencia.Engine.Text;

/// <summary>
/// Checks a TrueType or OpenType file in managed code before a native font loader sees it. The native rasteriser
/// trusts the file's offsets and counts, so a damaged file can take the whole process down; this walks every
/// structure it will read (the table directory, head, hhea, hmtx, maxp, every cmap subtable, loca and each glyph's
/// outline, composite glyphs to their depth) and refuses the file at the first value that points outside its data.
/// </summary>
public static class FontFileCheck
{
    /// <summary>Largest font file accepted; real faces are a few megabytes.</summary>
    public const long MaxBytes = 64L * 1024 * 1024;

    /// <summary>
    /// The outermost glyph is depth 0, so composites are followed at depths 0 to 7 and one met at
    /// depth 8 is refused. A simple or empty glyph at depth 8 still passes, since it returns before
    /// the limit is tested. This limit is also what ends a composite that refers to itself.
    /// </summary>
    private const int MaxComponentDepth = 8;

    /// <summary>Null when <paramref name="path"/> is a font the loader can take; otherwise why it is not.</summary>
    public static unsafe string? Check(string path)
    {
        // The file is read into native memory and freed as soon as it is checked: a font is read once at the start
        // and never again, and a managed copy would stay in the heap, unused, until a collection much later.
        byte* data = null;
        try
        {
            using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            long length = RandomAccess.GetLength(handle);
            // Both bounds come before the allocation: 12 bytes is the fixed header that precedes
            // the table directory, and the upper limit keeps the cast to int below from
            // overflowing.
            if (length < 12) return $"{length} bytes, too short for a font";
            if (length > MaxBytes) return $"{length} bytes, too large for a font";
            data = (byte*)NativeMemory.Alloc((nuint)length);
            var buffer = new Span<byte>(data, (int)length);
            int read = 0;
            while (read < buffer.Length)
            {
                // A read may return fewer bytes than asked, so the loop resumes at the count so
                // far. Zero means the file is now shorter than the length taken above; without
                // that exit the loop would never end.
                int n = RandomAccess.Read(handle, buffer[read..], read);
                if (n <= 0) return "cannot be read: the file ended early";
                read += n;
            }
            return Check(buffer);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // Both of these exceptions derive from IOException, so this handler has to stand
            // before the general one or a missing file would get the vaguer message.
            return "no such file";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "cannot be read: " + e.Message;
        }
        finally
        {
            // Runs on every return path too. The results are strings that hold no view of the
            // buffer, so freeing it here leaves nothing dangling.
            if (data != null) NativeMemory.Free(data);
        }
    }

    /// <summary>Null when <paramref name="data"/> is a font the loader can take; otherwise why it is not.</summary>
    public static string? Check(ReadOnlySpan<byte> data)
    {
        try
        {
            return CheckFont(data);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException)
        {
            // Every read is bounds-checked by the span: one past the end is a damaged font, never a crash.
            return "a structure runs past the end of the file";
        }
    }

    /// <summary>
    /// Lets range exceptions escape to Check, which words them as a refusal; call it only through
    /// there.
    /// </summary>
    private static string? CheckFont(ReadOnlySpan<byte> d)
    {
        if (d.Length < 12) return "too short for a font";
        uint tag = U32(d, 0);
        bool cff = tag == Tag("OTTO");
        if (tag != 0x00010000 && tag != Tag("true") && !cff)
            return tag == Tag("ttcf") ? "a font collection, not a single font" : "no TrueType or OpenType signature";

        int numTables = U16(d, 4);
        if (numTables == 0 || 12 + numTables * 16 > d.Length) return "a table directory past the end of the file";
        var tables = new Dictionary<uint, (int Offset, int Length)>();
        for (int i = 0; i < numTables; i++)
        {
            int r = 12 + i * 16;
            long offset = U32(d, r + 8), length = U32(d, r + 12);
            // Both values are unsigned 32-bit numbers held as long, so their sum cannot wrap
            // round. Once this passes, both fit an int and the later slices of the table stay
            // inside the data.
            if (offset + length > d.Length) return $"table '{TagText(U32(d, r))}' runs past the end of the file";
            // If a tag is listed twice, the last record wins.
            tables[U32(d, r)] = ((int)offset, (int)length);
        }

        string[] required = cff ? ["cmap", "head", "hhea", "hmtx", "maxp", "CFF "] : ["cmap", "head", "hhea", "hmtx", "maxp", "loca", "glyf"];
        foreach (var name in required)
            if (!tables.ContainsKey(Tag(name))) return $"no '{name}' table";

        var head = Table(d, tables, "head", 54);
        if (head.IsEmpty) return "a 'head' table too short";
        int unitsPerEm = U16(head, 18);
        if (unitsPerEm is < 16 or > 16384) return $"{unitsPerEm} units per em";
        int locFormat = S16(head, 50);
        if (locFormat is not (0 or 1)) return $"index-to-location format {locFormat}";

        var maxp = Table(d, tables, "maxp", 6);
        if (maxp.IsEmpty) return "a 'maxp' table too short";
        int numGlyphs = U16(maxp, 4);
        if (numGlyphs == 0) return "no glyphs";

        var hhea = Table(d, tables, "hhea", 36);
        if (hhea.IsEmpty) return "an 'hhea' table too short";
        int numHMetrics = U16(hhea, 34);
        if (numHMetrics == 0) return "no horizontal metrics";
        var hmtx = Table(d, tables, "hmtx", 0);
        // The first numHMetrics glyphs take 4 bytes each and the rest 2. With 3 metrics and 5
        // glyphs that is 12 + 4 = 16 bytes. Max keeps the second term from going negative when
        // there are more metrics than glyphs.
        long hmtxNeeded = 4L * numHMetrics + 2L * Math.Max(0, numGlyphs - numHMetrics);
        if (hmtx.Length < hmtxNeeded) return "an 'hmtx' table too short for its glyphs";

        if (CheckCmap(Table(d, tables, "cmap", 4), numGlyphs) is { } cmapProblem) return cmapProblem;
        // The 'loca' and 'glyf' tables are not required under this signature, and looking up an
        // absent one below would throw a KeyNotFoundException, which Check does not catch.
        if (cff) return null;

        var loca = Table(d, tables, "loca", 0);
        var glyf = Table(d, tables, "glyf", 0);
        int entry = locFormat == 0 ? 2 : 4;
        // One entry more than there are glyphs, because a glyph ends where the next entry begins.
        if (loca.Length < (long)(numGlyphs + 1) * entry) return "a 'loca' table too short for its glyphs";
        for (int g = 0; g < numGlyphs; g++)
        {
            if (CheckGlyph(loca, glyf, locFormat, numGlyphs, g, 0) is { } glyphProblem) return $"glyph {g}: {glyphProblem}";
        }
        return null;
    }

    private static string? CheckCmap(ReadOnlySpan<byte> cmap, int numGlyphs)
    {
        if (cmap.IsEmpty) return "a 'cmap' table too short";
        int count = U16(cmap, 2);
        if (4 + count * 8 > cmap.Length) return "a 'cmap' directory past its table";
        bool usable = false;
        for (int i = 0; i < count; i++)
        {
            int platform = U16(cmap, 4 + i * 8);
            int encoding = U16(cmap, 6 + i * 8);
            long offset = U32(cmap, 8 + i * 8);
            if (offset + 4 > cmap.Length) return "a 'cmap' subtable past its table";
            // The slice runs to the end of the whole table, so CheckSubtable must compare the
            // subtable's own stated length with it.
            var sub = cmap[(int)offset..];
            int format = U16(sub, 0);
            // The loader maps characters through the Unicode or Windows-Unicode subtables only.
            bool used = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!used) continue;
            if (CheckSubtable(sub, format, numGlyphs) is { } problem) return $"cmap format {format}: {problem}";
            usable = true;
        }
        return usable ? null : "no Unicode character map";
    }

    private static string? CheckSubtable(ReadOnlySpan<byte> sub, int format, int numGlyphs)
    {
        switch (format)
        {
            case 0:
                // A 6-byte header plus 256 one-byte entries.
                return sub.Length < 262 ? "shorter than its 256 entries" : null;
            case 6:
                {
                    int length = U16(sub, 2), count = U16(sub, 8);
                    return length > sub.Length || 10 + 2 * count > length ? "entries past its length" : null;
                }
            case 4:
                {
                    int length = U16(sub, 2);
                    if (length > sub.Length || length < 16) return "a length past its table";
                    int segX2 = U16(sub, 6);
                    int seg = segX2 / 2;
                    if (seg == 0 || segX2 % 2 != 0) return "no segments";
                    // Four arrays of segX2 bytes each, plus 14 header bytes and 2 bytes of
                    // padding. Three segments give segX2 = 6 and need 40 bytes.
                    if (16 + 4 * segX2 > length) return "segments past its length";
                    // The loader binary-searches with the table's own search fields: they must match the segment count.
                    int searchRange = U16(sub, 8), entrySelector = U16(sub, 10), rangeShift = U16(sub, 12);
                    int pow = 1, log = 0;
                    // Finds the largest power of two not above seg, and its exponent. For 5
                    // segments pow is 4 and log is 2, so the fields must read 8, 2 and 10 - 8 = 2.
                    while (pow * 2 <= seg) { pow *= 2; log++; }
                    if (searchRange != 2 * pow || entrySelector != log || rangeShift != segX2 - searchRange) return "search fields that do not match its segments";
                    // The padding sits between the end codes and the start codes, hence 16 rather
                    // than 14. With three segments the arrays start at 14, 22, 28 and 34.
                    int ends = 14, starts = 16 + segX2, deltas = starts + segX2, ranges = deltas + segX2;
                    for (int s = 0; s < seg; s++)
                    {
                        int end = U16(sub, ends + 2 * s), start = U16(sub, starts + 2 * s);
                        int rangeOffset = U16(sub, ranges + 2 * s);
                        if (start > end) return "a segment that starts after it ends";
                        if (s > 0 && start <= U16(sub, ends + 2 * (s - 1))) return "segments out of order";
                        // Zero means the glyph comes from the segment's delta alone, so there is
                        // no index array to bound.
                        if (rangeOffset == 0) continue;
                        // The offset counts from the position of its own field. With three
                        // segments, s = 1, offset 4 and codes 65 to 70, the last index lies at 34
                        // + 2 + 4 + 10 = 50, so length must be at least 52.
                        long last = ranges + 2L * s + rangeOffset + 2L * (end - start);
                        if (rangeOffset % 2 != 0 || last + 2 > length) return "a glyph index past its length";
                    }
                    // The closing 0xFFFF guarantees that a search for any 16-bit code meets a
                    // segment ending at or after it.
                    return U16(sub, ends + 2 * (seg - 1)) != 0xFFFF ? "no closing segment" : null;
                }
            case 12:
            case 13:
                {
                    long length = U32(sub, 4), groups = U32(sub, 12);
                    // Done in long, so a huge group count cannot wrap. It also keeps the int cast
                    // in the loop within range.
                    if (length > sub.Length || 16 + 12 * groups > length) return "groups past its length";
                    for (long g = 0; g < groups; g++)
                    {
                        int at = (int)(16 + 12 * g);
                        if (U32(sub, at) > U32(sub, at + 4)) return "a group that starts after it ends";
                    }
                    return null;
                }
            default:
                return null;
        }
    }

    private static string? CheckGlyph(ReadOnlySpan<byte> loca, ReadOnlySpan<byte> glyf, int locFormat, int numGlyphs, int g, int depth)
    {
        // The short format stores half the byte offset, so an entry of 50 means byte 100; the long
        // format stores it whole.
        long start = locFormat == 0 ? 2L * U16(loca, 2 * g) : U32(loca, 4 * g);
        long end = locFormat == 0 ? 2L * U16(loca, 2 * g + 2) : U32(loca, 4 * g + 4);
        if (start > end || end > glyf.Length) return "an outline past the 'glyf' table";
        // Equal offsets are the normal form of a glyph with no outline, such as a space.
        if (start == end) return null;
        if (end - start < 10) return "an outline shorter than its header";
        var gl = glyf[(int)start..(int)end];
        int contours = S16(gl, 0);
        if (contours > 0)
        {
            int at = 10 + 2 * contours;
            // The last contour's end point is the highest point index, so the count is one more.
            // Two contours ending at 3 and 7 put at on 14 and give 8 points.
            int points = U16(gl, at - 2) + 1;
            for (int c = 1; c < contours; c++)
                if (U16(gl, 10 + 2 * c) < U16(gl, 10 + 2 * (c - 1))) return "contours out of order";
            int instructions = U16(gl, at);
            at += 2 + instructions;
            // Flags, with their repeats; then each point's x and y, one or two bytes as its flag says.
            int xBytes = 0, yBytes = 0;
            // The number of flag bytes is known only by walking them, and the coordinate sizes
            // follow from the flags. Flag 10 with repeat 3 covers four points, adding 4 x bytes
            // and 8 y bytes. Repeats beyond the point count are ignored, and running off the
            // outline throws, which Check reports.
            for (int p = 0; p < points;)
            {
                int flag = gl[at++];
                int repeat = (flag & 8) != 0 ? gl[at++] : 0;
                int x = (flag & 2) != 0 ? 1 : (flag & 16) != 0 ? 0 : 2;
                int y = (flag & 4) != 0 ? 1 : (flag & 32) != 0 ? 0 : 2;
                for (int k = 0; k <= repeat && p < points; k++, p++)
                {
                    xBytes += x;
                    yBytes += y;
                }
            }
            if (at + xBytes + yBytes > gl.Length) return "points past its outline";
            return null;
        }
        // Only a negative count, which marks a composite glyph, goes on from here.
        if (contours == 0) return null;
        if (depth >= MaxComponentDepth) return "composite glyphs nested too deep (or in a loop)";
        int pos = 10;
        while (true)
        {
            int flags = U16(gl, pos);
            int component = U16(gl, pos + 2);
            if (component >= numGlyphs) return $"a component glyph {component} that does not exist";
            // Steps over flags and glyph index (4 bytes), then two arguments as words or bytes,
            // then an optional scale of 2, 4 or 8 bytes. Flags 0x29 advance 4 + 4 + 2 = 10.
            pos += 4 + ((flags & 1) != 0 ? 4 : 2);
            if ((flags & 8) != 0) pos += 2;
            else if ((flags & 0x40) != 0) pos += 4;
            else if ((flags & 0x80) != 0) pos += 8;
            if (pos > gl.Length) return "components past its outline";
            if (CheckGlyph(loca, glyf, locFormat, numGlyphs, component, depth + 1) is { } problem) return problem;
            // Bit 0x20 says another component follows, so the loop ends at the first record
            // without it.
            if ((flags & 0x20) == 0) return null;
        }
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> d, Dictionary<uint, (int Offset, int Length)> tables, string name, int minLength)
    {
        // The name must already be known to exist. A table below minLength comes back empty, which
        // callers test with IsEmpty.
        var (offset, length) = tables[Tag(name)];
        return length < minLength ? default : d.Slice(offset, length);
    }

    /// <summary>
    /// Packs four characters high byte first, matching how U32 reads a tag from the file. Names
    /// need exactly four, hence the trailing space in "CFF ".
    /// </summary>
    private static uint Tag(string s) => (uint)(s[0] << 24 | s[1] << 16 | s[2] << 8 | s[3]);

    private static string TagText(uint t) => new([(char)(t >> 24), (char)(t >> 16 & 0xff), (char)(t >> 8 & 0xff), (char)(t & 0xff)]);

    /// <summary>
    /// Font numbers are big-endian. Slice throws when fewer bytes remain than asked for, and the
    /// checks above rely on that wherever they do not test a bound themselves.
    /// </summary>
    private static int U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.Slice(at, 2));

    private static int S16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadInt16BigEndian(d.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.Slice(at, 4));

    private static long U32(ReadOnlySpan<byte> d, long at) => BinaryPrimitives.ReadUInt32BigEndian(d.Slice(checked((int)at), 4));
}
