/*
 * Fills a running game with random values, saves it, starts a second game on the same preferences
 * and compares text snapshots of the two. Desordena draws the values, GuardaEstado writes them and
 * Foto lists them. The random values must stay within the limits the load accepts, because it
 * replaces values out of range and the comparison would then fail with nothing wrong in the save.
 * The store is kept in memory between the two games and is not read back from a file here.
 */
using System.Globalization;
using Herencia.Business;
using Herencia.Core;
using Herencia.Engine.Storage;
using Herencia.Life;
using Herencia.Ui;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.State;

/// <summary>A game in full play, saved and loaded by the next start, comes back field for field.</summary>
[Collection("Game")]
public class IdaYVueltaTests
{
    /// <summary>
    /// Each seed is one test case, so a failure can be repeated by its number.
    /// </summary>
    public static IEnumerable<object[]> Semillas() => Enumerable.Range(1, 24).Select(s => new object[] { s });

    [Theory]
    [MemberData(nameof(Semillas))]
    public void UnJuegoGuardadoVuelveIgual(int semilla)
    {
        // One generator supplies every draw in sequence, so adding or moving a draw changes all
        // the later values for the same seed.
        var r = new Random(semilla);
        string antes;
        using (new JuegoPrueba(seed: semilla))
        {
            Desordena(r);
            Q.reset!.GuardaEstado();
            // Keys other parts of the game write themselves, read back with the rest.
            Prefs.SetInt("Q.debug", r.Next(2));
            // These flags are written straight to the preferences and not to Q, so the first
            // snapshot has to read them from there, after they are written.
            foreach (var n in new[] { 5, 25, 50, 100, 250 }) Prefs.SetInt("Q.anosDurados" + n, r.Next(2));
            Prefs.SetInt("Q.puntuaEnFastest", r.Next(2));
            Prefs.SetInt("Q.batterySaver", r.Next(3));
            antes = Foto(leidosDePrefs: true);
        }
        // The second game gets another seed, so a field the load forgot is less likely to match by
        // chance. The snapshot is taken without running frames, which could move the date or the
        // cash.
        using var p = new JuegoPrueba(conservarPrefs: true, seed: semilla + 1000, sinFrames: true);
        Assert.Equal(antes, Foto(leidosDePrefs: false));
    }

    /// <summary>
    /// Picks evenly among debts, small sums, sums beyond 32 bits and very large sums of either
    /// sign. Halving the limits of long keeps the result away from long.MinValue, for which
    /// Math.Abs throws.
    /// </summary>
    private static long Dinero(Random r) => r.Next(4) switch
    {
        0 => r.NextInt64(-5_000_000_000L, 0),
        1 => r.NextInt64(0, 10_000),
        2 => r.NextInt64(int.MaxValue, long.MaxValue / 2),
        _ => r.NextInt64(long.MinValue / 2, long.MaxValue / 2),
    };

    private static float Real(Random r, float min, float max) => (float)(min + r.NextDouble() * (max - min));

