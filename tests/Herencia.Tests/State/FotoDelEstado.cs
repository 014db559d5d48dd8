/*
 * Turns the loaded game into text for GuardadoAntiguoTests, which starts a game from an old save
 * and compares the result with an expected text file. Toma reads the static state in Q, plus
 * Q.quien, Q.marketing and the current language, so a game must already be started when it is
 * called. Labels, line order and number format are all part of the expected file: changing one
 * here means changing that file too.
 */
using System.Globalization;
using Herencia.Core;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Tests.State;

/// <summary>Every field a load fills, one per line, so two loads can be compared and a difference names its field.</summary>
internal static class FotoDelEstado
{
    /// <summary>
    /// "R" gives text that reads back to the same float, so two values that differ only in the last
    /// bit still show as different.
    /// </summary>
    private static string R(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    public static string Toma()
    {
        var f = new List<string>();
        // Convert.ToString writes an enum by its name and a null as empty text, so renaming an
        // enum member also changes the snapshot.
        void A(string n, object v) => f.Add(n + "=" + Convert.ToString(v, CultureInfo.InvariantCulture));
        A("appUsos", Q.appUsos);
        A("dinero", Q.dinero); A("fortunaAcuMax", Q.fortunaAcuMaxPartida); A("fortunaLevel", Q.fortunaLevel); A("oro", Q.oro);
        A("mesesEnRojo", Q.mesesEnRojo); A("gameOver", Q.estoyGameOver); A("herederos", Q.herederos); A("divorcios", Q.divorcios);
        A("diasTotal", Q.diasTotal); A("dia", Q.dia); A("mes", Q.mes); A("ano", Q.ano); A("vip", R(Q.vip));
        A("vipTotal", Q.disponibleVipTotal); A("vipActual", Q.disponibleVipActual); A("vipPareja", R(Q.vipPareja));
        A("diasPareja", Q.diasPareja); A("mostrar", Q.mostrar); A("genero", Q.genero); A("modoAuto", Q.modoAuto);
        A("debug", Q.debug);
        A("anos", string.Join(",", Q.anosDurados5, Q.anosDurados25, Q.anosDurados50, Q.anosDurados100, Q.anosDurados250));
        A("fastest", Q.puntuaEnFastest); A("battery", Q.batterySaver);
        for (int i = 1; i <= 10; i++)
        {
            // Lines are numbered from 1, so slot 0 is not read. Floats go through R first because
            // string.Join would format them with the culture of the machine.
            var b = Q.bus[i];
            A("bus" + i, string.Join(",", b.cantidad, R(b.llenado), R(b.ventasMultiplicador), b.problema, b.trabajadoresExtra,
                R(b.duracionNormal), R(b.duracion), b.speedUpgrade, b.workersUpgrade));
        }
        for (int k = 1; k <= 12; k++) A("chart" + k, R(Q.dineroMesChart[k]));
        var q = Q.quien!;
        A("familia", string.Join(",", q.maridoNum, q.mujerNum, q.hijaNum, q.hijoNum, q.maridoEdad, q.mujerEdad, q.hijaEdad, q.hijoEdad));
        A("prestamo", Q.prestamoPagarMes + "/" + Q.prestamoMesesQuedan);
        // Only the levels are written, without their keys, so sorting by key is what ties a
        // position to a profession.
        A("staff", string.Join(",", Q.staffDict.OrderBy(e => e.Key).Select(e => e.Value.nivel)));
        A("idioma", Q.idioma + " " + Loc.CurrentLanguage);
        A("vecesOro", Q.vecesQuedanDineroPorOro); A("vipAviso", Q.vipAvisoVecesVisto);
        var m = Q.marketing!;
        for (int i = 1; i <= 10; i++)
            A("manager" + i, string.Join(",", m.managerAvatarSP[i], m.managerCalidad[i], m.managerSalario[i], m.managerMesesRestantes[i],
                R(m.managerEficacia[i])));
        return string.Join("\n", f) + "\n";
    }
}
