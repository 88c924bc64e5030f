/*
 * Checks the in-game console: how a line is evaluated, how the command history is walked, trimmed
 * and carried over to a next run, and that logging from another thread survives worlds opening and
 * closing. Commands, output and history are static, but evaluating and saving are tested with a
 * console component on a node.
 */
using Console = OrvexConsole.Console;

namespace Game.Tests.Core;

public sealed class ConsoleTests : GameTest
{
    /// <summary>
    /// The text after the command name reaches the handler trimmed. A leading space is not
    /// forgiven: " /echo" is not found, whereas an empty line is invalid.
    /// </summary>
    [Theory]
    [InlineData("/echo  show all ", "<show all>")]
    [InlineData("/echo", "<>")]
    [InlineData(" /echo", "[58ACFA]Command not found[-]")]
    [InlineData("", "[58ACFA]Invalid command[-]")]
    [InlineData("/fail", "[FF4D18]EXCEPTION [-]no luck")]
    public void A_line_is_echoed_and_answered(string line, string answer)
    {
        var printed = new List<string>();
        new Node("OrvexConsole").Add<Console>();
        Console.AddCommand("/echo", "", text => $"<{text}>", "");
        Console.AddCommand("/fail", "", _ => throw new InvalidOperationException("no luck"), "");
        Console.OnOutput += printed.Add;

        Console.Eval(line);

        Assert.Equal([$"> [AADDFF]{line}[-]", answer], printed);
    }

    [Fact]
    public void Another_thread_may_log_while_worlds_open_and_close()
    {
        using var stop = new CancellationTokenSource();
        // An exception that escaped the thread would end the whole process, so it is recorded here
        // and read only after Join.
        Exception? failure = null;
        var logger = new Thread(() => failure = Record.Exception(() =>
        {
            while (!stop.IsCancellationRequested)
                Log.Info("from elsewhere");
        }));
        logger.Start();

        for (var round = 0; round < 2000 && logger.IsAlive; round++)
        {
            using var world = new World(Time);
            new Node("OrvexConsole").Add<Console>().saveCommandHistory = false;
        }

        stop.Cancel();
        logger.Join();
        Assert.Null(failure);
    }

    [Fact]
    public void Browsing_the_history_wraps_round_in_both_directions()
    {
        // The empty line and the repeated B are not stored, which leaves A, B, C.
        Array.ForEach(["A", "B", "B", "", "C"], Console.AddHistory);

        Assert.Equal("CBAC", Browse(Console.GetPreviousHistory, 4));
        Console.resetHistoryPosition();
        Assert.Equal("ABCA", Browse(Console.GetNextHistory, 4));
    }

    [Fact]
    public void The_newest_lines_are_kept_for_the_next_run()
    {
        var console = new Node("OrvexConsole").Add<Console>();
        for (var line = 1; line <= 25; line++)
            Console.AddHistory($"{line}");

        // Destroying the console must come before the static reset, so that the second console can
        // only know what was saved. Of 25 lines the last 20 remain, 6 to 25, and the first step
        // forward gives the oldest.
        console.DestroyNow();
        StaticState.Reset();
        new Node("OrvexConsole").Add<Console>();

        Assert.Equal((20, "6"), (Console.commandHistoryCount, Console.GetNextHistory()));
    }

    private static string Browse(Func<string> step, int count) =>
        string.Concat(Enumerable.Range(0, count).Select(_ => step()));
}
