namespace Herencia.Business;

/// <summary>
/// One business line: its units, production bar and figures. While a unit is owned the bar fills at one over the
/// cycle time and every full bar pays the cycle's profit into the cash.
/// </summary>
public class Bus : Component
{
    // ---- configuration (from the line's data) ----
    public string nombreBus = "";
    /// <summary>Price of the first unit.</summary>
    public long precioNuevoBusInicial;
    /// <summary>Revenue of one unit per cycle.</summary>
    public long gananciaXUnidad;
    public int trabajadoresXUnidad = 1;
    public float duracionInicial = 1f;
    public Color colorPositivo = Color.FromRgb(0x3ecf6e);
    public Color colorNegativo = Color.FromRgb(0xe5484d);
    public float diferenciaMin = 0.002f;
    public bool visible = true;

    // ---- state ----
    public int num;
    public string busNum = "";
    public int cantidad;
    public bool tieneBus;
    public bool activoYNoEnPausa = true;
    public Problema problema = Problema.no;
    public Problema problemaOLD = Problema.no;
    public bool doubleSpeed;
    private bool doubleSpeedOLD;
    public float duracionNormal = 1f;
    public float duracion = 1f;
    public float rate = 1f;
    public float i;
    public float llenado;
    public float llenadoOLD;
    public int speedUpgrade;
    public int workersUpgrade;
    public int trabajadoresExtra;
    public float ventasMultiplicador = 1f;
    public bool beneficioAnteriorPositivo = true;

    // ---- figures worked out by Recalcula ----
    public int trabajadores;
    public float gananciaXTrabajador;
    public long gananciaExtra;
    public long gananciaXUnidadMax;
    public float gananciaXUnidadActual;
    public long gananciaMax;
    public float gananciaActual;
    public float materiales;
    public float salarios;
    public float impuestos;
    public float gastos;
    public float beneficio;
    public float beneficioOLD;
    public float beneficioXMes;
    public long gananciaXMes;
    public long gastosMax;
    public long beneficioMax;
    /// <summary>Price of the next unit, in whole dollars (64-bit so it never saturates).</summary>
    public long precioNuevoBusActual;

    // ---- screen parts ----
    public GameObject? busActivo;
    public GameObject? busNoActivo;
    public Label? noActivoPrecioNuevoLabel;
    public GameObject? doubleSpeedIcono;
    public Label? cantidadLabel;
    public Label? precioNuevoBusLabel;
    public Sprite? miBarra;
    public Label? barraLabel;
    public Sprite? iconoBusSP;

    /// <summary>The colour the bar shows now (also kept when the line has no bar on screen).</summary>
    public Color colorBarra;

    protected override void Awake()
    {
        num = GetComponent<NumeroDeNegocio>()?.num ?? num;
        busNum = "bus" + num;
        if (num >= 1 && num <= 10) Q.bus[num] = this;
        else Log.Error($"ERROR: el negocio '{GameObject.Name}' no tiene un número de 1 a 10.");
        busActivo = FindPart("Activo");
        busNoActivo = FindPart("NoActivo");
        noActivoPrecioNuevoLabel = FindPart<Label>("NoActivo/Barra NoActivo/PrecioNuevo Label");
        doubleSpeedIcono = FindPart("Activo/Barra bus/doubleSpeed");
        cantidadLabel = FindPart<Label>("IconoInfo Fijo/fondo cantidad/Label cantidad");
        precioNuevoBusLabel = FindPart<Label>("IconoInfo Fijo/fondo precionuevobus/precionuevobus Label");
        miBarra = FindPart<Sprite>("Activo/Barra bus");
        barraLabel = FindPart<Label>("Activo/Barra bus/Barra Label");
        iconoBusSP = FindPart<Sprite>("IconoInfo Fijo/Icono");
        colorBarra = colorPositivo;
    }

    protected override void Start()
    {
        duracion = duracionNormal;
        rate = 1f / duracionNormal;
        doubleSpeedIcono?.SetActive(false);
        PreparaNegocio();
    }

