namespace Herencia.Minigames.Lluvia;

/// <summary>The countdown bar: it empties over <see cref="tiempoMax"/> seconds and then ends the game.</summary>
public class CestaTiempo : Component
{
    public float tiempoMax = 10f;
    public float tiempoQueda;
    /// <summary>The bar; the sprite on the same object when not set.</summary>
    public Sprite? tiempoSP;
    public CestaDineroGanado? cestaDineroGanadoSC;

    private bool _corriendo;

    protected override void OnEnable()
    {
        tiempoSP ??= GameObject.GetComponent<Sprite>();
        CestaDineroGanado.dineroGanado = 0;
        tiempoQueda = tiempoMax;
        if (tiempoSP is not null) tiempoSP.FillAmount = 1f;
        _corriendo = true;
    }

    protected override void Update()
    {
        if (!_corriendo) return;
        tiempoQueda -= World.Clock.DeltaTime;
        if (tiempoSP is not null) tiempoSP.FillAmount = tiempoMax > 0 ? Math.Clamp(tiempoQueda / tiempoMax, 0f, 1f) : 0f;
        if (tiempoQueda > 0) return;
        _corriendo = false;
        ZSM.Play("coin");
        cestaDineroGanadoSC?.DineroFinal();
    }
}
