using Herencia.Business;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Core;

/// <summary>
/// Every key of the saved game state, in the order a load reads them: saving (<see cref="Reset.GuardaEstado"/>)
/// and loading (<see cref="Reset.LeeEstado"/>) both walk this one list, so a key cannot be written and never read,
/// or read and never written. Each line gives the key, how it is stored, the range a sound value keeps and its
/// default; a value outside its range is damage, logged with "ERROR:" and its key, and the default is taken.
/// A new key is one more line here.
/// </summary>
public static class CamposGuardados
{
    /// <summary>Most years of age a family member can reach before age itself is damage.</summary>
    public const int EdadMax = 1000;

    /// <summary>Most upgrades of one kind a line keeps.</summary>
    public const int MejorasMax = 1000;

    /// <summary>The last year the calendar reaches: a million years is more than centuries of play can count.</summary>
    public const int AnoMax = 1_000_000;

    /// <summary>The most days a count of days reaches (a year is 360 of them), well inside a 32-bit count.</summary>
    public const int DiasMax = 400_000_000;

    /// <summary>Shortest cycle the speed upgrades give (they stop short of going under it).</summary>
    public const float CicloMinimo = 0.1f;

    /// <summary>The largest monthly instalment any loan offer can ask: all the money there is, lent on the dearest terms.</summary>
    public static long CuotaMaxima
    {
        get
        {
            long max = 0;
            foreach (var (meses, interes) in Life.Prestamo.Ofertas) max = Math.Max(max, Life.Prestamo.Cuota(long.MaxValue, interes, meses));
            return max;
        }
    }

    /// <summary>
    /// The first field a load of <paramref name="store"/> would find damaged, with what is wrong (the import refuses
    /// it); null when a load would take every value as it is.
    /// </summary>
    public static (CampoGuardado campo, string problema)? PrimerProblema(PrefsStore store)
    {
        foreach (var c in Todos)
            if (c.Revisa(store) is { } p) return (c, p);
        return null;
    }

    // Built once, on first use, by whichever thread asks first (game tests on other threads may ask too).
    private static readonly Lazy<IReadOnlyList<CampoGuardado>> _todos = new(Construye);
    private static readonly CampoGuardado[][] _managers = new CampoGuardado[11][];
    private static readonly List<CampoGuardado> _staff = new(6);

    // Per line: whether the save holds the upgrade keys (older saves lack the group; see the speed key's reader).
    private static readonly bool[] _conMejoras = new bool[11];

    /// <summary>The whole table, built once.</summary>
    public static IReadOnlyList<CampoGuardado> Todos => _todos.Value;

    /// <summary>The five keys of line <paramref name="i"/>'s marketing manager (also part of <see cref="Todos"/>).</summary>
    public static IReadOnlyList<CampoGuardado> DelManager(int i)
    {
        _ = Todos;
        return _managers[i];
    }

    /// <summary>The six staff levels (also part of <see cref="Todos"/>).</summary>
    public static IReadOnlyList<CampoGuardado> DelStaff()
    {
        _ = Todos;
        return _staff;
    }

    /// <summary>Writes every field of the table.</summary>
    public static void GuardaTodo()
    {
        foreach (var c in Todos) c.Guarda();
    }

    /// <summary>Reads every field of the table; returns those whose saved value was damaged (and took its default).</summary>
    public static List<CampoGuardado> LeeTodo()
    {
        var danados = new List<CampoGuardado>();
        var quitadas = Prefs.Current.DroppedKeys;
        foreach (var c in Todos)
        {
            int antes = EstadoGuardado.Danos;
            c.Lee();
            // A value the store could not even read was dropped: the field took its default as surely.
            if (EstadoGuardado.Danos != antes || (quitadas.Count > 0 && quitadas.Contains(c.Clave))) danados.Add(c);
        }
        return danados;
    }

