namespace Herencia.Engine.Storage;

/// <summary>The kind of value a preference key holds.</summary>
public enum PrefKind
{
    /// <summary>The key does not exist.</summary>
    None,
    /// <summary>A 32-bit integer.</summary>
    Int,
    /// <summary>A single-precision float.</summary>
    Float,
    /// <summary>A string.</summary>
    String,
}
