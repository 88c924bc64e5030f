/*
 * Sends three clicks through a listener and compares how many reach its onClick handler, which the
 * gate may hold back, with how many reach the bound method call, which must get all three.
 */
using Engine;
using Game.Gui.Component;

namespace Game.Tests.Ui;

public sealed class EventListenerTests : GameTest
{
    [Theory]
    [InlineData(QVUIEventListener.state.Auto, false, 2)]
    [InlineData(QVUIEventListener.state.Lock, false, 3)]
    [InlineData(QVUIEventListener.state.Lock, true, 0)]
    public void TheGateHoldsTheHandlerButNeverTheBoundCalls(QVUIEventListener.state state, bool locked, int handled)
    {
        var counter = new Node("button").Add<Counter>();
        var listener = QVUIEventListener.Get(counter);
        var clicks = 0;
        (listener.nowState, listener.isLock, listener.onClick) = (state, locked, _ => clicks++);
        listener.on_click.Add(new MethodCall(counter, nameof(Counter.Count)));

        for (var i = 0; i < 3; i++)
        {
            listener.OnClick();
            // Auto passes two clicks of three at this spacing, while Lock goes by isLock alone.
            RunFor(0.3);
        }

        Assert.Equal((handled, 3), (clicks, counter.Calls));
    }

    private sealed class Counter : Component
    {
        public int Calls { get; private set; }

        public void Count() => Calls++;
    }
}