    private static IReadOnlyList<CampoGuardado> Construye()
    {
        var t = new List<CampoGuardado>(220);
        // Read only: other parts of the game write these themselves.
        t.Add(Logico("Q.debug", null, v => Q.debug = v));
        t.Add(new CampoGuardado("Q.idioma", "int", "0 to 2 (0 not chosen, 1 Spanish, 2 English)", GuardaIdioma, () =>
        {
            Q.idioma = EstadoGuardado.LeeInt("Q.idioma", 0, 0, 2);
            Loc.CurrentLanguage = Q.idioma == 1 ? Loc.Spanish : Loc.English;
        }, s => EstadoGuardado.ProblemaInt(s, "Q.idioma", 0, 2)));

        t.Add(Dinero("Q.dinero", () => Q.dinero, v => Q.dinero = v, long.MinValue));
        t.Add(Dinero("Q.fortunaAcuMaxPartida", () => Q.fortunaAcuMaxPartida, v => Q.fortunaAcuMaxPartida = v, 0));
        t.Add(Enumerado("Q.fortunaLevel", () => Q.fortunaLevel, v => Q.fortunaLevel = v, FortunaLevel.none));
        t.Add(Entero("Q.oro", () => Q.oro, v => Q.oro = v, 0, 0, int.MaxValue));
        // Coins are written by the wallet at every change; they come back with the rest of the game.
        t.Add(Entero("Q.monedas", () => Q.monedas, v => Q.monedas = v, 0, 0, int.MaxValue));
        t.Add(Entero("Q.mesesEnRojo", () => Q.mesesEnRojo, v => Q.mesesEnRojo = v, 0, 0, int.MaxValue));
        t.Add(Logico("Q.estoyGameOver", () => Q.estoyGameOver, v => Q.estoyGameOver = v));
        t.Add(Entero("Q.herederos", () => Q.herederos, v => Q.herederos = v, 0, 0, int.MaxValue));
        t.Add(Entero("Q.divorcios", () => Q.divorcios, v => Q.divorcios = v, 0, 0, int.MaxValue));
        t.Add(Entero("Q.diasTotal", () => Q.diasTotal, v => Q.diasTotal = v, 0, 0, DiasMax));
        t.Add(Entero("Q.dia", () => Q.dia, v => Q.dia = v, 0, 0, 31));
        // The month names the label: 0 (never saved) is January, and so is anything outside 1 to 12.
        t.Add(Entero("Q.mes", () => Q.mes, v => Q.mes = v == 0 ? 1 : v, 0, 0, 12));
        t.Add(Entero("Q.ano", () => Q.ano, v => Q.ano = v, 0, 0, AnoMax));
        foreach (var n in new[] { 5, 25, 50, 100, 250 }) t.Add(Logico("Q.anosDurados" + n, null, v => AnosDurados(n, v)));
        t.Add(Logico("Q.puntuaEnFastest", null, v => Q.puntuaEnFastest = v));
        // The bars keep VIP between 0.01 and 1; a saved level outside is damage (missing is 0, raised by the bars).
        t.Add(Real("Q.vip", () => Q.vip, v => Q.vip = v, 0f, Life.VipLevel.Minimo, 1f, recorta: true));
        t.Add(DineroConMarca(Reset.ClaveVipTotal, () => Q.disponibleVipTotal, v => Q.disponibleVipTotal = Q.disponibleVipActual = v, long.MinValue));
        t.Add(Real("Q.vipPareja", () => Q.vipPareja, v => Q.vipPareja = v, 0f, Life.VipLevel.Minimo, 1f, recorta: true));
        t.Add(Entero("Q.diasPareja", () => Q.diasPareja, v => Q.diasPareja = v, 0, 0, DiasMax));
        t.Add(Enumerado("Q.mostrar", () => Q.mostrar, v => Q.mostrar = v, Mostrar.beneficioXMes));
        // 0 is an old save's "not chosen": the husband.
        t.Add(new CampoGuardado("Q.genero", "enum", "1 or 2 (0 reads as 1)", () => Prefs.SetInt("Q.genero", (int)Q.genero),
            () => Q.genero = Prefs.GetInt("Q.genero") == 0 ? Genero.masculino : EstadoGuardado.LeeEnum("Q.genero", Genero.masculino),
            s => s.GetInt("Q.genero") == 0 ? null : EstadoGuardado.ProblemaEnum<Genero>(s, "Q.genero")));
        t.Add(Enumerado("Q.modoAuto", () => Q.modoAuto, v => Q.modoAuto = v, ModoAuto.autoRechazar));

        for (int i = 1; i <= 10; i++) Linea(t, i);

        for (int k = 1; k <= 12; k++)
        {
            int m = k;
            t.Add(Real("Q.dineroMesChart" + m, () => Q.dineroMesChart[m], v => Q.dineroMesChart[m] = v, 0f, float.MinValue, float.MaxValue));
        }

        // The family, read only once a family was saved; a portrait outside the lists keeps the one drawn at start.
        Familia(t, Herencia.Life.Quien.ClaveMaridoNum, true, q => q.maridoNum, (q, v) => q.maridoNum = v);
        Familia(t, "mujerNum", false, q => q.mujerNum, (q, v) => q.mujerNum = v);
        Familia(t, "hijaNum", false, q => q.hijaNum, (q, v) => q.hijaNum = v);
        Familia(t, "hijoNum", true, q => q.hijoNum, (q, v) => q.hijoNum = v);
        Familia(t, "maridoEdad", null, q => q.maridoEdad, (q, v) => q.maridoEdad = v);
        Familia(t, "mujerEdad", null, q => q.mujerEdad, (q, v) => q.mujerEdad = v);
        Familia(t, "hijaEdad", null, q => q.hijaEdad, (q, v) => q.hijaEdad = v);
        Familia(t, "hijoEdad", null, q => q.hijoEdad, (q, v) => q.hijoEdad = v);

        // The instalment is money: text, like every other sum that can pass the 32-bit range.
        t.Add(DineroConMarca(Reset.ClavePrestamoPagarMes, () => Q.prestamoPagarMes, v => Q.prestamoPagarMes = v, 0, CuotaMaxima));
        t.Add(Entero("Q.prestamoMesesQuedan", () => Q.prestamoMesesQuedan, v => Q.prestamoMesesQuedan = v, 0, 0, Life.Prestamo.Ofertas[^1].meses));
        // The day the running loan was taken (0 in saves from before it was kept: charged as before).
        t.Add(Entero(Reset.ClavePrestamoDesdeDia, () => Q.prestamoDesdeDia, v => Q.prestamoDesdeDia = v, 0, 0, DiasMax));

        foreach (var p in Enum.GetValues<Profesion>()) _staff.Add(NivelStaff(p));
        t.AddRange(_staff);

        for (int i = 1; i <= 10; i++)
        {
            _managers[i] = Manager(i);
            t.AddRange(_managers[i]);
        }

        t.Add(new CampoGuardado(Life.OfertasOro.ClaveVecesQuedan, "int", "0 to 5 (stored as 5 when missing)",
            () => Prefs.SetInt(Life.OfertasOro.ClaveVecesQuedan, Q.vecesQuedanDineroPorOro), () =>
            {
                if (!Prefs.HasKey(Life.OfertasOro.ClaveVecesQuedan)) Prefs.SetInt(Life.OfertasOro.ClaveVecesQuedan, 5);
                Q.vecesQuedanDineroPorOro = EstadoGuardado.LeeInt(Life.OfertasOro.ClaveVecesQuedan, 5, 0, 5);
            }, s => EstadoGuardado.ProblemaInt(s, Life.OfertasOro.ClaveVecesQuedan, 0, 5)));
        t.Add(Entero("Q.vipAvisoVecesVisto", () => Q.vipAvisoVecesVisto, v => Q.vipAvisoVecesVisto = v, 0, 0, int.MaxValue));
        t.Add(Enumerado(BatterySaver.Clave, null, v => Q.batterySaver = v, BatterySaverOpcion.Off));
        return t;
    }

