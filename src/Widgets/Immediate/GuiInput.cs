namespace Widgets;

/// <summary>What the player did since the last pass of the GUI, in pixels from the top left of the screen.</summary>
internal sealed class GuiInput
{
    public Vector2 Pointer { get; private set; }

    public bool Down { get; private set; }

    public Vector2 DownAt { get; private set; }

    public bool Up { get; private set; }

    public Vector2 UpAt { get; private set; }

    public float Wheel { get; private set; }

    public List<Key> Keys { get; } = [];

    /// <summary>The keys and the typed texts, in the order they came.</summary>
    public List<InputEvent> Typing { get; } = [];

    public string Typed { get; private set; } = "";

    public bool Composing { get; private set; }

    public static Vector2 FromScreen(Vector2 pixel) => new(pixel.X, Screen.Height - pixel.Y);

    /// <summary>Takes in the events of one frame; a press and a release in one frame both count.</summary>
    public void Take(List<InputEvent> events)
    {
        (Down, Up, Wheel, Typed) = (false, false, 0, "");
        Keys.Clear();
        Typing.Clear();
        foreach (var input in events)
        {
            var at = FromScreen(input.Position);
            switch (input.Kind)
            {
                case InputKind.PointerMove:
                    Pointer = at;
                    break;
                case InputKind.PointerDown when input.TouchId == InputEvent.LeftButton && !Down:
                    (Down, DownAt, Pointer) = (true, at, at);
                    break;
                case InputKind.PointerUp when input.TouchId == InputEvent.LeftButton && !Up:
                    (Up, UpAt, Pointer) = (true, at, at);
                    break;
                case InputKind.Wheel:
                    (Wheel, Pointer) = (Wheel + input.WheelDelta, at);
                    break;
                case InputKind.KeyDown:
                    Keys.Add(input.Key);
                    Typing.Add(input);
                    break;
                case InputKind.Text:
                    Typed += input.Text;
                    Typing.Add(input);
                    break;
                case InputKind.Composition:
                    Composing = input.Text.Length > 0;
                    break;
            }
        }
    }
}
