using Herencia.Minigames;

namespace Herencia.Ui;

/// <summary>Saves the whole game when the application quits, so closing the window never loses it.</summary>
public class Exit_GuardaProgreso : Component
{
    static Exit_GuardaProgreso() => StaticState.Register(typeof(Exit_GuardaProgreso), () => SinGuardar = false);

    protected override void OnEnable() => AppEvents.Quit += OnApplicationQuit;

    protected override void OnDisable() => AppEvents.Quit -= OnApplicationQuit;

    /// <summary>Set when the saved game was wiped on purpose: leaving must not write it back.</summary>
    public static bool SinGuardar;

    public void OnApplicationQuit() => Guarda(saliendo: true);

    /// <summary>
    /// The whole state, then the store onto the disk. A prize still waiting on a result panel, or a minigame's decided
    /// outcome not yet on one, is paid when the game quits; on any other save it is stored as paid, since the process
    /// may never come back to claim it. An undecided minigame is saved to be played again (<see cref="JuegoPendiente"/>).
    /// </summary>
    internal static void Guarda(bool saliendo = false)
    {
        if (SinGuardar || Q.reset is not { IsDestroyed: false } reset) return;
        if (saliendo)
        {
            PremiosSinCobrar.CobraTodos(reset.World);
            JuegoPendiente.SaldaAlCerrar(reset.World);
        }
        reset.GuardaEstado();
        var (dinero, oro) = saliendo ? (0L, 0L) : PremiosSinCobrar.Pendientes(reset.World);
        if (!saliendo) dinero = Dinero.Suma(dinero, JuegoPendiente.Decidido(reset.World));
        if (dinero > 0) EstadoGuardado.GuardaLong("Q.dinero", Dinero.Suma(Q.dinero, dinero));
        if (oro > 0) Prefs.SetInt("Q.oro", HasGanadoOro.SumaOro(Q.oro, oro));
        Prefs.Save();
    }
}
