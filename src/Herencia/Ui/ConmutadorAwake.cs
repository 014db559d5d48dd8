/*
 * Runs the inherited show-then-hide from Awake, so an object in both lists ends hidden.
 */
namespace Herencia.Ui;

/// <summary>Switches when created.</summary>
public class ConmutadorAwake : ConmutadorBase
{
    protected override void Awake() => Conmuta();
}
