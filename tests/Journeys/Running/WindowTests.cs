namespace Journeys.Running;

/// <summary>The real window, on a virtual screen.</summary>
public sealed class WindowTests
{
    // xdotool types a character that no key gives by remapping a spare key for a moment, and a busy window may read the
    // key only after the moment has passed: the Chinese characters get keys of their own first. Enter closes the window,
    // and a window that never hears the Enter is closed after two minutes.
    private const string ClickAndType = """
        set -o pipefail
        recording=$1
        shift
        timeout 120 "$@" | {
          while read -r line && [ "$line" != ready ]; do echo "$line"; done
          window=$(xdotool search --sync --onlyvisible --name 'Jade Lantern')
          xdotool windowfocus --sync "$window" mousemove --window "$window" 640 240 click --repeat 20 --delay 1 1
          # Narrower, the window shows the design area smaller: this spot is on the button only after the resize.
          xdotool windowsize --sync "$window" 960 720 mousemove --window "$window" 300 305 click 1
          xdotool mousemove --window "$window" 480 480 click 1 type 'Jade 88 '
          xmodmap -e 'keycode 250 = U7389' -e 'keycode 251 = U71C8'
          xdotool type '玉燈'
          # The sound is written out as it plays: the clicks must be heard before the window closes.
          for i in $(seq 300); do
            [ "$(tr -d '\000' < "$recording" | head -c 1 | wc -c)" -gt 0 ] && break
            sleep 0.1
          done
          xdotool key Return
          cat
        }
        """;

    // F11 asks the window manager for the full screen. There, the design area stands 1.5 times larger: each spot is on
    // its control only then, and the field's lies outside the window before.
    private const string FullScreen = """
        set -o pipefail
        command -v openbox >/dev/null || { echo "openbox is missing: ./test installs it"; exit 1; }
        openbox >/dev/null 2>&1 &
        timeout 120 "$@" | {
          while read -r line && [ "$line" != ready ]; do echo "$line"; done
          window=$(xdotool search --sync --onlyvisible --name 'Jade Lantern')
          xdotool windowfocus --sync "$window" key F11
          for i in $(seq 100); do
            xdotool getwindowgeometry "$window" | grep -q 1920x1080 && break
            sleep 0.1
          done
          xdotool mousemove --window "$window" 960 360 click 1
          xdotool mousemove --window "$window" 960 720 click 1 type 'full'
          xdotool key Return
          cat
        }
        """;

    [Fact]
    public async Task Quick_clicks_and_Latin_and_Chinese_typing_arrive_also_after_a_resize_and_the_clicks_are_heard()
    {
        using var folder = new ScratchFolder();
        string recording = Path.Combine(folder.Path, "sound.raw");
        string[] window =
            ["env", "SDL_AUDIODRIVER=disk", $"SDL_DISKAUDIOFILE={recording}", .. ChildProcess.Program("Tools", "input")];

        var (exitCode, output) =
            await ChildProcess.RunAsync(ChildProcess.OnVirtualScreen(["bash", "-c", ClickAndType, "-", recording, .. window]));

        Assert.True(exitCode == 0, output);
        string[] lines = output.Split('\n');
        Assert.Equal(21, lines.Count(line => line == "clicked"));
        Assert.Contains("typed Jade 88 玉燈", lines);
        Assert.Contains(File.ReadAllBytes(recording), sample => sample != 0);
    }

    [Fact]
    public async Task F11_fills_the_screen_and_the_controls_follow()
    {
        string[] window = ["env", "SDL_AUDIODRIVER=dummy", .. ChildProcess.Program("Tools", "input")];

        var (exitCode, output) = await ChildProcess.RunAsync(
            ChildProcess.OnVirtualScreenOfSize("1920x1080", ["bash", "-c", FullScreen, "-", .. window]));

        Assert.True(exitCode == 0, output);
        string[] lines = output.Split('\n');
        Assert.Equal(1, lines.Count(line => line == "clicked"));
        Assert.Contains("typed full", lines);
    }

    [Fact]
    public async Task Without_a_display_the_game_says_so_and_fails()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Elsewhere there is always a display.");
        using var data = new ScratchFolder();

        var (exitCode, output) = await ChildProcess.RunAsync(ChildProcess.Program("Desktop", "--data", data.Path));

        Assert.Equal(1, exitCode);
        Assert.Equal("There is no display to open the window on.", output.Trim());
    }

    [Fact]
    public async Task Without_OpenGL_the_game_says_so_and_fails()
    {
        using var data = new ScratchFolder();
        string[] game =
            ["env", "SDL_OPENGL_LIBRARY=/nonexistent/libGL.so.1", .. ChildProcess.Program("Desktop", "--data", data.Path)];

        var (exitCode, output) = await ChildProcess.RunAsync(ChildProcess.OnVirtualScreen(game));

        Assert.Equal(1, exitCode);
        Assert.StartsWith("OpenGL is not available", Assert.Single(output.Trim().Split('\n')));
    }

    [Fact]
    public async Task A_second_copy_on_the_same_data_folder_says_so_and_fails()
    {
        using var data = new ScratchFolder();
        using var firstCopy = Desktop.Devices.UserFolders.Claim(data.Path);

        var (exitCode, output) = await ChildProcess.RunAsync(ChildProcess.Program("Desktop", "--data", data.Path));

        Assert.Equal(1, exitCode);
        Assert.StartsWith("The game is already running", output);
    }

    // The claim is the open file, not the file: a copy that has closed or crashed leaves the file and no claim behind.
    [Fact]
    public void A_lock_file_left_by_a_copy_that_has_ended_keeps_no_later_copy_out()
    {
        using var data = new ScratchFolder();
        File.WriteAllText(Path.Combine(data.Path, "running.lock"), "");

        using (Desktop.Devices.UserFolders.Claim(data.Path))
            Assert.Throws<IOException>(() => Desktop.Devices.UserFolders.Claim(data.Path));

        using var next = Desktop.Devices.UserFolders.Claim(data.Path);
    }

    [Theory]
    [InlineData("kit-controls")]
    [InlineData("first-start")]

    // A pause of the application must last in a window that is not minimised.
    [InlineData("mahjong-reconnect")]

    // Only a real picture shows a seam, or a 3D view left black.
    [InlineData("window-shapes")]
    [InlineData("derby-shapes")]
    public async Task A_journey_passes_in_the_real_renderer(string journey)
    {
        using var pictures = new ScratchFolder();

        var (exitCode, output) = await ChildProcess.RunAsync(
            ChildProcess.OnVirtualScreen(ChildProcess.Program("Tools", "journey", journey, "--shots", pictures.Path)));

        Assert.True(exitCode == 0, output);
        Assert.NotEmpty(Directory.GetFiles(pictures.Path));
    }

    [Fact]
    public async Task Every_layout_can_be_drawn()
    {
        using var pictures = new ScratchFolder();

        var (exitCode, output) = await ChildProcess.RunAsync(
            ChildProcess.OnVirtualScreen(ChildProcess.Program("Tools", "shots", pictures.Path, "--size", "480x360")));

        Assert.True(exitCode == 0, output);
        Assert.NotEmpty(Directory.GetFiles(pictures.Path));
    }
}
