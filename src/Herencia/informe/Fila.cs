/*
 * Snapshots the game state held in Q as one report row and formats it as CSV; Informe writes
 * Cabecera once, then calls Ahora and Csv at each month change.
 */
using System.Text;

namespace Herencia.informe;

/// <summary>One game month of the report.</summary>
public sealed record Fila(int Mes, int Ano, long Dinero, long Fortuna, int[] Unidades, long BeneficioMes, int MesesEnRojo,
    float Vip, float VipPareja, int Herederos, int Divorcios, int Nivel)
{
    /// <summary>
    /// Csv must append in this same order, year before month although the record takes Mes first.
    /// </summary>
    public const string Cabecera =
        "year,month,cash,fortune,units_1,units_2,units_3,units_4,units_5,units_6,units_7,units_8,units_9,units_10," +
        "monthly_profit,months_in_red,vip,vip_spouse,heirs,divorces,fortune_level";

    /// <summary>
    /// The caller passes the month just ended, since Q.mes has already moved on.
    /// </summary>
    public static Fila Ahora(int mes, int ano)
    {
        var u = new int[10];
        for (int i = 1; i <= 10; i++) u[i - 1] = Q.bus[i]?.cantidad ?? 0;
        long beneficio = (long)(Q.f?.BeneficioMaxTotalCadaMes() ?? 0);
        // A zero fortunaTotal is replaced by cash plus business value.
        return new Fila(mes, ano, Q.dinero, Q.fortunaTotal == 0 ? Q.dinero + Q.valorGrupoNegocios : Q.fortunaTotal, u, beneficio,
            Q.mesesEnRojo, Q.vip, Q.vipPareja, Q.herederos, Q.divorcios, (int)Q.fortunaLevel);
    }

    public string Csv()
    {
        // A culture with decimal commas would split 0.25 into two columns.
        var ci = CultureInfo.InvariantCulture;
        var b = new StringBuilder();
        b.Append(Ano.ToString(ci)).Append(',').Append(Mes.ToString(ci)).Append(',').Append(Dinero.ToString(ci)).Append(',').Append(Fortuna.ToString(ci));
        foreach (var n in Unidades) b.Append(',').Append(n.ToString(ci));
        b.Append(',').Append(BeneficioMes.ToString(ci)).Append(',').Append(MesesEnRojo.ToString(ci))
            .Append(',').Append(Vip.ToString("0.###", ci)).Append(',').Append(VipPareja.ToString("0.###", ci))
            .Append(',').Append(Herederos.ToString(ci)).Append(',').Append(Divorcios.ToString(ci)).Append(',').Append(Nivel.ToString(ci));
        return b.ToString();
    }
}
