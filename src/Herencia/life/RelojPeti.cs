using Herencia.Engine.Core;
using Herencia.Engine.Services;
using Herencia.Engine.Text;
using Herencia.Engine.UI;
using Herencia.sound;
using Loc = Herencia.Engine.Localization.Localization;

namespace Herencia.life;

/// <summary>Calls its card's countdown every second, from an object that stays on while the list is hidden.</summary>
public sealed class RelojPeti : Component
{
    public const string Raiz = "[Relojes Peti]";
    public Peti? peti;

    public void CuentaAtras()
    {
        if (peti is null || peti.IsDestroyed) { CancelInvoke(); return; }
        peti.CuentaAtras();
    }
}
