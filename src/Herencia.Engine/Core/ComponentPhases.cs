using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Herencia.Engine.Core;

/// <summary>The per-frame hooks a component type overrides, found once per type.</summary>
[Flags]
internal enum ComponentPhases
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
}

/// <summary>
/// Which of <see cref="Component"/>'s frame hooks a type overrides. The world walks only the components that have
/// something to do in a phase: most components of a screen never override FixedUpdate, and a 0.02 s step over a
/// thousand of them for nothing is most of a fast-forwarded game.
/// </summary>
[UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Component types are reflected over by name (frame hooks, timers, messages); the published executable roots the game and engine assemblies whole (TrimmerRootAssembly in Herencia.App.csproj), so every method of every component is kept.")]
[UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Component types are reflected over by name (frame hooks, timers, messages); the published executable roots the game and engine assemblies whole (TrimmerRootAssembly in Herencia.App.csproj), so every method of every component is kept.")]
internal static class ComponentPhaseCache
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, ComponentPhases> Cache = new();

    public static ComponentPhases Of(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var phases = ComponentPhases.None;
        if (Overrides(t, "Update")) phases |= ComponentPhases.Update;
        if (Overrides(t, "FixedUpdate")) phases |= ComponentPhases.FixedUpdate;
        if (Overrides(t, "LateUpdate")) phases |= ComponentPhases.LateUpdate;
        return phases;
    });

    private static bool Overrides(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(name, Flags, Type.EmptyTypes);
            if (m is not null && m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}
