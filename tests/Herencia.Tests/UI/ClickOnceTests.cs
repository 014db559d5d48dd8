/*
 * Taps one button that has four listeners and counts the calls each receives, with the button's
 * click message on and off. A listener can subscribe to the Click event, have an OnClick method
 * that the message reaches, or do both, and the last must still count one.
 */
using System.Numerics;
using Herencia.Engine.Core;
using Herencia.Engine.UI;

namespace Herencia.Tests.UI;

/// <summary>A tap on a button reaches every listener exactly once, whichever way it listens.</summary>
public class ClickOnceTests
{
    /// <summary>
    /// Subscribes and also has OnClick, so with the message on it could be reached twice by one
    /// tap.
    /// </summary>
    private sealed class Both : Component
    {
        public int Veces;
        protected override void Awake() => GetComponent<Button>()!.Click += _ => OnClick();
        public void OnClick() => Veces++;
    }

    private sealed class MessageOnly : Component
    {
        public int Veces;
        public void OnClick() => Veces++;
    }

    /// <summary>
    /// Its handler is not called OnClick, so only the event can reach it.
    /// </summary>
    private sealed class EventOnly : Component
    {
        public int Veces;
        protected override void Awake() => GetComponent<Button>()!.Click += Oye;
        private void Oye(Button _) => Veces++;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void One_tap_is_one_action_for_each_kind_of_listener(bool sendMessage)
    {
        var s = new UiTestScreen();
        var boton = s.Button("B", null, Vector2.Zero, new Vector2(100, 100));
        boton.SendClickMessage = sendMessage;
        var both = boton.GameObject.Add(new Both());
        var message = boton.GameObject.Add(new MessageOnly());
        var evento = boton.GameObject.Add(new EventOnly());
        int fuera = 0;
        boton.Click += _ => fuera++;
        s.Frame();

        s.Down(Vector2.Zero);
        s.Up(Vector2.Zero);

        Assert.Equal(1, both.Veces);
        // Without the message this listener has no other way to hear the tap, so it stays at 0,
        // while the event listeners still get one.
        Assert.Equal(sendMessage ? 1 : 0, message.Veces);
        Assert.Equal(1, evento.Veces);
        Assert.Equal(1, fuera);
    }
}
