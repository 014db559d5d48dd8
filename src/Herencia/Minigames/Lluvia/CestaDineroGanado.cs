namespace Herencia.Minigames.Lluvia;

/// <summary>The catch counter: good money adds a bill, bad money takes four bills off, never below zero.</summary>
public class CestaDineroGanado : Component
{
    static CestaDineroGanado() => StaticState.Register(typeof(CestaDineroGanado), () => dineroGanado = 0);

    /// <summary>What a bad catch costs, in bills.</summary>
    public const long BilletesPorMala = 4;
    /// <summary>Seconds the how-to-play hint stays up.</summary>
    public const float TiempoTuto = 3f;

    /// <summary>The catch total (one game runs at a time).</summary>
    public static long dineroGanado;

    public long billeteValor;
    public Label? dineroGanadoL;
    /// <summary>The total last shown; -11111 after a reset so that the label is refreshed.</summary>
    public long dineroGanadoOLD = -11111;
    public GameObject? infoTuto;

    private bool _final;

    protected override void OnEnable()
    {
        dineroGanado = 0;
        dineroGanadoOLD = -11111;
        _final = false;
        StopSequence("MuestraInfoTuto");
        StartSequence(MuestraInfoTuto(), "MuestraInfoTuto");
    }

    private IEnumerator MuestraInfoTuto()
    {
        infoTuto?.SetActive(true);
        yield return Wait.Seconds(TiempoTuto);
        infoTuto?.SetActive(false);
    }

    protected override void Update()
    {
        if (dineroGanado == dineroGanadoOLD) return;
        if (dineroGanadoL is not null) dineroGanadoL.Text = "$ " + NumberFormat.Format(dineroGanado, "#,0");
        dineroGanadoOLD = dineroGanado;
    }

    public void BilleteValor(long billeteValorRecibido) => billeteValor = billeteValorRecibido;

    /// <summary>A good catch.</summary>
    public void SumaDinero()
    {
        if (_final) return;
        ZSM.PlayOnce("cestaSuma");
        dineroGanado = Suma(dineroGanado, billeteValor);
    }

    /// <summary>A bad catch.</summary>
    public void RestaDinero()
    {
        if (_final) return;
        ZSM.PlayOnce("cestaResta");
        dineroGanado = Resta(dineroGanado, billeteValor);
    }

    /// <summary>The total after a good catch; it stops at the largest amount rather than wrap round.</summary>
    public static long Suma(long total, long billete)
    {
        long s = total + billete;
        return billete > 0 && s < total ? long.MaxValue : s;
    }

    /// <summary>The total after a bad catch: four bills off, never below zero.</summary>
    public static long Resta(long total, long billete)
    {
        long multa = billete > long.MaxValue / BilletesPorMala ? long.MaxValue : billete * BilletesPorMala;
        long r = total - multa;
        return r < 0 ? 0 : r;
    }

    /// <summary>The clock ran out: hands the total to the panel. Catches after this no longer count.</summary>
    public void DineroFinal()
    {
        if (_final) return;
        _final = true;
        SendMessage("MuestraResultado", dineroGanado);
    }
}
