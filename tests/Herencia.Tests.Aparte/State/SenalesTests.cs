using System.Diagnostics;
using System.Globalization;
using System.Text;
using Herencia.Engine.Storage;
using Herencia.Tests.Storage;

namespace Herencia.Tests.State;

/// <summary>A shutdown's SIGTERM, a closed terminal's SIGHUP and Ctrl+C's SIGINT save the game and leave, as closing the window does.</summary>
public class SenalesTests
{
    private static int Kill(int pid, int senal)
    {
        using var kill = Process.Start("kill", ["-" + senal.ToString(CultureInfo.InvariantCulture), pid.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        return kill.ExitCode;
    }

    [Theory]
    [InlineData(15)] // SIGTERM
    [InlineData(1)] // SIGHUP
    [InlineData(2)] // SIGINT
    public async Task Una_senal_guarda_y_sale(int senal)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new TempDir();
        File.Copy(Path.Combine(AppContext.BaseDirectory, "State", "Fixtures", "prefs-before-table.json"), dir.File(PrefsStore.FileName));
        // A unit bought and at once the game stops on a full pipe: nothing but the leaving save can keep it.
        var script = new StringBuilder("set Q.dinero 900000000000000\nframes 1\nclick UI Root/PrivacyPolicy/Ventana/Aceptar\n")
            .Append("click UI Root/Negocios/Lista/Negocio 01/Comprar\nget Q.bus[1].cantidad\n");
        for (int k = 0; k < 20_000; k++) script.Append("get Q.dinero\n");
        script.Append("click UI Root/Negocios/Lista/Negocio 01/Comprar\nwait 600\n");
        File.WriteAllText(dir.File("juego.txt"), script.ToString());

        using var p = JuegoEnProceso.Lanza(["--data-dir", dir.Path, "--headless", "--seed", "2", "--script", dir.File("juego.txt")]);
        p.StandardInput.Close();
        var error = p.StandardError.ReadToEndAsync();
        Assert.Equal("Q.bus[1].cantidad = 13", await p.StandardOutput.ReadLineAsync());
        Assert.Equal(0, Kill(p.Id, senal));
        await p.StandardOutput.ReadToEndAsync();
        Assert.True(p.WaitForExit(60_000), "the game did not leave");
        Assert.True(p.ExitCode == 0, await error);
        Assert.Contains("received: saving and leaving", await error);

        File.WriteAllText(dir.File("mira.txt"), "get Q.bus[1].cantidad\nquit\n");
        var (c, s, e) = JuegoEnProceso.Corre(["--data-dir", dir.Path, "--headless", "--script", dir.File("mira.txt")]);
        Assert.True(c == 0, e);
        // The unit bought before the signal is saved; the script stopped there, before its next purchase.
        Assert.Contains("Q.bus[1].cantidad = 13", s);
    }
}
