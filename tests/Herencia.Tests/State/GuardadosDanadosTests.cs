/*
 * Copies a real save and a backup with different cash into a temporary folder, damages one or
 * both, and starts a game on it through PrefsStore.Open, Prefs.Use and JuegoPrueba. The
 * table-driven test checks the values loaded, the files set aside and the logged error; the others
 * check the notices shown to the player, a repeated key and a folder that cannot be written. The
 * active store is static, so the tests that install one put it back in a finally block. The damage
 * must be done before the store is opened, because opening is when the file is read.
 */
using System.Text;
using System.Text.RegularExpressions;
using Herencia.Core;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;
using Herencia.Tests.Storage;

namespace Herencia.Tests.State;

/// <summary>
/// Real saved games damaged in many ways, each started as the game starts: what is loaded, what is kept aside, and
/// the log line that says so. A damaged value that is sound in the backup takes the backup's. A file with damaged values loads the rest and is kept whole beside it, since the next
/// save replaces what was damaged. The saved game is the kept fixture (cash -22,947,255,501, twelve units on line 1); its
/// backup is the same game with $777 of cash, so each case shows which of the two was loaded.
/// </summary>
[Collection("Game")]
public class GuardadosDanadosTests
{
    /// <summary>
    /// The cash in the fixture. Seeing it after a load proves that the main file was used, even if
    /// another of its values was repaired.
    /// </summary>
    private const long DineroPrincipal = -22_947_255_501L;
    /// <summary>
    /// The cash PreparaGuardado writes into the backup. It appears when the whole main file is
    /// rejected, and also when only Q.dinero is damaged.
    /// </summary>
    private const long DineroBackup = 777;
    private const long DineroNuevo = Reset.DineroInicial;

    /// <summary>A case: how the folder is damaged, the cash and line-1 units loaded, files set aside, the line logged.</summary>
    public sealed record Caso(string Nombre, Action<string> Dana, long Dinero, int Linea1, int Apartados, string? Linea)
    {
        /// <summary>
        /// Gives the test runner the short case name to show instead of the whole record.
        /// </summary>
        public override string ToString() => Nombre;
    }

    private static string Principal(string dir) => Path.Combine(dir, PrefsStore.FileName);

    /// <summary>
    /// Swaps the entry of one key for other JSON. The key is escaped because names such as
    /// managerAvatarSP[2] hold brackets that a pattern would read as a character set. The match
    /// ends at the first closing brace, which is enough for flat entries like { "i": 3 }. The
    /// NotEqual check stops a misspelt key from leaving the save sound and the case testing
    /// nothing.
    /// </summary>
    private static void Cambia(string dir, string clave, string valorJson)
    {
        var texto = File.ReadAllText(Principal(dir));
        var nuevo = Regex.Replace(texto, "\"" + Regex.Escape(clave) + "\": \\{[^}]*\\}", "\"" + clave + "\": " + valorJson);
        Assert.NotEqual(texto, nuevo);
        File.WriteAllText(Principal(dir), nuevo);
    }

    private static void Escribe(string dir, byte[] bytes) => File.WriteAllBytes(Principal(dir), bytes);

