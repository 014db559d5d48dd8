using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCollectionOrderer("Herencia.Tests.TestCollectionOrder", "Herencia.Tests")]
[assembly: TestCaseOrderer("Herencia.Tests.TestCaseOrder", "Herencia.Tests")]

namespace Herencia.Tests;

/// <summary>
/// The order tests run in, chosen with <c>HERENCIA_TEST_ORDER</c>: unset keeps xunit's own order, <c>reverse</c>
/// reverses it, <c>shuffle</c> or <c>shuffle:SEED</c> shuffles it (the seed is printed so a failing order can be
/// replayed). Tests must pass in every order: each one starts from <c>GameStatics.ResetAll</c>, not from what the
/// previous one left.
/// </summary>
internal static class TestOrder
{
    public const string Variable = "HERENCIA_TEST_ORDER";

    public static IEnumerable<T> Apply<T>(IEnumerable<T> xunitOrder, IMessageSink sink, string what)
    {
        var mode = Environment.GetEnvironmentVariable(Variable)?.Trim() ?? "";
        if (mode.Length == 0) return xunitOrder;
        var list = xunitOrder.ToList();
        if (mode == "reverse")
        {
            list.Reverse();
            return list;
        }
        if (mode.StartsWith("shuffle", StringComparison.Ordinal))
        {
            int seed = mode.Length > 8 && int.TryParse(mode[8..], out var s) ? s : Environment.TickCount;
            sink.OnMessage(new DiagnosticMessage($"{what} shuffled with {Variable}=shuffle:{seed}"));
            var rng = new Random(seed);
            for (int i = list.Count - 1; i > 0; i--)
            {
                int j = rng.Next(i + 1);
                (list[i], list[j]) = (list[j], list[i]);
            }
            return list;
        }
        throw new InvalidOperationException($"{Variable}='{mode}': use reverse, shuffle or shuffle:SEED.");
    }
}

/// <summary>Orders the test collections by <see cref="TestOrder"/>.</summary>
public sealed class TestCollectionOrder(IMessageSink sink) : ITestCollectionOrderer
{
    private readonly DefaultTestCollectionOrderer _xunit = new();

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        TestOrder.Apply(_xunit.OrderTestCollections(testCollections), sink, "collections");
}

/// <summary>Orders the cases inside each collection by <see cref="TestOrder"/>.</summary>
public sealed class TestCaseOrder(IMessageSink sink) : ITestCaseOrderer
{
    private readonly DefaultTestCaseOrderer _xunit = new(sink);

    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases) where TTestCase : ITestCase =>
        TestOrder.Apply(_xunit.OrderTestCases(testCases), sink, "cases");
}