    // ---- one business line ----

    private static void Linea(List<CampoGuardado> t, int i)
    {
        // Keys built once: a save walks the table every few seconds.
        string pre = "bus" + i;
        string speed = "Q.bus[" + i + "].speedUpgrade", workers = "Q.bus[" + i + "].workersUpgrade";
        string cantidad = pre + "cantidad", problema = pre + "problema", extra = pre + "trabajadoresExtra", duracion = pre + "duracionNormal";
        bool Hay() => Q.bus[i] is not null;
        Bus B() => Q.bus[i];
        // The ranges come from the line's data, not from a live line: an import is checked with no game running.
        var datos = NegociosData.Todos[i - 1];
        int maxUnidades = F.MaxUnidades(datos.Precio, datos.Trabajadores);
        int maxExtra = (int)Math.Min(int.MaxValue, (long)datos.Trabajadores * maxUnidades / 5);
        // The upgrades take the cycle down in steps and stop before it would go under the shortest; rounded to ms.
        float cicloMin = Math.Min(CicloMinimo, datos.Duracion) - 0.0005f, cicloMax = datos.Duracion + 0.0005f;

        t.Add(new CampoGuardado(cantidad, "int", "0 to the units all the money there is would buy (" + maxUnidades + ")",
            () => Prefs.SetInt(cantidad, B().cantidad),
            () => B().cantidad = EstadoGuardado.LeeInt(cantidad, 0, 0, maxUnidades),
            s => EstadoGuardado.ProblemaInt(s, cantidad, 0, maxUnidades)).Si(Hay));
        // A bar a little past full is the frame it pays: brought back to the range without a word.
        t.Add(Real(pre + "llenado", () => B().llenado, v => B().llenado = v, 0f, 0f, 1f, recorta: true, callado: true).Si(Hay));
        t.Add(Real(pre + "ventasMultiplicador", () => B().ventasMultiplicador, v => B().ventasMultiplicador = v, 0f, 0f, 100f).Si(Hay));
        t.Add(new CampoGuardado(problema, "text", "no, huelga, maquinas or materiales (other text leaves it)",
            () => Prefs.SetString(problema, NombreProblema(B().problema)), () => LeeProblema(i, problema), s => ProblemaProblema(s, problema)).Si(Hay));
        // Older saves have none of the upgrade keys: the line then starts without upgrades (and the keys are written).
        t.Add(new CampoGuardado(speed, "int", "0 to " + MejorasMax,
            () => Prefs.SetInt(speed, B().speedUpgrade), () =>
            {
                _conMejoras[i] = Prefs.HasKey(speed);
                if (_conMejoras[i]) B().speedUpgrade = EstadoGuardado.LeeInt(speed, 0, 0, MejorasMax);
                else
                {
                    B().ResetSpeedUpgrade();
                    B().ResetWorkersUpgrade();
                }
            }, s => EstadoGuardado.ProblemaInt(s, speed, 0, MejorasMax)).Si(Hay));
        t.Add(new CampoGuardado(workers, "int", "0 to " + MejorasMax, () => Prefs.SetInt(workers, B().workersUpgrade),
            () => B().workersUpgrade = EstadoGuardado.LeeInt(workers, 0, 0, MejorasMax),
            s => s.HasKey(speed) ? EstadoGuardado.ProblemaInt(s, workers, 0, MejorasMax) : null)
            .Si(Hay).LeeSolo(() => _conMejoras[i]));
        // Each workers upgrade brings the extra workers up to a fifth of the units' own: no more than the most units allow.
        t.Add(new CampoGuardado(extra, "int", "0 to " + maxExtra + " (missing keeps the line's own)",
            () => Prefs.SetInt(extra, B().trabajadoresExtra),
            () => B().trabajadoresExtra = EstadoGuardado.LeeInt(extra, B().trabajadoresExtra, 0, maxExtra),
            s => s.HasKey(speed) ? EstadoGuardado.ProblemaInt(s, extra, 0, maxExtra) : null)
            .Si(Hay).LeeSolo(() => _conMejoras[i]));
        // 0 (never saved) is the line's initial cycle; a cycle shorter than the upgrades give would pay without end.
        t.Add(new CampoGuardado(duracion, "float", "0 (the initial cycle) or " + Texto(cicloMin) + " to " + Texto(cicloMax), () => Prefs.SetFloat(duracion, B().duracionNormal), () =>
        {
            float v = EstadoGuardado.LeeFloat(duracion, 0f, 0f, cicloMax);
            if (v != 0f && v < cicloMin)
            {
                EstadoGuardado.Dano($"ERROR: {ProblemaCiclo(duracion, v, cicloMin, cicloMax)}; se toma {Texto(B().duracionInicial)}.");
                v = 0f;
            }
            B().duracionNormal = v == 0f ? B().duracionInicial : v;
            B().duracion = B().duracionNormal;
        }, s =>
        {
            if (!s.HasKey(speed)) return null;
            if (EstadoGuardado.ProblemaFloat(s, duracion, 0f, cicloMax) is { } p) return p;
            float v = s.GetFloat(duracion);
            return v != 0f && v < cicloMin ? ProblemaCiclo(duracion, v, cicloMin, cicloMax) : null;
        }).Si(Hay).LeeSolo(() => _conMejoras[i]));
    }

