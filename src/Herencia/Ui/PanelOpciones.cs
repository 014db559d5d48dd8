using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.Ui;

/// <summary>
/// The options panel's captions: the volume percentages follow the sliders (the switches and sliders themselves are
/// the sound manager's components) and the battery-saver caption follows the choice.
/// </summary>
public class PanelOpciones : Component
{
    public Slider? musicaS;
    public Slider? sonidoS;
    public Label? musicaPorcentajeL;
    public Label? sonidoPorcentajeL;
    public Label? bateriaInfoL;

    private BatterySaverOpcion _bateriaMostrada = (BatterySaverOpcion)(-1);

    protected override void OnEnable()
    {
        if (musicaS is not null) musicaS.Changed += AlMoverVolumen;
        if (sonidoS is not null) sonidoS.Changed += AlMoverVolumen;
        Loc.LanguageChanged += RefrescaBateria;
        Loc.LanguageChanged += Porcentajes;
        Porcentajes();
        RefrescaBateria();
    }

    protected override void OnDisable()
    {
        if (musicaS is not null) musicaS.Changed -= AlMoverVolumen;
        if (sonidoS is not null) sonidoS.Changed -= AlMoverVolumen;
        Loc.LanguageChanged -= RefrescaBateria;
        Loc.LanguageChanged -= Porcentajes;
        // The volumes were kept in the store as they moved; closing puts them on disk.
        Prefs.Save();
    }

    protected override void Update()
    {
        if (_bateriaMostrada != Herencia.Core.Q.batterySaver) RefrescaBateria();
    }

    private void AlMoverVolumen(Slider _) => Porcentajes();

    private void Porcentajes()
    {
        if (musicaPorcentajeL is not null && musicaS is not null) musicaPorcentajeL.Text = Porcentaje(musicaS.Value);
        if (sonidoPorcentajeL is not null && sonidoS is not null) sonidoPorcentajeL.Text = Porcentaje(sonidoS.Value);
    }

    private static string Porcentaje(float v) => NumberFormat.Percent(MathF.Round(v * 100f), "0");

    private void RefrescaBateria()
    {
        _bateriaMostrada = Herencia.Core.Q.batterySaver;
        if (bateriaInfoL is not null) bateriaInfoL.Text = Loc.Traduce("opciones.bateria.info." + (int)_bateriaMostrada);
    }
}
