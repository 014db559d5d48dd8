using Herencia.Business.Chart;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Life.Cronica;

/// <summary>
/// The chronicle panel ("Cronica_PF"): a dynasty's generations top to bottom (portrait, years, how the rule ended,
/// best fortune, tax, units, divorces, jail and casino), and under them the dynasty's fortune over time on a log
/// scale with a mark where each heir took over. The arrows step through the profile's other dynasties.
/// </summary>
public class PanelCronica : Component
{
    public const string Plantilla = "Cronica_PF";
    public const float AltoFila = 178f;
    /// <summary>The most points the fortune line is drawn with, however long the dynasty.</summary>
    public const int PuntosMaximos = 160;

    /// <summary>The dynasty shown.</summary>
    public int dinastia;

    public Label? dinastiaL;
    public Button? anterior;
    public Button? siguiente;
    /// <summary>Holds the generation rows; rebuilt at every fill.</summary>
    public GameObject? filas;
    /// <summary>The chart card, placed under the rows.</summary>
    public GameObject? fortunaGO;
    public LineChart? grafica;
    public ChartFrame? rejilla;
    /// <summary>The amounts of the grid's lines, bottom first.</summary>
    public Label[] ejeY = [];
    public Label? desdeL;
    public Label? hastaL;
    /// <summary>Holds the marks of the handovers; rebuilt at every fill.</summary>
    public GameObject? marcas;
    public Label? vacioL;
    public ScrollView? scroll;
    public GameObject? contenido;

    private static readonly Color Tarjeta = Color.FromRgb(0xeef2f8);
    private static readonly Color TarjetaActual = Color.FromRgb(0xfff0c2);
    private static readonly Color TextoSuave = Color.FromRgb(0x6b7486);
    private static readonly Color VerdeOscuro = Color.FromRgb(0x2a8a4e);

    /// <summary>Opens the panel on a dynasty (the current one when none is given).</summary>
    public static GameObject? Abre(int? numero = null)
    {
        var go = Q.ff?.InstPanel(Plantilla);
        if (go?.GetComponent<PanelCronica>() is { } p) p.Muestra(numero ?? Q.dinastia);
        return go;
    }

    /// <summary>Opens the panel on the dynasty that has just ended (the game-over panel's button).</summary>
    public static GameObject? AbreTerminada() =>
        Abre(Cronista.Actual is { UltimaTerminada: > 0 } c ? c.UltimaTerminada : null);

    private static Cronica? Datos() => Cronista.Actual?.Cronica;

    /// <summary>Shows dynasty <paramref name="numero"/>.</summary>
    public void Muestra(int numero)
    {
        dinastia = numero;
        Rellena();
    }

    /// <summary>The numbers of the dynasties one can step through: those in the chronicle and the one being played.</summary>
    public static List<int> Numeros()
    {
        var r = new List<int>();
        if (Datos() is { } c)
            foreach (var d in c.Dinastias)
                if (d.Generaciones.Count > 0) r.Add(d.Numero);
        if (Q.dinastia >= 1 && !r.Contains(Q.dinastia)) r.Add(Q.dinastia);
        r.Sort();
        return r;
    }

    /// <summary>The dynasty before the shown one.</summary>
    public void Anterior() => Paso(-1);

    /// <summary>The dynasty after the shown one.</summary>
    public void Siguiente() => Paso(1);

    private void Paso(int delta)
    {
        var n = Numeros();
        int k = n.IndexOf(dinastia);
        if (k < 0) k = n.FindLastIndex(x => x < dinastia) + (delta > 0 ? 0 : 1);
        int j = k + delta;
        if (j < 0 || j >= n.Count) return;
        Muestra(n[j]);
    }

