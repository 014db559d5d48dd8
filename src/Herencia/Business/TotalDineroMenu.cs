namespace Herencia.Business;

/// <summary>The cash display of the menu: the same texts as the game screen's, without the count-down.</summary>
public class TotalDineroMenu : Component
{
    public Label? dineroL;
    public float updateTime = 0.12f;
    public long dineroOLD;

    protected override void Awake()
    {
        dineroL ??= GetComponent<Label>();
        if (dineroL is not null) dineroL.Color = Color.White;
        dineroOLD = -111111111;
    }

    protected override void OnEnable()
    {
        // The cash may have changed while the menu was hidden.
        MiUpdate();
        CancelInvoke(nameof(MiUpdate));
        InvokeRepeating(nameof(MiUpdate), updateTime, updateTime);
    }

    protected override void OnDisable() => CancelInvoke(nameof(MiUpdate));

    public void MiUpdate()
    {
        if (Q.dinero == dineroOLD) return;
        if (dineroL is not null) dineroL.Text = TotalDinero.Texto(Q.dinero);
        dineroOLD = Q.dinero;
    }
}
