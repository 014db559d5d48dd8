using Herencia.Engine.Physics2D;

namespace Herencia.Minigames.Lluvia;

/// <summary>
/// The basket's catch of falling coins and bills: each kind adds or takes its own sum off a tally shown on its own
/// label, and the caught object goes. The tally is for show: only the rain's catch is paid.
/// </summary>
public class CestaDespawner : Component, ITriggerListener2D
{
    public const string TagMonedaMala = "monedaMala";
    public const string TagMonedaMuyMala = "monedaMuyMala";
    public const string TagBilleteBueno = "billeteBueno";
    public const string TagBilleteMuyBueno = "billeteMuyBueno";

    public long dineroGanado;
    public Label? dineroGanadoL;

    protected override void OnEnable()
    {
        dineroGanado = 0;
        if (dineroGanadoL is not null) dineroGanadoL.Text = "$ 0";
    }

    /// <summary>What an object with this tag is worth when caught (0 for anything else).</summary>
    public static long Valor(string tag) => tag switch
    {
        TagMonedaMala => -30,
        TagMonedaMuyMala => -80,
        TagBilleteBueno => 50,
        TagBilleteMuyBueno => 100,
        _ => 0,
    };

    public void OnTriggerEnter2D(Collider2D other)
    {
        var go = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        long valor = Valor(go.Tag);
        if (valor != 0)
        {
            dineroGanado = Core.Dinero.Suma(dineroGanado, valor);
            go.SetActive(false);
        }
        if (dineroGanadoL is not null) dineroGanadoL.Text = Texto(dineroGanado);
    }

    /// <summary>The tally as the label shows it: "$50", or "-$30" below zero.</summary>
    public static string Texto(long tally) =>
        tally < 0 ? "-$" + NumberFormat.Format(-tally, "#,0") : "$" + NumberFormat.Format(tally, "#,0");

    public void OnTriggerExit2D(Collider2D other)
    {
    }
}
