/*
 * Checks that a saved game survives export to text and import from it, and that a bad text is
 * refused with the right error key. Partida fills a PrefsStore from a seed; CopiaPartida.Exporta
 * turns it into text, Lee reads and validates that text, and Aplica writes the values into a
 * store. The text has three lines: a header with a version, a base64 body of JSON, and the SHA-256
 * sum of that body. Bad texts are made by cutting a good one, by exporting out-of-range values, or
 * by forging JSON under a correct sum.
 */
using System.Text;
using Herencia.Core.Copia;
using Herencia.Engine.Storage;
using Herencia.Tests.Storage;

namespace Herencia.Tests.Copia;

/// <summary>The saved game as one text: out and back in unchanged, and every damaged or hostile text refused.</summary>
public class CopiaPartidaTests
{
    /// <summary>
    /// The same seed gives the same keys and values, so a failing case can be repeated. The game
    /// must satisfy the import rules, since tests export it and expect a valid read: day 1 to 30,
    /// month 1 to 12, vip from 0 to 1. Random.Next leaves out its upper bound, hence 13 and 31.
    /// </summary>
    private static PrefsStore Partida(int semilla)
    {
        var r = new Random(semilla);
        var s = new PrefsStore();
        s.SetString("Q.dinero", r.NextInt64(-1_000_000_000_000, 9_000_000_000_000).ToString(System.Globalization.CultureInfo.InvariantCulture));
        s.SetInt("Q.mes", r.Next(1, 13));
        s.SetInt("Q.dia", r.Next(1, 31));
        s.SetInt("Q.ano", r.Next(2015, 3000));
        s.SetFloat("Q.vip", (float)r.NextDouble());
        // Units that money can buy: a dear line holds fewer than a cheap one.
        for (int i = 1; i <= 10; i++)
        {
            var datos = Herencia.Business.NegociosData.Todos[i - 1];
            // The + 1 lets the line reach MaxUnidades itself, as the upper bound is excluded. More
            // units than the price allows would make the import refuse the whole game.
            s.SetInt("bus" + i + "cantidad", r.Next(0, Math.Min(5000, Herencia.Core.F.MaxUnidades(datos.Precio, datos.Trabajadores) + 1)));
        }
        // The bound is drawn again on each pass, so the loop makes at least 5 extra keys and at
        // most 39. The running number k keeps the keys distinct.
        for (int k = 0; k < r.Next(5, 40); k++)
        {
            string clave = "clave." + k + "." + r.Next();
            switch (r.Next(3))
            {
                case 0: s.SetInt(clave, r.Next(int.MinValue, int.MaxValue)); break;
                case 1: s.SetFloat(clave, (float)(r.NextDouble() * 1e6 - 5e5)); break;
                // Accents, quotes and a line break are there to exercise the escaping in the JSON
                // and the UTF-8 encoding.
                default: s.SetString(clave, "«texto» ñ \"comillas\" \n línea " + r.Next()); break;
            }
        }
        return s;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Exportar_e_importar_deja_la_partida_igual(int semilla)
    {
        var origen = Partida(semilla);
        var lectura = CopiaPartida.Lee(CopiaPartida.Exporta(origen));
        Assert.True(lectura.Valida, lectura.Error + " " + lectura.Detalle);
        var destino = new PrefsStore();
        // A key the copy doesn't hold. The key lists below match only if Aplica removes it, so an
        // import replaces the store and doesn't merge into it.
        destino.SetInt("algo.viejo", 1);
        CopiaPartida.Aplica(destino, lectura.Valores!);

        Assert.Equal(origen.Keys().Order(), destino.Keys().Order());
        foreach (var k in origen.Keys())
        {
            // The kind is compared as well as the values, because a number stored as text would be
            // another kind of entry to the game that reads it.
            Assert.Equal(origen.KindOf(k), destino.KindOf(k));
            Assert.Equal(origen.GetInt(k), destino.GetInt(k));
            Assert.Equal(origen.GetFloat(k), destino.GetFloat(k));
            Assert.Equal(origen.GetString(k), destino.GetString(k));
        }
    }

    /// <summary>
    /// Exports a good game with one change, so the refusal can be put down to that change. The
    /// exporter writes such out-of-range values as they are; it is Lee that refuses them.
    /// </summary>
    private static string Con(Action<PrefsStore> cambia)
    {
        var s = Partida(9);
        cambia(s);
        return CopiaPartida.Exporta(s);
    }

    /// <summary>
    /// Wraps any JSON in a correct header and sum, so that a refusal comes from the content. The
    /// sum is taken over the base64 text, not over the decoded JSON, and written in lowercase
    /// hexadecimal.
    /// </summary>
    private static string Rehecha(string json)
    {
        var cuerpo = Convert.ToBase64String(Encoding.UTF8.GetBytes(json));
        var suma = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(Encoding.ASCII.GetBytes(cuerpo))).ToLowerInvariant();
        return "HERENCIA-SAVE 1\n" + cuerpo + "\n" + suma + "\n";
    }

