/*
 * Checks that StaffPanelRellenaInfo, placed on an object other than the staff panel, fills its two
 * labels from the game state within the frames stepped after it is added.
 */
namespace Herencia.Tests.Personal;

using Herencia.Business;
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.UI;

/// <summary>The staff totals shown on another panel.</summary>
[Collection("Game")]
public class StaffPanelRellenaInfoTests
{
    [Fact]
    public void Shows_the_best_month_and_the_staff_bill_a_frame_after_it_is_shown()
    {
        var p = new StaffPrueba();
        new GameObject("Main", p.World).AddComponent<F>();
        // A month lasts 3 s, so a 3 s cycle earning 10,000 gives exactly 10,000 at best.
        Q.bus[2] = new Bus { tieneBus = true, beneficioMax = 10_000, duracion = 3f };
        // A line without units adds nothing to the best month.
        Q.bus[3] = new Bus { tieneBus = false, beneficioMax = 99_999, duracion = 1f };
        StaffPrueba.TodosA(10);
        // The bill is worked out beforehand: six bases adding up to 315, times 5000 at level 10,
        // make 1,575,000.
        Staff.CalculaSalarios();

        var go = new GameObject("Balance", p.World);
        var beneficio = new GameObject("Beneficio", go).Add(new Label());
        var salarios = new GameObject("Salarios", go).Add(new Label());
        go.Add(new StaffPanelRellenaInfo { beneficioMaxTotalL = beneficio, staffSalariosTotalL = salarios });
        p.Frames();

        Assert.Equal("$ 10,000", beneficio.Text);
        Assert.Equal("$ 1,575,000", salarios.Text);
    }
}
