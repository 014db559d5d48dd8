using System.Reflection;
using System.Runtime.CompilerServices;
using Herencia.Core;
using Herencia.Engine.Core;
using Herencia.Engine.Services;
using Herencia.Engine.Storage;

namespace Herencia.Tests.State;

/// <summary>
/// Every static field of the engine and the game that can change is put back by a reset its holder registered: a
/// holder added without one would carry one test's game into the next.
/// </summary>
[Collection("Game")]
public class EstadoEstaticoTests
{
    /// <summary>
    /// Static state no game can tell apart from new: counters that only hand out unique ids, a per-thread pool of
    /// reusable waits, and the business lines parsed once from the data file embedded in the build.
    /// </summary>
    private static readonly Type[] SinReinicio =
    [
        typeof(Herencia.Engine.Physics2D.Collider2D), typeof(Herencia.Engine.Physics3D.Collider), typeof(Wait), typeof(Herencia.Business.NegociosData),
    ];

    [Fact]
    public void Every_static_field_that_can_change_belongs_to_a_holder_that_registered_its_reset()
    {
        var sinReset = new List<string>();
        foreach (var asm in new[] { typeof(World).Assembly, typeof(Q).Assembly })
            foreach (var tipo in asm.GetTypes())
            {
                if (tipo.IsGenericTypeDefinition || EsDelCompilador(tipo)) continue;
                // Constants and read-only fields never change; an event's or an auto-property's backing field counts.
                var campos = tipo.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(f => !f.IsLiteral && !f.IsInitOnly)
                    .ToList();
                if (campos.Count == 0 || SinReinicio.Contains(tipo)) continue;
                // The holder registers from its static constructor: run it as first use would.
                RuntimeHelpers.RunClassConstructor(tipo.TypeHandle);
                if (!StaticState.IsRegistered(tipo))
                    sinReset.Add(tipo.FullName + ": " + string.Join(", ", campos.Select(f => f.Name)));
            }
        Assert.True(sinReset.Count == 0, "Static state with no registered reset:\n" + string.Join("\n", sinReset));
    }

    [Fact]
    public void The_reset_puts_a_changed_holder_back_and_keeps_the_preferences_when_asked()
    {
        GameStatics.ResetAll();
        Q.dinero = 12345;
        Herencia.Minigames.Lluvia.CestaDineroGanado.dineroGanado = 7;
        Herencia.Ui.Exit_GuardaProgreso.SinGuardar = true;
        Prefs.SetInt("clave", 3);
        var prefs = Prefs.Current;

        GameStatics.ResetAll(keepPrefs: true);

        Assert.NotEqual(12345, Q.dinero);
        Assert.Equal(0, Herencia.Minigames.Lluvia.CestaDineroGanado.dineroGanado);
        Assert.False(Herencia.Ui.Exit_GuardaProgreso.SinGuardar);
        Assert.Same(prefs, Prefs.Current);
        Assert.Equal(3, Prefs.GetInt("clave"));

        GameStatics.ResetAll();
        Assert.NotSame(prefs, Prefs.Current);
    }

    private static bool EsDelCompilador(Type t)
    {
        for (var x = t; x is not null; x = x.DeclaringType)
            if (x.IsDefined(typeof(CompilerGeneratedAttribute), false)) return true;
        return false;
    }
}