    private static string ProblemaCiclo(string clave, float v, float min, float max) =>
        $"el valor guardado '{clave}' = {v.ToString("R", CultureInfo.InvariantCulture)} no es 0 ni está entre {Texto(min)} y {Texto(max)}";

    private static string Texto(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    private static string? ProblemaProblema(PrefsStore s, string clave)
    {
        if (s.KindOf(clave) != PrefKind.String) return null;
        string v = s.GetString(clave);
        return v is "no" or "huelga" or "maquinas" or "materiales" or "" ? null : $"el valor guardado '{clave}' = '{v}' no es un problema";
    }

    private static string NombreProblema(Problema p) => p switch
    {
        Problema.no => "no",
        Problema.huelga => "huelga",
        Problema.maquinas => "maquinas",
        Problema.materiales => "materiales",
        _ => p.ToString(),
    };

    private static void LeeProblema(int i, string clave)
    {
        string problema = Prefs.GetString(clave);
        var bus = Q.bus[i];
        switch (problema)
        {
            case "no": bus.problema = Problema.no; break;
            case "huelga": bus.problema = Problema.huelga; break;
            case "maquinas": bus.problema = Problema.maquinas; break;
            case "materiales": bus.problema = Problema.materiales; break;
            case "": break;
            default: EstadoGuardado.Dano($"ERROR: {ProblemaProblema(Prefs.Current, clave)}; no se cambia."); break;
        }
    }

    // ---- family, staff, managers ----

    private static void Familia(List<CampoGuardado> t, string clave, bool? hombre, Func<Life.Quien, int> get, Action<Life.Quien, int> set)
    {
        string rango = hombre is null ? "0 to " + EdadMax : "an index of the " + (hombre.Value ? "men's" : "women's") + " portraits";
        int max = hombre is null ? EdadMax : (hombre.Value ? Ui.Art.ArteRetratos.Hombres.Length : Ui.Art.ArteRetratos.Mujeres.Length) - 1;
        t.Add(new CampoGuardado(clave, "int", rango, () => Prefs.SetInt(clave, get(Q.quien!)), () =>
        {
            var q = Q.quien!;
            set(q, EstadoGuardado.LeeInt(clave, get(q), 0, max));
        }, s => s.HasKey(Herencia.Life.Quien.ClaveMaridoNum) ? EstadoGuardado.ProblemaInt(s, clave, 0, max) : null)
            .Si(() => Q.quien is not null).LeeSolo(() => Prefs.HasKey(Herencia.Life.Quien.ClaveMaridoNum)));
    }

    private static CampoGuardado NivelStaff(Profesion p)
    {
        string clave = Staff.ClaveNivel(p);
        // 0 (never saved) and anything below 1 are level 1, as a new game has.
        return new CampoGuardado(clave, "int", Staff.NivelMin + " to " + Staff.NivelMax + " (below 1 reads as 1)", () =>
        {
            if (Q.staffDict.TryGetValue((int)p, out var s)) Prefs.SetInt(clave, s.nivel);
        }, () =>
        {
            if (!Q.staffDict.TryGetValue((int)p, out var s)) return;
            int n = EstadoGuardado.LeeInt(clave, 0, int.MinValue, Staff.NivelMax);
            s.nivel = Math.Max(Staff.NivelMin, n);
        }, s => EstadoGuardado.ProblemaInt(s, clave, int.MinValue, Staff.NivelMax));
    }

    private static CampoGuardado[] Manager(int i)
    {
        bool Hay() => Q.marketing is not null;
        Marketing M() => Q.marketing!;
        string avatar = Marketing.ClaveAvatar(i);
        return
        [
            new CampoGuardado(avatar, "text", "\"ninguno\" or a portrait code (\"mujer07\")",
                () => Prefs.SetString(avatar, M().CodigoAvatar(M().managerAvatarSP[i])), () => M().LeeAvatar(i),
                s => s.KindOf(avatar) == PrefKind.String ? Marketing.ProblemaAvatar(s.GetString(avatar)) : null).Si(Hay),
            Entero(Marketing.ClaveCalidad(i), () => M().managerCalidad[i], v => M().managerCalidad[i] = v, 0, 0, int.MaxValue).Si(Hay),
            Dinero(Marketing.ClaveSalario(i), () => M().managerSalario[i], v => M().managerSalario[i] = v, 0).Si(Hay),
            // Negative months are taken as they are and the contract check below removes the manager.
            // The contract check after the last key (Luego below) removes a manager with a salary and no months.
            Entero(Marketing.ClaveMeses(i), () => M().managerMesesRestantes[i], v => M().managerMesesRestantes[i] = v, 0, int.MinValue, int.MaxValue,
                s => Marketing.ProblemaContrato(i,
                    EstadoGuardado.ProblemaInt(s, Marketing.ClaveMeses(i)) is null ? s.GetInt(Marketing.ClaveMeses(i)) : 0,
                    EstadoGuardado.ProblemaLong(s, Marketing.ClaveSalario(i), 0, long.MaxValue) is null && long.TryParse(s.GetString(Marketing.ClaveSalario(i)),
                        NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long salario) ? salario : 0)).Si(Hay),
            Real(Marketing.ClaveEficacia(i), () => M().managerEficacia[i], v => M().managerEficacia[i] = v, 0f, float.MinValue, float.MaxValue)
                .Si(Hay).Luego(() => M().CompruebaContrato(i)),
        ];
    }

    // ---- field kinds ----

    private static void AnosDurados(int n, bool v)
    {
        switch (n)
        {
            case 5: Q.anosDurados5 = v; break;
            case 25: Q.anosDurados25 = v; break;
            case 50: Q.anosDurados50 = v; break;
            case 100: Q.anosDurados100 = v; break;
            default: Q.anosDurados250 = v; break;
        }
    }

    private static void GuardaIdioma()
    {
        if (Loc.CurrentLanguage == Loc.Spanish) Q.idioma = 1;
        else
        {
            Loc.CurrentLanguage = Loc.English;
            Q.idioma = 2;
        }
        Prefs.SetInt("Q.idioma", Q.idioma);
    }

    private static string Texto(long v) => v.ToString(CultureInfo.InvariantCulture);

    private static CampoGuardado Entero(string clave, Func<int> get, Action<int> set, int defecto, int min, int max,
        Func<PrefsStore, string?>? regla = null) =>
        new(clave, "int", Texto(min) + " to " + Texto(max), () => Prefs.SetInt(clave, get()),
            () => set(EstadoGuardado.LeeInt(clave, defecto, min, max)), s => EstadoGuardado.ProblemaInt(s, clave, min, max) ?? regla?.Invoke(s));

    private static CampoGuardado Logico(string clave, Func<bool>? get, Action<bool> set) =>
        new(clave, "bool", "1 or 0", get is null ? null : () => EstadoGuardado.GuardaBool(clave, get()),
            () => set(EstadoGuardado.LeeBool(clave)), s => EstadoGuardado.ProblemaBool(s, clave));

    private static CampoGuardado Real(string clave, Func<float> get, Action<float> set, float defecto, float min, float max,
        bool recorta = false, bool callado = false) =>
        new(clave, "float", min == float.MinValue ? "any real number" : min + " to " + max, () => Prefs.SetFloat(clave, get()),
            () => set(EstadoGuardado.LeeFloat(clave, defecto, min, max, recorta, callado)),
            s => EstadoGuardado.ProblemaFloat(s, clave, min, max, recorta && callado));

    private static CampoGuardado Enumerado<T>(string clave, Func<T>? get, Action<T> set, T defecto) where T : struct, Enum =>
        new(clave, "enum", "a " + typeof(T).Name, get is null ? null : () => Prefs.SetInt(clave, Convert.ToInt32(get(), CultureInfo.InvariantCulture)),
            () => set(EstadoGuardado.LeeEnum(clave, defecto)), s => EstadoGuardado.ProblemaEnum<T>(s, clave));

    private static CampoGuardado Dinero(string clave, Func<long> get, Action<long> set, long min) =>
        new(clave, "long text", min == long.MinValue ? "any whole number" : Texto(min) + " up", () => EstadoGuardado.GuardaLong(clave, get()),
            () => set(EstadoGuardado.LeeLong(clave, 0, min, long.MaxValue)), s => EstadoGuardado.ProblemaLong(s, clave, min, long.MaxValue));

    /// <summary>Money that older saves kept as a 32-bit int: converted to text once, with its marker key.</summary>
    private static CampoGuardado DineroConMarca(string clave, Func<long> get, Action<long> set, long min, long max = long.MaxValue) =>
        new(clave, "long text", (min == long.MinValue ? "any whole number" : max == long.MaxValue ? Texto(min) + " up" : Texto(min) + " to " + Texto(max))
            + "; an old int is converted once",
            () => EstadoGuardado.GuardaLongConMarca(clave, get()), () =>
            {
                Reset.UpgradeIntALong(clave);
                set(EstadoGuardado.LeeLong(clave, 0, min, max));
            }, s => EstadoGuardado.ProblemaLong(s, clave, min, max));
}