    private static void Desordena(Random r)
    {
        Q.dinero = Dinero(r);
        Q.fortunaAcuMaxPartida = Math.Abs(Dinero(r) / 2);
        Q.fortunaLevel = (FortunaLevel)r.Next(12);
        Q.oro = r.Next(0, 100_000);
        Q.mesesEnRojo = r.Next(0, 24);
        Q.estoyGameOver = r.Next(2) == 1;
        Q.herederos = r.Next(10);
        Q.divorcios = r.Next(10);
        Q.diasTotal = r.Next(2, 100_000);
        // The upper bound of Next is excluded, so days run from 1 to 30 and, below, months from 1
        // to 12.
        Q.dia = r.Next(1, 31);
        Q.mes = r.Next(1, 13);
        Q.ano = r.Next(2000, 2400);
        Q.vip = Real(r, 0.01f, 1f);
        Q.disponibleVipTotal = Math.Abs(Dinero(r) / 3);
        Q.vipPareja = Real(r, 0.01f, 1f);
        Q.diasPareja = r.Next(1, 50_000);
        Q.mostrar = (Mostrar)r.Next(9);
        Q.genero = r.Next(2) == 0 ? Genero.masculino : Genero.femenino;
        Q.modoAuto = (ModoAuto)r.Next(3);
        for (int i = 1; i <= 10; i++)
        {
            var b = Q.bus[i];
            // One line in three is left without units. Otherwise the count stays within the line's
            // own maximum: with a maximum of 500 the draw is 1 to 500, and with 5000 it is 1 to
            // 2999.
            b.cantidad = r.Next(3) == 0 ? 0 : r.Next(1, Math.Min(3000, F.MaxUnidades(b) + 1));
            b.llenado = Real(r, 0f, 1f);
            b.ventasMultiplicador = Real(r, 0.1f, 1.6f);
            b.problema = (Problema)r.Next(4);
            // Extra workers go up to a fifth of the staff of a full line, and below 500. With 2
            // workers per unit and a maximum of 100 units, 200 / 5 + 1 = 41, so the draw is 0 to
            // 40.
            b.trabajadoresExtra = r.Next(0, Math.Min(500, b.trabajadoresXUnidad * F.MaxUnidades(b) / 5 + 1));
            // A cycle the speed upgrades can give: from the line's own down to the shortest.
            b.duracionNormal = Real(r, 0.1f, b.duracionInicial);
            b.speedUpgrade = r.Next(0, 20);
            b.workersUpgrade = r.Next(0, 20);
        }
        for (int k = 1; k <= 12; k++) Q.dineroMesChart[k] = Real(r, -2f, 50f);
        // The couple draw their portraits from 1, while the children's numbers may also be 0.
        // Daughters use the women's array and sons the men's, so each index exists.
        var q = Q.quien!;
        (q.maridoNum, q.mujerNum, q.hijaNum, q.hijoNum) = (r.Next(1, q.hombres.Length), r.Next(1, q.mujeres.Length), r.Next(q.mujeres.Length), r.Next(q.hombres.Length));
        (q.maridoEdad, q.mujerEdad, q.hijaEdad, q.hijoEdad) = (r.Next(18, 120), r.Next(18, 120), r.Next(1, 90), r.Next(1, 90));
        Q.prestamoPagarMes = Math.Abs(Dinero(r) / 7);
        Q.prestamoMesesQuedan = r.Next(0, 49);
        // Levels run from 1 to 10; a saved level of 11 is treated as damaged.
        foreach (var s in Q.staffDict.Values) s.nivel = r.Next(1, 11);
        Loc.CurrentLanguage = r.Next(2) == 0 ? Loc.Spanish : Loc.English;
        Q.vecesQuedanDineroPorOro = r.Next(0, 6);
        Q.vipAvisoVecesVisto = r.Next(0, 40);
        var m = Q.marketing!;
        for (int i = 1; i <= 10; i++)
        {
            // About half the slots keep what the new game gave them, so managers that were never
            // set make the round trip too.
            if (r.Next(2) == 0) continue;
            bool hombre = r.Next(2) == 0;
            // The number must come from the array of the same sex, because a portrait code that
            // does not exist is rejected on load.
            m.managerAvatarSP[i] = Quien.CodigoRetrato(hombre, r.Next(1, (hombre ? q.hombres : q.mujeres).Length));
            m.managerCalidad[i] = r.Next(5, 26);
            m.managerSalario[i] = r.NextInt64(1, 50_000_000_000L);
            m.managerMesesRestantes[i] = r.Next(1, 169);
            m.managerEficacia[i] = Real(r, -100f, 100f);
        }
    }

