using System.Globalization;
using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;
using Herencia.life;

namespace Herencia.business;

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
        if (ReferenceEquals(Q.marketing, this)) Q.marketing = null!;
    }

    /// <summary>The managers' monthly pay over the ten lines, charged at every month end.</summary>
    public void Calcula_MarketingSalariosTotal()
    {
        long total = 0;
        for (int i = 1; i <= 10; i++) total += managerSalario[i];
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
        }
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
        for (int i = 1; i <= 10; i++) QuitaManager(i);
        GuardaDatosDeMarketingManagers();
        Calcula_MarketingSalariosTotal();
    }

    /// <summary>The saved code of a portrait: "ninguno" for the silhouette, else the family's portrait code.</summary>
    public string CodigoAvatar(string? retrato) =>
        retrato is null || retrato == managerSiluetaDefault || !Quien.LeeCodigoRetrato(retrato, out _, out _) ? SinManager : retrato;

    public void GuardaDatos_DelMarketingManager(int i)
    {
        Prefs.SetString(ClaveAvatar(i), CodigoAvatar(managerAvatarSP[i]));
        Prefs.SetInt(ClaveCalidad(i), managerCalidad[i]);
        Prefs.SetString(ClaveSalario(i), managerSalario[i].ToString(CultureInfo.InvariantCulture));
        Prefs.SetInt(ClaveMeses(i), managerMesesRestantes[i]);
        Prefs.SetFloat(ClaveEficacia(i), managerEficacia[i]);
    }

    public void GuardaDatosDeMarketingManagers()
    {
        for (int i = 1; i <= 10; i++) GuardaDatos_DelMarketingManager(i);
    }

    /// <summary>Reads the ten managers; a line never saved is saved as having none.</summary>
    public void LeeDatosDeMarketingManagers()
    {
        for (int i = 1; i <= 10; i++)
        {
            string codigo = Prefs.GetString(ClaveAvatar(i));
            if (codigo.Length == 0)
            {
                managerAvatarSP[i] = managerSiluetaDefault;
                GuardaDatos_DelMarketingManager(i);
                codigo = SinManager;
            }
            if (codigo == SinManager) managerAvatarSP[i] = managerSiluetaDefault;
            else if (Q.quien is { } quien) managerAvatarSP[i] = quien.RetratoDeCodigo(codigo);
            else managerAvatarSP[i] = Quien.LeeCodigoRetrato(codigo, out _, out _) ? codigo : managerSiluetaDefault;

            managerCalidad[i] = Prefs.GetInt(ClaveCalidad(i));
            managerSalario[i] = EstadoGuardado.LeeLong(ClaveSalario(i), 0);
            managerMesesRestantes[i] = Prefs.GetInt(ClaveMeses(i));
            managerEficacia[i] = EstadoGuardado.LeeFloat(ClaveEficacia(i), 0f);
            if (managerMesesRestantes[i] <= 0 && managerSalario[i] != 0)
            {
                // A salary with no contract would be charged every month for nobody.
                Log.Error($"ERROR: el manager de la línea {i} cobra {managerSalario[i]} sin contrato; se quita.");
                QuitaManager(i);
            }
        }
    }
}
