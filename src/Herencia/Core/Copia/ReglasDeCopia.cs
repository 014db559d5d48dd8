namespace Herencia.Core.Copia;

/// <summary>
/// What an imported saved game must keep beyond the saved fields' own ranges: keys and texts a save of the game
/// writes (no control characters, no giant texts). The ranges of the game's own keys are those of
/// <see cref="CamposGuardados"/>, which the load walks too.
/// </summary>
public static class ReglasDeCopia
{
    /// <summary>Longest key and longest text a saved game holds.</summary>
    public const int ClaveMaxima = 200, TextoMaximo = 100_000;

    /// <summary>The first key whose value breaks a rule, or null when all hold.</summary>
    public static string? PrimerFallo(IReadOnlyDictionary<string, CopiaPartida.Valor> v)
    {
        foreach (var (k, x) in v)
            if (!ClaveValida(k) || (x.Tipo == PrefKind.String && !TextoValido(x.Texto))) return k;
        return null;
    }

    /// <summary>A key a save can hold: 1 to 200 characters, none of them a control character.</summary>
    public static bool ClaveValida(string k) => k.Length is > 0 and <= ClaveMaxima && !k.Any(char.IsControl);

    /// <summary>A text a save can hold: up to 100,000 characters, no NUL.</summary>
    public static bool TextoValido(string? t) => t is not null && t.Length <= TextoMaximo && !t.Contains('\0');
}
