/*
 * Resolves instance methods by name through reflection and calls them or binds them to delegates.
 * Lookup keeps the candidates for each pair of type and name in a static concurrent cache shared
 * by all callers. TryCall has Pick choose one candidate by the argument, converts the argument if
 * needed and invokes it, while TryInvoke drops the result. CreateAction skips Pick and returns a
 * reusable delegate, which the scheduler stores in its timers.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Herencia.Engine.Core;

/// <summary>Finds methods by name per type, once, for timers, sequences and messages.</summary>
[UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Component types are reflected over by name (frame hooks, timers, messages); the published executable roots the game and engine assemblies whole (TrimmerRootAssembly in Herencia.App.csproj), so every method of every component is kept.")]
[UnconditionalSuppressMessage("Trimming", "IL2080", Justification = "Component types are reflected over by name (frame hooks, timers, messages); the published executable roots the game and engine assemblies whole (TrimmerRootAssembly in Herencia.App.csproj), so every method of every component is kept.")]
internal static class MethodCache
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    private static MethodInfo[] Lookup(Type type, string name) =>
        Cache.GetOrAdd((type, name), static key =>
        {
            var found = new List<MethodInfo>();
            // Walks from the derived type to its bases with DeclaredOnly, because reflection on a
            // derived type does not return private methods of its bases. Comparing base
            // definitions keeps an override and the method it overrides as one entry, the most
            // derived. An empty result is cached too.
            for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
                foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                    if (m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition && !found.Exists(f => f.GetBaseDefinition() == m.GetBaseDefinition()))
                        found.Add(m);
            return found.ToArray();
        });

    private static MethodInfo? Pick(MethodInfo[] candidates, object? arg)
    {
        MethodInfo? noArg = null;
        foreach (var m in candidates)
        {
            var ps = m.GetParameters();
            // Only a fallback: a matching one-parameter overload wins, even when the argument is
            // null and the parameter can hold null.
            if (ps.Length == 0) { noArg ??= m; continue; }
            var pt = ps[0].ParameterType;
            if (arg is null ? (!pt.IsValueType || Nullable.GetUnderlyingType(pt) is not null) : pt.IsInstanceOfType(arg)) return m;
        }
        if (noArg is not null) return noArg;
        // An argument whose type does not match exactly: convert numbers (an int sent to a long method).
        if (arg is IConvertible)
            foreach (var m in candidates)
            {
                // Without a parameterless candidate, all those left take exactly one parameter, so
                // index 0 exists.
                var pt = m.GetParameters()[0].ParameterType;
                if (pt.IsPrimitive || pt == typeof(decimal)) return m;
            }
        return null;
    }

    /// <summary>Calls the method; false with a null error when the type has no such method.</summary>
    public static bool TryCall(object target, string name, object? arg, out object? result, out string? error)
    {
        result = null;
        error = null;
        var m = Pick(Lookup(target.GetType(), name), arg);
        if (m is null) return false;
        try
        {
            // Stays null for a parameterless method, so a supplied argument is dropped.
            object?[]? args = null;
            if (m.GetParameters().Length == 1)
            {
                var pt = m.GetParameters()[0].ParameterType;
                object? a = arg;
                // An int 5 sent to a long parameter becomes 5L here; 300 sent to a byte overflows
                // and is reported by the last catch.
                if (a is not null && !pt.IsInstanceOfType(a)) a = Convert.ChangeType(a, pt, System.Globalization.CultureInfo.InvariantCulture);
                args = [a];
            }
            result = m.Invoke(target, args);
            return true;
        }
        catch (TargetInvocationException e)
        {
            // Invoke wraps what the method itself throws, so the inner exception is the real
            // cause. True means a method was found, even when error is set.
            error = $"'{name}' on {target.GetType().Name} failed: {e.InnerException}";
            return true;
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            error = $"'{name}' on {target.GetType().Name} cannot take {arg}: {e.Message}";
            return true;
        }
    }

    /// <summary>Invokes the method, ignoring its result.</summary>
    public static bool TryInvoke(object target, string name, object? arg, out string? error) => TryCall(target, name, arg, out _, out error);

    /// <summary>A delegate for a method without arguments, or null when the type has none.</summary>
    public static Action? CreateAction(object target, string name)
    {
        foreach (var m in Lookup(target.GetType(), name))
            if (m.GetParameters().Length == 0)
            {
                // Binding fails for a method that returns a value, so that case goes through
                // Invoke and the result is discarded.
                var d = Delegate.CreateDelegate(typeof(Action), target, m, throwOnBindFailure: false) as Action;
                return d ?? (() => m.Invoke(target, null));
            }
        return null;
    }
}
