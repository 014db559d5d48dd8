using System.Diagnostics;

namespace Herencia.Tests.State;

/// <summary>The real executable, started as a process of its own on a test's data folder.</summary>
internal static class JuegoEnProceso
{
    /// <summary>The built app's assembly, beside this test assembly's configuration and framework.</summary>
    public static string Ejecutable() => Construido("Herencia.App");

    /// <summary>The developers' tools (the report, the benchmarks), built the same way.</summary>
    public static string Herramientas() => Construido("Herencia.Tools");

    private static string Construido(string proyecto)
    {
        var bin = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = bin.Name, config = bin.Parent!.Name;
        var raiz = bin;
        while (raiz is not null && !File.Exists(Path.Combine(raiz.FullName, "Herencia.sln"))) raiz = raiz.Parent;
        Assert.NotNull(raiz);
        var dll = Path.Combine(raiz!.FullName, "src", proyecto, "bin", config, framework, proyecto + ".dll");
        Assert.True(File.Exists(dll), "build the app first: " + dll);
        return dll;
    }

    /// <summary>Starts the game with these arguments, its output and error piped to the test.</summary>
    public static Process Lanza(IEnumerable<string> argumentos, IReadOnlyDictionary<string, string>? entorno = null, string? ejecutable = null)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(ejecutable ?? Ejecutable());
        foreach (var a in argumentos) psi.ArgumentList.Add(a);
        // No window: every test here runs headless whatever display the machine has.
        psi.Environment["DISPLAY"] = "";
        psi.Environment["WAYLAND_DISPLAY"] = "";
        if (entorno is not null)
            foreach (var (k, v) in entorno) psi.Environment[k] = v;
        return Process.Start(psi)!;
    }

    /// <summary>Runs the game to its end: the exit code, what it printed and what it logged.</summary>
    public static (int codigo, string salida, string error) Corre(IEnumerable<string> argumentos, int segundos = 120,
        IReadOnlyDictionary<string, string>? entorno = null, string? ejecutable = null)
    {
        using var p = Lanza(argumentos, entorno, ejecutable);
        p.StandardInput.Close();
        var error = p.StandardError.ReadToEndAsync();
        var salida = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(segundos * 1000))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not end within {segundos} s: {string.Join(' ', argumentos)}");
        }
        return (p.ExitCode, salida.Result, error.Result);
    }
}
