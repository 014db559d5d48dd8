namespace Herencia.Core;

/// <summary>
/// One saved key of the game state: its key, the form it is stored in, the range a sound value keeps, and how it
/// is written from and read into the game. <see cref="CamposGuardados"/> lists them all; saving and loading walk
/// that one list.
/// </summary>
public sealed class CampoGuardado
{
    private readonly Action? _guarda;
    private readonly Action _lee;
    private readonly Func<Herencia.Engine.Storage.PrefsStore, string?> _revisa;
    private Func<bool>? _existe;
    private Func<bool>? _leeSi;
    private Action? _luego;

    internal CampoGuardado(string clave, string forma, string rango, Action? guarda, Action lee,
        Func<Herencia.Engine.Storage.PrefsStore, string?> revisa)
    {
        Clave = clave;
        Forma = forma;
        Rango = rango;
        _guarda = guarda;
        _lee = lee;
        _revisa = revisa;
    }

    /// <summary>The key in the preference store.</summary>
    public string Clave { get; }

    /// <summary>How the value is stored: "int", "bool", "float", "text", "long text", "enum".</summary>
    public string Forma { get; }

    /// <summary>The values a load accepts, in words; anything else is logged and gives the default.</summary>
    public string Rango { get; }

    /// <summary>False for the keys other parts of the game write and the load only reads.</summary>
    public bool SeGuarda => _guarda is not null;

    /// <summary>Both ways only while the field's owner exists (a line, the family, the managers).</summary>
    internal CampoGuardado Si(Func<bool> existe)
    {
        _existe = existe;
        return this;
    }

    /// <summary>Read only when the condition holds (a group of keys that older saves lack).</summary>
    internal CampoGuardado LeeSolo(Func<bool> condicion)
    {
        _leeSi = condicion;
        return this;
    }

    /// <summary>A step run after the read, for a rule that spans several keys.</summary>
    internal CampoGuardado Luego(Action paso)
    {
        _luego = paso;
        return this;
    }

    /// <summary>Writes the field's value to the store.</summary>
    public void Guarda()
    {
        if (_guarda is null || (_existe is not null && !_existe())) return;
        _guarda();
    }

    /// <summary>Reads the field from the store, taking its default for a missing or damaged value.</summary>
    public void Lee()
    {
        if (_existe is not null && !_existe()) return;
        if (_leeSi is not null && !_leeSi()) return;
        _lee();
        _luego?.Invoke();
    }

    /// <summary>
    /// What a load of <paramref name="store"/> would find wrong with this field (and log and replace), or null when
    /// it is sound or missing. Asked of every field whether or not its owner exists: an import checks a whole game.
    /// </summary>
    public string? Revisa(Herencia.Engine.Storage.PrefsStore store) => _revisa(store);

    public override string ToString() => $"{Clave} ({Forma}, {Rango})";
}
