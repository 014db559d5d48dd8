using Herencia.Ui.Art;

namespace Herencia.Life;

/// <summary>
/// The family: who the husband, wife, daughter and son are (a portrait number each) and how old they are. Builds a
/// new family at a new game, hands it over to an heir or after a divorce, and gives the portrait of any member or of a
/// stranger to whoever shows one. Reached as <see cref="Q.quien"/>.
/// </summary>
public class Quien : Component
{
    /// <summary>The portrait shown when a number or code does not fit the lists.</summary>
    public const string Silueta = "silueta";

    /// <summary>Saved key whose presence means a family was saved.</summary>
    public const string ClaveMaridoNum = "maridoNum";

    private const string PrefijoHombres = "hombres-";
    private const string PrefijoMujeres = "mujeres-";

    /// <summary>Female portraits; 0 is the baby girl, 1 and up grown-ups.</summary>
    public string[] mujeres = Codigos(PrefijoMujeres, ArteRetratos.Mujeres.Length);

    /// <summary>Male portraits; 0 is the baby boy, 1 and up grown-ups.</summary>
    public string[] hombres = Codigos(PrefijoHombres, ArteRetratos.Hombres.Length);

    public string secuestrador = "secuestrador";
    public string ladron = "ladron";

    // Husband and son index hombres; wife and daughter index mujeres.
    public int maridoNum;
    public int mujerNum;
    public int hijaNum;
    public int hijoNum;

    // The current portraits, refreshed from the numbers by AsignaSpritesDeFamilia.
    public string marido = Silueta;
    public string mujer = Silueta;
    public string hija = Silueta;
    public string hijo = Silueta;

    /// <summary>The last stranger drawn.</summary>
    public string otro = Silueta;

    public int maridoEdad;
    public int mujerEdad;
    public int hijaEdad;
    public int hijoEdad;

    protected override void Awake() => Q.quien = this;

