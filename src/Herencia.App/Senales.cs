using System.Runtime.InteropServices;
using Herencia.Engine.Services;

namespace Herencia.App;

/// <summary>
/// SIGTERM, SIGHUP and SIGINT (a shutdown, a closed terminal, Ctrl+C) leave the game as closing the window does: the
/// first asks the game to quit, which saves; a second one, if the game has not left by then, ends it at once.
/// </summary>
internal sealed class Senales : IDisposable
{
    private readonly List<PosixSignalRegistration> _registros = [];
    private int _recibidas;

    public Senales(Action pideSalir)
    {
        foreach (var senal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT })
        {
            try
            {
                _registros.Add(PosixSignalRegistration.Create(senal, c =>
                {
                    if (Interlocked.Increment(ref _recibidas) > 1) return;
                    c.Cancel = true;
                    Log.Info($"{c.Signal} received: saving and leaving");
                    pideSalir();
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // Windows has no SIGHUP; the others still hold.
            }
        }
    }

    public void Dispose()
    {
        foreach (var r in _registros) r.Dispose();
    }
}
