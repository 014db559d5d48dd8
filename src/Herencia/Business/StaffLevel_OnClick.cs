using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Business;

/// <summary>One profession's row on the staff panel: raise or lower its level, see its salary and level meter.</summary>
public class StaffLevel_OnClick : Component
{
    public Profesion miProfesion;
    public GameObject? botonLevelUpGO;
    public GameObject? botonLevelDownGO;

    /// <summary>"$ 55 / Month".</summary>
    public Label? salarioActualL;
    /// <summary>The profession's name, left of the salary: it takes the room the salary leaves on its line.</summary>
    public Label? nombreL;

    /// <summary>Filled to level ÷ 10.</summary>
    public Sprite? levelMeter;

    /// <summary>The level as a number beside the meter ("3/10"); optional.</summary>
    public Label? nivelL;

    private Button? _up;
    private Button? _down;

    protected override void OnEnable()
    {
        _up = botonLevelUpGO?.GetComponent<Button>();
        _down = botonLevelDownGO?.GetComponent<Button>();
        if (_up is not null) _up.Click += LevelUp;
        if (_down is not null) _down.Click += LevelDown;
        StartSequence(AlMostrar(), nameof(AlMostrar));
    }

    protected override void OnDisable()
    {
        if (_up is not null) _up.Click -= LevelUp;
        if (_down is not null) _down.Click -= LevelDown;
        _up = _down = null;
    }

    private IEnumerator AlMostrar()
    {
        yield return null;
        ActualizaSalarioLabel();
    }

    private StaffOpciones? Opciones()
    {
        if (Q.staffDict.TryGetValue((int)miProfesion, out var s)) return s;
        Log.Error("ERROR: no hay staff para la profesion " + miProfesion);
        return null;
    }

    /// <summary>One level up, to at most 10. Costs nothing now; the salary is charged each month.</summary>
    public void LevelUp(Button? sender)
    {
        if (Opciones() is not { } s || s.nivel + 1 > Staff.NivelMax) return;
        s.nivel++;
        ActualizaStaff();
    }

    /// <summary>One level down, to at least 1.</summary>
    public void LevelDown(Button? sender)
    {
        if (Opciones() is not { } s || s.nivel - 1 <= 0) return;
        s.nivel--;
        ActualizaStaff();
    }

    /// <summary>Reprices the staff, refreshes the row and saves the level at once.</summary>
    public void ActualizaStaff()
    {
        if (Q.staff is { } staff) staff.CalculaStaffSalarios();
        else Staff.CalculaSalarios();
        ActualizaSalarioLabel();
        if (Opciones() is { } s) Prefs.SetInt(Staff.ClaveNivel(miProfesion), s.nivel);
    }

    /// <summary>Shows the salary per month and the level on the meter.</summary>
    public void ActualizaSalarioLabel()
    {
        if (Opciones() is not { } s) return;
        if (salarioActualL is not null)
        {
            string mes = Q.ff is { } ff ? ff.Traduce("Month") : Loc.Traduce("Month");
            salarioActualL.Text = Staff.Dolares(s.salarioActual) + " / " + mes;
            AjustaNombre();
        }
        if (levelMeter is not null) levelMeter.FillAmount = s.nivel / 10f;
        if (nivelL is not null) nivelL.Text = s.nivel + "/" + Staff.NivelMax;
        // The ends of the range show on the buttons; a press there would change nothing anyway.
        if (_up is not null) _up.Interactable = s.nivel < Staff.NivelMax;
        if (_down is not null) _down.Interactable = s.nivel > Staff.NivelMin;
    }

    // The name keeps its left edge and ends a little before the salary's text, so a long name ("Entrenador
    // personal") is not shrunk for the room a short salary does not use.
    private void AjustaNombre()
    {
        if (nombreL is null || salarioActualL is null) return;
        float izquierda = nombreL.Transform.LocalPosition.X - nombreL.Width / 2f;
        float finSalario = salarioActualL.Transform.LocalPosition.X + salarioActualL.Width / 2f;
        float ancho = MathF.Max(120f, finSalario - salarioActualL.PrintedSize.X - 16f - izquierda);
        if (MathF.Abs(ancho - nombreL.Width) < 0.5f) return;
        nombreL.Width = ancho;
        var p = nombreL.Transform.LocalPosition;
        nombreL.Transform.LocalPosition = new System.Numerics.Vector3(izquierda + ancho / 2f, p.Y, p.Z);
    }
}
