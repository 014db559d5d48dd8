namespace Herencia.Life.Cronica;

/// <summary>The chronicle file as it is written: a version and the profile's dynasties, oldest first.</summary>
public sealed class ArchivoCronica
{
    public int Version { get; set; }
    public List<DinastiaCronica> Dinastias { get; set; } = [];
}
