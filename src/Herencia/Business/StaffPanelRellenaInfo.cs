namespace Herencia.Business;

/// <summary>Shows the group's best monthly profit and the staff wage bill on a panel other than the staff panel.</summary>
public class StaffPanelRellenaInfo : Component
{
    public Label? beneficioMaxTotalL;
    public Label? staffSalariosTotalL;

    protected override void OnEnable() => StartSequence(Rellena(), nameof(Rellena));

    private IEnumerator Rellena()
    {
        yield return null;
        if (beneficioMaxTotalL is not null) beneficioMaxTotalL.Text = Staff.Dolares(Staff.BeneficioMaxTotalCadaMes());
        if (staffSalariosTotalL is not null) staffSalariosTotalL.Text = Staff.Dolares(Q.staffSalariosTotal);
    }
}
