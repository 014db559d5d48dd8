using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Life;

/// <summary>
/// Builds the request cards: draws the cost out of the free VIP budget, picks the catalogue entry and the family
/// member for a wish, and writes the texts and icons. Reached as <see cref="Q.petis"/>.
/// </summary>
public class Petis : Component
{
    /// <summary>The request catalogue.</summary>
    public Elementos[] peti = CatalogoPetis.Todos;

    public Elementos.Quien quienFinal = Elementos.Quien.noValido;
    public int i;

    /// <summary>Cost of the last card built; the next excessive card starts from it.</summary>
    public long coste;

    /// <summary>Distance of the last car-race card, in km.</summary>
    public long reto;

    public string iconoPorDefecto = "icono-defecto";
    public string carreraDeCaballosSP = "caballo";
    public string ruletaSP = "ruleta";
    public string slotMachineSP = "tragaperras";
    public string inversionSP = "grafica";
    public string lluviaMillonesSP = "monedas";
    public string carreraCochesSP = "coche";
    public string evadirImpuestosSP = "dinero";
    public string venderEmpresasSP = "prestamo";
    public string secuestroSP = "corazon";
    public string roboSP = "lock";

    /// <summary>The last card built, or null when none was made.</summary>
    public Peti? ultima;

    protected override void Awake() => Q.petis = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Q.petis, this)) Q.petis = null;
    }

    // ---- draws ----

    /// <summary>A whole number from a to b, both included.</summary>
    private int Entero(int a, int b) => World.Random.Range(a, b + 1);

    /// <summary>
    /// The driving chase's goals in km. The clock gives 40 s and full speed covers 0.1 km a second, so 4 km at most
    /// without the time pickups; a steady driver takes three or four of them a race (about 30 s more) and ends
    /// between 3 and 7 km, so goals above 6 km were all but out of reach.
    /// </summary>
    public const int RetoCochesMin = 2, RetoCochesMax = 6;

    /// <summary>A sum of money drawn evenly between two amounts (both included), kept whole and 64-bit.</summary>
    private long Dinero(long a, long b) => (long)(a + (b - (double)a) * World.Random.Value);

    /// <summary>A whole sum from a to b, both included, also beyond the 32-bit range.</summary>
    private long EnteroLargo(long a, long b)
    {
        if (b <= a) return a;
        if (b - a < int.MaxValue) return a + World.Random.Range(0, (int)(b - a) + 1);
        return Math.Min(b, a + (long)((b - (double)a + 1) * World.Random.Value));
    }

    // ---- builders ----

    /// <summary>Takes a card from the pool into the list and counts it.</summary>
    private Peti? SacaCarta()
    {
        Q.petisCantidad += 1;
        Q.petisOrden += 1;
        if (Q.socialPanelGO is { } panel && !panel.ActiveSelf) panel.SetActive(true);
        var go = World.Pools.Get(Peti.Pool).Spawn(Peti.Plantilla, Q.petiTablaT?.GameObject);
        var carta = go?.GetComponent<Peti>();
        if (go is null || carta is null)
        {
            Engine.Services.Log.Error("ERROR: no card template 'Peti'; the request is not made.");
            Q.petisCantidad -= 1;
            if (go is not null) World.Pools.Get(Peti.Pool).Despawn(go);
            Termina();
            return null;
        }
        go.Transform.LocalScale = System.Numerics.Vector3.One;
        go.Name = Q.petisOrden.ToString("00000", CultureInfo.InvariantCulture) + " Peti";
        return carta;
    }

    /// <summary>Lays the list out again, or hides it when it was hidden.</summary>
    private static void Termina()
    {
        if (Q.petisVisibles) (Q.petiTabla as Table)?.Reposition();
        else Q.socialPanelGO?.SetActive(false);
    }

    private static void PonRetrato(Peti carta, string? sprite)
    {
        carta.retrato = sprite;
        if (carta.quienSP is not null) carta.quienSP.SpriteName = sprite ?? Quien.Silueta;
    }

    private static void PonIcono(Peti carta, string sprite)
    {
        if (carta.iconoSP is not null) carta.iconoSP.SpriteName = sprite;
    }

    private static void PonFondo(Peti carta, Color arriba)
    {
        if (carta.petiFondoSP is null) return;
        carta.petiFondoSP.Gradient = true;
        carta.petiFondoSP.GradientTop = arriba;
    }

    // The card keeps how its question is written, to write it again when the language changes.
    private static void PonPregunta(Peti carta, Func<string> texto)
    {
        carta.pregunta = texto;
        if (carta.preguntaLabel is not null) carta.preguntaLabel.Text = texto();
    }

    private static string Cifra(long v) => NumberFormat.Format(v, "#,0");

    /// <summary>The part of a cost above the free budget (all of it when nothing is free).</summary>
    public static long Exceso(long coste, long libre) => coste > Math.Max(0, libre) ? coste - Math.Max(0, libre) : 0;

    /// <summary>A card of any kind but the family wish: a bet, an event or a buyer.</summary>
    public Peti? MiniGame(int tipo, long valorMinimo) => MiniGame((TipoDePeti)tipo, valorMinimo);

    public Peti? MiniGame(TipoDePeti tipo, long valorMinimo)
    {
        ultima = null;
        var carta = SacaCarta();
        if (carta is null) return null;
        PonRetrato(carta, Q.quien?.SpriteSegunQuien(Elementos.Quien.otro));

        long libre = Q.disponibleVipActual;
        long c;
        int n = Peti.NivelStaff(Profesion.shopper);
        if (Entero(0, 99) < 30 - n) c = Dinero(coste, 2 * libre);
        else c = Dinero(valorMinimo, libre);
        coste = c;

        // A card never holds more than is free: what lies above it is excess, also on a budget below the minimum.
        c = Math.Max(0, c);
        long exceso = Exceso(c, libre);
        if (tipo is TipoDePeti.venderEmpresas or TipoDePeti.lluviaMillones) { c = 0; exceso = 0; }
        else if (tipo == TipoDePeti.carreraCoches) reto = Entero(RetoCochesMin, RetoCochesMax);

        Q.disponibleVipActual = Herencia.Core.Dinero.Suma(Q.disponibleVipActual, Herencia.Core.Dinero.Resta(exceso, c));
        carta.coste = c;
        carta.exceso = exceso;
        carta.reto = reto;
        carta.PonCoste();
        carta.PonModoAuto();

        carta.tipoDePeti = tipo;
        PonFondo(carta, carta.colorPetiNegocios);
        string cifra = Cifra(c);
        switch (tipo)
        {
            case TipoDePeti.carreraDeCaballos:
                PonIcono(carta, carreraDeCaballosSP);
                PonPregunta(carta, () => Loc.Traduce("peti.caballos").Replace("{0}", cifra));
                break;
            case TipoDePeti.ruleta:
                PonIcono(carta, ruletaSP);
                PonPregunta(carta, () => Loc.Traduce("peti.ruleta").Replace("{0}", cifra));
                break;
            case TipoDePeti.slotMachine:
                PonIcono(carta, slotMachineSP);
                PonPregunta(carta, () => Loc.Traduce("peti.slot").Replace("{0}", cifra));
                break;
            case TipoDePeti.inversion:
                PonIcono(carta, inversionSP);
                PonPregunta(carta, () => Loc.Traduce("peti.inversion").Replace("{0}", cifra));
                break;
            case TipoDePeti.evadirImpuestos:
                PonIcono(carta, evadirImpuestosSP);
                PonPregunta(carta, () => Loc.Traduce("peti.evadir").Replace("{0}", cifra));
                break;
            case TipoDePeti.venderEmpresas:
                PonIcono(carta, venderEmpresasSP);
                if (!OfertaDeCompra(carta)) return null;
                break;
            case TipoDePeti.secuestro:
                PonIcono(carta, secuestroSP);
                PonRetrato(carta, Q.quien?.secuestrador ?? "secuestrador");
                PonPregunta(carta, () => Loc.Traduce("peti.secuestro"));
                break;
            case TipoDePeti.robo:
                PonIcono(carta, roboSP);
                PonRetrato(carta, Q.quien?.ladron ?? "ladron");
                PonPregunta(carta, () => Loc.Traduce("roboPregunta"));
                break;
            case TipoDePeti.lluviaMillones:
                PonIcono(carta, lluviaMillonesSP);
                PonPregunta(carta, () => "[006688]" + Loc.Traduce("peti.lluvia") + " !!!");
                break;
            case TipoDePeti.carreraCoches:
                PonIcono(carta, carreraCochesSP);
                long distancia = reto;
                PonPregunta(carta, () => Loc.Traduce("peti.coches").Replace("{0}", NumberFormat.Format(distancia, "0.00")));
                break;
        }
        Termina();
        ultima = carta;
        return carta;
    }

    /// <summary>A buyer for 1 to 5 units of a line, never all of them, at about what they cost.</summary>
    private bool OfertaDeCompra(Peti carta)
    {
        int e = Entero(1, 10);
        var bus = e < Q.bus.Length ? Q.bus[e] : null;
        int c = bus?.cantidad ?? 0;
        if (bus is null || c < 2)
        {
            // Nothing to buy on that line: the card goes away again.
            carta.DescartarPeti();
            return false;
        }
        int f = c <= 5 ? Entero(1, c - 1) : Entero(1, 5);
        long s = ValorDeUnidades(bus.precioNuevoBusInicial, c, f);
        long oferta = (long)(s + (-(s / 2) + (s / 3 - (double)-(s / 2)) * World.Random.Value));

        carta.venderEmpresasNumero = e;
        carta.venderEmpresasCantidad = f;
        carta.venderEmpresasValor = 0;
        carta.venderEmpresasValorFinal = oferta;
        PonIcono(carta, "bus-icon-" + e.ToString(CultureInfo.InvariantCulture));
        // Line names are keys in capitals ("BAKERY"), as the details panel looks them up.
        string nombre = bus.nombreBus.ToUpperInvariant();
        PonPregunta(carta, () => Loc.Traduce("peti.venta")
            .Replace("{0}", f.ToString(CultureInfo.InvariantCulture))
            .Replace("{1}", Loc.Traduce(nombre))
            .Replace("{2}", Cifra(oferta)));
        return true;
    }

    /// <summary>What the last units of a line are worth: each at its own price, each price capped at 4,294,967,295.</summary>
    public static long ValorDeUnidades(long precioInicial, int cantidad, int vendidas)
    {
        long s = 0;
        for (int k = cantidad - vendidas; k <= cantidad; k++)
        {
            double termino = (double)F.Incrementador(k - 1) * precioInicial;
            s += termino >= uint.MaxValue ? uint.MaxValue : termino <= 0 ? 0 : (long)termino;
        }
        return s;
    }

    /// <summary>A family wish from the catalogue, or nothing when no entry fits in nine tries.</summary>
    public Peti? Normal(long valorMinimo)
    {
        ultima = null;
        if (peti is null || peti.Length == 0) return null;
        bool tomada = false, barata = false;
        for (int intento = 0; intento < 9 && !tomada; intento++)
        {
            i = World.Random.Range(0, peti.Length);
            EligeQuienFinal();
            if (quienFinal == Elementos.Quien.noValido) continue;
            var el = peti[i];
            if (Entero(0, 99) >= 20)
            {
                if (el.costeMin <= valorMinimo && el.costeMax != 0 && el.costeMax <= valorMinimo) continue;
                tomada = true;
            }
            else if (el.costeMax > 0 && el.costeMax < Q.dineroParaVipMensual / 2)
            {
                tomada = barata = true;
            }
        }
        if (!tomada) return null;

        var e = peti[i];
        long abajo, arriba;
        if (e.costeMax != 0)
        {
            arriba = Math.Min(Q.disponibleVipActual, e.costeMax);
            abajo = arriba >= valorMinimo ? valorMinimo : e.costeMin;
        }
        else
        {
            abajo = Math.Max(e.costeMin, valorMinimo);
            arriba = Q.disponibleVipActual;
        }
        coste = Dinero(abajo, arriba);

        var carta = SacaCarta();
        if (carta is null) return null;
        carta.tipoDePeti = TipoDePeti.normal;
        PonFondo(carta, carta.colorPetiPareja);

        if (!barata && Entero(0, 99) <= 24)
        {
            if (e.costeMax != 0) coste = Herencia.Core.Dinero.Suma(coste, EnteroLargo(100, 2 * e.costeMax - 1));
            else coste = Dinero(coste, 2 * Q.disponibleVipActual);
        }
        coste = Math.Max(0, coste);
        long exceso = Exceso(coste, Q.disponibleVipActual);
        Q.disponibleVipActual = Herencia.Core.Dinero.Suma(Q.disponibleVipActual, Herencia.Core.Dinero.Resta(exceso, coste));
        carta.coste = coste;
        carta.exceso = exceso;
        carta.reto = 0;
        carta.PonCoste();

        PonRetrato(carta, Q.quien?.SpriteSegunQuien(quienFinal));
        PonIcono(carta, IconoDe(e));
        var quien = quienFinal;
        PonPregunta(carta, () => CreaPregunta(e, quien));
        carta.PonModoAuto();
        Termina();
        ultima = carta;
        return carta;
    }

    /// <summary>One of the entry's icons, or the default icon when it has none that exists.</summary>
    private string IconoDe(Elementos e)
    {
        if (string.IsNullOrEmpty(e.icono)) return iconoPorDefecto;
        var nombres = e.icono.Split(',');
        string nombre = nombres[World.Random.Range(0, nombres.Length)].Trim();
        return nombre.Length > 0 && SpriteRegistry.Has(nombre) ? nombre : iconoPorDefecto;
    }

    /// <summary>"Your wife wants this ..." in the current language.</summary>
    public string CreaPregunta() => CreaPregunta(peti[i], quienFinal);

    /// <summary>The question of wish <paramref name="e"/> asked by <paramref name="quienFinal"/>, in the current language.</summary>
    public static string CreaPregunta(Elementos e, Elementos.Quien quienFinal)
    {
        string quien = quienFinal switch
        {
            Elementos.Quien.mujer => Loc.Traduce("peti.mujer"),
            Elementos.Quien.hija => Loc.Traduce("peti.hija"),
            Elementos.Quien.hijo => Loc.Traduce("peti.hijo"),
            Elementos.Quien.otro => Loc.Traduce("peti.otro"),
            Elementos.Quien.marido => Loc.Traduce("peti.marido"),
            _ => "",
        };
        // The language the texts are read in now, as the relative's word just fetched is.
        if (Loc.CurrentLanguage != Loc.Spanish) return "[000000]Your [990000]" + quien + "[-] wants\nthis [006600]" + e.cosaEng;
        return "[000000]Tu [990000]" + quien + "[-] quiere\n" + Demostrativo(e.cosaEsp) + " [006600]" + e.cosaEsp;
    }

    // Nouns whose gender their ending does not tell.
    private static readonly HashSet<string> FemeninasEnO = new(StringComparer.Ordinal) { "moto", "foto", "mano", "radio", "modelo" };
    private static readonly HashSet<string> MasculinosEnA = new(StringComparer.Ordinal)
    {
        "día", "mapa", "sofá", "problema", "programa", "sistema", "tema", "planeta", "idioma", "pijama", "clima",
    };
    private static readonly HashSet<string> SingularesEnS = new(StringComparer.Ordinal) { "autobús", "país", "mes", "anís", "compás", "interés", "jersey" };

    /// <summary>
    /// "este", "esta", "estos" or "estas" for a thing named in Spanish: it agrees with the noun that heads the name
    /// ("esta casa en la playa", "esta donación para su ONG", "este préstamo sin intereses"), not with its last word.
    /// </summary>
    public static string Demostrativo(string cosa)
    {
        string palabra = cosa.Trim();
        int espacio = palabra.IndexOf(' ');
        if (espacio > 0) palabra = palabra[..espacio];
        palabra = palabra.ToLowerInvariant();
        bool plural = palabra.Length > 2 && palabra.EndsWith('s') && !SingularesEnS.Contains(palabra);
        string singular = !plural ? palabra
            : palabra.EndsWith("ones", StringComparison.Ordinal) || palabra.EndsWith("des", StringComparison.Ordinal) ? palabra[..^2]
            : palabra[..^1];
        bool femenino = FemeninasEnO.Contains(singular)
            || (!MasculinosEnA.Contains(singular)
                && (singular.EndsWith('a') || singular.EndsWith('á') || singular.EndsWith("ión", StringComparison.Ordinal)
                    || singular.EndsWith("ion", StringComparison.Ordinal) || singular.EndsWith("dad", StringComparison.Ordinal)
                    || singular.EndsWith("tud", StringComparison.Ordinal)));
        return (femenino, plural) switch
        {
            (true, true) => "estas",
            (true, false) => "esta",
            (false, true) => "estos",
            _ => "este",
        };
    }

    /// <summary>Who asks for entry <see cref="i"/>: never the player's own role, and a child only of the right age.</summary>
    public void EligeQuienFinal()
    {
        var e = peti[i];
        bool hombre = Q.genero == Genero.masculino;
        var conyuge = hombre ? Elementos.Quien.mujer : Elementos.Quien.marido;
        quienFinal = e.quien switch
        {
            Elementos.Quien.cualquieraDeLaFamilia => Entero(1, 3) switch
            {
                1 => conyuge,
                2 => Elementos.Quien.hija,
                _ => Elementos.Quien.hijo,
            },
            Elementos.Quien.mujerOHija => Entero(1, 2) == 2 ? Elementos.Quien.hija : hombre ? Elementos.Quien.mujer : Elementos.Quien.hija,
            Elementos.Quien.mujer => Elementos.Quien.mujer,
            Elementos.Quien.hija => Elementos.Quien.hija,
            Elementos.Quien.hijo => Elementos.Quien.hijo,
            Elementos.Quien.otro => Elementos.Quien.otro,
            Elementos.Quien.marido => Elementos.Quien.marido,
            Elementos.Quien.maridoOHijo => Entero(1, 2) == 2 ? Elementos.Quien.hijo : !hombre ? Elementos.Quien.marido : Elementos.Quien.hijo,
            _ => Elementos.Quien.noValido,
        };

        if ((quienFinal == Elementos.Quien.marido && hombre) || (quienFinal == Elementos.Quien.mujer && !hombre))
            quienFinal = Elementos.Quien.noValido;
        else if (quienFinal == Elementos.Quien.hijo && !EdadValida(Q.quien?.hijoEdad ?? 0, e.soloPara))
            quienFinal = Elementos.Quien.noValido;
        else if (quienFinal == Elementos.Quien.hija && !EdadValida(Q.quien?.hijaEdad ?? 0, e.soloPara))
            quienFinal = Elementos.Quien.noValido;
    }

    public static bool EdadValida(int edad, Elementos.SoloPara para) => para switch
    {
        Elementos.SoloPara.Adultos => edad >= 18,
        Elementos.SoloPara.AdultosYAdolescentes => edad >= 11,
        Elementos.SoloPara.Adolescentes => edad >= 11 && edad <= 17,
        Elementos.SoloPara.Crios => edad <= 10,
        _ => true,
    };
}
