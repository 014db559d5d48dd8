/*
 * Proves that FontFileCheck.Check answers null for sound fonts and a reason for broken ones,
 * without ever throwing. The tests read one real font installed on the machine, damage copies of
 * it in named or random ways and hand the bytes, or a file holding them, to the check. The helpers
 * at the bottom walk the big-endian table directory to find the field to spoil, and each returns a
 * changed clone, so the font just read stays intact.
 */
using System.Buffers.Binary;
using Herencia.Engine.Text;

namespace Herencia.Tests.Text;

/// <summary>
/// Hostile font files are refused in managed code before the native loader (which trusts every offset) sees them;
/// the check itself never throws, whatever the bytes.
/// </summary>
public class FontFileCheckTests
{
    private static readonly string[] Caras =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
    ];

    /// <summary>
    /// Takes the first path in the list that exists; with none of them present First throws, so the
    /// tests that need a font fail instead of being skipped.
    /// </summary>
    private static byte[] Sana() => File.ReadAllBytes(Caras.First(File.Exists));

    [Fact]
    public void LasFuentesDelSistemaPasan()
    {
        foreach (var cara in Caras.Where(File.Exists)) Assert.Null(FontFileCheck.Check(cara));
        // Take(40) bounds the time spent on machines with many fonts; which forty are read depends
        // on the order the file system lists them.
        foreach (var cara in Directory.EnumerateFiles("/usr/share/fonts", "*.ttf", SearchOption.AllDirectories).Take(40))
            Assert.Null(FontFileCheck.Check(cara));
    }

    /// <summary>
    /// Each name needs its own arm in the switch below, because any name without one falls to the
    /// last arm and only tests zero units per em.
    /// </summary>
    public static TheoryData<string> Danos => ["vacía", "doce bytes", "cortada en la cabecera", "cortada a la mitad", "sin la última tabla", "basura",
        "colección", "tablas de más", "loca fuera", "glifo en bucle", "cmap con búsqueda falsa", "unidades por em cero"];

    [Theory]
    [MemberData(nameof(Danos))]
    public void UnaFuenteDanadaSeRechazaConSuMotivo(string dano)
    {
        var f = Sana();
        // The cuts shorten the file while its directory still describes the full length. "loca
        // fuera" writes at record + 12, the table's length field, so the table claims about 2 GB.
        // Field 8 of a format 4 map is its searchRange, and head + 18 is unitsPerEm. The garbage
        // uses a fixed seed, so it is the same in every run.
        byte[] mala = dano switch
        {
            "vacía" => [],
            "doce bytes" => f[..12],
            "cortada en la cabecera" => f[..100],
            "cortada a la mitad" => f[..(f.Length / 2)],
            "sin la última tabla" => f[..(f.Length - 64)],
            "basura" => new Random(3).GetItems<byte>(Enumerable.Range(0, 256).Select(i => (byte)i).ToArray(), 50_000),
            "colección" => [.. "ttcf"u8, .. f[4..]],
            "tablas de más" => Pon16(f, 4, 0xFFFF),
            "loca fuera" => Pon32(f, Entrada(f, "loca") + 12, 0x7FFFFFF0),
            "glifo en bucle" => GlifoQueSeContiene(f),
            "cmap con búsqueda falsa" => Formato4(f, 8, 0xFFF0),
            _ => Pon16(f, Tabla(f, "head") + 18, 0),
        };
        Assert.NotNull(FontFileCheck.Check(mala));
        // Read from a file, the same bytes get the same answer.
        var ruta = Path.Combine(Directory.CreateTempSubdirectory("fuente").FullName, "mala.ttf");
        File.WriteAllBytes(ruta, mala);
        // Under 12 bytes the file path has its own expected wording: the empty case must read "0
        // bytes, too short for a font". The twelve-byte case already takes the other branch.
        Assert.Equal(mala.Length < 12 ? $"{mala.Length} bytes, too short for a font" : FontFileCheck.Check(mala), FontFileCheck.Check(ruta));
    }

    [Fact]
    public void UnArchivoQueNoSeLeeSeRechaza()
    {
        var carpeta = Directory.CreateTempSubdirectory("fuente").FullName;
        Assert.Equal("no such file", FontFileCheck.Check(Path.Combine(carpeta, "no-esta.ttf")));
        // A folder's path exists but cannot be opened as a file, which gives a different reason
        // from a missing one; only the start of the text is compared.
        Assert.StartsWith("cannot be read", FontFileCheck.Check(carpeta));
    }

    /// <summary>Hundreds of random flips and cuts: each is accepted or refused, never thrown on.</summary>
    [Fact]
    public void NingunDanoAlAzarLanza()
    {
        var f = Sana();
        // The fixed seed repeats the same 300 damages in every run, so a failure can be
        // reproduced.
        var r = new Random(20);
        for (int n = 0; n < 300; n++)
        {
            var b = (byte[])f.Clone();
            // Flips in the first 64 KB, where the directory, the metrics and the character maps are.
            for (int k = 0; k < 1 + n % 8; k++) b[r.Next(Math.Min(b.Length, 65536))] = (byte)r.Next(256);
            // Every fifth round also cuts the file, at any length from 0 to one byte short, so an
            // empty array can come up too.
            if (n % 5 == 0) b = b[..r.Next(b.Length)];
            // The answer is dropped because random damage may leave a valid font; the test fails
            // only if the call throws.
            _ = FontFileCheck.Check(b);
        }
    }

    /// <summary>
    /// Returns the offset of the table's directory record, not of the table. Records are 16 bytes
    /// each after a 12-byte header, so the third one starts at 12 + 2 * 16 = 44.
    /// </summary>
    private static int Entrada(byte[] f, string tag)
    {
        int n = BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(4));
        for (int i = 0; i < n; i++)
            if (System.Text.Encoding.ASCII.GetString(f, 12 + i * 16, 4) == tag) return 12 + i * 16;
        throw new InvalidOperationException(tag);
    }

    private static int Tabla(byte[] f, string tag) => (int)BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(Entrada(f, tag) + 8));

    private static byte[] Pon16(byte[] f, int at, int v)
    {
        var b = (byte[])f.Clone();
        BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(at), (ushort)v);
        return b;
    }

    private static byte[] Pon32(byte[] f, int at, uint v)
    {
        var b = (byte[])f.Clone();
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(at), v);
        return b;
    }

    /// <summary>The first composite glyph made to name itself as its own component: the loader would recurse for ever.</summary>
    private static byte[] GlifoQueSeContiene(byte[] f)
    {
        var b = (byte[])f.Clone();
        int head = Tabla(b, "head"), loca = Tabla(b, "loca"), glyf = Tabla(b, "glyf");
        // A 1 at head + 50 means loca holds 32-bit offsets; otherwise they are 16-bit and stored
        // halved, hence the 2L factor below.
        bool largo = BinaryPrimitives.ReadInt16BigEndian(b.AsSpan(head + 50)) == 1;
        int glifos = BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(Tabla(b, "maxp") + 4));
        for (int g = 0; g < glifos; g++)
        {
            long ini = largo ? BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(loca + 4 * g)) : 2L * BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(loca + 2 * g));
            long fin = largo ? BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(loca + 4 * g + 4)) : 2L * BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(loca + 2 * g + 2));
            // A negative contour count marks a composite glyph. Fourteen bytes are the 10-byte
            // header, the component's flags and its glyph index, which sits at + 12; glyphs
            // without an outline have equal start and end and are skipped here.
            if (fin - ini < 14 || BinaryPrimitives.ReadInt16BigEndian(b.AsSpan(glyf + (int)ini)) >= 0) continue;
            BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(glyf + (int)ini + 12), (ushort)g);
            return b;
        }
        throw new InvalidOperationException("no composite glyph");
    }

    /// <summary>A field of the first format 4 character map changed.</summary>
    private static byte[] Formato4(byte[] f, int campo, int v)
    {
        int cmap = Tabla(f, "cmap");
        int n = BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(cmap + 2));
        for (int i = 0; i < n; i++)
        {
            // Encoding records are 8 bytes each from cmap + 4, with the subtable's offset in their
            // last 4 bytes, counted from the start of cmap.
            int sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(cmap + 8 + i * 8));
            if (BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(sub)) == 4) return Pon16(f, sub + campo, v);
        }
        throw new InvalidOperationException("no format 4");
    }
}
