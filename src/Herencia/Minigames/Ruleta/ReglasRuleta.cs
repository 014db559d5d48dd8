using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Minigames.Ruleta;

/// <summary>
/// The pure rules of the roulette: the single-zero wheel, which pocket each bet wins on, what it pays and the texts
/// the panel shows.
/// </summary>
public static class ReglasRuleta
{
    public const int Bolsillos = 37;

    /// <summary>The numbers round the wheel, clockwise from the zero.</summary>
    public static readonly int[] OrdenRueda =
    [
        0, 32, 15, 19, 4, 21, 2, 25, 17, 34, 6, 27, 13, 36, 11, 30, 8, 23, 10,
        5, 24, 16, 33, 1, 20, 14, 31, 9, 22, 18, 29, 7, 28, 12, 35, 3, 26,
    ];

    private static readonly HashSet<int> Rojos = [1, 3, 5, 7, 9, 12, 14, 16, 18, 19, 21, 23, 25, 27, 30, 32, 34, 36];

    /// <summary>True for the red pockets; the zero is green and the rest black.</summary>
    public static bool EsRojo(int numero) => Rojos.Contains(numero);

    /// <summary>The place of a number round the wheel (0 to 36), or -1 for a number that is not on it.</summary>
    public static int IndiceEnRueda(int numero) => Array.IndexOf(OrdenRueda, numero);

    /// <summary>True when the bets on colour or parity pay; false for the rows.</summary>
    public static bool EsSencilla(Apuesta a) => a is Apuesta.reds or Apuesta.blacks or Apuesta.par or Apuesta.impar;

    /// <summary>
    /// Whether the pocket wins the bet. The zero is the house's pocket: it loses the colours and the parities alike,
    /// so every bet returns 36/37 of its stake; were it even, a bet on even would win in the long run.
    /// </summary>
    public static bool Gana(Apuesta a, int numero, bool esRojo) => a switch
    {
        Apuesta.reds => esRojo,
        Apuesta.blacks => !esRojo && numero != 0,
        Apuesta.par => numero != 0 && numero % 2 == 0,
        Apuesta.impar => numero % 2 != 0,
        _ => FilaDe(a) is var f && numero >= f * 6 - 5 && numero <= f * 6,
    };

    /// <summary>The row of a row bet (1 to 6), 0 for the other bets.</summary>
    public static int FilaDe(Apuesta a) => a >= Apuesta.fila1 && a <= Apuesta.fila6 ? a - Apuesta.fila1 + 1 : 0;

    /// <summary>The stake times a factor, held at the largest sum a long can carry instead of wrapping round.</summary>
    public static long Multiplica(long cantidad, int factor) => Herencia.Core.Dinero.Producto(cantidad, factor);

    /// <summary>What the bet names after the stake: "Red", "Even", "1,2,3,4,5,6" …</summary>
    public static string NombreApuesta(Apuesta a) => a switch
    {
        Apuesta.reds => Loc.Traduce("ruleta.rojo"),
        Apuesta.blacks => Loc.Traduce("ruleta.negro"),
        Apuesta.par => Loc.Traduce("ruleta.par"),
        Apuesta.impar => Loc.Traduce("ruleta.impar"),
        _ => string.Join(",", Enumerable.Range(FilaDe(a) * 6 - 5, 6)),
    };

    /// <summary>"Red", "Black" or "Green".</summary>
    public static string PalabraColor(int numero, bool esRojo) =>
        Loc.Traduce(esRojo ? "ruleta.rojo" : numero != 0 ? "ruleta.negro" : "ruleta.verde");

    /// <summary>"Odd" or "Even" (the zero is even).</summary>
    public static string PalabraParidad(int numero) => Loc.Traduce(numero % 2 != 0 ? "ruleta.impar" : "ruleta.par");

    /// <summary>The two lines under the wheel while it spins: the bet and what it can win.</summary>
    public static string MensajeApuesta(long cantidad, Apuesta a, long puedeGanar) =>
        Formato("ruleta.tuApuesta", Dinero(cantidad), NombreApuesta(a), Dinero(puedeGanar));

    /// <summary>The two lines of the outcome: the pocket, then the sum won or lost.</summary>
    public static string MensajeResultado(int numero, bool esRojo, bool gana, long cantidad) =>
        Formato(gana ? "ruleta.ganas" : "ruleta.pierdes",
            numero.ToString(System.Globalization.CultureInfo.InvariantCulture), PalabraColor(numero, esRojo), PalabraParidad(numero),
            Dinero(cantidad));

    public static string Dinero(long v) => NumberFormat.Format(v, "#,0");

    private static string Formato(string clave, params string[] valores)
    {
        var t = Loc.Traduce(clave);
        for (int i = 0; i < valores.Length; i++) t = t.Replace("{" + i + "}", valores[i]);
        return t;
    }
}
