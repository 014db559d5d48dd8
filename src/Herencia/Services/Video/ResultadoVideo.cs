namespace Herencia.Services.Video;

/// <summary>How a rewarded video ended, as a video provider reports it.</summary>
public enum ResultadoVideo
{
    failed = 0,
    skipped = 1,
    finished = 2,
}
