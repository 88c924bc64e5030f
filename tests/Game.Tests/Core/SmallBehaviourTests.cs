/*
 * Checks three small behaviours frame by frame: replaying an ended clip, applying a render queue
 * once, and turning input events into touch phases.
 */
namespace Game.Tests.Core;

public sealed class SmallBehaviourTests : GameTest
{
    [Fact]
    public void A_clip_that_has_ended_is_played_again()
    {
        var node = new Node("Lantern", active: false);
        var player = node.Add<ClipPlayer>();
        player.Clips.Add(new Clip { Name = "sway", Length = 1, IsDefault = true });
        node.Add<ClipAutoReplay>();
        node.SetActive(true);

        // Two full plays of one second leave 0.5 in the third, and the range below leaves room for
        // frames lost at each restart.
        RunFor(2.5);

        Assert.Equal("sway", player.Current?.Name);
        Assert.InRange(player.Time, 0.3f, 0.6f);
    }

    [Fact]
    public void A_render_queue_is_applied_once_and_only_to_what_its_node_draws()
    {
        var drawn = new Node("Sparks").Add<Block>();
        var below = new Node("Sparks", new Node("Holder")).Add<Block>();
        SetRenderQueue[] setters = [drawn.Node.Add<SetRenderQueue>(), below.Node.Parent!.Add<SetRenderQueue>()];
        Array.ForEach(setters, setter => setter.renderQueue += 40);

        Step();

        // The second block sits on a child of its setter's node, so its depth stays 0. Both
        // setters switch themselves off after the one frame.
        Assert.Equal((40, 0), (drawn.Depth, below.Depth));
        Assert.DoesNotContain(setters, setter => setter.Enabled);
    }

    [Fact]
    public void A_press_is_a_touch_that_begins_is_held_and_ends()
    {
        var at = new Vector2(30, 40);

        Input.Enqueue(InputEvent.Down(at));
        Assert.Equal((true, false, false), NextPhases());
        Assert.Equal(new Vector3(at, 0), GameInputHelper.GetScreenPosition(0));
        Assert.False(GameInputHelper.IsTouchDown(1));
        Assert.Equal((false, true, false), NextPhases());
        Input.Enqueue(InputEvent.Up(at));
        Assert.Equal((false, false, true), NextPhases());
        Assert.Equal((false, false, false), NextPhases());
    }

    /// <summary>
    /// Each call runs one frame, so a phase lasts for one call: down, then held with no new event,
    /// then up, then nothing.
    /// </summary>
    private (bool Down, bool Held, bool Up) NextPhases()
    {
        Step();
        return (GameInputHelper.IsTouchDown(0), GameInputHelper.IsKeepingTouch(0), GameInputHelper.IsTouchUp(0));
    }
}