    /// <summary>Fills the panel from the chronicle.</summary>
    public void Rellena()
    {
        // The ruling generation's figures as of now.
        Cronista.Actual?.Sigue();
        var d = Datos()?.Busca(dinastia);
        bool actual = dinastia == Q.dinastia && d is not { Terminada: true };
        if (dinastiaL is not null)
            dinastiaL.Text = Tr(actual ? "cronica.dinastia.actual" : d is null ? "cronica.dinastia" : "cronica.dinastia.terminada")
                .Replace("{0}", dinastia.ToString(CultureInfo.InvariantCulture));
        var numeros = Numeros();
        int k = numeros.IndexOf(dinastia);
        Activa(anterior, k > 0);
        Activa(siguiente, k >= 0 && k < numeros.Count - 1);

        if (filas is not null)
            foreach (var c in filas.Children.ToList()) World.Destroy(c);
        if (marcas is not null)
            foreach (var c in marcas.Children.ToList()) World.Destroy(c);

        bool hay = d is { Generaciones.Count: > 0 };
        vacioL?.GameObject.SetActive(!hay);
        fortunaGO?.SetActive(hay);
        if (!hay || d is null || filas is null) return;

        for (int i = 0; i < d.Generaciones.Count; i++)
            Fila(filas, i, d.Generaciones[i], actual && i == d.Generaciones.Count - 1);
        if (fortunaGO is not null)
            fortunaGO.Transform.LocalPosition = new System.Numerics.Vector3(0, -d.Generaciones.Count * AltoFila - 270, 0);
        Grafica(d, actual);
        if (contenido is not null) contenido.Transform.LocalPosition = contenido.Transform.LocalPosition with { Y = scrollArriba };
    }

    /// <summary>Where the content sits when scrolled to its top (set by the template).</summary>
    public float scrollArriba;

    private static void Activa(Button? b, bool si)
    {
        if (b is null) return;
        b.ColliderEnabled = si;
        if (b.GetComponent<Sprite>() is { } s) s.Alpha = si ? 1f : 0.35f;
    }

    // ---- one generation ----

    private static void Fila(GameObject padre, int i, Generacion g, bool reinante)
    {
        var fila = UiKit.Nodo(padre, "Generacion " + g.Numero.ToString(CultureInfo.InvariantCulture), 0, -i * AltoFila - AltoFila / 2);
        UiKit.Imagen(fila, "Fondo", "panel", 604, AltoFila - 10, 0, 0, reinante ? TarjetaActual : Tarjeta, depth: 1);
        UiKit.Imagen(fila, "Retrato", Retrato(g.Retrato), 120, 120, -228, 6, depth: 2);
        const float x = 62, w = 460;
        UiKit.Texto(fila, "Titulo", Titulo(g), 27, w, 36, x, 58, UiKit.Marino, TextAlignment.Left, true, 2);
        UiKit.Texto(fila, "Anos", Anos(g), 23, w, 30, x, 26, UiKit.Tinta, TextAlignment.Left, false, 2);
        UiKit.Texto(fila, "Fin", Fin(g), 23, w, 30, x, -4, ColorFin(g.Fin), TextAlignment.Left, true, 2);
        UiKit.Texto(fila, "Fortuna", Tr("cronica.mejorFortuna").Replace("{0}", Money.Format(g.MejorFortuna))
            .Replace("{1}", g.MejorFortunaAno.ToString(CultureInfo.InvariantCulture)), 22, w, 28, x, -34, VerdeOscuro, TextAlignment.Left, true, 2);
        UiKit.Texto(fila, "Detalle", Detalle(g), 18, w, 24, x, -60, TextoSuave, TextAlignment.Left, false, 2);
        if (g.MayorGananciaCasino > 0 || g.MayorPerdidaCasino > 0)
            UiKit.Texto(fila, "Casino", Casino(g), 18, w, 24, x, -80, TextoSuave, TextAlignment.Left, false, 2);
        // The generation's number on the portrait's corner.
        UiKit.Imagen(fila, "Numero Fondo", "circle", 40, 40, -278, 56, UiKit.Oro, depth: 3);
        UiKit.Texto(fila, "Numero", g.Numero.ToString(CultureInfo.InvariantCulture), 22, 36, 30, -278, 57, UiKit.Blanco, TextAlignment.Center, true, 4);
    }

    /// <summary>The portrait kept, or the silhouette when it names no portrait.</summary>
    public static string Retrato(string codigo) => Quien.LeeCodigoRetrato(codigo, out _, out _) ? codigo : Quien.Silueta;

