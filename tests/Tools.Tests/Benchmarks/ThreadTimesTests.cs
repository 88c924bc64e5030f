/*
 * Checks that a thread is taken for the driver's when ":gl" and a number end its name, whatever
 * stands before them; without the number it is not.
 */
using Tools.Benchmarks;

namespace Tools.Tests.Benchmarks;

public sealed class ThreadTimesTests
{
    [Theory]
    [InlineData("dotnet:gl0", true)]
    [InlineData("Desktop:gl12", true)]
    [InlineData("Tools.Tests:gl0", true)]
    [InlineData("dotnet:gl", false)]
    [InlineData("dotnet:disk$0", false)]
    [InlineData("llvmpipe-3", false)]
    [InlineData(".NET TP Worker", false)]
    public void The_driver_s_thread_for_the_calls_is_told_by_its_name(string name, bool isDriver) =>
        Assert.Equal(isDriver, ThreadTimes.IsDriverThread(name));
}
