using Herencia.Engine.Core;
using Herencia.Engine.UI;

namespace Herencia.life;

/// <summary>Shared behaviour of the small count badges: hidden at start, refreshed only when the count changes.</summary>
internal static class Insignia
{
    public static void Muestra(GameObject? go, Label? label, int cuenta, bool visible)
    {
        if (label is not null) label.Text = Math.Max(0, cuenta).ToString(System.Globalization.CultureInfo.InvariantCulture);
        go?.SetActive(visible);
    }
}
