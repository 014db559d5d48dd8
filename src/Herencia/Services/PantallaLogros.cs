namespace Herencia.Services;

/// <summary>
/// The local profile's achievements screen: every achievement with its state, the steps of the incremental ones
/// and the day each was unlocked, under the player's fortune level.
/// </summary>
public class PantallaLogros : Component
{
    public const string Plantilla = "Logros_PF";

    /// <summary>One row per achievement, in <see cref="CatalogoGPG.Logros"/> order.</summary>
    public FilaLogro[] filas = [];
    public Label? resumenL;

    /// <summary>The parts of one achievement's row.</summary>
    public sealed class FilaLogro
    {
        public Sprite? fondo;
        public Sprite? icono;
        public Label? nombreL;
        public Label? descripcionL;
        public Sprite? barra;
        public GameObject? barraGO;
        public Label? progresoL;
        public GameObject? hechoGO;
        public GameObject? candadoGO;
    }

    private static readonly Color FondoHecho = Color.FromRgb(0xfff4d6);
    private static readonly Color FondoPendiente = Color.FromRgb(0xeef2f8);

    protected override void OnEnable() => Rellena();

    /// <summary>The registry of the local profile, or null when another kind of account is in use.</summary>
    public static RegistroLocal? Registro() =>
        Q.gpg?.GameObject.GetComponent<GPG_Nexo>()?.Cliente is ServiciosLocales local ? local.Registro : null;

    /// <summary>Opens the screen (or refreshes the open one) and closes the leaderboards.</summary>
    public static GameObject? Abre(World world)
    {
        var root = UiRoot.Get(world);
        root.Find(PantallaMarcadores.Plantilla)?.Destroy();
        if (root.Find(Plantilla) is { IsDestroyed: false } abierta)
        {
            abierta.GetComponent<PantallaLogros>()?.Rellena();
            return abierta;
        }
        Sound.ZSM.Play("panel aparece");
        return Q.ff?.InstPanel(Plantilla);
    }

    /// <summary>Writes every row from the registry.</summary>
    public void Rellena()
    {
        var registro = Registro();
        int hechos = 0;
        var ff = Q.ff;
        for (int k = 0; k < filas.Length && k < CatalogoGPG.Logros.Length; k++)
        {
            var l = CatalogoGPG.Logros[k];
            var f = filas[k];
            int pasos = Math.Min(registro?.Pasos(l.Id) ?? 0, l.Pasos);
            bool hecho = pasos >= l.Pasos;
            if (hecho) hechos++;
            if (f.nombreL is not null) f.nombreL.Text = ff?.Traduce(l.ClaveNombre) ?? l.Id;
            if (f.descripcionL is not null)
            {
                string texto = ff?.Traduce(l.ClaveDescripcion) ?? "";
                if (hecho && registro?.FechaDesbloqueo(l.Id) is { } fecha)
                    texto += "\n[3dbe6b]" + (ff?.Traduce("logro.conseguido") ?? "") + " " + fecha.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + "[-]";
                f.descripcionL.Text = texto;
            }
            if (f.fondo is not null) f.fondo.Color = hecho ? FondoHecho : FondoPendiente;
            if (f.icono is not null) f.icono.Color = hecho ? Color.White : new Color(0.55f, 0.58f, 0.63f, 0.7f);
            f.hechoGO?.SetActive(hecho);
            f.candadoGO?.SetActive(!hecho);
            bool barra = l.Incremental && !hecho;
            f.barraGO?.SetActive(barra);
            if (f.barra is not null) f.barra.FillAmount = l.Pasos > 0 ? (float)pasos / l.Pasos : 0f;
            if (f.progresoL is not null)
            {
                f.progresoL.GameObject.SetActive(barra);
                f.progresoL.Text = pasos.ToString(CultureInfo.InvariantCulture) + " / " + l.Pasos.ToString(CultureInfo.InvariantCulture);
            }
        }
        if (resumenL is not null && ff is not null)
            resumenL.Text = string.Format(Engine.Localization.Localization.Numbers, ff.Traduce("logros.resumen"), hechos, CatalogoGPG.Logros.Length);
    }
}
