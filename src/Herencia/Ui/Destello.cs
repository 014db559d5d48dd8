namespace Herencia.Ui;

/// <summary>The colour flash buttons share.</summary>
internal static class Destello
{
    public static Color Aclara(Color c, float claridad) =>
        new(Math.Min(1f, c.R + claridad), Math.Min(1f, c.G + claridad), Math.Min(1f, c.B + claridad), 1f);

    /// <summary>Tweens the sprite from <paramref name="desde"/> to <paramref name="hasta"/>, ending exactly on it.</summary>
    public static TweenColor Lanza(Sprite sprite, Color desde, Color hasta, float duracion)
    {
        var t = TweenColor.Begin(sprite.GameObject, duracion, hasta);
        t.From = desde;
        t.To = hasta;
        t.Curve = Ease.EaseOut;
        t.Style = TweenStyle.Once;
        t.Finished += _ => Termina(t, sprite);
        return t;
    }

    public static void Termina(TweenColor t, Sprite sprite)
    {
        sprite.Color = t.To;
        t.Enabled = false;
    }
}
