namespace Herencia.Services;

/// <summary>
/// The local profile's leaderboards screen: a tab per board and, for the chosen one, the best score of each dynasty
/// with the day it was posted. The current dynasty's line stands out.
/// </summary>
public class PantallaMarcadores : Component
{
    public const string Plantilla = "Marcadores_PF";

    /// <summary>The board shown.</summary>
    public string marcadorActual = CatalogoGPG.idTopFortunes;
    /// <summary>The tab chips, in <see cref="CatalogoGPG.Marcadores"/> order.</summary>
    public Sprite?[] pestanas = [];
    public Label? tituloL;
    public Label? vacioL;
    public FilaMarcador[] filas = [];

    /// <summary>The parts of one line of a board.</summary>
    public sealed class FilaMarcador
    {
        public GameObject? go;
        public Sprite? fondo;
        public Label? posicionL;
        public Label? fechaL;
        public Label? dinastiaL;
        public Label? puntosL;
    }

    private static readonly Color PestanaActiva = UiKit.Verde;
    private static readonly Color PestanaApagada = Color.FromRgb(0xb9c1cc);
    private static readonly Color FilaPar = Color.FromRgb(0xeef2f8);
    private static readonly Color FilaImpar = UiKit.Crema;
    private static readonly Color FilaPropia = Color.FromRgb(0xfff0c2);

    protected override void OnEnable() => Rellena();

    /// <summary>Opens the screen on a board (or switches the open one to it) and closes the achievements.</summary>
    public static GameObject? Abre(World world, string? marcadorId)
    {
        var root = UiRoot.Get(world);
        root.Find(PantallaLogros.Plantilla)?.Destroy();
        if (root.Find(Plantilla) is not { IsDestroyed: false } go)
        {
            Sound.ZSM.Play("panel aparece");
            go = Q.ff?.InstPanel(Plantilla);
        }
        if (go?.GetComponent<PantallaMarcadores>() is { } p) p.Muestra(marcadorId ?? p.marcadorActual);
        return go;
    }

    /// <summary>Shows board <paramref name="id"/>; an identifier no board has keeps the current one.</summary>
    public void Muestra(string id)
    {
        if (CatalogoGPG.BuscaMarcador(id) is null) return;
        marcadorActual = id;
        Rellena();
    }

    /// <summary>Writes the chosen board's lines from the registry.</summary>
    public void Rellena()
    {
        var m = CatalogoGPG.BuscaMarcador(marcadorActual) ?? CatalogoGPG.Marcadores[0];
        var ff = Q.ff;
        for (int k = 0; k < pestanas.Length && k < CatalogoGPG.Marcadores.Length; k++)
            if (pestanas[k] is { } s) s.Color = CatalogoGPG.Marcadores[k].Id == m.Id ? PestanaActiva : PestanaApagada;
        if (tituloL is not null) tituloL.Text = ff?.Traduce(m.ClaveNombre) ?? m.Id;

        var entradas = PantallaLogros.Registro()?.Entradas(m.Id) ?? [];
        string dinastia = ff?.Traduce("marcadores.dinastia") ?? "";
        for (int k = 0; k < filas.Length; k++)
        {
            var f = filas[k];
            bool hay = k < entradas.Count;
            f.go?.SetActive(hay);
            if (!hay) continue;
            var e = entradas[k];
            if (f.posicionL is not null) f.posicionL.Text = (k + 1).ToString(CultureInfo.InvariantCulture);
            if (f.fechaL is not null) f.fechaL.Text = e.Fecha.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
            if (f.dinastiaL is not null) f.dinastiaL.Text = dinastia + " " + e.Dinastia.ToString(CultureInfo.InvariantCulture);
            if (f.puntosL is not null) f.puntosL.Text = Formatea(m.Formato, e.Puntos, ff);
            if (f.fondo is not null) f.fondo.Color = e.Dinastia == Q.dinastia ? FilaPropia : k % 2 == 0 ? FilaPar : FilaImpar;
        }
        vacioL?.GameObject.SetActive(entradas.Count == 0);
    }

    /// <summary>A score as its board reads it.</summary>
    public static string Formatea(CatalogoGPG.FormatoMarcador formato, long puntos, FF? ff) => formato switch
    {
        CatalogoGPG.FormatoMarcador.CienMil => "$ " + NumberFormat.Format(puntos * 100000, "#,0"),
        CatalogoGPG.FormatoMarcador.Dolares => "$ " + NumberFormat.Format(puntos, "#,0"),
        CatalogoGPG.FormatoMarcador.Unidades => NumberFormat.Format(puntos, "#,0") + " " + (ff?.Traduce("marcadores.unidades") ?? ""),
        CatalogoGPG.FormatoMarcador.DecimasDeAno =>
            NumberFormat.Format(puntos / 10.0, "0.0")
            + " " + (ff?.Traduce("marcadores.anos") ?? ""),
        _ => NumberFormat.Format(puntos, "#,0"),
    };
}
