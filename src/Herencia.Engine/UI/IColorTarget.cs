namespace Herencia.Engine.UI;

/// <summary>A widget whose colour and alpha can be set (tweens, tints).</summary>
public interface IColorTarget
{
    /// <summary>The widget's colour, alpha included.</summary>
    Herencia.Engine.Rendering.Color Color { get; set; }

    /// <summary>The widget's opacity (0..1).</summary>
    float Alpha { get; set; }
}
