using System.Globalization;
using System.Text;
using Herencia.Engine.Storage;
using Herencia.Tests.Storage;

namespace Herencia.Tests.State;

/// <summary>A promo code's prize is never lost: the real game killed while the prize panel waits for its claim keeps it.</summary>
public class PremioMatadoTests
{
    [Fact]
    public void Matado_con_el_premio_sin_cobrar_lo_tiene_al_volver_y_el_codigo_queda_usado()
    {
        using var dir = new TempDir();
        File.Copy(Path.Combine(AppContext.BaseDirectory, "State", "Fixtures", "prefs-before-table.json"), dir.File(PrefsStore.FileName));
        var script = new StringBuilder("frames 1\nclick UI Root/PrivacyPolicy/Ventana/Aceptar\nwait 1\n")
            .Append("call Q.ff.InstPanel PromoCode_PF\nframes 2\nclick UI Root/PromoCode_PF/Ventana/Campo\ntype HERENCIA\n")
            .Append("click UI Root/PromoCode_PF/Ventana/Enviar\nframes 2\nfind HasGanado\nget Q.dinero\n");
        // The pipe fills and the game stops here, its prize panel open, until it is killed.
        for (int k = 0; k < 20_000; k++) script.Append("get Q.dinero\n");
        File.WriteAllText(dir.File("juego.txt"), script.ToString());

        long antes;
        using (var p = JuegoEnProceso.Lanza(["--data-dir", dir.Path, "--headless", "--seed", "5", "--script", dir.File("juego.txt")]))
        {
            p.StandardInput.Close();
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            string? linea;
            bool panel = false;
            while ((linea = p.StandardOutput.ReadLine()) is not null && !linea.StartsWith("Q.dinero = ", StringComparison.Ordinal))
                panel |= linea.EndsWith("/HasGanado", StringComparison.Ordinal);
            Assert.True(panel, "the prize panel did not open");
            Assert.NotNull(linea);
            antes = long.Parse(linea!["Q.dinero = ".Length..], CultureInfo.InvariantCulture);
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
        }

        // The next start: the prize is in the cash, and the code does not pay again.
        File.WriteAllText(dir.File("mira.txt"), "get Q.dinero\ncall Q.ff.InstPanel PromoCode_PF\nframes 2\n" +
            "click UI Root/PromoCode_PF/Ventana/Campo\ntype HERENCIA\nclick UI Root/PromoCode_PF/Ventana/Enviar\nframes 2\nfind HasGanado\nquit\n");
        var (codigo, salida, error) = JuegoEnProceso.Corre(["--data-dir", dir.Path, "--headless", "--seed", "5", "--script", dir.File("mira.txt")]);
        Assert.True(codigo == 0, error);
        var dinero = salida.Split('\n').First(l => l.StartsWith("Q.dinero = ", StringComparison.Ordinal));
        long despues = long.Parse(dinero["Q.dinero = ".Length..], CultureInfo.InvariantCulture);
        Assert.True(despues >= antes + 2000, $"the cash was {antes} with the prize of 2000 waiting; the next start has {despues}");
        Assert.DoesNotContain("/HasGanado", salida);
    }
}