    public static TheoryData<string, string, string> Malas()
    {
        var buena = CopiaPartida.Exporta(Partida(9));
        // Index 0 is the header, 1 the body and 2 the sum. The rows also fix the order of the
        // checks: a body that isn't base64 is reported as a wrong sum, so the sum is compared
        // before decoding. A changed version keeps its valid sum, as the sum doesn't cover the
        // header.
        var lineas = buena.Split('\n');
        return new()
        {
            { "vacía", "", "copia.error.vacio" },
            { "espacios", "   \n  ", "copia.error.vacio" },
            { "truncada", buena[..(buena.Length / 2)], "copia.error.forma" },
            { "sin suma", lineas[0] + "\n" + lineas[1], "copia.error.forma" },
            { "suma cambiada", lineas[0] + "\n" + lineas[1] + "\n" + new string('0', 64), "copia.error.suma" },
            { "cuerpo cambiado", lineas[0] + "\n" + "A" + lineas[1][1..] + "\n" + lineas[2], "copia.error.suma" },
            { "otra versión", "HERENCIA-SAVE 2\n" + lineas[1] + "\n" + lineas[2], "copia.error.version" },
            { "versión rara", "HERENCIA-SAVE uno\n" + lineas[1] + "\n" + lineas[2], "copia.error.version" },
            { "otra cabecera", "OTRO-JUEGO 1\n" + lineas[1] + "\n" + lineas[2], "copia.error.forma" },
            { "no es base64", Rehecha("{}").Replace(Rehecha("{}").Split('\n')[1], "%%%%"), "copia.error.suma" },
            { "json roto", Rehecha("{\"Q.mes\": {\"i\": 3"), "copia.error.forma" },
            { "json no objeto", Rehecha("[1,2,3]"), "copia.error.forma" },
            { "dinero 1e400", Rehecha("{\"Q.dinero\": {\"s\": \"1e400\"}}"), "copia.error.valor" },
            { "dinero texto", Rehecha("{\"Q.dinero\": {\"s\": \"mucho\"}}"), "copia.error.valor" },
            { "float 1e400", Rehecha("{\"Q.vip\": {\"f\": 1e400}}"), "copia.error.valor" },
            { "unidades negativas", Con(s => s.SetInt("bus3cantidad", -5)), "copia.error.valor" },
            { "unidades enormes", Con(s => s.SetInt("bus1cantidad", int.MaxValue)), "copia.error.valor" },
            { "mes 13", Con(s => s.SetInt("Q.mes", 13)), "copia.error.valor" },
            { "vip 7", Con(s => s.SetFloat("Q.vip", 7f)), "copia.error.valor" },
            { "tipo desconocido", Rehecha("{\"Q.mes\": {\"x\": 3}}"), "copia.error.valor" },
            { "dos tipos", Rehecha("{\"Q.mes\": {\"i\": 3, \"s\": \"3\"}}"), "copia.error.valor" },
            { "entero enorme", Rehecha("{\"Q.oro\": {\"i\": 99999999999}}"), "copia.error.valor" },
            // Forged: the export leaves such a text out.
            { "NUL en un texto", Rehecha("{\"Q.nombre\": {\"s\": \"a\\u0000b\"}}"), "copia.error.valor" },
            { "clave con salto", Rehecha("{\"Q.a\\nb\": {\"i\": 1}}"), "copia.error.valor" },
        };
    }

