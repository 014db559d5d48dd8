namespace Herencia.Engine.UI.Tweens;

/// <summary>The shape of a tween's progress over its duration.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Starts slowly and speeds up.</summary>
    EaseIn,
    /// <summary>Starts fast and slows down.</summary>
    EaseOut,
    /// <summary>Slow at both ends.</summary>
    EaseInOut,
    /// <summary>Bounces off the start before leaving for the end.</summary>
    BounceIn,
    /// <summary>Reaches the end and bounces on it, settling there.</summary>
    BounceOut,
}
