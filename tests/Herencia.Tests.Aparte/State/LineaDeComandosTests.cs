/*
 * Starts the game or the developers' tools with bad arguments and requires a non-zero exit, a
 * message that names the culprit and no stack trace. The theory feeds rows of arguments through
 * one check, while the fact covers blank data folders and a report folder that is really a file. A
 * first argument of "report" sends the run to the tools; anything else goes to the game.
 */
using Herencia.Tests.Storage;

namespace Herencia.Tests.State;

/// <summary>Every bad value on the command line: the usage or one clear line, a non-zero exit, no stack trace, no endless run.</summary>
public class LineaDeComandosTests
{
    /// <summary>
    /// Each row holds a case name for the failure message, the arguments, and a text that the
    /// output must contain. The rows are built before any temp folder exists, so {dir} marks where
    /// the test puts its path. 2147483648 is one more than the largest int.
    /// </summary>
    public static TheoryData<string, string[], string> Malas => new()
    {
        { "segundos que no son número", ["--headless", "--seconds", "abc"], "--seconds" },
        { "segundos NaN", ["--headless", "--seconds", "NaN"], "--seconds" },
        { "segundos infinitos", ["--headless", "--seconds", "Infinity"], "--seconds" },
        { "segundos 1e308", ["--headless", "--seconds", "1e308"], "--seconds" },
        { "segundos negativos", ["--headless", "--seconds", "-1"], "--seconds" },
        { "fotogramas más allá de un int", ["--frames", "2147483648"], "--frames" },
        { "fotogramas 0", ["--frames", "0"], "--frames" },
        { "fotogramas con decimales", ["--frames", "1.5"], "--frames" },
        { "semilla que no es número", ["--headless", "--seed", "abc"], "--seed" },
        { "idioma desconocido", ["--headless", "--lang", "fr"], "--lang" },
        { "opción desconocida", ["--headless", "--bogus"], "--bogus" },
        { "informe sin años", ["report", "abc"], "--report" },
        { "informe con semilla mala", ["report", "1", "--seed", "xyz"], "--seed" },
        { "informe en /proc", ["report", "1", "--report-dir", "/proc/herencia-report"], "/proc/herencia-report" },
        { "guion que espera 1e308", ["--headless", "--script", "{dir}/espera.txt"], "error: line 1" },
        { "guion que espera NaN", ["--headless", "--script", "{dir}/nan.txt"], "error: line 1" },
    };

    [Theory]
    [MemberData(nameof(Malas))]
    public void Un_valor_malo_se_rechaza_en_claro(string caso, string[] argumentos, string dice)
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("espera.txt"), "wait 1e308\n");
        File.WriteAllText(dir.File("nan.txt"), "wait NaN\n");
        // Both scripts are written for every row, though only the rows with {dir} read one.
        var args = argumentos.Select(a => a.Replace("{dir}", dir.Path, StringComparison.Ordinal)).ToList();
        // The report is the developers' tools' own.
        bool informe = args[0] == "report";
        // The choice of program is made before this insertion, since afterwards args[0] would be
        // "--data-dir". The tools are run without that option.
        if (!informe) args.InsertRange(0, ["--data-dir", dir.Path]);
        // A value that made the game run on without end fails here, when Corre's 60 seconds are
        // up.
        var (codigo, salida, error) = JuegoEnProceso.Corre(args, segundos: 60, ejecutable: informe ? JuegoEnProceso.Herramientas() : null);
        string todo = salida + error;
        Assert.True(codigo != 0, $"{caso}: exit 0\n{todo}");
        // Output and error are searched together, so the message may come on either.
        Assert.Contains(dice, todo);
        Assert.DoesNotContain("   at ", todo);
        Assert.DoesNotContain("Unhandled exception", todo);
    }

    [Fact]
    public void Una_carpeta_de_datos_vacia_o_un_archivo_por_carpeta_de_informe_se_rechazan()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("un-archivo"), "x");
        foreach (var args in new[] { new[] { "--data-dir", "", "--headless" }, ["--data-dir", "  ", "--headless"], ["report", "1", "--report-dir", dir.File("un-archivo")] })
        {
            var (codigo, salida, error) = JuegoEnProceso.Corre(args, segundos: 60, ejecutable: args[0] == "report" ? JuegoEnProceso.Herramientas() : null);
            string todo = salida + error;
            Assert.True(codigo != 0, $"{string.Join(' ', args)}: exit 0\n{todo}");
            Assert.DoesNotContain("   at ", todo);
            // The blank folder cases must name the option, and the report case the file that
            // stands in the folder's place.
            Assert.True(todo.Contains("--data-dir") || todo.Contains("un-archivo"), todo);
        }
    }
}
