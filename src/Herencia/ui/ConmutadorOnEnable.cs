using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.Rendering;
using Herencia.Engine.UI;
using Herencia.Engine.UI.Tweens;

namespace Herencia.ui;

/// <summary>Switches each time it is shown (the first time included).</summary>
public class ConmutadorOnEnable : ConmutadorBase
{
    protected override void OnEnable() => Conmuta();
}
