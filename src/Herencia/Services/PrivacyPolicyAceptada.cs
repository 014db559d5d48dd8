namespace Herencia.Services;

/// <summary>The privacy panel's accept button: stored the moment it is pressed down, then the panel goes.</summary>
public class PrivacyPolicyAceptada : Component
{
    public GameObject? panel;

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } b) b.Pressed += _ => OnPress(true);
    }

    public void OnPress(bool presionado)
    {
        if (!presionado) return;
        Prefs.SetInt(PrivacyPolicyCheck.Clave, 1);
        Prefs.Save();
        if (panel is { IsDestroyed: false } p) p.World.Destroy(p);
    }
}
