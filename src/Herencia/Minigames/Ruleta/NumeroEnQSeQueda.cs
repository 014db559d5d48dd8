using Herencia.Engine.Physics3D;

namespace Herencia.Minigames.Ruleta;

/// <summary>
/// One pocket of the wheel, with a trigger on its floor. The ball has to rest in it for two seconds to decide the
/// spin; a ball that hops out sooner decides nothing.
/// </summary>
public class NumeroEnQSeQueda : Component, ITriggerListener3D
{
    /// <summary>How long the ball must stay in a pocket.</summary>
    public const float EsperaSegundos = 2f;

    public int miNumero;
    public bool soyRojo;
    public Ruleta? ruletaSC;
    public bool haciendoCheck1;
    public bool haciendoCheck2;

    /// <summary>Times the ball has come into this pocket this spin.</summary>
    public int Entradas;

    protected override void Awake()
    {
        haciendoCheck1 = false;
        haciendoCheck2 = false;
    }

    public void OnTriggerEnter3D(Collider other) => OnTriggerEnter(other.GameObject);

    public void OnTriggerExit3D(Collider other) => OnTriggerExit(other.GameObject);

    /// <summary>Something came into the pocket; only the ball starts the wait.</summary>
    public void OnTriggerEnter(GameObject otro)
    {
        if (otro.Tag != BolaRuleta.Tag || haciendoCheck1) return;
        haciendoCheck1 = true;
        Entradas++;
        Invoke(nameof(CompruebaSeQueda), EsperaSegundos);
    }

    /// <summary>Something left the pocket: the wait starts over.</summary>
    public void OnTriggerExit(GameObject otro)
    {
        haciendoCheck1 = false;
        haciendoCheck2 = false;
        CancelInvoke(nameof(CompruebaSeQueda));
    }

    /// <summary>The ball has stayed the whole wait: this pocket is the outcome.</summary>
    public void CompruebaSeQueda()
    {
        if (haciendoCheck2) return;
        haciendoCheck2 = true;
        ruletaSC?.OnJuegoFinalizado(miNumero, soyRojo);
    }
}
