using Herencia.Life;

namespace Herencia.Minigames;

/// <summary>
/// The minigame menu: three stakes of 5 %, 10 % and 25 % of the cash, one of them chosen on each showing, and a
/// button per game that takes the chosen stake from the cash and opens the game with it. A game whose panel is not
/// in the build shows its button disabled and takes nothing.
/// </summary>
public class MenuMinigames : Component
{
    public const string Plantilla = "MenuMinigames_PF";
    public const string Ruleta = "Ruleta_PF";
    public const string SlotMachine = "SlotMachine_PF";
    public const string CarreraDeCaballos = "CarreraDeCaballos_PF";
    public const string Inversion = "Inversion_PF";
    /// <summary>The four games in the order of <see cref="botonesJuegoGO"/>.</summary>
    public static readonly string[] Juegos = [Ruleta, SlotMachine, CarreraDeCaballos, Inversion];
    public const string ElijaCantidad = "Choose a quantity!";
    /// <summary>The child of a game button shown while its game is missing.</summary>
    public const string Bloqueado = "Bloqueado";

    /// <summary>The chosen stake; 0 until one is chosen.</summary>
    public long precioApuesta;
    public Label? cantidad1L, cantidad2L, cantidad3L;
    /// <summary>The stake button chosen by itself each time the menu is shown.</summary>
    public GameObject? botonPreseleccionado;
    public long precioApuesta1, precioApuesta2, precioApuesta3;

    /// <summary>The three stake buttons, lit when theirs is the chosen stake.</summary>
    public Button?[] botonesCantidad = [null, null, null];
    /// <summary>The buttons of <see cref="Juegos"/>, in the same order.</summary>
    public Button?[] botonesJuegoGO = [null, null, null, null];

    protected override void OnEnable()
    {
        precioApuesta = 0;
        ActualizaJuegos();
        StopSequence(nameof(CalculaApuestas));
        StartSequence(CalculaApuestas(), nameof(CalculaApuestas));
    }

    /// <summary>The stakes follow the cash each time the menu is shown.</summary>
    public IEnumerator CalculaApuestas()
    {
        yield return null;
        if (Q.petiSpawner is { } spawner)
        {
            spawner.CalculaValorMinimo();
            if (spawner.valorMinimo == 0) spawner.valorMinimo = 100;
        }
        (precioApuesta1, precioApuesta2, precioApuesta3) = Apuestas(Q.dinero);
        PonCaption(cantidad1L, precioApuesta1);
        PonCaption(cantidad2L, precioApuesta2);
        PonCaption(cantidad3L, precioApuesta3);
        ActualizaJuegos();
        botonPreseleccionado?.SendMessage("OnClick");
    }

    /// <summary>5, 10 and 25 hundredths of the cash (the hundredth truncated), never negative, in single precision.</summary>
    public static (long, long, long) Apuestas(long dinero)
    {
        long d = dinero / 100;
        return (Redondea(5 * d), Redondea(10 * d), Redondea(25 * d));
    }

    private static long Redondea(long v) => (long)MathF.Abs(v);

    private static void PonCaption(Label? l, long v)
    {
        if (l is not null) l.Text = Engine.Localization.Localization.Traduce("mini.apuesta").Replace("{0}", NumberFormat.Format(v, "#,0"));
    }

    public void Cantidad1_OnClick() => Elige(0, precioApuesta1);
    public void Cantidad2_OnClick() => Elige(1, precioApuesta2);
    public void Cantidad3_OnClick() => Elige(2, precioApuesta3);

    private void Elige(int i, long precio)
    {
        precioApuesta = precio;
        for (int k = 0; k < botonesCantidad.Length; k++)
            if (botonesCantidad[k] is { } b) UiKit.PonEstilo(b, k == i ? Estilo.Oro : Estilo.Secundario);
    }

    /// <summary>Each game button is usable only when its game's panel exists.</summary>
    public void ActualizaJuegos()
    {
        for (int k = 0; k < Juegos.Length && k < botonesJuegoGO.Length; k++)
            if (botonesJuegoGO[k] is { } b)
            {
                bool existe = Existe(Juegos[k]);
                b.Interactable = existe;
                b.GameObject.Find(Bloqueado)?.SetActive(!existe);
            }
    }

    private bool Existe(string juego) => World.Templates.Has(juego);

    public GameObject? MiniGames_Ruleta() => AbreJuego(Ruleta);
    public GameObject? MiniGames_SlotMachine() => AbreJuego(SlotMachine);
    public GameObject? MiniGames_CarreraDeCaballos() => AbreJuego(CarreraDeCaballos);
    public GameObject? MiniGames_Inversion() => AbreJuego(Inversion);

    /// <summary>Takes the stake and opens the game with it; the menu stays open underneath.</summary>
    public GameObject? AbreJuego(string juego)
    {
        // A game that cannot open must not cost the stake.
        if (!Existe(juego) || Q.ff is null)
        {
            Log.Warning("The minigame '" + juego + "' is not available.");
            return null;
        }
        if (!PreparadoParaApostar()) return null;
        ZSM.Play("boton3");
        var go = Q.ff.InstPanel(juego);
        if (go is null) return null;
        foreach (var c in go.GetComponentsInChildren<IApuestaMiniJuego>(includeInactive: true)) c.PonApuesta(precioApuesta, 0);
        return go;
    }

    /// <summary>True once the stake is chosen and taken from the cash; otherwise the player is told why and nothing is taken.</summary>
    public bool PreparadoParaApostar()
    {
        if (precioApuesta <= 0)
        {
            Q.ff?.InfoArriba(ElijaCantidad);
            return false;
        }
        if (Q.dinero >= precioApuesta || Q.debug)
        {
            Q.dinero = Dinero.Resta(Q.dinero, precioApuesta);
            // A game with menu bets no longer races for the fastest fortune.
            Q.puntuaEnFastest = false;
            Prefs.SetInt("Q.puntuaEnFastest", 0);
            return true;
        }
        Q.f?.TeFaltaEsteDinero(precioApuesta);
        return false;
    }
}
