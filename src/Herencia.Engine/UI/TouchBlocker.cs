namespace Herencia.Engine.UI;

/// <summary>
/// Swallows touches so nothing below it reacts: by default over the whole screen (a modal panel's backdrop),
/// or over its widget only with <see cref="FullScreen"/> off. A tap on it raises <see cref="Clicked"/>
/// (tap outside to close).
/// </summary>
public sealed class TouchBlocker : Interactive
{
    /// <summary>Blocks the whole screen, not only its widget's rectangle.</summary>
    public bool FullScreen { get; set; } = true;

    /// <summary>Raised when the blocker is tapped.</summary>
    public event Action<TouchBlocker>? Clicked;

    /// <inheritdoc />
    public override bool CoversScreen => FullScreen;

    /// <inheritdoc />
    protected override void Awake()
    {
        // A blocker needs a place in the drawing order; an empty widget gives it one.
        if (GameObject.GetComponent<Widget>() is null) GameObject.Add(new Widget());
    }

    /// <inheritdoc />
    protected override void OnPointerClick() => Clicked?.Invoke(this);
}
