using System.Globalization;
using Herencia.Core;
using Herencia.Engine.Storage;
using Herencia.Life;

namespace Herencia.Tests.State;

/// <summary>The one table saving and loading both walk: what is written is read back into the same field, and back.</summary>
[Collection("Game")]
public class CamposGuardadosTests
{
    // Keys the load reads but other parts of the game write at the moment they change.
    private static readonly string[] SoloLeidas =
        ["Q.debug", "Q.anosDurados5", "Q.anosDurados25", "Q.anosDurados50", "Q.anosDurados100", "Q.anosDurados250", "Q.puntuaEnFastest", "Q.batterySaver"];

    [Fact]
    public void LoQueGuardaElJuegoEsLaTablaYNadaMas()
    {
        using var p = new JuegoPrueba();
        var tabla = CamposGuardados.Todos;
        Assert.Equal(tabla.Count, tabla.Select(c => c.Clave).Distinct().Count());
        Assert.Equal(SoloLeidas.Order(), tabla.Where(c => !c.SeGuarda).Select(c => c.Clave).Order());

        Prefs.DeleteAll();
        Q.reset!.GuardaEstado();
        var escritas = Prefs.Current.Keys().Where(k => !k.EndsWith(EstadoGuardado.SufijoUpgraded, StringComparison.Ordinal));
        Assert.Equal(tabla.Where(c => c.SeGuarda).Select(c => c.Clave).Order(StringComparer.Ordinal), escritas);
    }

    /// <summary>
    /// Each written key, changed in the store to another sound value, is read and written again unchanged: the read
    /// lands in the very field the write takes it from.
    /// </summary>
    [Fact]
    public void CadaCampoEscritoSeLeeEnElMismoCampo()
    {
        using var p = new JuegoPrueba();
        for (int i = 1; i <= 10; i++) Q.marketing!.ContrataManager(i, Quien.CodigoRetrato(i % 2 == 0, 1), 5 + i, 100 * i, 1 + i % 3);
        Q.prestamoMesesQuedan = 6;
        Q.reset!.GuardaEstado();
        var fallan = new List<string>();
        foreach (var campo in CamposGuardados.Todos.Where(c => c.SeGuarda))
        {
            campo.Guarda();
            bool vuelve = false;
            foreach (var otro in Otros(campo.Clave))
            {
                Pon(campo.Clave, otro);
                campo.Lee();
                campo.Guarda();
                if (Valor(campo.Clave) == otro) { vuelve = true; break; }
            }
            if (!vuelve) fallan.Add(campo.ToString());
        }
        Assert.Empty(fallan);
    }

    private static string Valor(string k)
    {
        var s = Prefs.Current;
        return s.KindOf(k) switch
        {
            PrefKind.Int => "i" + s.GetInt(k).ToString(CultureInfo.InvariantCulture),
            PrefKind.Float => "f" + s.GetFloat(k).ToString("R", CultureInfo.InvariantCulture),
            _ => "s" + s.GetString(k),
        };
    }

    private static void Pon(string k, string v)
    {
        switch (v[0])
        {
            case 'i': Prefs.SetInt(k, int.Parse(v[1..], CultureInfo.InvariantCulture)); break;
            case 'f': Prefs.SetFloat(k, float.Parse(v[1..], CultureInfo.InvariantCulture)); break;
            default: Prefs.SetString(k, v[1..]); break;
        }
    }

    /// <summary>Other values of the key's own kind, nearest first; the table's range keeps some of them.</summary>
    private static IEnumerable<string> Otros(string k)
    {
        var actual = Valor(k);
        IEnumerable<string> candidatos = actual[0] switch
        {
            'i' => Enteros(int.Parse(actual[1..], CultureInfo.InvariantCulture)),
            'f' => Reales(float.Parse(actual[1..], CultureInfo.InvariantCulture)),
            _ => Textos(actual[1..]),
        };
        return candidatos.Where(c => c != actual);
    }

    private static IEnumerable<string> Enteros(int v) =>
        new long[] { v + 1L, v - 1L, 1, 2, 0 }.Where(n => n is >= int.MinValue and <= int.MaxValue).Select(n => "i" + n.ToString(CultureInfo.InvariantCulture));

    private static IEnumerable<string> Reales(float v) =>
        new[] { v / 2, v + 0.5f, 0.5f, 0.25f, 2f }.Select(f => "f" + f.ToString("R", CultureInfo.InvariantCulture));

    private static IEnumerable<string> Textos(string v)
    {
        if (long.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long n))
            return new[] { n + 1, n - 1, 7 }.Select(x => "s" + x.ToString(CultureInfo.InvariantCulture));
        return new[] { "huelga", "maquinas", "materiales", "no", "mujer02", "hombre03", "ninguno" }.Select(t => "s" + t);
    }
}