    /// <summary>
    /// Two kinds of damage give different results. When the file as a whole is rejected, everything
    /// comes from the backup: cash 777. When one value is bad, only that value does: with
    /// bus1cantidad at -4 the cash stays at -22,947,255,501 and the units are the backup's 12. The
    /// count of files set aside is 0 for a folder, which is no file to keep, and 2 when the backup
    /// is damaged as well. The 50 MB case is valid JSON after its spaces, so only its size can
    /// reject it.
    /// </summary>
    public static readonly TheoryData<Caso> Casos =
    [
        new("sano", _ => { }, DineroPrincipal, 12, 0, null),
        new("marca de orden de bytes", d => Escribe(d, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(Principal(d))]), DineroPrincipal, 12, 0, null),
        new("cortado", d => Escribe(d, File.ReadAllBytes(Principal(d))[..3000]), DineroBackup, 12, 1, "is damaged"),
        new("vacío", d => Escribe(d, []), DineroBackup, 12, 1, "is damaged"),
        new("basura", d => Escribe(d, "\u0000\u00ff not a saved game"u8.ToArray()), DineroBackup, 12, 1, "is damaged"),
        new("un entero que es true", d => Cambia(d, "Q.oro", "{ \"i\": true }"), DineroBackup, 12, 1, "is damaged"),
        new("versión que es true", d => Escribe(d, "{ \"version\": true, \"values\": {} }"u8.ToArray()), DineroBackup, 12, 1, "no version"),
        new("un byte que no es UTF-8", d =>
        {
            // Puts a '#' into the file as a marker, which the next step turns into byte 0xFF. That
            // byte never occurs in valid UTF-8, and it could not be written through a string,
            // since encoding would replace it with valid bytes.
            Cambia(d, "bus1problema", "{ \"s\": \"n#\" }");
            Escribe(d, [.. File.ReadAllBytes(Principal(d)).Select(b => b == (byte)'#' ? (byte)0xFF : b)]);
        }, DineroBackup, 12, 1, "not UTF-8"),
        new("otra forma", d => Escribe(d, "[1, 2, 3]"u8.ToArray()), DineroBackup, 12, 1, "not a JSON object"),
        new("50 MB", d => Escribe(d, Encoding.ASCII.GetBytes(new string(' ', 50 << 20) + "{}")), DineroBackup, 12, 1, "far more than a save holds"),
        new("carpeta en su lugar", d => { File.Delete(Principal(d)); Directory.CreateDirectory(Principal(d)); }, DineroBackup, 12, 0, "is a folder"),
        new("sin backup y dañado", d => { File.Delete(d + "/prefs.json.bak"); Escribe(d, [1, 2]); }, DineroNuevo, 0, 1, "No readable preferences"),
        new("backup también dañado", d => { File.WriteAllText(d + "/prefs.json.bak", "{"); Escribe(d, [1, 2]); }, DineroNuevo, 0, 2, "No readable preferences"),
        new("unidades al tope del entero", d => Cambia(d, "bus1cantidad", "{ \"i\": 2147483647 }"), DineroPrincipal, 12, 1, "'bus1cantidad' = 2147483647"),
        new("unidades 2^40", d => Cambia(d, "bus1cantidad", "{ \"i\": 1099511627776 }"), DineroPrincipal, 12, 1, "'bus1cantidad' = { \"i\": 1099511627776 } is of an unknown form"),
        new("unidades negativas", d => Cambia(d, "bus1cantidad", "{ \"i\": -4 }"), DineroPrincipal, 12, 1, "'bus1cantidad' = -4"),
        new("unidades como texto", d => Cambia(d, "bus1cantidad", "{ \"s\": \"12\" }"), DineroPrincipal, 12, 1, "'bus1cantidad' no es un entero"),
        new("dinero 1e400 como número", d => Cambia(d, "Q.dinero", "{ \"i\": 1e400 }"), DineroBackup, 12, 1, "'Q.dinero' = { \"i\": 1e400 } is of an unknown form"),
        new("dinero 1e400 como texto", d => Cambia(d, "Q.dinero", "{ \"s\": \"1e400\" }"), DineroBackup, 12, 1, "'Q.dinero' = \"1e400\""),
        new("VIP NaN", d => Cambia(d, "Q.vip", "{ \"f\": \"NaN\" }"), DineroPrincipal, 12, 1, "'Q.vip' = NaN"),
        new("VIP por encima de 1", d => Cambia(d, "Q.vip", "{ \"f\": \"7.5\" }"), DineroPrincipal, 12, 1, "'Q.vip' = 7.5"),
        new("VIP de la pareja negativo", d => Cambia(d, "Q.vipPareja", "{ \"f\": \"-3\" }"), DineroPrincipal, 12, 1, "'Q.vipPareja' = -3"),
        new("mes 13", d => Cambia(d, "Q.mes", "{ \"i\": 13 }"), DineroPrincipal, 12, 1, "'Q.mes' = 13"),
        new("retrato que no existe", d => Cambia(d, "managerAvatarSP[2]", "{ \"s\": \"hombre99x\" }"), DineroPrincipal, 12, 1, "'hombre99x'"),
        new("nivel de staff 11", d => Cambia(d, "Q.staffDict[Profesion.broker].nivel", "{ \"i\": 11 }"), DineroPrincipal, 12, 1, "'Q.staffDict[Profesion.broker].nivel' = 11"),
        new("préstamo de 400 meses", d => Cambia(d, "Q.prestamoMesesQuedan", "{ \"i\": 400 }"), DineroPrincipal, 12, 1, "'Q.prestamoMesesQuedan' = 400"),
    ];

    [Theory]
    [MemberData(nameof(Casos))]
    public void UnGuardadoDanadoCargaLoQuePuedeYLoDice(Caso caso)
    {
        using var dir = new TempDir();
        PreparaGuardado(dir.Path);
        caso.Dana(dir.Path);
        // Read before the game starts, because a later save may replace the file. It stays null
        // when a folder stands in its place, and the byte comparison is then skipped.
        byte[]? danado = File.Exists(Principal(dir.Path)) ? File.ReadAllBytes(Principal(dir.Path)) : null;

        // Capture starts before the store is opened, since opening already logs damage to the
        // file.
        using var log = Log.Capture();
        Prefs.Use(PrefsStore.Open(dir.Path));
        try
        {
            using var p = new JuegoPrueba(conservarPrefs: true, sinFrames: true);
            Assert.Equal(caso.Dinero, Q.dinero);
            Assert.Equal(caso.Linea1, Q.bus[1].cantidad);
            // The pattern takes in copies of both prefs.json and prefs.json.bak, which is how the
            // case with two damaged files reaches 2.
            var apartados = dir.Names("prefs.json*.corrupt-*");
            Assert.Equal(caso.Apartados, apartados.Length);
            // What was set aside is the damaged file itself, byte for byte, before anything wrote over it.
            if (apartados.Length > 0 && danado is not null) Assert.Contains(apartados, a => File.ReadAllBytes(dir.File(a)).AsSpan().SequenceEqual(danado));
            // A sound save must log no error at all. In the other cases exactly one error may
            // contain the expected text, so reporting the same damage twice fails.
            var errores = log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
            if (caso.Linea is null) Assert.Empty(errores);
            else Assert.Single(errores, e => e.Contains(caso.Linea, StringComparison.Ordinal));
        }
        finally
        {
            Prefs.Reset();
        }
    }

    /// <summary>The fixture as the saved game, and as its backup the same game with other cash.</summary>
    private static void PreparaGuardado(string dir)
    {
        // Both files start from the same fixture and differ only in the cash, so the cash alone
        // tells which one was loaded. The replacement looks for the quoted number, and would
        // change nothing if the fixture's cash were different.
        var fixture = Path.Combine(AppContext.BaseDirectory, "State", "Fixtures", "prefs-before-table.json");
        File.Copy(fixture, Principal(dir));
        File.Copy(fixture, dir + "/prefs.json.bak");
        var bak = File.ReadAllText(dir + "/prefs.json.bak").Replace("\"-22947255501\"", "\"777\"", StringComparison.Ordinal);
        File.WriteAllText(dir + "/prefs.json.bak", bak);
    }

    [Theory]
    [InlineData(true, DineroBackup)]
    [InlineData(false, 0L)]
    public void UnValorDanadoTomaElDelBackupSiEsSanoYSeLeDiceAlJugadorUnaVez(bool backupSano, long esperado)
    {
        using var dir = new TempDir();
        PreparaGuardado(dir.Path);
        // A number in exponent form is not accepted as cash, although it would parse as a
        // floating-point value.
        Cambia(dir.Path, "Q.dinero", "{ \"s\": \"4.77e6\" }");
        if (!backupSano)
        {
            // With "x" in the backup too, neither file has usable cash and the load falls to 0.
            var bak = File.ReadAllText(dir.Path + "/prefs.json.bak").Replace("\"777\"", "\"x\"", StringComparison.Ordinal);
            File.WriteAllText(dir.Path + "/prefs.json.bak", bak);
        }
        Prefs.Use(PrefsStore.Open(dir.Path));
        try
        {
            using var p = new JuegoPrueba(conservarPrefs: true, sinFrames: true);
            Assert.Equal(esperado, Q.dinero);
            // The message takes three counts: values damaged, values taken from the backup and
            // values with no sound copy. A sound backup gives 1, 1, 0 and a damaged one gives 1,
            // 0, 1.
            string aviso = string.Format(System.Globalization.CultureInfo.InvariantCulture,
                Herencia.Engine.Localization.Localization.Traduce("guardado.reparado.valores"), 1, backupSano ? 1 : 0, backupSano ? 0 : 1);
            Assert.Single(p.AvisosArriba(), t => t == aviso);
            // Saved with the value it took.
            Q.reset!.GuardaEstado();
            // The fallback of -1 differs from both expected amounts, so a key that was missing or
            // unreadable after the save would fail here.
            Assert.Equal(esperado, EstadoGuardado.LeeLong("Q.dinero", -1));
        }
        finally
        {
            Prefs.Reset();
        }
    }

    [Fact]
    public void UnArchivoRecuperadoDelBackupSeDiceAlJugador()
    {
        using var dir = new TempDir();
        PreparaGuardado(dir.Path);
        // Three bytes that are not JSON reject the whole file, so the player gets the message
        // about the backup and not the one that counts values.
        Escribe(dir.Path, [1, 2, 3]);
        Prefs.Use(PrefsStore.Open(dir.Path));
        try
        {
            using var p = new JuegoPrueba(conservarPrefs: true, sinFrames: true);
            Assert.Equal(DineroBackup, Q.dinero);
            Assert.Single(p.AvisosArriba(), t => t == Herencia.Engine.Localization.Localization.Traduce("guardado.reparado.backup"));
        }
        finally
        {
            Prefs.Reset();
        }
    }

    [Fact]
    public void UnaClaveRepetidaSeNombraEnElRegistro()
    {
        using var dir = new TempDir();
        PreparaGuardado(dir.Path);
        // Puts a second Q.oro ahead of the fixture's own. The store must log the repetition once
        // and must not return the inserted 5.
        var texto = File.ReadAllText(Principal(dir.Path)).Replace("\"values\": {", "\"values\": { \"Q.oro\": { \"i\": 5 },", StringComparison.Ordinal);
        File.WriteAllText(Principal(dir.Path), texto);
        using var log = Log.Capture();
        var store = PrefsStore.Open(dir.Path);
        Assert.Equal(1, log.Count(LogLevel.Error, "'Q.oro' appears more than once"));
        Assert.NotEqual(5, store.GetInt("Q.oro"));
    }

    [Fact]
    public void UnaCarpetaQueNoSePuedeEscribirSeDiceUnaVezAlJugadorYUnaLineaPorFallo()
    {
        using var dir = new TempDir();
        PreparaGuardado(dir.Path);
        // A folder with the save's name blocks the main file both ways: loading falls back to the
        // backup, and later saves fail.
        File.Delete(Principal(dir.Path));
        Directory.CreateDirectory(Principal(dir.Path));

        using var log = Log.Capture();
        Prefs.Use(PrefsStore.Open(dir.Path));
        try
        {
            using var p = new JuegoPrueba(conservarPrefs: true);
            Assert.Equal(1, log.Count(LogLevel.Error, "is a folder"));
            // Runs past the delay of the deferred save, so at least one attempt to write has
            // failed before the log and the notice are checked.
            p.Host.RunFor(GuardadoDiferido.Espera + 1);
            Assert.True(log.Count(LogLevel.Error, "Could not save") >= 1);
            string aviso = Herencia.Engine.Localization.Localization.Traduce(GuardadoDiferido.ClaveAviso);
            Assert.Single(p.AvisosArriba(), t => t == aviso);
            // A quit saves the state and then the store, and the host saves once more: one failure, one line.
            Q.reset!.GuardaEstado();
            // The count is taken after one failed save; the two further saves must leave it
            // unchanged, which shows that repeated failures are not logged line by line.
            int lineas = log.Count(LogLevel.Error, "Could not save");
            Prefs.Save();
            Q.reset.GuardaEstado();
            Assert.Equal(lineas, log.Count(LogLevel.Error, "Could not save"));
            // Once: later failures are logged, never shown again.
            for (int k = 0; k < 8; k++)
            {
                // Eight steps of half TrasFallo cover four full periods. The first notice must be
                // gone by the end of the first step, and looking twice per period makes it harder
                // for a new one to come and go unseen.
                p.Host.RunFor(GuardadoDiferido.TrasFallo / 2);
                Assert.DoesNotContain(aviso, p.AvisosArriba());
            }
        }
        finally
        {
            Prefs.Reset();
        }
    }
}
