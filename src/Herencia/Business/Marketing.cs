using Herencia.Life;
using Herencia.Ui.Art;

namespace Herencia.Business;

/// <summary>
/// The marketing managers of the ten lines: who they are, their pay and contracts, and their place in the saved
/// game. Reached as <see cref="Q.marketing"/>. Arrays are indexed by line 1 to 10; 0 is not used.
/// </summary>
public class Marketing : Component
{
    /// <summary>Saved portrait code of a line with no manager.</summary>
    public const string SinManager = "ninguno";

    /// <summary>The portrait of a manager, or <see cref="managerSiluetaDefault"/> when the line has none.</summary>
    public string[] managerAvatarSP = new string[11];
    /// <summary>Quality 5 to 25; 0 with no manager.</summary>
    public int[] managerCalidad = new int[11];
    public long[] managerSalario = new long[11];
    /// <summary>Months left on the contract; 0 means no manager.</summary>
    public int[] managerMesesRestantes = new int[11];
    /// <summary>Efficacy score, -100 to 100.</summary>
    public float[] managerEficacia = new float[11];
    /// <summary>What firing costs, worked out by the details panel; not saved.</summary>
    public long[] managerDespedirCoste = new long[11];

    public int managerCalidadMax = 25;
    public string managerSiluetaDefault = Quien.Silueta;
    /// <summary>When not 0, every new candidate has this quality (a test setting).</summary>
    public int calidadTEST;

    public static string ClaveAvatar(int i) => "managerAvatarSP[" + i + "]";
    public static string ClaveCalidad(int i) => "managerCalidad[" + i + "]";
    public static string ClaveSalario(int i) => "managerSalario[" + i + "]";
    public static string ClaveMeses(int i) => "managerMesesRestantes[" + i + "]";
    public static string ClaveEficacia(int i) => "managerEficacia[" + i + "]";

    public Marketing()
    {
        for (int i = 0; i < managerAvatarSP.Length; i++) managerAvatarSP[i] = managerSiluetaDefault;
    }

    protected override void Awake()
    {
        Q.marketing = this;
        managerCalidadMax = 25;
    }

