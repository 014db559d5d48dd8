namespace Herencia.Ui;

/// <summary>Battery-saver option for the business bars: normal, slow updates or none.</summary>
public enum BatterySaverOpcion
{
    Off = 0,
    SlowUpdate = 1,
    NoUpdate = 2,
}
