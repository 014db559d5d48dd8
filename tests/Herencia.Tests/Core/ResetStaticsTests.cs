/*
 * Proves by reflection that both ways of resetting restore the static state of Q and S. The main
 * test takes a snapshot of the fields after a reset, changes them one by one through Mutate,
 * resets by the route under test and compares. Snapshot and SameAs work as a pair: the first
 * copies arrays and the staff table, the second compares those copies by content and other values
 * with Equals.
 */
using System.Numerics;
using System.Reflection;
using Herencia.Core;
using Herencia.Engine.Core;

namespace Herencia.Tests.Core;

/// <summary>
/// Changes every static field of Q and S, resets, and compares with the state right after a reset. A new field of a
/// type the mutator does not know fails here on purpose: teach <see cref="Mutate"/> about it.
/// </summary>
[Collection("Game")]
public class ResetStaticsTests
{
    private sealed class AnyComponent : Component { }

    private static readonly World World = new();

    /// <summary>
    /// Constants and readonly fields are left out because they can't be given a new value; private
    /// fields count too.
    /// </summary>
    private static IEnumerable<FieldInfo> StaticFields() =>
        typeof(Q).GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            .Concat(typeof(S).GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .Where(f => !f.IsLiteral && !f.IsInitOnly);

    public static TheoryData<string> Resets => new() { "Q.ResetStatics", "GameStatics.ResetAll" };

    [Theory]
    [MemberData(nameof(Resets))]
    public void Reset_restores_every_static_field(string reset)
    {
        Q.ResetStatics();
        var fields = StaticFields().ToList();
        // Must be taken before the loop: Mutate changes arrays and the staff table in place, so
        // the fresh state can't be read from them later.
        var fresh = fields.ToDictionary(f => f, f => Snapshot(f.GetValue(null)));

        foreach (var f in fields)
        {
            Mutate(f);
            // Without this, a mutation that left the value as it was would let the check after the
            // reset pass for nothing.
            Assert.False(SameAs(fresh[f], Snapshot(f.GetValue(null))), $"{f.DeclaringType!.Name}.{f.Name} did not change");
        }

        if (reset == "Q.ResetStatics") Q.ResetStatics(); else GameStatics.ResetAll();

        foreach (var f in fields)
            Assert.True(SameAs(fresh[f], Snapshot(f.GetValue(null))), $"{f.DeclaringType!.Name}.{f.Name} was not reset");
    }

    [Fact]
    public void Reset_gives_fresh_line_arrays_rather_than_the_old_ones()
    {
        Q.ResetStatics();
        var old = Q.bus;
        Q.ResetStatics();
        Assert.NotSame(old, Q.bus);
    }

    /// <summary>
    /// Gives the field a value that differs from its present one. Most types build a new value that
    /// the last line stores, while arrays and the staff table are changed in place and return
    /// early. The exact test for Component must come before the general IsAssignableFrom one, which
    /// would match it too.
    /// </summary>
    private static void Mutate(FieldInfo f)
    {
        var t = f.FieldType;
        var cur = f.GetValue(null);
        object value;
        if (t == typeof(int)) value = (int)cur! + 7777;
        else if (t == typeof(long)) value = (long)cur! + 1_234_567_890_123L;
        else if (t == typeof(float)) value = (float)cur! + 0.5f;
        else if (t == typeof(bool)) value = !(bool)cur!;
        else if (t == typeof(Vector3)) value = (Vector3)cur! + new Vector3(2, 3, 4);
        else if (t.IsEnum)
        {
            // Takes the last value, or the first when the field already holds the last. An
            // enumeration with a single value would stay the same and fail the test's check.
            var values = Enum.GetValues(t);
            var last = values.GetValue(values.Length - 1)!;
            value = last.Equals(cur) ? values.GetValue(0)! : last;
        }
        else if (t == typeof(float[])) { ((float[])cur!)[5] = 0.25f; return; }
        else if (t.IsArray && typeof(Component).IsAssignableFrom(t.GetElementType()))
        {
            ((Array)cur!).SetValue(Activator.CreateInstance(t.GetElementType()!), 3);
            // Element 3 was filled in place, so a component array needs at least four elements;
            // the float branch above needs six.
            return;
        }
        else if (t == typeof(Dictionary<int, StaffOpciones>))
        {
            var d = (Dictionary<int, StaffOpciones>)cur!;
            d[(int)Profesion.trainer].nivel = 9;
            d[(int)Profesion.broker].salarioActual = 500;
            d[99] = new StaffOpciones(3, 1);
            return;
        }
        else if (t == typeof(GameObject)) value = new GameObject("x", World);
        else if (t == typeof(Transform)) value = new GameObject("t", World).Transform;
        else if (t == typeof(Component)) value = new AnyComponent();
        else if (typeof(Component).IsAssignableFrom(t)) value = Activator.CreateInstance(t)!;
        else throw new InvalidOperationException($"No mutation for {f.DeclaringType!.Name}.{f.Name} of type {t.Name}");
        f.SetValue(null, value);
    }

    // Values copied deeply enough that later in-place changes do not alter the snapshot.
    private static object? Snapshot(object? v) => v switch
    {
        Array a => a.Cast<object?>().ToArray(),
        Dictionary<int, StaffOpciones> d => d.Select(kv => (kv.Key, kv.Value.nivel, kv.Value.salarioActual, kv.Value.salarioBase)).ToArray(),
        _ => v,
    };

    /// <summary>
    /// The tuple types must match those Snapshot builds. If a level or wage changes type, the pair
    /// falls through to Equals, which compares arrays by reference and so fails after the reset.
    /// </summary>
    private static bool SameAs(object? a, object? b) => (a, b) switch
    {
        (object?[] x, object?[] y) => x.SequenceEqual(y),
        ((int, int, long, long)[] x, (int, int, long, long)[] y) => x.SequenceEqual(y),
        _ => Equals(a, b),
    };
}
