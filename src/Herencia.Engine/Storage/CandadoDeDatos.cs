using System.Globalization;
using Herencia.Engine.Services;

namespace Herencia.Engine.Storage;

/// <summary>
/// One game at a time on a data folder: an operating-system lock (an exclusive open, flock on Linux) on
/// <c>herencia.lock</c> there, held while the game runs. Two games writing one folder would each overwrite the other's
/// save; the kernel drops the lock with the process, so one killed never blocks the next start. The file itself stays
/// (deleting a lock file races with the next game opening it).
/// </summary>
public sealed class CandadoDeDatos : IDisposable
{
    public const string FileName = "herencia.lock";

    private readonly FileStream? _stream;

    private CandadoDeDatos(FileStream? stream) => _stream = stream;

    /// <summary>
    /// Takes the folder's lock. Null when another process holds it; a lock that cannot be made at all (a read-only
    /// folder) is logged and the game goes on without it, since it could not save there either.
    /// </summary>
    public static CandadoDeDatos? Toma(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            try
            {
                // Who holds it, for a person looking at the folder.
                stream.SetLength(0);
                using var w = new StreamWriter(stream, leaveOpen: true);
                w.WriteLine(Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
            }
            catch (IOException)
            {
                // The lock is what counts, not its text.
            }
            return new CandadoDeDatos(stream);
        }
        catch (IOException) when (File.Exists(path))
        {
            // The file a game leaves behind may stand where it cannot be written (a read-only copy of the folder);
            // opened to read, it still takes the same exclusive lock, which only another game holding it refuses.
            try
            {
                var soloLectura = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
                Log.Warning($"The data folder's lock ({path}) cannot be written; locked without noting who holds it");
                return new CandadoDeDatos(soloLectura);
            }
            catch (IOException)
            {
                return null;
            }
            catch (UnauthorizedAccessException e)
            {
                Log.Warning($"Could not lock the data folder ({path}: {e.Message}); going on without the lock");
                return new CandadoDeDatos(null);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not lock the data folder ({path}: {e.Message}); going on without the lock");
            return new CandadoDeDatos(null);
        }
    }

    public void Dispose() => _stream?.Dispose();
}
