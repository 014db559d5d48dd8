/*
 * Holds one month of a simulated game and carries it through CSV text and back. Ahora takes the
 * values from the shared state in Q, Csv turns them into a line, and Lee rebuilds the record from
 * such a line. Column order is agreed only by position, so Cabecera, Columnas, Csv and Lee must
 * change together.
 */
using System.Text;

namespace Herencia.Informes;

/// <summary>One game month of the report.</summary>
public sealed record Fila(int Mes, int Ano, long Dinero, long Fortuna, int[] Unidades, long BeneficioMes, int MesesEnRojo,
    float Vip, float VipPareja, int Herederos, int Divorcios, int Nivel, int Bancarrotas = 0, int GameOvers = 0)
{
    /// <summary>
    /// Names the fields in the order Csv appends them: 4 + 10 unit counts + 9 = 23.
    /// </summary>
    public const string Cabecera =
        "year,month,cash,fortune,units_1,units_2,units_3,units_4,units_5,units_6,units_7,units_8,units_9,units_10," +
        "monthly_profit,months_in_red,vip,vip_spouse,heirs,divorces,fortune_level,bankruptcies,game_overs";

    /// <summary>The columns of a row.</summary>
    public const int Columnas = 23;

    /// <summary>
    /// The month and year come from the caller because Informe.Juega calls this once Q.mes has
    /// already moved on; the other figures are read from Q as they stand at the call.
    /// </summary>
    public static Fila Ahora(int mes, int ano, int bancarrotas = 0, int gameOvers = 0)
    {
        var u = new int[10];
        for (int i = 1; i <= 10; i++) u[i - 1] = Q.bus[i]?.cantidad ?? 0;
        long beneficio = (long)(Q.f?.BeneficioMaxTotalCadaMes() ?? 0);
        // A fortunaTotal of 0 is replaced by cash plus the value of the businesses.
        return new Fila(mes, ano, Q.dinero, Q.fortunaTotal == 0 ? Q.dinero + Q.valorGrupoNegocios : Q.fortunaTotal, u, beneficio,
            Q.mesesEnRojo, Q.vip, Q.vipPareja, Q.herederos, Q.divorcios, (int)Q.fortunaLevel, bancarrotas, gameOvers);
    }

    /// <summary>Units over every line.</summary>
    public int UnidadesTotal => Unidades.Sum();

    /// <summary>Lines with at least one unit.</summary>
    public int Lineas => Unidades.Count(u => u > 0);

    public string Csv()
    {
        // The invariant culture keeps a decimal comma from splitting a number into two columns.
        var ci = CultureInfo.InvariantCulture;
        var b = new StringBuilder();
        b.Append(Ano.ToString(ci)).Append(',').Append(Mes.ToString(ci)).Append(',').Append(Dinero.ToString(ci)).Append(',').Append(Fortuna.ToString(ci));
        foreach (var n in Unidades) b.Append(',').Append(n.ToString(ci));
        // Both vip values keep at most three decimals, so 0.12345 reads back as 0.123.
        b.Append(',').Append(BeneficioMes.ToString(ci)).Append(',').Append(MesesEnRojo.ToString(ci))
            .Append(',').Append(Vip.ToString("0.###", ci)).Append(',').Append(VipPareja.ToString("0.###", ci))
            .Append(',').Append(Herederos.ToString(ci)).Append(',').Append(Divorcios.ToString(ci)).Append(',').Append(Nivel.ToString(ci))
            .Append(',').Append(Bancarrotas.ToString(ci)).Append(',').Append(GameOvers.ToString(ci));
        return b.ToString();
    }

    /// <summary>A row written by <see cref="Csv"/>, or null when the line is not one.</summary>
    public static Fila? Lee(string linea)
    {
        var c = linea.Split(',');
        // A header line also has 23 fields and passes here; int.Parse then rejects its words and
        // null is returned.
        if (c.Length != Columnas) return null;
        var ci = CultureInfo.InvariantCulture;
        try
        {
            int I(int k) => int.Parse(c[k], NumberStyles.Integer, ci);
            long L(int k) => long.Parse(c[k], NumberStyles.Integer, ci);
            var u = new int[10];
            for (int k = 0; k < 10; k++) u[k] = I(4 + k);
            // Year is column 0 but the constructor takes the month first, hence I(1), I(0). Units
            // fill columns 4 to 13, so profit is 14.
            return new Fila(I(1), I(0), L(2), L(3), u, L(14), I(15), float.Parse(c[16], ci), float.Parse(c[17], ci), I(18), I(19), I(20), I(21), I(22));
        }
        catch (FormatException)
        {
            return null;
        }
        catch (OverflowException)
        {
            return null;
        }
    }
}
