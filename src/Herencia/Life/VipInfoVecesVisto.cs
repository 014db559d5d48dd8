namespace Herencia.Life;

/// <summary>On the VIP information panel: every showing is counted and saved at once.</summary>
public class VipInfoVecesVisto : Component
{
    public const string Clave = "Q.vipAvisoVecesVisto";

    protected override void OnEnable()
    {
        Q.vipAvisoVecesVisto++;
        Prefs.SetInt(Clave, Q.vipAvisoVecesVisto);
    }
}
