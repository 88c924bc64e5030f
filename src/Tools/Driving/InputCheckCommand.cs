/*
 * Opens an interactive window with two controls, so that a person or a script can see whether
 * clicks and typing arrive. Run builds the client on a scratch folder, wires both controls to
 * print what they receive, activates them and enters the client's loop. Submitting the field asks
 * the application to quit, which is how the check ends.
 */
using System.CommandLine;
using System.Numerics;
using Desktop;
using Desktop.Windowing;
using Engine;
using Widgets;

namespace Tools.Driving;

/// <summary>"./dev input": a button over a text field in the real window, each printing what reaches it.</summary>
public static class InputCheckCommand
{
    private const string ClickSound = "audio/sound/game_click";

    private static readonly Vector2 ControlSize = new(600, 120);

    public static Command Create()
    {
        var command = new Command("input", "Opens a window with a button and a field, and prints what they receive.");
        command.SetAction(_ => DrivingCommands.WithContent(Run));
        return command;
    }

    private static int Run()
    {
        // Disposal runs in reverse order: the client goes first, then the window and the folder
        // that it was given.
        using var folder = new ScratchFolder();
        using var window = NativeWindow.Open(WindowMode.Interactive);
        using var client =
            new Client(new ClientOptions { DataFolder = folder.Path, Window = window, HasAllContent = true });
        var stage = new Node("Camera").Add<StageCamera>().Node;

        var button = NewControl("Click me", stage, y: 120);
        // NewControl returns the label, whose node lies inside the control. The button therefore
        // goes on the parent, which carries the block of the full size.
        button.Node.Parent!.Add<Button>().Clicked.Add(() =>
        {
            Console.WriteLine("clicked");
            Audio.PlayOnce(AssetLibrary.Current.LoadBuiltIn<AudioClip>(ClickSound));
        });

        var display = NewControl("", stage, y: -120);
        var field = display.Node.Parent!.Add<TextField>();
        field.Display = display;
        field.Placeholder = "Type here; Enter ends the check";
        field.Submitted.Add(() =>
        {
            Console.WriteLine($"typed {field.Text}");
            Device.Get<IApplication>().Quit();
        });

        // The controls were created inactive, so their components are fully set up before they are
        // first activated.
        foreach (var control in stage.Children)
            control.SetActive(true);

        // One frame runs before "ready" is printed, so whoever waits for that line sends input to
        // a client that has already stepped with the controls active.
        client.Step();
        Console.WriteLine("ready");
        client.Run();
        return 0;
    }

    private static Label NewControl(string text, Node stage, float y)
    {
        var face = new Node("Control", stage, active: false) { At = new Vector2(0, y) }.Add<Block>();
        face.Size = ControlSize;
        face.Color = Color.FromRgb(0x14524A);
        var label = new Node("Text", face.Node).Add<Label>();
        label.Size = ControlSize;
        label.Text = text;
        return label;
    }
}
