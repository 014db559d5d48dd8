using System.Collections;
using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;
using Herencia.Engine.UI;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.services.promo;

/// <summary>
/// The promo-code box. A code pays once per machine: the first try of any text marks it as used under
/// "PromoCode.Used." + the trimmed, upper-cased text (never under a key of the game's own). Codes are recognised by their hash
/// (<see cref="Ajustes"/>), so no code stands in the game's files in the clear.
/// </summary>
public class PromoCode : Component
{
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
        if (t.Length == 0) return null;
        if (t.Length > Largo) t = t[..Largo];
        if (CodigoYaUsado(t)) return null;

        var ajustes = Ajustes.Actuales;
        string hash = Ajustes.Hash(t);
        if (Iguales(hash, ajustes.codigoDeveloper))
        {
            StartSequence(Developer(), nameof(Developer));
            return null;
        }
        if (ajustes.codigos.TryGetValue(hash, out var mensaje) && PromoCodePremios.Existe(mensaje))
        {
            Muestra(Loc.Traduce("promo code valido") + (mensaje == PromoCodePremios.Lanzamiento ? "\n2000 :)" : "\n :)"));
            GameObject.SendMessage(mensaje);
            return mensaje;
        }
        if (Iguales(hash, ajustes.codigoLimpiaRegistro) && Q.dev)
        {
            // The marker must not survive the wipe's own answer: the code may be tried again after it.
            Prefs.DeleteKey(PrefijoUsado + t.ToUpperInvariant());
            if (confirmaLimpiaGO is not null) confirmaLimpiaGO.SetActive(true);
            else LimpiaRegistro();
            return null;
        }
        Muestra(Loc.Traduce("promo code invalido"));
        return null;
    }

    /// <summary>
    /// Marks a text as used on its first try. Tried again: the used text, or with the tester option the marker is
    /// forgotten. True when the code must go no further.
    /// </summary>
    public bool CodigoYaUsado(string t)
    {
        // Codes are recognised whatever their case, so they are marked whatever their case too.
        string clave = PrefijoUsado + t.ToUpperInvariant();
        if (!Prefs.HasKey(clave))
        {
            Prefs.SetInt(clave, 1);
            Prefs.Save();
            return false;
        }
        if (Q.dev && olvidarTogle is { IsOn: true })
        {
            Prefs.DeleteKey(clave);
            Prefs.Save();
            Muestra("Code forgotten: " + t);
        }
        else Muestra(Loc.Traduce("promo code ya usado"));
        return true;
    }

    /// <summary>Deletes the whole saved game and quits without saving it again.</summary>
    public void LimpiaRegistro()
    {
        Prefs.DeleteAll();
        Prefs.Save();
        Log.Info("Promo box: the whole saved game was deleted.");
        Muestra("The whole saved game was deleted.");
        Herencia.ui.Exit_GuardaProgreso.SinGuardar = true;
        StartSequence(Sale(1f), nameof(Sale));
    }

    private IEnumerator Developer()
    {
        Prefs.SetInt(business.debug.Dev_Inicio.ClaveDeveloper, 1);
        Prefs.Save();
        Muestra("Codigo Developer Activado :)");
        yield return Wait.RealSeconds(1f);
        Muestra("Codigo Developer Activado :)\n\nSaliendo del juego para que quede reflejado");
        yield return Wait.RealSeconds(2f);
        Herencia.ui.Salida.Salir();
    }

    private static IEnumerator Sale(float segundos)
    {
        yield return Wait.RealSeconds(segundos);
        Herencia.ui.Salida.Salir();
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
