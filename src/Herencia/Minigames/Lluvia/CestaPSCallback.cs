namespace Herencia.Minigames.Lluvia;

/// <summary>Hears the falling money entering the basket: green money is a good catch, anything else a bad one.</summary>
public class CestaPSCallback : Component
{
    /// <summary>A piece whose green channel reaches this is good money.</summary>
    public const byte VerdeBueno = 201;

    public LluviaDinero? ps;
    public CestaDineroGanado? cestaDineroGanadoSC;
    public readonly List<Particula> enter = [];

    protected override void OnEnable()
    {
        ps ??= GameObject.GetComponent<LluviaDinero>();
        if (ps is null) return;
        ps.Trigger -= OnParticleTrigger;
        ps.Trigger += OnParticleTrigger;
    }

    protected override void OnDisable()
    {
        if (ps is not null) ps.Trigger -= OnParticleTrigger;
    }

    /// <summary>True for good money.</summary>
    public static bool EsBueno(Herencia.Engine.Rendering.Color c) => c.G8 >= VerdeBueno;

    private void OnParticleTrigger(LluviaDinero sistema)
    {
        int n = sistema.GetTriggerParticles(enter);
        for (int i = 0; i < n; i++)
        {
            var p = enter[i];
            if (EsBueno(p.color)) cestaDineroGanadoSC?.SumaDinero();
            else cestaDineroGanadoSC?.RestaDinero();
            p.vidaRestante = 0;
        }
        sistema.SetTriggerParticles(enter);
    }
}
