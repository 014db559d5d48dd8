using Herencia.Core;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;
using Herencia.Services;
using Herencia.Tests.Storage;

namespace Herencia.Tests.State;

/// <summary>
/// A real saved game with one byte flipped, or cut short, at thousands of seeded places, each opened and read into a
/// running game as a start does: every one ends with a loaded game, or with the file set aside and the sound backup
/// loaded; none throws.
/// </summary>
[Collection("Game")]
public class ArranquesDanadosAlAzarTests
{
    private const int Volteos = 2500, Cortes = 500;

    [Fact]
    public void Cada_byte_volteado_o_corte_carga_un_juego_o_aparta_el_archivo()
    {
        var fixture = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "State", "Fixtures", "prefs-before-table.json"));
        using var p = new JuegoPrueba(sinFrames: true);
        var rnd = new Random(2026);
        var fallos = new List<string>();
        int apartados = 0;
        using var log = Log.Capture();
        using var dir = new TempDir();
        File.WriteAllBytes(dir.File(PrefsStore.FileName + ".bak"), fixture);
        for (int k = 0; k < Volteos + Cortes; k++)
        {
            byte[] danado;
            string que;
            if (k < Volteos)
            {
                danado = (byte[])fixture.Clone();
                int at = rnd.Next(danado.Length);
                byte mascara = (byte)rnd.Next(1, 256);
                danado[at] ^= mascara;
                que = $"byte {at} ^ 0x{mascara:x2}";
            }
            else
            {
                int largo = rnd.Next(fixture.Length);
                danado = fixture[..largo];
                que = $"cut at {largo}";
            }
            // The backup stays sound throughout (a start only reads it); what the last start set aside goes.
            foreach (var f in Directory.EnumerateFiles(dir.Path, "*.corrupt-*")) File.Delete(f);
            File.WriteAllBytes(dir.File(PrefsStore.FileName), danado);
            try
            {
                var store = PrefsStore.Open(dir.Path);
                bool aparte = !File.Exists(dir.File(PrefsStore.FileName));
                Prefs.Use(store);
                Q.reset!.LeeEstado();
                p.Frames(1);
                if (store.Count == 0) fallos.Add($"{que}: nothing loaded");
                // Set aside whole, the sound backup is the game: its twelve units on line 1.
                if (aparte && Q.bus[1].cantidad != 12)
                    fallos.Add($"{que}: set aside, yet line 1 has {Q.bus[1].cantidad} units");
                if (aparte) apartados++;
            }
            catch (Exception e)
            {
                fallos.Add($"{que}: {e.GetType().Name}: {e.Message}");
            }
        }
        Assert.Empty(fallos);
        // Most damage breaks the JSON or its text, which sets the file aside; a test that set none aside proved nothing.
        Assert.InRange(apartados, (Volteos + Cortes) / 3, Volteos + Cortes);
    }

    [Theory]
    [InlineData("{\"version\": true, \"logros\": {}}")]
    [InlineData("{\"version\": 1, \"logros\": {\"L\": {\"pasos\": true}}}")]
    [InlineData("{\"version\": 1, \"marcadores\": {\"M\": [{\"dinastia\": \"1\", \"puntos\": \"5\", \"fecha\": \"2026-01-01\"}]}}")]
    // A byte that is no UTF-8 inside a text.
    [InlineData("{\"version\": 1, \"logros\": {\"L\": {\"pasos\": 1, \"fecha\": \"2026-01-0#\"}}}")]
    public void Un_perfil_de_logros_que_no_se_lee_se_aparta_y_se_usa_el_backup(string contenido)
    {
        string logro = CatalogoGPG.Logros[0].Id, marcador = CatalogoGPG.Marcadores[0].Id;
        using var dir = new TempDir();
        var bytes = System.Text.Encoding.UTF8.GetBytes(contenido.Replace("\"L\"", "\"" + logro + "\"").Replace("\"M\"", "\"" + marcador + "\""));
        for (int i = 0; i < bytes.Length; i++) if (bytes[i] == '#') bytes[i] = 0xFF;
        File.WriteAllBytes(dir.File(RegistroLocal.FileName), bytes);
        File.WriteAllText(dir.File(RegistroLocal.FileName + ".bak"), "{\"version\": 1, \"logros\": {\"" + logro + "\": {\"pasos\": 1}}}");
        using var log = Log.Capture();
        var r = RegistroLocal.Abre(dir.Path);
        Assert.Equal(1, r.Pasos(logro));
        Assert.Single(dir.Names(RegistroLocal.FileName + ".corrupt-*"));
        Assert.Equal(1, log.Count(LogLevel.Error, RegistroLocal.FileName + " is damaged ("));
    }
}