    protected override void Start()
    {
        if (!Prefs.HasKey(ClaveMaridoNum)) NuevaFamilia();
        AsignaSpritesDeFamilia();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Q.quien, this)) Q.quien = null;
    }

    // ---- portrait codes ----

    /// <summary>The code of a portrait: "hombres-3", "mujeres-0". It is also the portrait's sprite name.</summary>
    public static string CodigoRetrato(bool hombre, int num) =>
        (hombre ? PrefijoHombres : PrefijoMujeres) + num.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a portrait code back into its list and number. Only plain digits after the prefix are taken, so
    /// "hombres-+3", "hombres- 3" or a number too big for an int are refused rather than guessed.
    /// </summary>
    public static bool LeeCodigoRetrato(string? codigo, out bool hombre, out int num)
    {
        hombre = false;
        num = -1;
        if (codigo is null) return false;
        string resto;
        if (codigo.StartsWith(PrefijoHombres, StringComparison.Ordinal)) { hombre = true; resto = codigo[PrefijoHombres.Length..]; }
        else if (codigo.StartsWith(PrefijoMujeres, StringComparison.Ordinal)) resto = codigo[PrefijoMujeres.Length..];
        else return false;
        if (resto.Length == 0 || resto.Length > 9) return false;
        foreach (char c in resto)
            if (c is < '0' or > '9') return false;
        num = int.Parse(resto, NumberStyles.None, CultureInfo.InvariantCulture);
        return true;
    }

    /// <summary>The portrait a code names, or the silhouette (and an error in the log) when it names none.</summary>
    public string RetratoDeCodigo(string? codigo)
    {
        if (!LeeCodigoRetrato(codigo, out bool hombre, out int num))
        {
            Log.Error($"ERROR: el código de retrato '{codigo}' no es válido; se muestra la silueta.");
            return Silueta;
        }
        return Retrato(hombre ? hombres : mujeres, num, codigo!);
    }

    /// <summary>A portrait by number, or the silhouette (logged) when the number is outside the list.</summary>
    private static string Retrato(string[] lista, int num, string quien)
    {
        if (num >= 0 && num < lista.Length && !string.IsNullOrEmpty(lista[num])) return lista[num];
        Log.Error($"ERROR: el retrato {num} de {quien} no está en la lista (0 a {lista.Length - 1}); se muestra la silueta.");
        return Silueta;
    }

    private static string[] Codigos(string prefijo, int n)
    {
        var r = new string[n];
        for (int i = 0; i < n; i++) r[i] = prefijo + i.ToString(CultureInfo.InvariantCulture);
        return r;
    }

    // ---- the family's changes ----

    /// <summary>A new family for a new game. The caller then calls <see cref="AsignaSpritesDeFamilia"/>.</summary>
    public void NuevaFamilia() => Usa_NuevaFamilia();

    /// <summary>The chosen heir (already in <see cref="Q.genero"/>) becomes the player with a new spouse and children.</summary>
    public void SucesionFamiliar() => Usa_SucesionFamiliar();

    /// <summary>A new spouse and new children after a divorce; the player keeps portrait and age.</summary>
    public void DivorcioNuevaFamilia() => Usa_DivorcioNuevaFamilia();

    public void Usa_NuevaFamilia()
    {
        maridoNum = Rango(1, hombres.Length - 1);
        mujerNum = Rango(1, mujeres.Length - 1);
        SeparaRetratos();
        maridoEdad = Rango(18, 34);
        mujerEdad = Math.Max(18, maridoEdad + Rango(-9, 4));
        RetratoDeEdad(esMarido: true);
        RetratoDeEdad(esMarido: false);
        EdadesDeLosHijos();
    }

    public void Usa_SucesionFamiliar()
    {
        switch (Q.genero)
        {
            case Genero.masculino:
                maridoNum = hijoNum;
                maridoEdad = hijoEdad;
                mujerNum = Rango(1, mujeres.Length - 1);
                SeparaRetratos();
                mujerEdad = Math.Max(18, maridoEdad + Rango(-20, 9));
                RetratoDeEdad(esMarido: false);
                break;
            case Genero.femenino:
                mujerNum = hijaNum;
                mujerEdad = hijaEdad;
                maridoNum = Rango(1, hombres.Length - 1);
                SeparaRetratos();
                maridoEdad = Math.Max(18, mujerEdad + Rango(-10, 19));
                RetratoDeEdad(esMarido: true);
                break;
            default:
                AsignaSpritesDeFamilia();
                return;
        }
        EdadesDeLosHijos();
        AsignaSpritesDeFamilia();
    }

    public void Usa_DivorcioNuevaFamilia()
    {
        switch (Q.genero)
        {
            case Genero.masculino:
                mujerNum = Rango(1, mujeres.Length - 1);
                SeparaRetratos();
                mujerEdad = Math.Max(18, maridoEdad + Rango(-20, 9));
                RetratoDeEdad(esMarido: false);
                break;
            case Genero.femenino:
                maridoNum = Rango(1, hombres.Length - 1);
                SeparaRetratos();
                // The new husband may be younger than 18; only the wife is held to it.
                maridoEdad = mujerEdad + Rango(-10, 19);
                if (mujerEdad <= 17) mujerEdad = 18;
                RetratoDeEdad(esMarido: true);
                break;
            default:
                AsignaSpritesDeFamilia();
                return;
        }
        EdadesDeLosHijos();
        AsignaSpritesDeFamilia();
    }

    /// <summary>Younger than this, nobody in the family wears a grey-haired portrait.</summary>
    public const int EdadRetratoMayor = 55;

    /// <summary>True for a grey-haired portrait of the list (an elder's).</summary>
    public static bool EsRetratoMayor(bool hombre, int num)
    {
        var arte = hombre ? ArteRetratos.Hombres : ArteRetratos.Mujeres;
        return num >= 0 && num < arte.Length && ArteRetratos.Mayores.Contains(arte[num]);
    }

    /// <summary>
    /// Portraits follow age: a spouse drawn younger than <see cref="EdadRetratoMayor"/> (an heir's 18-year-old wife,
    /// a second wife of 26) never gets an elder's grey-haired portrait, nor the child's of the same list.
    /// </summary>
    private void RetratoDeEdad(bool esMarido)
    {
        if (esMarido && maridoEdad < EdadRetratoMayor && EsRetratoMayor(true, maridoNum)) maridoNum = Joven(true, maridoNum, hijoNum);
        if (!esMarido && mujerEdad < EdadRetratoMayor && EsRetratoMayor(false, mujerNum)) mujerNum = Joven(false, mujerNum, hijaNum);
    }

    // The next grown-up portrait along the list that is not an elder's nor the one to avoid: the same young face
    // for the same elder's number every time, and no draw taken from the game's random sequence.
    private int Joven(bool hombre, int actual, int evita)
    {
        int adultos = (hombre ? hombres : mujeres).Length - 1;
        for (int paso = 1; paso <= adultos; paso++)
        {
            int k = (actual - 1 + paso) % adultos + 1;
            if (k != evita && !EsRetratoMayor(hombre, k)) return k;
        }
        return actual;
    }

    /// <summary>Children older than 5 get a grown-up portrait, younger ones the baby portrait.</summary>
    public void CheckBebesSprites()
    {
        if (hijoEdad > 5 && hijoNum == 0) RedibujaHijo();
        else if (hijoEdad <= 5 && hijoNum != 0) hijoNum = 0;
        if (hijaEdad > 5 && hijaNum == 0) RedibujaHija();
        else if (hijaEdad <= 5 && hijaNum != 0) hijaNum = 0;
        marido = Retrato(hombres, maridoNum, "maridoNum");
        mujer = Retrato(mujeres, mujerNum, "mujerNum");
        hija = Retrato(mujeres, hijaNum, "hijaNum");
        hijo = Retrato(hombres, hijoNum, "hijoNum");
    }

    /// <summary>Refreshes the four portraits from their numbers; a number that fits no portrait shows the silhouette.</summary>
    public void AsignaSpritesDeFamilia()
    {
        marido = Retrato(hombres, maridoNum, "maridoNum");
        mujer = Retrato(mujeres, mujerNum, "mujerNum");
        CheckBebesSprites();
        hija = Retrato(mujeres, hijaNum, "hijaNum");
        hijo = Retrato(hombres, hijoNum, "hijoNum");
    }

    /// <summary>The portrait of a family member, a new stranger for <see cref="Elementos.Quien.otro"/>, or null.</summary>
    public string? SpriteSegunQuien(Elementos.Quien quien) => quien switch
    {
        Elementos.Quien.mujer => mujer,
        Elementos.Quien.hija => hija,
        Elementos.Quien.hijo => hijo,
        Elementos.Quien.marido => marido,
        Elementos.Quien.otro => DibujaOtro(),
        _ => null,
    };

    private string DibujaOtro()
    {
        bool deMujer = Rango(1, 2) == 1;
        var lista = deMujer ? mujeres : hombres;
        string evita1 = deMujer ? mujer : marido, evita2 = deMujer ? hija : hijo;
        if (lista.Length < 2)
        {
            Log.Error($"ERROR: no hay retratos de adulto para un desconocido ({(deMujer ? "mujeres" : "hombres")}); se muestra la silueta.");
            otro = Silueta;
            return otro;
        }
        for (int i = 0; i < 499; i++)
        {
            otro = Retrato(lista, Rango(1, lista.Length - 1), "otro");
            if (otro != evita1 && otro != evita2) break;
        }
        return otro;
    }

    // ---- draws ----

    /// <summary>A whole number from a to b, both included.</summary>
    private int Rango(int a, int b) => World.Random.Range(a, b + 1);

    /// <summary>Daughter and son from the mother's age: 18 to 39 years younger, at least 1, never twins.</summary>
    private void EdadesDeLosHijos()
    {
        hijaEdad = Math.Max(1, mujerEdad - Rango(18, 39));
        hijoEdad = Math.Max(1, mujerEdad - Rango(18, 39));
        if (hijoEdad == hijaEdad) hijoEdad++;
    }

    // A child never shares a parent's portrait.
    private void SeparaRetratos()
    {
        if (hijoNum == maridoNum) RedibujaHijo();
        if (hijaNum == mujerNum) RedibujaHija();
    }

    // A child gets a grown-up portrait while young (past the baby years, or when the parent took theirs): never an elder's.
    private void RedibujaHijo()
    {
        hijoNum = OtroNumero(hombres, maridoNum, "hijo");
        if (EsRetratoMayor(true, hijoNum)) hijoNum = Joven(true, hijoNum, maridoNum);
    }

    private void RedibujaHija()
    {
        hijaNum = OtroNumero(mujeres, mujerNum, "hija");
        if (EsRetratoMayor(false, hijaNum)) hijaNum = Joven(false, hijaNum, mujerNum);
    }

    /// <summary>
    /// A grown-up portrait number other than the parent's. With a single grown-up portrait there is no other one,
    /// and drawing until one turns up would never end: the child shares it and the log says so.
    /// </summary>
    private int OtroNumero(string[] lista, int evita, string quien)
    {
        int adultos = lista.Length - 1;
        if (adultos < 1 || (adultos == 1 && evita == 1))
        {
            Log.Error($"ERROR: no hay otro retrato de adulto para {quien} ({lista.Length} retratos); se repite el 1.");
            return 1;
        }
        int n;
        do n = Rango(1, adultos);
        while (n == evita);
        return n;
    }
}
