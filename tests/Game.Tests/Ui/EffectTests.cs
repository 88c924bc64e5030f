/*
 * Checks small visual effects: rolling numbers, depth and opacity followers, sheet animation,
 * guided particles and touch sparkles. The rolling tests share one label and its roller from the
 * constructor; they start a roll and let Watch run frames and collect the texts that the label
 * passes through. The others build their own nodes, run a set time and read the state of the
 * widget or particle.
 */
namespace Game.Tests.Ui;

public class EffectTests : GameTest
{
    private readonly Label _label;
    private readonly TurnScrollValue _roller;

    public EffectTests()
    {
        _label = new Node("Amount").Add<Label>();
        _roller = _label.Node.Add<TurnScrollValue>();
    }

    [Fact]
    public void A_free_roll_covers_a_seventh_of_the_way_with_each_step()
    {
        _roller.PlayScrollValue(1000);
        var shown = Watch();

        // Steps are cut to whole numbers: 1000 / 7 gives 142, the remaining 858 / 7 gives 122
        // (264), and 736 / 7 gives 105 (369).
        Assert.Equal(["142", "264", "369"], shown.Take(3));
        Assert.Equal((39, "1,000"), (shown.Count, shown[^1]));
    }

    [Theory]
    [InlineData("0", 1_234_567, 1, "1,234,567", 50)]
    [InlineData("9,000", 10_000, 0.01, "10,000", 1)]
    [InlineData("12,345.00", 12_400.5, 1, "12,400", 50)]
    [InlineData("5", -123_456, 0, "-123,456", 100)]
    public void A_roll_lands_on_its_goal_in_time(string from, double goal, double seconds, string last, int mostSteps)
    {
        // The roll starts from the number read out of this text, with group commas and decimals
        // allowed.
        _label.Text = from;

        _roller.PlayScrollValue(goal, seconds, true);
        var shown = Watch();

        Assert.Equal(last, shown[^1]);
        // The lower bound is half the upper one. For the 0.01 second case that is 0 to 1, and
        // reading the last text above already needs one change.
        Assert.InRange(shown.Count, mostSteps / 2, mostSteps);
    }

    /// <summary>
    /// The minus sign must not count as a digit, or -123 would become "-,123". Digits after the
    /// point stay ungrouped.
    /// </summary>
    [Theory]
    [InlineData(-123, "-123")]
    [InlineData(-1234.5, "-1,234.5")]
    public void Only_whole_digits_are_grouped(double number, string text) =>
        Assert.Equal(text, TurnScrollValue.conversionCashPoint(number, 3, ","));

    [Fact]
    public void An_effect_follows_the_depth_and_opacity_of_its_widget()
    {
        var widget = new Node("Prize").Add<Sprite>();
        (widget.Depth, widget.Alpha) = (7, 0.5f);
        var effect = new Node("Sparkle").Add<Sprite>();
        var thief = effect.Node.Add<RenderQueueThief>();
        (thief.Wid, thief.offset, thief.WidAlphaSync) = (widget, 2, true);

        Step();

        // Depth is the widget's 7 plus the offset of 2; the opacity is copied because WidAlphaSync
        // is on.
        Assert.Equal((9, 0.5f), (effect.Depth, effect.Alpha));
    }

    [Fact]
    public void A_label_without_a_number_is_reported_and_kept()
    {
        _label.Text = "soon";

        _roller.PlayScrollValue(5);
        Step(3);

        // The same error may be logged in several of the three frames, so repeats are folded
        // before the single message is compared.
        Assert.Equal("can not Parse soon", TakeErrors().Distinct().Single());
        Assert.Equal("soon", _label.Text);
    }

    [Theory]
    [InlineData(0.26, 0.5f, 0.25f)]
    [InlineData(0.46, 0, 0.25f)]
    [InlineData(0.52, 0, 0)]
    public void A_sheet_plays_its_cells_once_and_goes_blank(double after, float left, float width)
    {
        var picture = new Node("Shadow").Add<Picture>();
        picture.Node.Add<kAnimatedTexture_Ext>();

        RunFor(after);

        Assert.Equal((left, width), (picture.Uv.X, picture.Uv.Width));
    }

    [Fact]
    public void Particles_fly_past_the_first_target_to_the_second()
    {
        // One particle with no speed of its own, so any velocity read later comes from the
        // follower.
        var emitter = new Node("Coins").Add<ParticleEmitter>();
        (emitter.Rate, emitter.Burst, emitter.Life, emitter.Speed) = (0, 1, Vector2.One, Vector2.Zero);
        var follower = emitter.Node.Add<follower2>();
        follower.target1 = new Node("Over") { At = new Vector2(100, 0) };
        follower.target2 = new Node("Purse") { At = new Vector2(100, 50) };

        emitter.Play();
        RunFor(0.2);
        // The speeds fit two legs of half a second each: 100 / 0.5 = 200 to the first target, then
        // 50 / 0.5 = 100 to the second.
        Assert.Equal(new Vector2(200, 0), emitter.Particles[0].Velocity);
        RunFor(0.6);

        Assert.Equal(new Vector2(0, 100), emitter.Particles[0].Velocity);
    }

    [Fact]
    public void A_touch_leaves_a_sparkle_that_cleans_itself_up()
    {
        new Node("Camera") { Tag = "SystemCam" }.Add<StageCamera>();
        var holder = new Node("Touch");
        // The template stays inactive, so the one active child found later is the copy made for
        // the touch.
        new Node("Sparkle", holder, active: false).Add<ParticleEmitter>().Duration = 0.1f;
        holder.Add<TouchFx>();

        Input.Enqueue(InputEvent.Down(UiSpace.ToScreen(new Vector2(30, 40))));
        RunFor(1);
        Assert.Equal(new Vector2(30, 40), Assert.Single(holder.Children, child => child.Active).At);
        RunFor(1);

        Assert.Single(holder.Children);
    }

    /// <summary>
    /// Records a text only when it differs from the last one. The starting text is there for the
    /// first comparison and is cut off at the end, so a label that never changes gives an empty
    /// list.
    /// </summary>
    private List<string> Watch()
    {
        List<string> shown = [_label.Text];
        RunUntil(() =>
        {
            if (shown[^1] != _label.Text)
                shown.Add(_label.Text);

            return !_roller.IsRolling;
        });
        return shown[1..];
    }
}