    protected override void Update() => Produce(World.Clock.DeltaTime);

    // The prices and the bar's figure are written the new language's way at once ("$1,000", "$1.000").
    protected override void OnEnable() => Engine.Localization.Localization.LanguageChanged += CambiaIdioma;

    protected override void OnDisable() => Engine.Localization.Localization.LanguageChanged -= CambiaIdioma;

    private void CambiaIdioma()
    {
        if (noActivoPrecioNuevoLabel is not null && cantidad <= 0) noActivoPrecioNuevoLabel.Text = TextoPrecioInicial();
        if (precioNuevoBusLabel is not null) precioNuevoBusLabel.Text = TextoPrecio();
        if (tieneBus) ActualizaBarraLabel();
    }

    private string TextoPrecio() => "$" + NumberFormat.Format(precioNuevoBusActual, "#,0");

    private string TextoPrecioInicial() => "[ffff00]$[00ff00]" + NumberFormat.Format(precioNuevoBusInicial, "#,#");

    /// <summary>One frame of production: the bar grows and every completed cycle pays.</summary>
    public void Produce(float dt)
    {
        if (!tieneBus || !activoYNoEnPausa) return;

        if (problema != problemaOLD)
        {
            switch (problema)
            {
                case Problema.maquinas:
                case Problema.materiales:
                    doubleSpeed = false;
                    duracion = duracionNormal * 8f;
                    break;
                case Problema.huelga:
                    doubleSpeed = false;
                    duracion = duracionNormal;
                    break;
                default:
                    duracion = duracionNormal;
                    break;
            }
            rate = 1f / duracion;
            ActualizaBarraLabel();
            ActualizaBarraColor();
            problemaOLD = problema;
        }

        if (doubleSpeed != doubleSpeedOLD)
        {
            // Double speed doubles what a month pays: the monthly views follow it.
            doubleSpeedOLD = doubleSpeed;
            ActualizaBarraLabel();
        }
        rate = 1f / DuracionCiclo();
        i += dt * rate;

        if (visible && problema != Problema.huelga) DibujaBarra();

        if (i >= 1f)
        {
            // A slow frame can hold several short cycles: pay each of them and keep the part of the next one.
            long ciclos = (long)i;
            i -= ciclos;
            llenado = 0f;
            llenadoOLD = 0f;
            RecalculaAlFinalizarBarra();
            Q.dinero = Dinero.Suma(Q.dinero, Dinero.Producto(Pago(beneficio), ciclos));
            if (visible && problema != Problema.huelga && Q.batterySaver != BatterySaverOpcion.NoUpdate && miBarra is not null)
                miBarra.FillAmount = 0f;
        }
    }

    /// <summary>What one cycle pays: the profit rounded up to the next whole dollar.</summary>
    public static long Pago(float beneficio) => Dinero.DeDouble(Math.Ceiling((double)beneficio));

    /// <summary>What a month of cycles pays into the cash: the rounded-up cycle pay times the cycles of a month.</summary>
    public long PagoXMes() => ALong(Math.Round(Pago(beneficio) * CiclosXMes()));

    /// <summary>How long a bar takes to fill now: double speed halves the normal cycle.</summary>
    public float DuracionCiclo()
    {
        float d = doubleSpeed ? duracionNormal * 0.5f : duracion;
        return d > 0f ? d : 1f;
    }

    /// <summary>Cycles that fill in a month (3 s) at the current cycle time.</summary>
    public double CiclosXMes() => 3.0 / DuracionCiclo();

    /// <summary>
    /// A month of the line as the cash sees it: revenue, salaries and materials of the month's cycles, each rounded
    /// to the dollar; the net is what the rounded-up cycle pay brings in a month; the taxes take what the rounding
    /// leaves, so revenue less the three expenses is the net. A strike sells nothing and pays only the taxes.
    /// </summary>
    public CuentasMes CuentasXMes()
    {
        double c = CiclosXMes();
        bool huelga = problema == Problema.huelga;
        long ventas = huelga ? 0 : ALong(Math.Round(gananciaActual * c));
        long sal = huelga ? 0 : ALong(Math.Round(salarios * c));
        long mat = huelga ? 0 : ALong(Math.Round(materiales * c));
        long neto = PagoXMes();
        return new CuentasMes(ventas, sal, mat, ventas - sal - mat - neto, neto);
    }

