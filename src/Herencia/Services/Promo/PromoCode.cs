using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Services.Promo;

/// <summary>
/// The promo-code box. A code pays once per profile: the codes used are kept by their hash beside the achievements
/// (<see cref="CodigosUsados"/>), not in the saved game, and a text that is no code is kept nowhere. Codes are
/// recognised by their hash (<see cref="Ajustes"/>), so no code stands in the game's files in the clear.
/// </summary>
public class PromoCode : Component
{
    /// <summary>Prefix of the keys older saves kept every text tried under; moved out at load (<see cref="CodigosUsados.Migra"/>).</summary>
    public const string PrefijoUsado = "PromoCode.Used.";
    /// <summary>Longest code the box takes.</summary>
    public const int Largo = 24;

    public Input? textoAEnviar;
    public Label? textoResultado;
    /// <summary>Tester option (developer mode only): forget a code already used.</summary>
    public Toggle? olvidarTogle;
    /// <summary>Asks before the saved game is wiped; shown by the wipe code in developer mode.</summary>
    public GameObject? confirmaLimpiaGO;

    /// <summary>The send button.</summary>
    public void CheckCode() => CheckCodigo(textoAEnviar?.Text ?? "");

    /// <summary>What the box answers to <paramref name="textoEnviado"/>; returns the reward message sent, if any.</summary>
    public string? CheckCodigo(string? textoEnviado)
    {
        string t = (textoEnviado ?? "").Trim();
        if (t.Length == 0)
        {
            // Send with nothing typed is a try too: it is answered, and nothing is marked as used.
            Muestra(Loc.Traduce("promo.vacio"));
            return null;
        }
        if (t.Length > Largo) t = t[..Largo];

        var ajustes = Ajustes.Actuales;
        string hash = Ajustes.Hash(t);
        if (Iguales(hash, ajustes.codigoDeveloper))
        {
            StartSequence(Developer(), nameof(Developer));
            return null;
        }
        if (ajustes.codigos.TryGetValue(hash, out var mensaje) && PromoCodePremios.Existe(mensaje))
        {
            var usados = CodigosUsados.Actuales;
            if (usados.Usado(hash))
            {
                if (Q.dev && olvidarTogle is { IsOn: true })
                {
                    usados.Olvida(hash);
                    Muestra("Code forgotten: " + t);
                }
                else Muestra(Loc.Traduce("promo code ya usado"));
                return null;
            }
            Muestra(Loc.Traduce("promo code valido") + (mensaje == PromoCodePremios.Lanzamiento ? "\n2000 :)" : "\n :)"));
            GameObject.SendMessage(mensaje);
            // The prize waits on its panel; the saved game stores it as paid before the code is kept as used, so a
            // crash between the two writes can let the code pay once more but never spends it for nothing.
            Herencia.Ui.Exit_GuardaProgreso.Guarda();
            usados.Marca(hash);
            return mensaje;
        }
        if (Iguales(hash, ajustes.codigoLimpiaRegistro) && Q.dev)
        {
            if (confirmaLimpiaGO is not null) confirmaLimpiaGO.SetActive(true);
            else LimpiaRegistro();
            return null;
        }
        Muestra(Loc.Traduce("promo code invalido"));
        return null;
    }

    /// <summary>Deletes the whole saved game and quits without saving it again.</summary>
    public void LimpiaRegistro()
    {
        Prefs.DeleteAll();
        Prefs.Save();
        Log.Info("Promo box: the whole saved game was deleted.");
        Muestra("The whole saved game was deleted.");
        Herencia.Ui.Exit_GuardaProgreso.SinGuardar = true;
        StartSequence(Sale(1f), nameof(Sale));
    }

    private IEnumerator Developer()
    {
        Prefs.SetInt(Business.Debug.Dev_Inicio.ClaveDeveloper, 1);
        Prefs.Save();
        Muestra("Codigo Developer Activado :)");
        yield return Wait.RealSeconds(1f);
        Muestra("Codigo Developer Activado :)\n\nSaliendo del juego para que quede reflejado");
        yield return Wait.RealSeconds(2f);
        Herencia.Ui.Salida.Salir();
    }

    private static IEnumerator Sale(float segundos)
    {
        yield return Wait.RealSeconds(segundos);
        Herencia.Ui.Salida.Salir();
    }

    private void Muestra(string texto)
    {
        if (textoResultado is not null) textoResultado.Text = texto;
    }

    // Hashes are compared in constant time; an unset code (empty) never matches.
    private static bool Iguales(string hash, string esperado) =>
        esperado.Length == hash.Length && System.Security.Cryptography.CryptographicOperations.FixedTimeEquals(
            System.Text.Encoding.ASCII.GetBytes(hash), System.Text.Encoding.ASCII.GetBytes(esperado.ToLowerInvariant()));
}