    [Theory]
    [MemberData(nameof(Malas))]
    public void Un_texto_malo_se_rechaza_con_su_motivo_y_la_partida_no_cambia(string caso, string texto, string error)
        => SeRechaza(caso, texto, error);

    // Not a row of the table above: the runner would copy and hash its 50 MB to name the case before any test runs.
    [Fact]
    public void Un_texto_de_50_MB_se_rechaza_por_grande_y_la_partida_no_cambia()
        => SeRechaza("50 MB", new string('A', 50 * 1024 * 1024), "copia.error.grande");

    /// <summary>
    /// Saves a small game to disk, reads the bad text, then compares the file byte for byte and the
    /// money in memory. The name of the case serves as the message when a text is wrongly accepted.
    /// </summary>
    private static void SeRechaza(string caso, string texto, string error)
    {
        using var dir = new TempDir();
        var store = PrefsStore.Open(dir.Path);
        store.SetString("Q.dinero", "1234");
        store.SetInt("bus1cantidad", 7);
        Assert.True(store.Save());
        var antes = File.ReadAllBytes(dir.File(PrefsStore.FileName));

        var lectura = CopiaPartida.Lee(texto);

        Assert.False(lectura.Valida, caso);
        Assert.Equal(error, lectura.Error);
        Assert.Equal(antes, File.ReadAllBytes(dir.File(PrefsStore.FileName)));
        Assert.Equal("1234", store.GetString("Q.dinero"));
    }

    [Fact]
    public void El_resumen_dice_fecha_dinero_y_unidades()
    {
        var s = Partida(3);
        s.SetString("Q.dinero", "5000000000");
        s.SetInt("Q.dia", 4);
        s.SetInt("Q.mes", 5);
        s.SetInt("Q.ano", 2031);
        // The units of the ten lines add up to 1 + 2 + ... + 10 = 55, the total expected from
        // Resumen. The date comes out as day/month/year without leading zeros, and 5,000,000,000
        // is beyond the range of an int.
        for (int i = 1; i <= 10; i++) s.SetInt("bus" + i + "cantidad", i);
        var (fecha, dinero, unidades) = CopiaPartida.Resumen(CopiaPartida.Lee(CopiaPartida.Exporta(s)).Valores!);
        Assert.Equal(("4/5/2031", 5_000_000_000L, 55L), (fecha, dinero, unidades));
    }

    [Fact]
    public void Lo_que_ninguna_importacion_tomaria_no_se_exporta_y_el_resto_se_importa()
    {
        var s = Partida(4);
        s.SetFloat("otro.programa.nan", float.NaN);
        s.SetFloat("otro.programa.infinito", float.PositiveInfinity);
        s.SetInt("clave\u0001con\ncontrol", 3);
        // One character over the limit, the shortest text that is too long. Like the two floats
        // and the key with control characters, it is dropped from the export so that it can't make
        // the whole copy invalid.
        s.SetString("texto.gigante", new string('x', ReglasDeCopia.TextoMaximo + 1));
        var lectura = CopiaPartida.Lee(CopiaPartida.Exporta(s));
        Assert.True(lectura.Valida, lectura.Error + " " + lectura.Detalle);
        foreach (var k in new[] { "otro.programa.nan", "otro.programa.infinito", "clave\u0001con\ncontrol", "texto.gigante" })
            Assert.False(lectura.Valores!.ContainsKey(k), k);
        Assert.Equal(s.GetString("Q.dinero"), lectura.Valores!["Q.dinero"].Texto);
    }

    [Fact]
    public void Una_partida_vacia_se_reconoce_como_tal()
    {
        // An empty store still exports to a valid text. Emptiness is a separate question put to
        // EsVacia, which lets the caller warn before replacing a game with nothing.
        var vacia = CopiaPartida.Lee(CopiaPartida.Exporta(new PrefsStore()));
        Assert.True(vacia.Valida);
        Assert.True(CopiaPartida.EsVacia(vacia.Valores!));
        Assert.False(CopiaPartida.EsVacia(CopiaPartida.Lee(CopiaPartida.Exporta(Partida(2))).Valores!));
    }
}