    private static long ALong(double v) => double.IsNaN(v) ? 0 : v >= long.MaxValue ? long.MaxValue : v <= long.MinValue ? long.MinValue : (long)v;

    private void DibujaBarra()
    {
        switch (Q.batterySaver)
        {
            case BatterySaverOpcion.NoUpdate:
                if (miBarra is not null && miBarra.FillAmount != 1f) miBarra.FillAmount = 1f;
                break;
            case BatterySaverOpcion.SlowUpdate:
                DibujaSiCrece(0.1f);
                break;
            default:
                DibujaSiCrece(diferenciaMin);
                break;
        }
    }

    private void DibujaSiCrece(float paso)
    {
        llenado = Math.Clamp(i, 0f, 1f);
        if (llenado > llenadoOLD + paso)
        {
            if (miBarra is not null) miBarra.FillAmount = llenado;
            llenadoOLD = llenado;
        }
    }

    /// <summary>Brings the line's screen and figures in line with its state.</summary>
    public void PreparaNegocio()
    {
        ActivaYActualizaBusCantidad();
        if (miBarra is not null) miBarra.FillAmount = llenado;
        llenadoOLD = llenado;
        beneficioOLD = 0f;
        i = llenado;
        // The bar goes back to the profit colour; a line that was counted as losing is counted no more.
        if (!beneficioAnteriorPositivo && Q.busEnRojo > 0) Q.busEnRojo--;
        beneficioAnteriorPositivo = true;
        PonColorBarra(colorPositivo);
        gananciaXTrabajador = trabajadoresXUnidad > 0 ? (float)gananciaXUnidad / trabajadoresXUnidad : 0f;
        CalculaPrecioNuevoBusActual();
        Recalcula();
    }

    /// <summary>Shows the owned or not-owned face and the unit count.</summary>
    public void ActivaYActualizaBusCantidad()
    {
        if (cantidad <= 0)
        {
            activoYNoEnPausa = false;
            tieneBus = false;
            busActivo?.SetActive(false);
            busNoActivo?.SetActive(true);
            if (noActivoPrecioNuevoLabel is not null)
                noActivoPrecioNuevoLabel.Text = TextoPrecioInicial();
        }
        else
        {
            // A purchase during a pause must not restart production: the bar runs again when the game resumes.
            activoYNoEnPausa = Q.pantalla != Pantalla.pausa;
            tieneBus = true;
            busActivo?.SetActive(true);
            busNoActivo?.SetActive(false);
        }
        ActualizaBusCantidadLabel();
    }

