namespace Herencia.Business;

/// <summary>
/// Hired staff: prices the six professions from their levels and shows the group's totals on the staff panel.
/// Reached as <see cref="Q.staff"/> while the panel is open; the pricing itself is static so the month's wage bill
/// is right with the panel closed too.
/// </summary>
public class Staff : Component
{
    /// <summary>Lowest level a profession can have.</summary>
    public const int NivelMin = 1;

    /// <summary>Highest level a profession can be raised to.</summary>
    public const int NivelMax = 10;

    // Salary multiplier for levels 0 to 10; level 1 is free.
    private static readonly int[] Multiplicadores = [0, 0, 1, 5, 15, 50, 130, 420, 1050, 2300, 5000];

    /// <summary>"$ " and the total monthly staff wage.</summary>
    public Label? staffSalariosTotalL;

    /// <summary>"$ " and the group's best monthly profit.</summary>
    public Label? beneficioMaxTotalL;

    /// <summary>Salary multiplier of a level: 0 at level 1 or below, 5000 at 10 and above.</summary>
    public static int Multiplicador(int nivel) =>
        nivel <= 0 ? 0 : nivel >= Multiplicadores.Length ? Multiplicadores[^1] : Multiplicadores[nivel];

    /// <summary>The saved-state key of a profession's level: "Q.staffDict[Profesion.abogado].nivel".</summary>
    public static string ClaveNivel(Profesion p) => "Q.staffDict[Profesion." + p + "].nivel";

    /// <summary>"$ 1,575,000": the money texts of the staff screens.</summary>
    public static string Dolares(long cantidad) => "$ " + NumberFormat.Format(cantidad, "#,0");

    /// <summary>Works out every profession's salary and <see cref="Q.staffSalariosTotal"/>; returns the total.</summary>
    public static long CalculaSalarios()
    {
        Q.staffSalariosTotal = 0;
        for (int key = 0; key < Q.staffDict.Count; key++)
        {
            // Keys are the professions 0 to 5; a gap (a table built by hand) is skipped rather than thrown on.
            if (!Q.staffDict.TryGetValue(key, out var s)) continue;
            s.salarioActual = Dinero.Producto(Multiplicador(s.nivel), s.salarioBase);
            Q.staffSalariosTotal = Dinero.Suma(Q.staffSalariosTotal, s.salarioActual);
        }
        return Q.staffSalariosTotal;
    }

    /// <summary>Writes the six levels to the saved state.</summary>
    public static void GuardaNiveles()
    {
        foreach (var c in CamposGuardados.DelStaff()) c.Guarda();
    }

    /// <summary>Reads the six levels from the saved state; a missing or broken level (below 1) loads as 1.</summary>
    public static void CargaNiveles()
    {
        foreach (var c in CamposGuardados.DelStaff()) c.Lee();
    }

    protected override void Awake()
    {
        Q.staff = this;
        // The rows show the salaries as soon as they are shown.
        CalculaSalarios();
    }

    protected override void OnEnable() => StartSequence(AlMostrar(), nameof(AlMostrar));

    protected override void OnDestroy()
    {
        // A closed panel must not be reached through Q any more.
        if (ReferenceEquals(Q.staff, this)) Q.staff = null;
    }

    private IEnumerator AlMostrar()
    {
        // The opener sets things up in the same frame; read the figures one frame later.
        yield return null;
        if (beneficioMaxTotalL is not null) beneficioMaxTotalL.Text = Dolares(BeneficioMaxTotalCadaMes());
        // A panel opened fresh shows the current wage bill, not a blank label.
        CalculaStaffSalarios();
    }

    /// <summary>Works out every salary and the total, and shows the total.</summary>
    public void CalculaStaffSalarios()
    {
        long total = CalculaSalarios();
        if (staffSalariosTotalL is not null) staffSalariosTotalL.Text = Dolares(total);
    }

    /// <summary>Closes the panel.</summary>
    public void Cierra() => World.Destroy(GameObject);

    // The rules helper is a scene component; without one (a panel shown on its own) the same rule is asked of a
    // detached helper, which reads nothing but the lines.
    internal static long BeneficioMaxTotalCadaMes() => F.BeneficioMax();
}
