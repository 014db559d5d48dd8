/*
 * Drives the staff panel's rows through their buttons, or by calling LevelUp and LevelDown
 * directly, and follows each change into Q.staffDict, the wage total, the labels and Prefs.
 * StaffPrueba supplies a fresh state in which every profession starts at level 1, and AbrePanel
 * must run before a row or button is looked up, since both are found inside the open panel.
 */
namespace Herencia.Tests.Personal;

using Herencia.Business;
using Herencia.Core;
using Herencia.Engine.Storage;

/// <summary>The profession rows: raising and lowering levels, what a row shows, and saving at once.</summary>
[Collection("Game")]
public class StaffNivelesTests
{
    [Theory]
    [InlineData("English", "$ 55 / Month")]
    [InlineData("Espaol", "$ 55 / Mes")]
    public void Raising_the_lawyer_to_2_costs_55_a_month(string idioma, string fila)
    {
        var p = new StaffPrueba(idioma);
        p.AbrePanel();
        Assert.Equal("$ 0", p.TotalTexto);

        p.BotonUp(Profesion.abogado).PerformClick();

        var row = p.Fila(Profesion.abogado);
        Assert.Equal(2, Q.staffDict[(int)Profesion.abogado].nivel);
        Assert.Equal(55, Q.staffSalariosTotal);
        Assert.Equal("$ 55", p.TotalTexto);
        Assert.Equal(fila, row.salarioActualL!.Text);
        // The meter shows the level as a share of 10, so level 2 fills 0.2 of it.
        Assert.Equal(0.2f, row.levelMeter!.FillAmount, 5);
    }

    [Theory]
    [InlineData(10, true, 10)]
    [InlineData(9, true, 10)]
    [InlineData(1, false, 1)]
    [InlineData(2, false, 1)]
    public void Levels_stay_between_1_and_10(int desde, bool sube, int hasta)
    {
        var p = new StaffPrueba();
        Q.staffDict[(int)Profesion.broker].nivel = desde;
        p.AbrePanel();
        var row = p.Fila(Profesion.broker);

        // Called directly: the button at the end of the range is greyed and would not even reach the row.
        if (sube) row.LevelUp(null);
        else row.LevelDown(null);

        Assert.Equal(hasta, Q.staffDict[(int)Profesion.broker].nivel);
        // 70 is the broker's base. Level 10 costs 5000 times 70, or 350,000, and level 1 costs
        // nothing; the total must be right even when the level did not move.
        Assert.Equal(Staff.Multiplicador(hasta) * 70L, Q.staffSalariosTotal);
    }

    [Fact]
    public void A_press_at_the_end_of_the_range_saves_nothing()
    {
        var p = new StaffPrueba();
        p.AbrePanel();

        p.Fila(Profesion.trainer).LevelDown(null);

        // Preferences start empty, so a missing key proves that the refused press wrote nothing,
        // not even the unchanged level 1.
        Assert.False(Prefs.HasKey(Staff.ClaveNivel(Profesion.trainer)));
        Assert.Equal(1, Q.staffDict[(int)Profesion.trainer].nivel);
    }

    [Fact]
    public void The_buttons_grey_out_at_the_ends_of_the_range()
    {
        var p = new StaffPrueba();
        // Starting at 9 puts the upper end one press away: Up greys out at 10 and must come back
        // once Down returns the level to 9.
        Q.staffDict[(int)Profesion.seguridad].nivel = 9;
        p.AbrePanel();
        Assert.True(p.BotonDown(Profesion.seguridad).Interactable);

        p.BotonUp(Profesion.seguridad).PerformClick();
        Assert.False(p.BotonUp(Profesion.seguridad).Interactable);

        p.BotonDown(Profesion.seguridad).PerformClick();
        Assert.True(p.BotonUp(Profesion.seguridad).Interactable);
        Assert.False(p.BotonDown(Profesion.abogado).Interactable);
    }

    [Fact]
    public void Each_change_is_saved_at_once_under_its_own_key()
    {
        var p = new StaffPrueba();
        p.AbrePanel();

        p.BotonUp(Profesion.mecanico).PerformClick();
        p.BotonUp(Profesion.mecanico).PerformClick();
        // Two presses take the level from 1 to 3. Guardado returns -99 for a missing key, so an
        // unsaved level cannot pass for a real one.
        Assert.Equal(3, StaffPrueba.Guardado(Profesion.mecanico));

        p.BotonDown(Profesion.mecanico).PerformClick();
        Assert.Equal(2, Prefs.GetInt("Q.staffDict[Profesion.mecanico].nivel"));
        // The other professions were not touched, so nothing was written for them.
        Assert.False(Prefs.HasKey("Q.staffDict[Profesion.shopper].nivel"));
    }

    [Fact]
    public void A_row_hidden_and_shown_again_moves_one_level_per_press()
    {
        var p = new StaffPrueba();
        p.AbrePanel();
        var row = p.Fila(Profesion.shopper);
        var up = p.BotonUp(Profesion.shopper);

        // A disabled row must not react to its button, although the button itself is still
        // pressed.
        row.Enabled = false;
        up.PerformClick();
        Assert.Equal(1, Q.staffDict[(int)Profesion.shopper].nivel);

        // Switching the row on twice would show a click handler added again without being removed:
        // one press would then raise the level from 1 to 3 instead of 2.
        row.Enabled = true;
        row.Enabled = false;
        row.Enabled = true;
        p.Frames();
        up.PerformClick();

        Assert.Equal(2, Q.staffDict[(int)Profesion.shopper].nivel);
    }

    [Fact]
    public void The_close_button_destroys_the_panel_and_the_levels_stay()
    {
        var p = new StaffPrueba();
        var panel = p.AbrePanel();
        p.BotonUp(Profesion.abogado).PerformClick();

        panel.Find("Marco/Cabecera/Cerrar")!.GetComponent<Herencia.Engine.UI.Button>()!.PerformClick();
        p.Frames();

        Assert.True(panel.IsDestroyed);
        // Q.staff refers to the open panel's Staff component, so it has to be cleared when the
        // panel goes; the levels live in Q.staffDict and do not depend on it.
        Assert.Null(Q.staff);
        Assert.Equal(2, Q.staffDict[(int)Profesion.abogado].nivel);
        // The month's bill is still worked out with the panel closed.
        Assert.Equal(55, Staff.CalculaSalarios());
    }
}
