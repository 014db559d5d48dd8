using Herencia.Engine.Core;
using Herencia.Engine.Storage;
using Herencia.Engine.UI;
using Herencia.sound;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.ui;

/// <summary>
/// The options panel's sound controls and captions: the switches and sliders show the sound manager's settings when
/// the panel opens and change them as they move; the battery-saver caption follows the choice.
/// </summary>
public class PanelOpciones : Component
{
    public Toggle? musicaT;
    public Toggle? sonidoT;
    public Slider? musicaS;
    public Slider? sonidoS;
    public Label? musicaPorcentajeL;
    public Label? sonidoPorcentajeL;
    public Label? bateriaInfoL;

    private bool _sincronizando;
    private BatterySaverOpcion _bateriaMostrada = (BatterySaverOpcion)(-1);

    protected override void OnEnable()
    {
        Sincroniza();
        if (musicaT is not null) musicaT.Changed += CambiaMusica;
        if (sonidoT is not null) sonidoT.Changed += CambiaSonido;
        if (musicaS is not null) musicaS.Changed += CambiaVolumenMusica;
        if (sonidoS is not null) sonidoS.Changed += CambiaVolumenSonido;
        Loc.LanguageChanged += RefrescaBateria;
    }

    protected override void OnDisable()
    {
        if (musicaT is not null) musicaT.Changed -= CambiaMusica;
        if (sonidoT is not null) sonidoT.Changed -= CambiaSonido;
        if (musicaS is not null) musicaS.Changed -= CambiaVolumenMusica;
        if (sonidoS is not null) sonidoS.Changed -= CambiaVolumenSonido;
        Loc.LanguageChanged -= RefrescaBateria;
        // The volumes were kept in the store as they moved; closing puts them on disk.
        Prefs.Save();
    }

    /// <summary>The controls show the current settings (without changing them).</summary>
    public void Sincroniza()
    {
        _sincronizando = true;
        try
        {
            musicaT?.Set(ZSM.music, notify: false);
            sonidoT?.Set(ZSM.sound, notify: false);
            if (musicaS is not null) musicaS.Value = ZSM.musicVol;
            if (sonidoS is not null) sonidoS.Value = ZSM.soundVol;
        }
        finally { _sincronizando = false; }
        Porcentajes();
        RefrescaBateria();
    }

    protected override void Update()
    {
        if (_bateriaMostrada != Herencia.core.Q.batterySaver) RefrescaBateria();
    }

    private void CambiaMusica(Toggle t)
    {
        if (_sincronizando) return;
        ZSM.Music(t.IsOn);
        Prefs.Save();
    }

    private void CambiaSonido(Toggle t)
    {
        if (_sincronizando) return;
        ZSM.Sound(t.IsOn);
        Prefs.Save();
    }

    private void CambiaVolumenMusica(Slider s)
    {
        if (!_sincronizando)
        {
            // Every step of a drag is heard at once; the file is written when the panel closes.
            ZSM.MusicVolume(s.Value, false);
            Prefs.SetFloat(ZSM.KeyMusicVolume, ZSM.musicVol);
        }
        Porcentajes();
    }

    private void CambiaVolumenSonido(Slider s)
    {
        if (!_sincronizando)
        {
            ZSM.SoundVolume(s.Value, false);
            Prefs.SetFloat(ZSM.KeySoundVolume, ZSM.soundVol);
        }
        Porcentajes();
    }

    private void Porcentajes()
    {
        if (musicaPorcentajeL is not null && musicaS is not null) musicaPorcentajeL.Text = Porcentaje(musicaS.Value);
        if (sonidoPorcentajeL is not null && sonidoS is not null) sonidoPorcentajeL.Text = Porcentaje(sonidoS.Value);
    }

    private static string Porcentaje(float v) => ((int)MathF.Round(v * 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";

    private void RefrescaBateria()
    {
        _bateriaMostrada = Herencia.core.Q.batterySaver;
        if (bateriaInfoL is not null) bateriaInfoL.Text = Loc.Traduce("opciones.bateria.info." + (int)_bateriaMostrada);
    }
}