    /// <summary>"Generation 2 · the daughter".</summary>
    public static string Titulo(Generacion g)
    {
        string quien = g.Quien switch
        {
            Heredero.hijo => Tr("cronica.hijo"),
            Heredero.hija => Tr("cronica.hija"),
            _ => Tr(g.Mujer ? "cronica.fundadora" : "cronica.fundador"),
        };
        return Tr("cronica.generacion").Replace("{0}", g.Numero.ToString(CultureInfo.InvariantCulture)) + " · " + quien;
    }

    /// <summary>"2027 – 2061 · 34 years".</summary>
    public static string Anos(Generacion g)
    {
        int meses = Math.Max(0, (g.AnoHasta - g.AnoDesde) * 12 + g.MesHasta - g.MesDesde);
        return g.AnoDesde.ToString(CultureInfo.InvariantCulture) + " – " + g.AnoHasta.ToString(CultureInfo.InvariantCulture)
            + " · " + Textos.Cuenta(meses / 12, "cronica.ano.uno", "cronica.anos");
    }

    /// <summary>How the rule ended (or that it goes on), with the age.</summary>
    public static string Fin(Generacion g)
    {
        string clave = g.Fin switch
        {
            FinDeReinado.muerteNatural => g.Mujer ? "cronica.fin.muerteNatural.mujer" : "cronica.fin.muerteNatural",
            FinDeReinado.asesinado => g.Mujer ? "cronica.fin.asesinado.mujer" : "cronica.fin.asesinado",
            FinDeReinado.bancarrota => "cronica.fin.bancarrota",
            FinDeReinado.nuevaPartida => "cronica.fin.nuevaPartida",
            _ => "cronica.fin.gobierna",
        };
        return Tr(clave).Replace("{0}", g.EdadFinal.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Tax, units and lines, divorces and jail.</summary>
    public static string Detalle(Generacion g) => Tr("cronica.detalle")
        .Replace("{0}", Money.Format(g.ImpuestoSucesion))
        .Replace("{1}", NumberFormat.Format(g.MaxUnidades, "#,0"))
        .Replace("{2}", g.MaxLineas.ToString(CultureInfo.InvariantCulture))
        .Replace("{3}", g.Divorcios.ToString(CultureInfo.InvariantCulture))
        .Replace("{4}", g.Carcel.ToString(CultureInfo.InvariantCulture));

    /// <summary>The biggest casino win and loss.</summary>
    public static string Casino(Generacion g) => Tr("cronica.casino")
        .Replace("{0}", Money.Format(g.MayorGananciaCasino)).Replace("{1}", Money.Format(g.MayorPerdidaCasino));

    private static Color ColorFin(FinDeReinado fin) => fin switch
    {
        FinDeReinado.gobierna => VerdeOscuro,
        FinDeReinado.asesinado or FinDeReinado.bancarrota => UiKit.Rojo,
        FinDeReinado.nuevaPartida => TextoSuave,
        _ => UiKit.Tinta,
    };

    // ---- the fortune chart ----

    private void Grafica(DinastiaCronica d, bool actual)
    {
        if (grafica is null) return;
        var puntos = new List<PuntoFortuna>(d.Fortuna);
        if (actual && Cronista.Actual is not null && Q.diasTotal >= 2)
        {
            var m = Cronista.Ahora();
            puntos.Add(new PuntoFortuna { Mes = d.MesesDesdeInicio(m.Ano, m.Mes), Fortuna = m.Fortuna });
        }
        if (puntos.Count == 0) return;
        var serie = Serie(puntos, PuntosMaximos, out int meses);
        var (lo, hi, paso) = Escala(serie);
        grafica.AutoRange = false;
        grafica.mMin = lo;
        grafica.mMax = hi;
        grafica.UpdateData(serie);

        int lineas = (int)Math.Round((hi - lo) / paso) + 1;
        rejilla?.UpdateData(lineas, 0);
        float w = grafica.Width, h = grafica.Height;
        for (int i = 0; i < ejeY.Length; i++)
        {
            bool usa = i < lineas;
            ejeY[i].GameObject.SetActive(usa);
            if (!usa) continue;
            ejeY[i].Text = Money.Format(Potencia((int)Math.Round(lo + i * paso)));
            ejeY[i].GameObject.Transform.LocalPosition = ejeY[i].GameObject.Transform.LocalPosition with
            {
                Y = -h / 2 + h * i / Math.Max(1, lineas - 1) + 14,
            };
        }
        int anoInicio = d.Generaciones[0].AnoDesde;
        if (desdeL is not null) desdeL.Text = anoInicio.ToString(CultureInfo.InvariantCulture);
        if (hastaL is not null) hastaL.Text = (anoInicio + (d.Generaciones[0].MesDesde - 1 + meses) / 12).ToString(CultureInfo.InvariantCulture);

        if (marcas is null) return;
        foreach (var g in d.Generaciones)
        {
            if (g.Numero <= d.Generaciones[0].Numero) continue;
            float x = -w / 2 + w * Math.Clamp(d.MesesDesdeInicio(g.AnoDesde, g.MesDesde) / (float)Math.Max(1, meses), 0f, 1f);
            var marca = UiKit.Nodo(marcas, "Marca " + g.Numero.ToString(CultureInfo.InvariantCulture), x, 0);
            UiKit.Imagen(marca, "Linea", "blanco", 3, h, 0, 0, UiKit.Oro, depth: 4);
            UiKit.Imagen(marca, "Fondo", "circle", 34, 34, 0, h / 2 + 4, UiKit.Oro, depth: 5);
            UiKit.Texto(marca, "Numero", g.Numero.ToString(CultureInfo.InvariantCulture), 19, 30, 26, 0, h / 2 + 5, UiKit.Blanco, TextAlignment.Center, true, 6);
        }
    }

    /// <summary>
    /// The fortune line as evenly spaced values of log10 of the fortune (a fortune below $1 counts as $1), from the
    /// first point to the last, interpolated between the points; <paramref name="meses"/> is the span it covers.
    /// </summary>
    public static float[] Serie(IReadOnlyList<PuntoFortuna> puntos, int maximo, out int meses)
    {
        meses = Math.Max(0, puntos[^1].Mes - puntos[0].Mes);
        int n = Math.Clamp(meses / 12 + 1, 2, Math.Max(2, maximo));
        var r = new float[n];
        int j = 0;
        for (int k = 0; k < n; k++)
        {
            double t = puntos[0].Mes + (double)meses * k / (n - 1);
            while (j < puntos.Count - 2 && puntos[j + 1].Mes <= t) j++;
            var a = puntos[j];
            var b = puntos[Math.Min(j + 1, puntos.Count - 1)];
            double la = Log(a.Fortuna), lb = Log(b.Fortuna);
            double u = b.Mes > a.Mes ? Math.Clamp((t - a.Mes) / (b.Mes - a.Mes), 0, 1) : 1;
            r[k] = (float)(la + (lb - la) * u);
        }
        return r;
    }

    /// <summary>The axis: from the power of ten under the smallest value to the one over the largest, at most five lines.</summary>
    public static (float lo, float hi, float paso) Escala(float[] serie)
    {
        float min = serie.Min(), max = serie.Max();
        int lo = (int)Math.Floor(min), hi = (int)Math.Ceiling(max);
        if (hi <= lo) hi = lo + 1;
        int paso = Math.Max(1, (int)Math.Ceiling((hi - lo) / 4.0));
        hi = lo + paso * (int)Math.Ceiling((hi - lo) / (double)paso);
        return (lo, hi, paso);
    }

    private static double Log(long fortuna) => Math.Log10(Math.Max(1, fortuna));

    private static long Potencia(int exponente)
    {
        long v = 1;
        for (int i = 0; i < exponente && v <= long.MaxValue / 10; i++) v *= 10;
        return v;
    }

    private static string Tr(string key) => Q.ff is { } ff ? ff.Traduce(key) : Loc.Traduce(key);
}
