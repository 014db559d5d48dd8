namespace Herencia.Life;

/// <summary>Shared behaviour of the small count badges: hidden at start, refreshed only when the count changes.</summary>
internal static class Insignia
{
    public static void Muestra(GameObject? go, Label? label, int cuenta, bool visible)
    {
        if (label is not null)
        {
            var w = new Herencia.Engine.Text.SpanText(stackalloc char[12]);
            w.Append(Math.Max(0, cuenta));
            label.SetText(w.Text);
        }
        go?.SetActive(visible);
    }
}
