namespace Herencia.Ui;

/// <summary>
/// A place in the back-key stack. Each open panel that the back key may close counts itself in
/// <see cref="Q.cerrarUlti"/> one frame after it is shown and remembers its place in <see cref="miCerrar"/>; the back
/// key closes only the panel whose place is the top of the count.
/// </summary>
public abstract class CierreConBack : Component
{
    /// <summary>Its place in the stack (1 is the lowest; 0 while it holds none).</summary>
    public int miCerrar;

    /// <summary>Set while it is closing itself (by its click or the back key).</summary>
    public bool soyPulsado;

    private bool _registrado;

    /// <summary>True while it holds a place in the stack.</summary>
    public bool Registrado => _registrado;

    /// <summary>False for a member that only holds a place (it blocks the panels below it).</summary>
    protected virtual bool CierraConBack => true;

    protected override void OnEnable()
    {
        soyPulsado = false;
        StopSequence(nameof(Registra));
        StartSequence(Registra(), nameof(Registra));
    }

    protected override void OnDisable()
    {
        StopSequence(nameof(Registra));
        // Hidden or destroyed by other means: its place goes, or the panels above could never be reached.
        Libera();
    }

    private IEnumerator Registra()
    {
        // The frame it opens in may be the one whose back press opened it.
        yield return null;
        if (_registrado) yield break;
        Q.cerrarUlti++;
        miCerrar = Q.cerrarUlti;
        _registrado = true;
    }

    protected override void Update()
    {
        if (!CierraConBack || !_registrado || soyPulsado) return;
        if (miCerrar != Q.cerrarUlti || !TeclaBack.Pulsada(World)) return;
        TeclaBack.Usa(World);
        Cierra();
    }

    /// <summary>Closes it as its own button would.</summary>
    public void Cierra()
    {
        if (soyPulsado) return;
        soyPulsado = true;
        StopSequence(nameof(Registra));
        StopSequence(nameof(Cierra_IE));
        StartSequence(Cierra_IE(), nameof(Cierra_IE));
    }

    private IEnumerator Cierra_IE()
    {
        if (_registrado && Q.cerrarUlti > 0)
        {
            // A frame's wait keeps the same press from also reaching the panel below.
            yield return null;
            Libera();
        }
        Actua();
    }

    /// <summary>What closing does.</summary>
    protected abstract void Actua();

    /// <summary>Gives up its place; the members above move down one, so closing out of order keeps them reachable.</summary>
    private void Libera()
    {
        if (!_registrado) return;
        _registrado = false;
        if (Q.cerrarUlti > 0) Q.cerrarUlti--;
        foreach (var otro in World.FindComponents<CierreConBack>(includeInactive: true))
            if (otro != this && otro._registrado && otro.miCerrar > miCerrar) otro.miCerrar--;
        miCerrar = 0;
    }

    /// <summary>The click of a button on its object.</summary>
    public virtual void OnClick() => Cierra();
}
