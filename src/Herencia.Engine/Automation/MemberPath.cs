/*
 * Resolves short text expressions by reflection so that script text can read, write or call
 * members of a running program. Types must first be registered under a name; that name is the
 * first word of an expression, looked up in the one dictionary an instance holds. Reading, writing
 * and calling all parse the text into steps, start from static members of the root type, and then
 * follow instance members of each value's runtime type. Text becomes typed values through one
 * shared conversion, and a matching formatter turns results back into text. Bad expressions,
 * unknown names and nulls along the way surface as exceptions.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;

namespace Herencia.Engine.Automation;

/// <summary>
/// Walks expressions such as <c>Q.dinero</c>, <c>Q.bus[3].cantidad</c> or <c>Q.reset.NuevoJuego</c> over static
/// members of registered types, then members and indexers of the values found.
/// </summary>
[UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "A script names static members of the registered types (kept by Register's annotation) and then members of whatever values it reaches; the published executable roots the game and engine assemblies whole (TrimmerRootAssembly in Herencia.App.csproj), so every member a script can reach is kept.")]
[UnconditionalSuppressMessage("Trimming", "IL2080", Justification = "A script names static members of the registered types (kept by Register's annotation) and then members of whatever values it reaches; the published executable roots the game and engine assemblies whole (TrimmerRootAssembly in Herencia.App.csproj), so every member a script can reach is kept.")]
[UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "A script names static members of the registered types (kept by Register's annotation) and then members of whatever values it reaches; the published executable roots the game and engine assemblies whole (TrimmerRootAssembly in Herencia.App.csproj), so every member a script can reach is kept.")]
public sealed class MemberPath
{
    /// <summary>
    /// Non-public members are included, so expressions reach private state too. These flags find
    /// nothing alone: each lookup must add Static or Instance.
    /// </summary>
    private const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// Keys are case-sensitive, and registering a second type under a used name replaces the first.
    /// </summary>
    private readonly Dictionary<string, Type> _roots = new(StringComparer.Ordinal);

    /// <summary>Makes a type's static members reachable under its name (or another).</summary>
    public void Register([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type, string? name = null) => _roots[name ?? type.Name] = type;

    private readonly record struct Step(string Member, string? Index);

    /// <summary>
    /// Splits on dots outside brackets: Q.bus[3].cantidad becomes (Q, no index), (bus, 3),
    /// (cantidad, no index). Index text stays a string here because its type depends on the list or
    /// dictionary it is later applied to.
    /// </summary>
    private static List<Step> Parse(string expr)
    {
        var steps = new List<Step>();
        int i = 0;
        while (i < expr.Length)
        {
            int start = i;
            while (i < expr.Length && (char.IsLetterOrDigit(expr[i]) || expr[i] == '_')) i++;
            string member = expr[start..i];
            string? index = null;
            if (i < expr.Length && expr[i] == '[')
            {
                int close = expr.IndexOf(']', i);
                if (close < 0) throw new FormatException($"missing ']' in '{expr}'");
                // The first closing bracket ends the index, so a key cannot contain one, though it
                // may contain dots. Outer quotes are dropped, making ["a"] and [a] the same key.
                index = expr[(i + 1)..close].Trim().Trim('"');
                i = close + 1;
            }
            // Catches a stray symbol or a doubled dot, where no name characters were read and no
            // bracket follows.
            if (member.Length == 0 && index is null) throw new FormatException($"cannot read '{expr}'");
            steps.Add(new Step(member, index));
            if (i < expr.Length)
            {
                if (expr[i] != '.') throw new FormatException($"unexpected '{expr[i]}' in '{expr}'");
                i++;
            }
        }
        if (steps.Count == 0) throw new FormatException("empty expression");
        return steps;
    }

    /// <summary>
    /// The target is null because the first member after a type name is static, and reflection
    /// takes no instance for those. Indexing the type name itself is refused.
    /// </summary>
    private (object? target, Type type) Root(Step first, out bool consumed)
    {
        consumed = true;
        if (!_roots.TryGetValue(first.Member, out var type)) throw new MissingMemberException($"unknown name '{first.Member}'");
        if (first.Index is not null) throw new FormatException($"'{first.Member}' is a type, not a list");
        return (null, type);
    }

    /// <summary>Reads the value of an expression.</summary>
    public object? Get(string expr)
    {
        var steps = Parse(expr);
        var (target, type) = Root(steps[0], out _);
        object? value = null;
        bool isStatic = true;
        for (int s = 1; s < steps.Count; s++)
        {
            // For Q.bus[3].cantidad the first pass reads static bus and takes element 3; the
            // second reads cantidad on that element as an instance member.
            value = ReadMember(target, type, steps[s].Member, isStatic);
            if (steps[s].Index is { } idx) value = ReadIndex(value, idx, expr);
            target = value;
            // The runtime type is used, not the declared one, so members that only a derived class
            // has can be reached. The object fallback serves a null in the last step, where no
            // further lookup follows.
            type = value?.GetType() ?? typeof(object);
            isStatic = false;
            // A null is an error only when more steps must be read from it; as the final value it
            // is returned as an ordinary result.
            if (value is null && s < steps.Count - 1) throw new NullReferenceException($"'{steps[s].Member}' is null in '{expr}'");
        }
        if (steps.Count == 1) throw new FormatException($"'{expr}' names a type; add a member");
        return value;
    }

    /// <summary>Writes a value given as text, converted to the member's type.</summary>
    public void Set(string expr, string text)
    {
        var steps = Parse(expr);
        if (steps.Count < 2) throw new FormatException($"'{expr}' names a type; add a member");
        // Walks to the holder of the last member and leaves that member unread, since it is to be
        // written.
        var (target, type, isStatic) = Owner(steps, expr);
        var last = steps[^1];
        // With an index, the list itself is read and one of its elements replaced; the member
        // holding the list is not assigned.
        if (last.Index is { } index)
        {
            var list = ReadMember(target, type, last.Member, isStatic) ?? throw new NullReferenceException($"'{last.Member}' is null");
            WriteIndex(list, index, text);
            return;
        }
        WriteMember(target, type, last.Member, isStatic, text);
    }

    /// <summary>
    /// What the last step of <paramref name="steps"/> is a member of: the object every step before it leads to (and its
    /// type), or the root type itself, static, when there is only the one step before it.
    /// </summary>
    private (object? target, Type type, bool isStatic) Owner(List<Step> steps, string expr)
    {
        var (target, type) = Root(steps[0], out _);
        bool isStatic = true;
        // Stops before the last step. With two steps, as in Q.dinero, the body does not run and
        // the static root type is returned.
        for (int s = 1; s < steps.Count - 1; s++)
        {
            var v = ReadMember(target, type, steps[s].Member, isStatic);
            if (steps[s].Index is { } idx) v = ReadIndex(v, idx, expr);
            target = v ?? throw new NullReferenceException($"'{steps[s].Member}' is null in '{expr}'");
            type = target.GetType();
            isStatic = false;
        }
        return (target, type, isStatic);
    }

    /// <summary>
    /// Calls a method; returns its result. Words after the expression, separated by spaces, are its arguments
    /// (<c>Q.ff.InstPanel Mas 3</c>); parameters left out take their defaults.
    /// </summary>
    public object? Call(string expr)
    {
        // Splitting comes before parsing, so neither an index nor an argument can contain a space,
        // even inside quotes.
        var words = expr.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (words.Length == 0) throw new FormatException("empty expression");
        expr = words[0];
        var texts = words[1..];
        var steps = Parse(expr);
        if (steps.Count < 2) throw new FormatException($"'{expr}' names a type; add a method");
        var (target, type, isStatic) = Owner(steps, expr);
        var name = steps[^1].Member;
        var flags = Any | (isStatic ? BindingFlags.Static : BindingFlags.Instance);
        MethodInfo? method = null;
        object?[]? args = null;
        // The first overload, in the order reflection lists them, whose parameters accept the
        // words wins; there is no ranking by closeness. Adding an overload can therefore change
        // which one a script calls.
        foreach (var m in type.GetMethods(flags | BindingFlags.FlattenHierarchy))
        {
            if (m.Name != name) continue;
            var ps = m.GetParameters();
            if (ps.Length < texts.Length) continue;
            bool fits = true;
            // Parameters beyond the given words must have defaults: two words fit a
            // three-parameter method only if the third is optional.
            for (int i = texts.Length; i < ps.Length; i++) fits &= ps[i].HasDefaultValue;
            if (!fits) continue;
            try
            {
                var a = new object?[ps.Length];
                // Conversion doubles as the overload test: a word such as Mas fails for an int
                // parameter and the search moves on. Method and arguments are stored only after
                // every conversion succeeds, so a failed try leaves nothing behind.
                for (int i = 0; i < ps.Length; i++) a[i] = i < texts.Length ? Convert(texts[i], ps[i].ParameterType) : ps[i].DefaultValue;
                (method, args) = (m, a);
                break;
            }
            catch (Exception e) when (e is FormatException or InvalidCastException or ArgumentException or OverflowException)
            {
                // Another overload may take these words.
            }
        }
        if (method is null || args is null)
            throw new MissingMemberException($"no method '{name}' taking {texts.Length} argument(s) on {type.Name}");
        // Invoked outside the search, so an exception thrown by the method is not mistaken for a
        // poor match. The reflection wrapper is removed to give callers the method's own
        // exception. A void method yields null.
        try { return method.Invoke(isStatic ? null : target, args); }
        catch (TargetInvocationException e) { throw e.InnerException ?? e; }
    }

    private static object? ReadMember(object? target, Type type, string name, bool isStatic)
    {
        var flags = Any | (isStatic ? BindingFlags.Static : BindingFlags.Instance) | BindingFlags.FlattenHierarchy;
        // Fields are tried before properties. Flattening adds inherited public and protected
        // statics, but a base class's private members are not found through a derived type.
        var f = type.GetField(name, flags);
        if (f is not null) return f.GetValue(target);
        var p = type.GetProperty(name, flags);
        if (p is not null && p.GetIndexParameters().Length == 0) return p.GetValue(target);
        throw new MissingMemberException($"no member '{name}' on {type.Name}");
    }

    private static void WriteMember(object? target, Type type, string name, bool isStatic, string text)
    {
        var flags = Any | (isStatic ? BindingFlags.Static : BindingFlags.Instance) | BindingFlags.FlattenHierarchy;
        var f = type.GetField(name, flags);
        if (f is not null)
        {
            // Rejects readonly fields and constants before any conversion is tried.
            if (f.IsInitOnly || f.IsLiteral) throw new MemberAccessException($"'{name}' cannot be written");
            f.SetValue(target, Convert(text, f.FieldType));
            return;
        }
        var p = type.GetProperty(name, flags);
        if (p is not null && p.CanWrite && p.GetIndexParameters().Length == 0)
        {
            // The text is converted before the setter runs, so unreadable text leaves the property
            // unchanged. A private setter also counts as writable.
            p.SetValue(target, Convert(text, p.PropertyType));
            return;
        }
        throw new MissingMemberException($"no writable member '{name}' on {type.Name}");
    }

    private static object? ReadIndex(object? list, string index, string expr)
    {
        switch (list)
        {
            case null: throw new NullReferenceException($"cannot index null in '{expr}'");
            case Array a:
                int i = int.Parse(index, CultureInfo.InvariantCulture);
                if (i < 0 || i >= a.Length) throw new IndexOutOfRangeException($"index {i} outside 0..{a.Length - 1} in '{expr}'");
                return a.GetValue(i);
            default:
                var item = FindIndexer(list.GetType()) ?? throw new MissingMemberException($"{list.GetType().Name} has no indexer");
                // The key is converted to the indexer's own parameter type: 3 becomes an int for a
                // List, but stays text for a dictionary keyed by string.
                return item.GetValue(list, [Convert(index, item.GetIndexParameters()[0].ParameterType)]);
        }
    }

    private static void WriteIndex(object list, string index, string text)
    {
        if (list is Array a)
        {
            int i = int.Parse(index, CultureInfo.InvariantCulture);
            if (i < 0 || i >= a.Length) throw new IndexOutOfRangeException($"index {i} outside 0..{a.Length - 1}");
            a.SetValue(Convert(text, a.GetType().GetElementType()!), i);
            return;
        }
        var item = FindIndexer(list.GetType()) ?? throw new MissingMemberException($"{list.GetType().Name} has no indexer");
        item.SetValue(list, Convert(text, item.PropertyType), [Convert(index, item.GetIndexParameters()[0].ParameterType)]);
    }

    /// <summary>
    /// Takes the first public indexer with a single parameter, so a type with several gets
    /// whichever reflection lists first.
    /// </summary>
    private static PropertyInfo? FindIndexer(Type t)
    {
        foreach (var p in t.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (p.GetIndexParameters().Length == 1) return p;
        return null;
    }

    /// <summary>Converts script text to a value of a type (numbers invariant, enums by name or number, bools).</summary>
    public static object? Convert(string text, Type type)
    {
        // A nullable type is handled as its underlying type, so 5 for an int? becomes an int.
        var t = Nullable.GetUnderlyingType(type) ?? type;
        // The bare word null gives null for reference types and nullables only; for an int it
        // falls through and fails to parse. A string that should hold that word must be written
        // "null" in quotes.
        if (text == "null" && (!type.IsValueType || t != type)) return null;
        if (t == typeof(string)) return text.Length >= 2 && text[0] == '"' && text[^1] == '"' ? text[1..^1] : text;
        if (t == typeof(bool))
            return text switch
            {
                "1" or "true" or "True" => true,
                "0" or "false" or "False" => false,
                _ => throw new FormatException($"'{text}' is not true or false"),
            };
        // Names must match in case. An unknown name throws ArgumentException, which Call treats as
        // a mismatch.
        if (t.IsEnum) return Enum.Parse(t, text, ignoreCase: false);
        // The invariant culture makes 1.5 read the same on every machine. Values out of range
        // throw, such as 300 for a byte.
        if (t.IsPrimitive || t == typeof(decimal))
            return System.Convert.ChangeType(text, t, CultureInfo.InvariantCulture);
        // Other types, object included, cannot be built from text; the FormatException lets Call
        // go on to another overload.
        throw new FormatException($"cannot set a {t.Name} from text");
    }

    /// <summary>Writes a value the way scripts print it.</summary>
    public static string Format(object? value) => value switch
    {
        null => "null",
        bool b => b ? "true" : "false",
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        string s => s,
        IFormattable fm => fm.ToString(null, CultureInfo.InvariantCulture),
        IEnumerable e => "[" + string.Join(", ", e.Cast<object?>().Take(50).Select(Format)) + "]",
        _ => value.ToString() ?? "",
    };
}
