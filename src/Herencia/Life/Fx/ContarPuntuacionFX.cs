namespace Herencia.Life.Fx;

/// <summary>
/// A label that counts up to its number. Whoever opens it writes the final number into the label as plain digits
/// and sends the start value ("PuntuacionInicial_Long" and its twins); when shown, the label shows the start value
/// and then counts to the final one.
/// </summary>
public class ContarPuntuacionFX : Component
{
    /// <summary>The kind of number the label holds.</summary>
    public enum Numero
    {
        _int = 0,
        _float = 1,
        _long = 2,
    }

    private const string Entero = "#,0";

    /// <summary>Seconds between showing the start value and counting.</summary>
    public float delay = 0.2f;
    /// <summary>Seconds the count takes.</summary>
    public float duracion = 1f;
    /// <summary>Least seconds between two texts while counting.</summary>
    public float labelUpdateRate = 0.05f;
    public Numero numero = Numero._int;
    /// <summary>Decimals of a float's final text.</summary>
    public int decimales = 2;
    /// <summary>The loop heard while counting; empty plays nothing.</summary>
    public string sonidoLoopZSM = "conteoPuntos";
    public int numeroInicial_Int;
    public float numeroInicial_Float;
    public long numeroInicial_Long;
    /// <summary>The label that counts.</summary>
    public Label? miL;
    public int puntuacionFinal_Int;
    public float puntuacionFinal_Float;
    public long puntuacionFinal_Long;

    private bool _sonando;

    public void PuntuacionInicial_Int(int n) => numeroInicial_Int = n;

    public void PuntuacionInicial_Float(float n) => numeroInicial_Float = n;

    public void PuntuacionInicial_Long(long n) => numeroInicial_Long = n;

    protected override void OnEnable()
    {
        StopSequence(nameof(Inicio));
        StartSequence(Inicio(), nameof(Inicio));
    }

    protected override void OnDisable()
    {
        // Sequences end with the object; the loop would play on for ever without this.
        ParaSonido();
    }

    private IEnumerator Inicio()
    {
        miL = GetComponent<Label>();
        yield return null;
        if (miL is null)
        {
            Log.Error($"ERROR: ContarPuntuacionFX en '{GameObject.Name}' no tiene texto.");
            yield break;
        }
        LeeFinal(miL.Text);
        miL.Text = TextoInicial();
        if (delay > 0f) yield return Wait.Seconds(delay);
        StopSequence(nameof(Cuenta));
        StartSequence(Cuenta(), nameof(Cuenta));
    }

    private IEnumerator Cuenta()
    {
        var label = miL!;
        if (!string.IsNullOrEmpty(sonidoLoopZSM))
        {
            ZSM.Play(sonidoLoopZSM);
            _sonando = true;
        }
        if (duracion > 0f)
        {
            float rate = 1f / duracion;
            float desde = Inicial, hasta = Final;
            float t = 0f, sinTexto = 0f;
            while (t < 1f)
            {
                float dt = World.Clock.DeltaTime;
                sinTexto += dt;
                if (sinTexto >= labelUpdateRate)
                {
                    sinTexto = 0f;
                    label.Text = NumberFormat.Format(desde + (hasta - desde) * t, Entero);
                }
                t += rate * dt;
                yield return null;
            }
        }
        label.Text = TextoFinal();
        ParaSonido();
    }

    private float Inicial => numero switch
    {
        Numero._float => numeroInicial_Float,
        Numero._long => numeroInicial_Long,
        _ => numeroInicial_Int,
    };

    private float Final => numero switch
    {
        Numero._float => puntuacionFinal_Float,
        Numero._long => puntuacionFinal_Long,
        _ => puntuacionFinal_Int,
    };

    private string FormatoFloat => "F" + Math.Clamp(decimales, 0, 15).ToString(CultureInfo.InvariantCulture);

    private string TextoInicial() => numero switch
    {
        Numero._float => NumberFormat.Format(numeroInicial_Float, FormatoFloat),
        Numero._long => NumberFormat.Format(numeroInicial_Long, Entero),
        _ => NumberFormat.Format(numeroInicial_Int, Entero),
    };

    private string TextoFinal() => numero switch
    {
        Numero._float => NumberFormat.Format(puntuacionFinal_Float, FormatoFloat),
        Numero._long => NumberFormat.Format(puntuacionFinal_Long, Entero),
        _ => NumberFormat.Format(puntuacionFinal_Int, Entero),
    };

    // The opener writes plain digits; a grouped number ("1,500") is read too. Anything else is not a number and
    // the label counts to nothing rather than to a wrong one.
    private void LeeFinal(string texto)
    {
        const NumberStyles estilo = NumberStyles.Number;
        var ci = CultureInfo.InvariantCulture;
        texto = texto.Trim();
        bool ok = numero switch
        {
            Numero._float => float.TryParse(texto, estilo, ci, out puntuacionFinal_Float),
            Numero._long => long.TryParse(texto, estilo, ci, out puntuacionFinal_Long),
            _ => int.TryParse(texto, estilo, ci, out puntuacionFinal_Int),
        };
        if (ok) return;
        Log.Error($"ERROR: ContarPuntuacionFX en '{GameObject.Name}' no puede leer el número '{texto}'.");
        puntuacionFinal_Int = numeroInicial_Int;
        puntuacionFinal_Float = numeroInicial_Float;
        puntuacionFinal_Long = numeroInicial_Long;
    }

    private void ParaSonido()
    {
        if (!_sonando) return;
        _sonando = false;
        if (!string.IsNullOrEmpty(sonidoLoopZSM)) ZSM.Stop(sonidoLoopZSM);
    }
}
