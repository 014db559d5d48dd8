using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.Rendering;
using Herencia.Engine.Text;
using Herencia.Engine.UI;

namespace Herencia.business;

/// <summary>The cash display of the game screen, refreshed every <see cref="updateTime"/> seconds when the cash changed.</summary>
public class TotalDinero : Component
{
    public Label? dineroL;
    public float updateTime = 0.12f;
    public long dineroOLD;

    protected override void Awake()
    {
        dineroL ??= GetComponent<Label>();
        if (dineroL is not null) dineroL.Color = Color.White;
        dineroOLD = 11;
    }

    protected override void Start() => InvokeRepeating(nameof(MiUpdate), 0f, updateTime);

    public void MiUpdate()
    {
        if (Q.dinero == dineroOLD) return;
        if (dineroL is not null) dineroL.Text = Texto(Q.dinero);
        dineroOLD = Q.dinero;
    }

    /// <summary>The cash as the display shows it: dark for a balance, red with a minus for a debt.</summary>
    public static string Texto(long dinero) => dinero < 0
        ? "[aa1111]-$[771111] " + NumberFormat.Format(dinero == long.MinValue ? long.MaxValue : -dinero, "#,0")
        : "[222222]$[111111] " + NumberFormat.Format(dinero, "#,0");
}
