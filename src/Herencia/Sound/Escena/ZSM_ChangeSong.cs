using Herencia.Engine.Audio;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Sound.Escena;

/// <summary>A button that skips to another song of the current place; its label, when given, says which song plays.</summary>
public sealed class ZSM_ChangeSong : Ui.AlPulsarBoton
{
    /// <summary>Shows "Song 2/6" (none when the place has no song playing).</summary>
    public Label? cancionL;

    private IAudioClip? _mostrada;
    private bool _mostradaAlguna;

    public override void Pulsa() => ZSM.ChangeSong();

    protected override void Update()
    {
        // Songs end and change on their own: the label follows the clip, and is written only when it changed.
        if (cancionL is null) return;
        var clip = ZSM.CancionActual(out _, out _);
        if (_mostradaAlguna && ReferenceEquals(clip, _mostrada)) return;
        Refresca();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresca();
        Loc.LanguageChanged += Refresca;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Loc.LanguageChanged -= Refresca;
    }

    private void Refresca()
    {
        if (cancionL is null) return;
        _mostrada = ZSM.CancionActual(out int numero, out int total);
        _mostradaAlguna = true;
        cancionL.Text = Texto(numero, total);
    }

    /// <summary>"Song 2/6"; "Song –" while none of the list plays.</summary>
    public static string Texto(int numero, int total) =>
        Loc.Traduce("opciones.cancion") + " " + (numero > 0
            ? numero.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture)
            : "–");
}
