/*
 * Runs the inherited Conmuta from Start, showing activaObj first and then hiding desactivaObj.
 */
using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.Rendering;
using Herencia.Engine.UI;
using Herencia.Engine.UI.Tweens;

namespace Herencia.ui;

/// <summary>Switches when first started.</summary>
public class ConmutadorStart : ConmutadorBase
{
    protected override void Start() => Conmuta();
}
