namespace Widgets.Tests;

/// <summary>The base of tests that watch things move over many frames.</summary>
public abstract class MotionTest : KitTest
{
    protected void RunFor(double seconds)
    {
        for (int frame = 0; frame < Math.Round(seconds / 0.02); frame++)
            Step();
    }
}
