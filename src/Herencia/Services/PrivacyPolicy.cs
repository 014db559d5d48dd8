namespace Herencia.Services;

/// <summary>At start, the privacy panel until the player has accepted it once.</summary>
public class PrivacyPolicyCheck : Component
{
    public const string Clave = "PrivacyPolicyAceptada";
    public const string Panel = "PrivacyPolicy";

    protected override void Start()
    {
        if (!Prefs.HasKey(Clave)) Q.ff?.InstPanel(Panel);
    }
}