    protected override void Start() => Calcula_MarketingSalariosTotal();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Q.marketing, this)) Q.marketing = null;
    }

    /// <summary>The managers' monthly pay over the ten lines, charged at every month end.</summary>
    public void Calcula_MarketingSalariosTotal()
    {
        long total = 0;
        for (int i = 1; i <= 10; i++) total = Dinero.Suma(total, managerSalario[i]);
        Q.marketingSalariosTotal = total;
    }

    /// <summary>A month passes for every contract; a contract that runs out leaves its line without a manager.</summary>
    public void MarketingUpdateMensual()
    {
        for (int i = 1; i <= 10; i++)
        {
            if (managerMesesRestantes[i] <= 0) continue;
            managerMesesRestantes[i]--;
            if (managerMesesRestantes[i] > 0) continue;
            QuitaManager(i);
            Calcula_MarketingSalariosTotal();
            CambiaColor(i);
        }
    }

    /// <summary>The line's sales bar shows whether it has a manager.</summary>
    private static void CambiaColor(int i) => Q.ventas[i]?.CambiaColor();

    /// <summary>
    /// Takes on a manager for line <paramref name="i"/> on a contract of <paramref name="anos"/> years. Any manager
    /// the line had leaves without a firing cost; nothing is paid up front.
    /// </summary>
    public void ContrataManager(int i, string? avatar, int calidad, long salario, int anos)
    {
        if (!LineaValida(i, nameof(ContrataManager))) return;
        managerAvatarSP[i] = string.IsNullOrEmpty(avatar) ? managerSiluetaDefault : avatar;
        managerCalidad[i] = calidad;
        managerSalario[i] = salario;
        managerMesesRestantes[i] = (int)Math.Clamp((long)anos * 12, 0, int.MaxValue);
        managerEficacia[i] = 0f;
        managerDespedirCoste[i] = CosteDespido(salario, managerMesesRestantes[i]);
        GuardaDatos_DelMarketingManager(i);
        Calcula_MarketingSalariosTotal();
        CambiaColor(i);
    }

    /// <summary>
    /// Fires the manager of line <paramref name="busNum"/>: the cash pays the firing cost the details panel last
    /// worked out, and the line is left without a manager. The panel then shows the change.
    /// </summary>
    public void DespedirManager(int busNum, Mas? mas)
    {
        if (!LineaValida(busNum, nameof(DespedirManager))) return;
        // Nobody to fire: nothing is charged, whatever an old figure says.
        if (managerMesesRestantes[busNum] > 0) Q.dinero = Dinero.Resta(Q.dinero, managerDespedirCoste[busNum]);
        QuitaManager(busNum);
        GuardaDatos_DelMarketingManager(busNum);
        Calcula_MarketingSalariosTotal();
        CambiaColor(busNum);
        mas?.ActualizaCampos();
    }

    /// <summary>What firing costs: 80 % of the salary still owed (salary × months left), rounded down.</summary>
    public static long CosteDespido(long salario, int mesesRestantes)
    {
        if (salario <= 0 || mesesRestantes <= 0) return 0;
        // Whole-number arithmetic: exact for every salary, and a debt too big for a long stays at the top.
        long debido = salario > long.MaxValue / mesesRestantes ? long.MaxValue : salario * mesesRestantes;
        return debido / 5 * 4 + debido % 5 * 4 / 5;
    }

    private static bool LineaValida(int i, string quien)
    {
        if (i >= 1 && i <= 10) return true;
        Log.Error($"ERROR: {quien} con la línea {i}, que no es de 1 a 10.");
        return false;
    }

    // ---- candidates ----

    /// <summary>A candidate's quality: <see cref="calidadTEST"/> when set, else 5 to <see cref="managerCalidadMax"/>, both included.</summary>
    public int CalidadCandidato(RandomSource rand)
    {
        if (calidadTEST != 0)
        {
            Log.Warning("OJO!! calidadTEST no es = 0... Calidad de los nuevos marketing managers sera siempre = calidadTEST");
            return calidadTEST;
        }
        return rand.Range(CalidadMin, Math.Max(CalidadMin, managerCalidadMax) + 1);
    }

    public const int CalidadMin = 5;
    public const int AnosMin = 5, AnosMax = 14;

    /// <summary>A candidate's contract: 5 to 14 years, both included.</summary>
    public static int AnosCandidato(RandomSource rand) => rand.Range(AnosMin, AnosMax + 1);

    /// <summary>
    /// A candidate's monthly salary: the line's marketing price ÷ 153, varied by up to ±10 %. A manager of quality
    /// 16 or more has an even chance of never asking less than that. Never below 1.
    /// </summary>
    public static long SalarioCandidato(long precioMarketing, int calidad, RandomSource rand)
    {
        long a = (long)(Math.Max(0L, precioMarketing) / 51.0 * 19.0);
        long d = a / 5700;
        long bajo = calidad < 16 || rand.Range(0, 101) <= 50 ? -10 * d : 0;
        long salario = (long)(a / 57 + (double)rand.Range((float)bajo, 10f * d));
        if (salario <= 1) salario = rand.Range(1, 3);
        return salario;
    }

    /// <summary>The line as with no manager.</summary>
    private void QuitaManager(int i)
    {
        managerAvatarSP[i] = managerSiluetaDefault;
        managerSalario[i] = 0;
        managerDespedirCoste[i] = 0;
        managerEficacia[i] = 0f;
        managerCalidad[i] = 0;
        managerMesesRestantes[i] = 0;
    }

    /// <summary>Every line without a manager, saved.</summary>
    public void ResetNuevoJuego()
    {
        for (int i = 1; i <= 10; i++)
        {
            QuitaManager(i);
            CambiaColor(i);
        }
        GuardaDatosDeMarketingManagers();
        Calcula_MarketingSalariosTotal();
    }

    /// <summary>
    /// The saved code of a portrait: "ninguno" for the silhouette, else "mujer" or "hombre" and the portrait's
    /// two-digit number in the family's lists ("mujer07"). A portrait that has no such code saves as "ninguno"
    /// (logged), so a load never meets a code it cannot read.
    /// </summary>
    public string CodigoAvatar(string? retrato)
    {
        if (retrato is null || retrato == managerSiluetaDefault || retrato == Quien.Silueta) return SinManager;
        if (Quien.LeeCodigoRetrato(retrato, out bool hombre, out int num) && num >= 0 && num <= 99)
            return (hombre ? PrefijoHombre : PrefijoMujer) + num.ToString("00", CultureInfo.InvariantCulture);
        Log.Error($"ERROR: el retrato '{retrato}' del manager no tiene código; se guarda sin retrato.");
        return SinManager;
    }

    private const string PrefijoMujer = "mujer", PrefijoHombre = "hombre";

    /// <summary>
    /// The portrait a saved code names: "mujer07" is women's portrait 7, "hombre03" men's portrait 3 (also the
    /// "mujeres-7" form of older saves). "ninguno" is the silhouette; any other code, or a number outside the
    /// lists, is the silhouette with an error in the log.
    /// </summary>
    public string AvatarDeCodigo(string? codigo)
    {
        if (codigo == SinManager) return managerSiluetaDefault;
        bool hombre;
        int num;
        if (!Quien.LeeCodigoRetrato(codigo, out hombre, out num))
        {
            string? digitos = null;
            if (codigo is { Length: 7 } && codigo.StartsWith(PrefijoMujer, StringComparison.Ordinal)) { hombre = false; digitos = codigo[5..]; }
            else if (codigo is { Length: 8 } && codigo.StartsWith(PrefijoHombre, StringComparison.Ordinal)) { hombre = true; digitos = codigo[6..]; }
            if (digitos is null || !DosDigitos(digitos, out num))
            {
                EstadoGuardado.Dano($"ERROR: el código de retrato del manager '{codigo}' no es válido; se muestra la silueta.");
                return managerSiluetaDefault;
            }
        }

        string[]? lista = Q.quien is { } quien ? (hombre ? quien.hombres : quien.mujeres) : null;
        int largo = lista?.Length ?? (hombre ? ArteRetratos.Hombres.Length : ArteRetratos.Mujeres.Length);
        if (num < 0 || num >= largo || (lista is not null && string.IsNullOrEmpty(lista[num])))
        {
            EstadoGuardado.Dano($"ERROR: el retrato {num} del código '{codigo}' no está en la lista (0 a {largo - 1}); se muestra la silueta.");
            return managerSiluetaDefault;
        }
        return lista is not null ? lista[num] : Quien.CodigoRetrato(hombre, num);
    }

    /// <summary>
    /// What a load would find wrong with a saved portrait code (see <see cref="AvatarDeCodigo"/>), or null; checked
    /// against the portraits the game draws, so it needs no family.
    /// </summary>
    public static string? ProblemaAvatar(string codigo)
    {
        if (codigo.Length == 0 || codigo == SinManager) return null;
        if (!Quien.LeeCodigoRetrato(codigo, out bool hombre, out int num))
        {
            string? digitos = null;
            if (codigo is { Length: 7 } && codigo.StartsWith(PrefijoMujer, StringComparison.Ordinal)) { hombre = false; digitos = codigo[5..]; }
            else if (codigo is { Length: 8 } && codigo.StartsWith(PrefijoHombre, StringComparison.Ordinal)) { hombre = true; digitos = codigo[6..]; }
            if (digitos is null || !DosDigitos(digitos, out num)) return $"el código de retrato del manager '{codigo}' no es válido";
        }
        int largo = hombre ? ArteRetratos.Hombres.Length : ArteRetratos.Mujeres.Length;
        return num < 0 || num >= largo ? $"el retrato {num} del código '{codigo}' no está en la lista (0 a {largo - 1})" : null;
    }

    /// <summary>What is wrong with a manager's saved contract (a salary with no months, months below zero), or null.</summary>
    public static string? ProblemaContrato(int i, int meses, long salario) =>
        meses <= 0 && salario != 0 ? $"el valor guardado '{ClaveMeses(i)}' = {meses}: el manager de la línea {i} cobra {salario} sin contrato"
        : meses < 0 ? $"el valor guardado '{ClaveMeses(i)}' = {meses}: el manager de la línea {i} tiene {meses} meses de contrato"
        : null;

    private static bool DosDigitos(string s, out int n)
    {
        n = -1;
        if (s.Length != 2 || s[0] is < '0' or > '9' || s[1] is < '0' or > '9') return false;
        n = (s[0] - '0') * 10 + (s[1] - '0');
        return true;
    }

    /// <summary>Writes the five saved keys of line <paramref name="i"/>'s manager (see <see cref="CamposGuardados"/>).</summary>
    public void GuardaDatos_DelMarketingManager(int i)
    {
        foreach (var c in CamposGuardados.DelManager(i)) c.Guarda();
    }

    public void GuardaDatosDeMarketingManagers()
    {
        for (int i = 1; i <= 10; i++) GuardaDatos_DelMarketingManager(i);
    }

    /// <summary>Reads the ten managers; a line never saved is saved as having none.</summary>
    public void LeeDatosDeMarketingManagers()
    {
        for (int i = 1; i <= 10; i++)
            foreach (var c in CamposGuardados.DelManager(i)) c.Lee();
    }

    /// <summary>The saved portrait of line <paramref name="i"/>'s manager; none saved yet is saved as none.</summary>
    internal void LeeAvatar(int i)
    {
        string codigo = Prefs.GetString(ClaveAvatar(i));
        if (codigo.Length == 0)
        {
            managerAvatarSP[i] = managerSiluetaDefault;
            GuardaDatos_DelMarketingManager(i);
            codigo = SinManager;
        }
        // Named by its key, as the import names it.
        if (ProblemaAvatar(codigo) is { } p)
        {
            EstadoGuardado.Dano($"ERROR: el valor guardado '{ClaveAvatar(i)}': {p}; se muestra la silueta.");
            managerAvatarSP[i] = managerSiluetaDefault;
            return;
        }
        managerAvatarSP[i] = AvatarDeCodigo(codigo);
    }

    /// <summary>After a load: a manager without a sound contract is removed, and the line shows what it has.</summary>
    internal void CompruebaContrato(int i)
    {
        // A salary with no contract would be charged every month for nobody; negative months would pass for a
        // contract (the line would show a manager who never leaves).
        if (ProblemaContrato(i, managerMesesRestantes[i], managerSalario[i]) is { } p)
        {
            EstadoGuardado.Dano($"ERROR: {p}; se quita.");
            QuitaManager(i);
        }
        CambiaColor(i);
    }
}
