namespace Herencia.Engine.Services;

// Placeholder until the full logger lands.
public static class Log
{
    public static void Info(string m) => Console.Error.WriteLine(m);
    public static void Warning(string m) => Console.Error.WriteLine("WARNING: " + m);
    public static void Error(string m) => Console.Error.WriteLine(m);
}
