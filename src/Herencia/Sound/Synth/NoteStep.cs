namespace Herencia.Sound.Synth;

/// <summary>
/// One step of a layer's sequence. Its pitch is, by priority: <see cref="Chord"/>, <see cref="Notes"/>,
/// <see cref="Note"/>, <see cref="Frequency"/>, else the layer's own pitch (so a noise drum line can be
/// a list of bare steps). <see cref="Rest"/>, or a Note of "-", "r" or "rest", makes it silent.
/// Its length is <see cref="Seconds"/> if given, else <see cref="Beats"/> at the recipe's tempo.
/// </summary>
public sealed record NoteStep
{
    /// <summary>A note name such as "C4" or "F#3".</summary>
    public string? Note { get; set; }

    /// <summary>Several note names sounding together.</summary>
    public IReadOnlyList<string>? Notes { get; set; }

    /// <summary>A chord such as "C4maj", "A3m", "G3 7" (see <see cref="MusicNotes"/>).</summary>
    public string? Chord { get; set; }

    /// <summary>A pitch in Hz, for sounds between notes.</summary>
    public float? Frequency { get; set; }

    public bool Rest { get; set; }

    /// <summary>Length in beats; 1 when neither this nor <see cref="Seconds"/> is given.</summary>
    public float? Beats { get; set; }

    /// <summary>Length in seconds; wins over <see cref="Beats"/>.</summary>
    public float? Seconds { get; set; }

    /// <summary>Multiplies the layer's volume for this step (accents).</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Overrides the layer's <see cref="SoundLayer.Sweep"/> for this step.</summary>
    public float? Sweep { get; set; }

    internal bool IsRest => Rest || Note is "-" or "r" or "rest";
}
