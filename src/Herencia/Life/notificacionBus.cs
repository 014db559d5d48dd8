/*
 * Compares Q.busEnRojo with the last count seen on each update and refreshes the badge only when
 * it differs.
 */
namespace Herencia.Life;

/// <summary>Badge with the number of lines losing money.</summary>
public class notificacionBus : Component
{
    public GameObject? notiBusGO;
    public Label? notiBusLabel;
    public int busEnRojoOLD;

    protected override void Start()
    {
        // Zero matches the hidden badge, so a count already at 3 shows on the first update.
        busEnRojoOLD = 0;
        notiBusGO?.SetActive(false);
    }

    protected override void Update()
    {
        int n = Q.busEnRojo;
        if (n == busEnRojoOLD) return;
        busEnRojoOLD = n;
        Insignia.Muestra(notiBusGO, notiBusLabel, n, n > 0);
    }
}