    /// <summary>Every field the saved state keeps, as one text, so a difference shows which field it is.</summary>
    private static string Foto(bool leidosDePrefs)
    {
        // With leidosDePrefs true, the last four entries come from the preferences, and otherwise
        // from Q; the rest always comes from the running game. Both ways must give the same labels
        // and the same text for equal values.
        var f = new List<string>();
        void A(string n, object v) => f.Add(n + "=" + Convert.ToString(v, CultureInfo.InvariantCulture));
        A("dinero", Q.dinero); A("fortunaAcuMax", Q.fortunaAcuMaxPartida); A("fortunaLevel", Q.fortunaLevel); A("oro", Q.oro);
        A("mesesEnRojo", Q.mesesEnRojo); A("gameOver", Q.estoyGameOver); A("herederos", Q.herederos); A("divorcios", Q.divorcios);
        A("diasTotal", Q.diasTotal); A("dia", Q.dia); A("mes", Q.mes); A("ano", Q.ano); A("vip", Q.vip.ToString("R", CultureInfo.InvariantCulture));
        A("vipTotal", Q.disponibleVipTotal); A("vipPareja", Q.vipPareja.ToString("R", CultureInfo.InvariantCulture)); A("diasPareja", Q.diasPareja);
        A("mostrar", Q.mostrar); A("genero", Q.genero); A("modoAuto", Q.modoAuto);
        for (int i = 1; i <= 10; i++)
        {
            var b = Q.bus[i];
            A("bus" + i, string.Join(",", b.cantidad, b.llenado.ToString("R", CultureInfo.InvariantCulture),
                b.ventasMultiplicador.ToString("R", CultureInfo.InvariantCulture), b.problema, b.trabajadoresExtra,
                b.duracionNormal.ToString("R", CultureInfo.InvariantCulture), b.speedUpgrade, b.workersUpgrade));
        }
        for (int k = 1; k <= 12; k++) A("chart" + k, Q.dineroMesChart[k].ToString("R", CultureInfo.InvariantCulture));
        var q = Q.quien!;
        A("familia", string.Join(",", q.maridoNum, q.mujerNum, q.hijaNum, q.hijoNum, q.maridoEdad, q.mujerEdad, q.hijaEdad, q.hijoEdad));
        A("prestamo", Q.prestamoPagarMes + "/" + Q.prestamoMesesQuedan);
        A("staff", string.Join(",", Q.staffDict.OrderBy(e => e.Key).Select(e => e.Value.nivel)));
        A("idioma", Q.idioma + " " + Loc.CurrentLanguage);
        A("vecesOro", Q.vecesQuedanDineroPorOro); A("vipAviso", Q.vipAvisoVecesVisto);
        var m = Q.marketing!;
        for (int i = 1; i <= 10; i++)
            A("manager" + i, string.Join(",", m.managerAvatarSP[i], m.managerCalidad[i], m.managerSalario[i], m.managerMesesRestantes[i],
                m.managerEficacia[i].ToString("R", CultureInfo.InvariantCulture)));
        // Read by the load, written elsewhere: compare the saved value with what was loaded.
        A("debug", leidosDePrefs ? Prefs.GetInt("Q.debug") == 1 : Q.debug);
        // Both branches print booleans in the order 5, 25, 50, 100, 250. Saved values 1, 0, 0, 1,
        // 0 must match a loaded "True,False,False,True,False".
        A("anos", leidosDePrefs
            ? string.Join(",", new[] { 5, 25, 50, 100, 250 }.Select(n => Prefs.GetInt("Q.anosDurados" + n) == 1))
            : string.Join(",", Q.anosDurados5, Q.anosDurados25, Q.anosDurados50, Q.anosDurados100, Q.anosDurados250));
        A("fastest", leidosDePrefs ? Prefs.GetInt("Q.puntuaEnFastest") == 1 : Q.puntuaEnFastest);
        // The saved number is cast to the enum so that it prints as a name, as the loaded value
        // does.
        A("battery", leidosDePrefs ? (BatterySaverOpcion)Prefs.GetInt("Q.batterySaver") : Q.batterySaver);
        return string.Join("\n", f);
    }
}
