using System.Numerics;
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests;

public sealed class InputQueueTests
{
    [Fact]
    public void A_tap_and_a_key_stroke_within_one_frame_are_not_lost()
    {
        using var world = new World(new FakeTimeProvider());
        var received = new List<InputEvent>();
        Input.Received += received.Add;
        InputEvent[] sent =
            [InputEvent.Down(Vector2.One), InputEvent.Up(Vector2.One), InputEvent.KeyDown(Key.Escape), InputEvent.KeyUp(Key.Escape)];
        Array.ForEach(sent, Input.Enqueue);

        world.Step();
        Assert.Equal(sent, received);
        Assert.True(Input.WasPressed(Key.Escape) && Input.IsHeld(Key.Escape));
        Assert.Equal(TouchPhase.Began, Input.Touches[0].Phase);

        world.Step();
        Assert.False(Input.WasPressed(Key.Escape) || Input.IsHeld(Key.Escape));
        Assert.Equal(TouchPhase.Ended, Input.Touches[0].Phase);

        world.Step();
        Assert.True(Input.Touches.IsEmpty);
    }
}
