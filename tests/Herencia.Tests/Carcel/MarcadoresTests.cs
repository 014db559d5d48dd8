using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Hosting;
using Herencia.Engine.Storage;
using Herencia.Life;

namespace Herencia.Tests.Carcel;

/// <summary>The event and menu markers follow their panel on and off.</summary>
[Collection("Game")]
public class MarcadoresTests
{
    [Fact]
    public void TheFlagsFollowTheirPanels()
    {
        GameStatics.ResetAll();
        Prefs.Reset();
        var world = new World(seed: 7);
        var host = new HeadlessHost(world);
        var evento = new GameObject("Evento", world);
        evento.Add(new EnEvento());
        var menu = new GameObject("Menu", world);
        menu.Add(new EnMenu());
        host.Step(1.0 / 60);
        Assert.True(Q.enEvento);
        Assert.True(Q.enMenu);

        menu.SetActive(false);
        Assert.False(Q.enMenu);

        // An event panel still up sets the flag again on its next frame.
        Q.enEvento = false;
        host.Step(1.0 / 60);
        Assert.True(Q.enEvento);

        world.Destroy(evento);
        host.Step(1.0 / 60);
        Assert.False(Q.enEvento);
    }
}
