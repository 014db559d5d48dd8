using Herencia.Engine.Core;

namespace Herencia.Engine.UI.Tweens;

/// <summary>
/// Animates one value of its object from a start to an end over <see cref="Duration"/> seconds, in
/// <see cref="Component.LateUpdate"/>. A tween plays while it is enabled: disabling it pauses it where it is and
/// enabling it resumes. A <see cref="TweenStyle.Once"/> tween that reaches its end (forward or in reverse) disables
/// itself, raises <see cref="Finished"/> and sends <see cref="CallWhenFinished"/> to <see cref="EventReceiver"/>.
/// A new tween starts playing forward from the beginning as soon as it is added.
/// </summary>
public abstract class Tween : Component
{
    private float _factor;
    private bool _forward = true;
    private float _delayElapsed;

    /// <summary>Seconds one pass from start to end takes. Zero or less jumps straight to the end.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Seconds to wait before moving, counted again each time the tween plays from an end.</summary>
    public float Delay { get; set; }

    /// <summary>The easing curve applied to the progress.</summary>
    public Ease Curve { get; set; } = Ease.Linear;

    /// <summary>Whether the tween stops, loops or ping-pongs at its end.</summary>
    public TweenStyle Style { get; set; } = TweenStyle.Once;

    /// <summary>Runs on real time, so it still animates while the game clock is slowed or frozen.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>The object that receives <see cref="CallWhenFinished"/>; null sends nothing.</summary>
    public GameObject? EventReceiver { get; set; }

    /// <summary>
    /// A method name sent with <see cref="GameObject.SendMessage"/> to <see cref="EventReceiver"/> when a
    /// <see cref="TweenStyle.Once"/> tween finishes; the tween itself is the argument, which a method without
    /// parameters may ignore.
    /// </summary>
    public string? CallWhenFinished { get; set; }

    /// <summary>Raised when a <see cref="TweenStyle.Once"/> tween finishes, after it has disabled itself.</summary>
    public event Action<Tween>? Finished;

    /// <summary>True while the tween moves from start to end; false while it plays in reverse.</summary>
    public bool IsForward => _forward;

    /// <summary>
    /// Linear progress from start (0) to end (1), before easing. Setting it moves the tween there and applies the
    /// value at once; it goes on playing from there if enabled.
    /// </summary>
    public float Factor
    {
        get => _factor;
        set
        {
            _factor = Math.Clamp(value, 0f, 1f);
            Sample(_factor);
        }
    }

    /// <summary>Plays towards the end from where the tween is.</summary>
    public void PlayForward() => Play(true);

    /// <summary>Plays back towards the start from where the tween is.</summary>
    public void PlayReverse() => Play(false);

    /// <summary>
    /// Sets the direction and enables the tween so it moves from where it is. A finished
    /// <see cref="TweenStyle.Once"/> tween played again in the same direction finishes again at once; call
    /// <see cref="ResetToBeginning"/> first to replay it.
    /// </summary>
    public void Play(bool forward)
    {
        _forward = forward;
        Enabled = true;
    }

    /// <summary>
    /// Moves the tween back to where its current direction starts (0 forward, 1 in reverse), applies that value and
    /// restarts the delay. It does not enable the tween.
    /// </summary>
    public void ResetToBeginning()
    {
        _factor = _forward ? 0f : 1f;
        _delayElapsed = 0f;
        Sample(_factor);
    }

    /// <summary>Applies the value at linear progress <paramref name="t"/> (0..1, eased by <see cref="Curve"/>) without moving the tween.</summary>
    public void Sample(float t) => Apply(EaseCurves.Evaluate(Curve, t));

    /// <summary>Sets the animated value for eased progress <paramref name="eased"/> (0 = start, 1 = end).</summary>
    protected abstract void Apply(float eased);

    /// <summary>Advances the tween by this frame's time. Subclasses overriding this must call it.</summary>
    protected override void LateUpdate()
    {
        var clock = World.Clock;
        float dt = IgnoreTimeScale ? clock.RealDeltaTime : clock.DeltaTime;
        if (_delayElapsed < Delay)
        {
            _delayElapsed += dt;
            if (_delayElapsed < Delay) return;
            // Only the part of the frame after the delay moves the tween.
            dt = _delayElapsed - Delay;
        }
        Advance(dt);
    }

    private void Advance(float dt)
    {
        if (Duration <= 0f)
        {
            _factor = _forward ? 1f : 0f;
            Sample(_factor);
            if (Style == TweenStyle.Once) Finish();
            return;
        }

        float f = _factor + (_forward ? dt : -dt) / Duration;
        switch (Style)
        {
            case TweenStyle.Loop:
                _factor = f - MathF.Floor(f);
                // A forward loop shows its end on the frame it wraps exactly, not its start.
                if (_factor == 0f && _forward && f > 0f) _factor = 1f;
                Sample(_factor);
                break;
            case TweenStyle.PingPong:
                {
                    // Unfold the zig-zag: every whole pass crossed turns the tween round.
                    float passes = MathF.Floor(f);
                    float frac = f - passes;
                    bool turned = ((long)passes & 1L) != 0;
                    _factor = turned ? 1f - frac : frac;
                    if (turned) _forward = !_forward;
                    Sample(_factor);
                    break;
                }
            default:
                // Only the end the tween heads for finishes it: a frozen frame at the start is not an end.
                if (_forward ? f >= 1f : f <= 0f)
                {
                    _factor = _forward ? 1f : 0f;
                    Sample(_factor);
                    Finish();
                }
                else
                {
                    _factor = f;
                    Sample(_factor);
                }
                break;
        }
    }

    private void Finish()
    {
        // Disabled before anyone hears of it, so a listener may play the tween again.
        Enabled = false;
        _delayElapsed = 0f;
        Finished?.Invoke(this);
        var receiver = EventReceiver;
        if (receiver is not null && !receiver.IsDestroyed && !string.IsNullOrEmpty(CallWhenFinished))
            receiver.SendMessage(CallWhenFinished, this);
    }

    /// <summary>
    /// The tween of type <typeparamref name="T"/> on <paramref name="go"/>, added when missing, set up afresh for a
    /// code-driven play: Once, no delay, linear, no finished listeners, at the beginning and enabled to play
    /// forward. Its <see cref="IgnoreTimeScale"/> is kept.
    /// </summary>
    protected static T Prepare<T>(GameObject go, float duration) where T : Tween, new()
    {
        var t = go.GetComponent<T>() ?? go.AddComponent<T>();
        t.Duration = duration;
        t.Delay = 0f;
        t.Curve = Ease.Linear;
        t.Style = TweenStyle.Once;
        t.EventReceiver = null;
        t.CallWhenFinished = null;
        // Begin is often called again on the same object; stale listeners would otherwise pile up and fire twice.
        t.Finished = null;
        t._factor = 0f;
        t._delayElapsed = 0f;
        t._forward = true;
        t.Enabled = true;
        return t;
    }
}