    public void ActualizaBusCantidadLabel()
    {
        if (cantidadLabel is not null) cantidadLabel.Text = cantidad.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Called when a bar completes; the figures stay as they are.</summary>
    public void RecalculaAlFinalizarBarra() { }

    /// <summary>Price of the next unit.</summary>
    public void CalculaPrecioNuevoBusActual()
    {
        precioNuevoBusActual = PrecioUnidad(cantidad);
        if (precioNuevoBusLabel is not null) precioNuevoBusLabel.Text = TextoPrecio();
    }

    /// <summary>The price of the unit bought when <paramref name="yaTenidas"/> are owned.</summary>
    public long PrecioUnidad(int yaTenidas)
    {
        float precio = F.Incrementador(yaTenidas) * precioNuevoBusInicial;
        return precio >= long.MaxValue ? long.MaxValue : (long)precio;
    }

    /// <summary>Recomputes every figure of the cycle from the units, workers, sales and problem.</summary>
    public void Recalcula()
    {
        trabajadores = trabajadoresXUnidad * cantidad + trabajadoresExtra;
        gananciaExtra = (long)(gananciaXTrabajador / 5f * trabajadoresExtra);
        // With no unit there is no revenue per unit (and no 0 / 0).
        gananciaXUnidadMax = cantidad > 0 ? (long)((float)gananciaExtra / cantidad + gananciaXUnidad) : 0;
        gananciaXUnidadActual = ventasMultiplicador * gananciaXUnidadMax;
        gananciaActual = gananciaXUnidadActual * cantidad;
        gananciaMax = gananciaXUnidadMax * cantidad;
        materiales = gananciaActual / 100f * 18f;
        salarios = gananciaMax / 100f * 22f;
        impuestos = gananciaActual / 100f * 21f;
        float suelo = (long)(gananciaMax / 2 / 100f * 21f);
        if (impuestos < suelo) impuestos = suelo;

        switch (problema)
        {
            case Problema.maquinas:
            case Problema.materiales:
                float r = Rand.Range(1.2f, 1.5f);
                gananciaActual /= r;
                materiales /= r;
                impuestos /= r;
                gastos = materiales + salarios + impuestos;
                break;
            case Problema.huelga:
                gananciaActual = 0f;
                gastos = impuestos;
                break;
            default:
                gastos = materiales + salarios + impuestos;
                break;
        }

        beneficio = gananciaActual - gastos;
        float d = duracion > 0f ? duracion : 1f;
        beneficioXMes = beneficio / d * 3f;
        gananciaXMes = (long)(gananciaActual / d * 3f);
        gastosMax = (long)(salarios + gananciaMax / 100f * 41f);
        beneficioMax = gananciaMax - gastosMax;

        if (beneficio != beneficioOLD)
        {
            ActualizaBarraLabel();
            ActualizaBarraColor();
            beneficioOLD = beneficio;
        }
    }

    /// <summary>The bar's text for the figure the player chose to see.</summary>
    public void ActualizaBarraLabel()
    {
        var texto = new SpanText(stackalloc char[80]);
        if (!EscribeTextoBarra(ref texto, Q.mostrar))
        {
            Log.Error("ERROR: etiqueta de vista sin definir");
            return;
        }
        barraLabel?.SetText(texto.Text);
    }

    /// <summary>The bar text for a view, or null for a view that has none.</summary>
    public string? TextoBarra(Mostrar vista)
    {
        var texto = new SpanText(stackalloc char[80]);
        return EscribeTextoBarra(ref texto, vista) ? texto.Text.ToString() : null;
    }

    // Writes the bar text into a buffer, so the figures that change every few frames make no strings.
    private bool EscribeTextoBarra(ref SpanText w, Mostrar vista)
    {
        switch (vista)
        {
            // The money views show what reaches the cash in a month, rounded as it is paid.
            case Mostrar.beneficioXMes:
                Dolares(ref w, PagoXMes());
                return true;
            case Mostrar.beneficioBarra:
                Dolares(ref w, Pago(beneficio));
                return true;
            case Mostrar.trabajadores:
                w.Append("[bbaaff]");
                w.Append(trabajadores, "#,0");
                return true;
            case Mostrar.gananciaXMes:
                {
                    long v = CuentasXMes().ventas;
                    w.Append(v >= 0 ? "[ffff00]$[bbaaff]" : "[bbaaff]-[ffff00]$[bbaaff]");
                    w.Append(v >= 0 ? v : -v, "#,0");
                    return true;
                }
            case Mostrar.gastos:
                {
                    var m = CuentasXMes();
                    w.Append("[ffff00]$[bbaaff]");
                    w.Append(m.salarios + m.materiales + m.impuestos, "#,0");
                    return true;
                }
            case Mostrar.salarios:
                w.Append("[ffff00]$[11aaff]");
                w.Append(CuentasXMes().salarios, "#,0");
                return true;
            case Mostrar.precioNuevoBusActual:
                w.Append("[ffff00]$[00ff00]");
                w.Append(precioNuevoBusActual, "#,0");
                return true;
            case Mostrar.duracion:
                w.Append("[ffaa00]");
                w.Append(duracion, "0.00");
                w.Append("[dddd00] s");
                return true;
            case Mostrar.ventasPorcentaje:
                w.Append("[ffff00]");
                w.Append(ventasMultiplicador * 100f, "#0");
                w.AppendPercent();
                return true;
            default:
                return false;
        }
    }

    private static void Dolares(ref SpanText w, long valor)
    {
        w.Append(valor >= 0 ? "[ffbb33]$[-]" : "-[ffbb33]$[-]");
        w.Append(valor >= 0 ? valor : valor == long.MinValue ? long.MaxValue : -valor, "#,0");
    }

    /// <summary>The loss colour while a cycle loses money, keeping <see cref="Q.busEnRojo"/> equal to the lines in red.</summary>
    public void ActualizaBarraColor()
    {
        if (!tieneBus) return;
        if (beneficio < 0f && beneficioAnteriorPositivo)
        {
            PonColorBarra(colorNegativo);
            Q.busEnRojo++;
            beneficioAnteriorPositivo = false;
        }
        else if (beneficio >= 0f && !beneficioAnteriorPositivo)
        {
            PonColorBarra(colorPositivo);
            if (Q.busEnRojo > 0) Q.busEnRojo--;
            beneficioAnteriorPositivo = true;
        }
    }

    private void PonColorBarra(Color c)
    {
        colorBarra = c;
        if (miBarra is not null) miBarra.Color = c;
    }

    public void SubeSpeedUpgrade()
    {
        if (problema != Problema.no)
        {
            if (Q.ff is { } ff) ff.InfoArriba(ff.Traduce("solucionaProblemas"));
            ZSM.Play("nopuede");
            return;
        }
        speedUpgrade++;
        Prefs.SetInt("Q.bus[" + num + "].speedUpgrade", speedUpgrade);
        double paso = Math.Round(duracionInicial * 0.5 / 10.0 * 1000.0, MidpointRounding.ToEven);
        double nueva = duracionNormal - paso / 1000.0;
        if (nueva >= 0.1)
        {
            duracionNormal = (float)(Math.Round(nueva * 1000.0, MidpointRounding.ToEven) / 1000.0);
            duracion = duracionNormal;
        }
        Recalcula();
        ActualizaBarraLabel();
    }

    public void SubeWorkersUpgrade()
    {
        workersUpgrade++;
        Prefs.SetInt("Q.bus[" + num + "].workersUpgrade", workersUpgrade);
        if (Q.f is { } f) f.SumaTrabajadoresExtraMaxPosible(num);
        else F.SumaTrabajadoresExtra(this);
        Recalcula();
        ActualizaBarraLabel();
    }

    public void ResetSpeedUpgrade()
    {
        speedUpgrade = 0;
        Prefs.SetInt("Q.bus[" + num + "].speedUpgrade", speedUpgrade);
        duracion = duracionInicial;
        duracionNormal = duracionInicial;
        Recalcula();
        ActualizaBarraLabel();
    }

    public void ResetWorkersUpgrade()
    {
        workersUpgrade = 0;
        Prefs.SetInt("Q.bus[" + num + "].workersUpgrade", workersUpgrade);
        trabajadoresExtra = 0;
        Recalcula();
        ActualizaBarraLabel();
    }

    /// <summary>The line as in a new game.</summary>
    public void ResetPrimerUso()
    {
        activoYNoEnPausa = false;
        tieneBus = false;
        cantidad = 0;
        doubleSpeedIcono?.SetActive(false);
        problema = Problema.no;
        speedUpgrade = 0;
        workersUpgrade = 0;
        i = 0f;
        llenado = 0f;
        llenadoOLD = 0f;
        ventasMultiplicador = 1f;
        trabajadoresExtra = 0;
        duracion = duracionInicial;
        duracionNormal = duracionInicial;
    }
}
