namespace Herencia.Engine.Services;

/// <summary>
/// Calls every handler of an event even when one throws: one broken listener must not keep the
/// others from hearing a quit or a language change.
/// </summary>
internal static class SafeInvoke
{
    public static void All(Action? handlers, string eventName)
    {
        if (handlers == null)
            return;
        foreach (var d in handlers.GetInvocationList())
        {
            try
            {
                ((Action)d)();
            }
            catch (Exception e)
            {
                Report(eventName, d, e);
            }
        }
    }

    public static void All<T>(Action<T>? handlers, T arg, string eventName)
    {
        if (handlers == null)
            return;
        foreach (var d in handlers.GetInvocationList())
        {
            try
            {
                ((Action<T>)d)(arg);
            }
            catch (Exception e)
            {
                Report(eventName, d, e);
            }
        }
    }

    private static void Report(string eventName, Delegate d, Exception e) =>
        Log.Error($"{eventName} handler {d.Method.DeclaringType?.Name}.{d.Method.Name} failed: {e}");
}
