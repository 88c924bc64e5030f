/*
 * Feeds the static Input queue and runs a world on a fake clock: World.Step hands the queued
 * events to Input.Received in order, and the key and touch state read afterwards is that of the
 * step just run.
 */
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
        // The release was delivered in this same step, yet the key still reads as held; it shows
        // in the state only a step later, so a stroke shorter than a frame is seen for one.
        Assert.True(Input.WasPressed(Key.Escape) && Input.IsHeld(Key.Escape));
        Assert.Equal(TouchPhase.Began, Input.Touches[0].Phase);

        world.Step();
        Assert.False(Input.WasPressed(Key.Escape) || Input.IsHeld(Key.Escape));
        Assert.Equal(TouchPhase.Ended, Input.Touches[0].Phase);

        world.Step();
        Assert.True(Input.Touches.IsEmpty);
    }

    [Fact]
    public void A_key_taken_as_it_arrives_is_not_pressed_for_the_hooks_of_its_frame()
    {
        using var world = new World(new FakeTimeProvider());
        Input.Received += input =>
        {
            // Taken during delivery, before the state is read; Enter shows that other keys stay
            // untouched.
            if (input.Key == Key.Escape)
                Input.Take(Key.Escape);
        };
        Input.Enqueue(InputEvent.KeyDown(Key.Escape));
        Input.Enqueue(InputEvent.KeyDown(Key.Enter));

        world.Step();

        Assert.False(Input.WasPressed(Key.Escape));
        Assert.True(Input.WasPressed(Key.Enter));
    }
}
