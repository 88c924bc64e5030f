namespace Desktop.Tests;

public sealed class FrameBeatTests
{
    private const double Frame = 1.0 / 60;

    [Fact]
    public void Pictures_woken_a_little_late_keep_sixty_a_second()
    {
        double due = double.NegativeInfinity;
        double start = 0;
        for (int picture = 0; picture <= 600; picture++)
        {
            due = FrameBeat.Due(due, start, Frame);
            start = due + Frame + 0.001;
        }

        Assert.Equal(10.0, due, 6);
    }

    [Theory]
    [InlineData(0.0, 1.0 / 60 + 0.001, 1.0 / 60)]
    [InlineData(0.0, 0.8 / 60, 1.0 / 60)]
    [InlineData(0.0, 1.9 / 60, 1.0 / 60)]
    [InlineData(0.0, 2.5 / 60, 2.5 / 60)]
    [InlineData(double.NegativeInfinity, 5.0, 5.0)]
    public void A_picture_is_due_a_frame_after_the_last_unless_it_came_a_frame_late_or_more(
        double lastDue, double start, double due) =>
        Assert.Equal(due, FrameBeat.Due(lastDue, start, Frame), 9);
}
