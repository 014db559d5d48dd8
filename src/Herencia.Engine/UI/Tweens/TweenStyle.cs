namespace Herencia.Engine.UI.Tweens;

/// <summary>What a tween does when it reaches the end of its duration.</summary>
public enum TweenStyle
{
    /// <summary>Stops at the end, disables itself and reports that it finished.</summary>
    Once,
    /// <summary>Jumps back to the start and plays again, for ever.</summary>
    Loop,
    /// <summary>Turns round at each end and plays back, for ever.</summary>
    PingPong,
}
