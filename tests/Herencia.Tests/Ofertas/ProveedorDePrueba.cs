using Herencia.Services.Video;

namespace Herencia.Tests.Ofertas;

/// <summary>A video provider a test drives: ready or not, and the test says how each video ends.</summary>
internal sealed class ProveedorDePrueba : IProveedorVideo
{
    private Action<string, ResultadoVideo>? _alTerminar;

    public bool Listo { get; set; }
    public int Mostrados { get; private set; }

    public void Inicializa(Action<string, ResultadoVideo> alTerminar) => _alTerminar = alTerminar;

    public bool EstaListo(string placement) => Listo;

    public void Muestra(string placement) => Mostrados++;

    public void Termina(ResultadoVideo resultado, string placement = "rewardedVideo") => _alTerminar?.Invoke(placement, resultado);
}
