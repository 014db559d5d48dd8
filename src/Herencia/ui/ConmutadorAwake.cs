/*
 * Runs the inherited Conmuta from Awake; an object in both lists ends up hidden.
 */
using Herencia.core;
using Herencia.Engine.Core;
using Herencia.Engine.Rendering;
using Herencia.Engine.UI;
using Herencia.Engine.UI.Tweens;

namespace Herencia.ui;

/// <summary>Switches when created.</summary>
public class ConmutadorAwake : ConmutadorBase
{
    protected override void Awake() => Conmuta();
}
