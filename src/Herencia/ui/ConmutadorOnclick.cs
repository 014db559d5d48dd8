using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.Rendering;
using Herencia.Engine.UI;
using Herencia.Engine.UI.Tweens;

namespace Herencia.ui;

/// <summary>Switches on a click of the button on its object.</summary>
public class ConmutadorOnclick : ConmutadorBase
{
    public void OnClick() => Conmuta();
}
