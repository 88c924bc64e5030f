using System.Numerics;
using System.Text.RegularExpressions;
using Engine;
using Game.Core;
using Game.Core.Scene;
using Game.Features;
using Game.Project.Player;
using Game.Scene;
using Widgets;

namespace Tools.Driving;

/// <summary>Plays at random from a fresh start. It fails on what any journey fails on, and when input stays dead.</summary>
public sealed partial class Monkey(int seed, int clicks, Action<Rig, Player> start) : Journey
{
    private const double LongestDeadInput = 30;

    // A scene in 3D, such as a race, may be watched for a while without anything to press.
    private const double LongestWatch = 150;

    private static readonly string[] Words =
        ["", "0", "12", "100000", "0912345678", "lantern88", "玉燈籠", "[FF0000]a[-]", "{0}%s\"'\\", new('W', 60)];

    private static readonly (int Width, int Height)[] Screens = [(1280, 720), (1024, 768), (1920, 1080), (800, 600)];

    // The keys of the developer's tools, which must reach nothing while the developer setting is off.
    private static readonly Key[] ToolKeys = [Key.A, Key.F2, Key.F3, Key.F4];

    private readonly Random _random = new(seed);
    private readonly Dictionary<string, int> _visits = [];
    private readonly SortedDictionary<string, int> _entries = [];
    private readonly Dictionary<string, int> _clicksIn = [];
    private readonly SortedDictionary<string, int> _spins = [];
    private readonly HashSet<object> _heard = new(ReferenceEqualityComparer.Instance);
    private string? _lastScene;

    public override bool EndsUnlocked => false;

    public override void Play(Rig rig, Player player)
    {
        start(rig, player);

        // A guessed password is refused, and the refusal is logged as an error.
        rig.Log.Allow("ProcessError_Nuro");
        for (int click = 0; click < clicks; click++)
        {
            if (rig.Client.HasQuit)
                rig.RestartClient();

            List<(Node Node, Vector2 Pixel)> choices = [];
            // A race may begin while it waits, and is then watched as long as any.
            player.WaitUntil(() => Survey.Clickables().Count > 0 || World.Find<PerspectiveCamera>() != null, "anything takes a click", LongestDeadInput);
            double patience = World.Find<PerspectiveCamera>() != null ? LongestWatch : LongestDeadInput;
            player.WaitUntil(() => (choices = Survey.Clickables()).Count > 0, "anything takes a click", patience);
            if (SceneManager.Instance.CurScene?.SceneName is { Length: > 0 } scene)
            {
                if (scene == SceneNameDefine.MAIN_SCENE_PLATFORM_LOBBY && scene != _lastScene)
                    CheckGold(rig, player);

                CountEntry(scene);
                CountSpins(scene);
            }

            Disturb(rig);
            player.Pace = RestAfter();
            var (control, spot) = Choose(choices);
            Act(player, control, spot);
            if (!rig.Developer && (OverlayGui.Current != null || World.FindNode(DeveloperTools.NodeName) != null))
                throw new JourneyException("A developer's tool is open, although the developer setting is off.");
        }

        Console.WriteLine($"{clicks} clicks on {_visits.Count} different controls, in {string.Join(", ", _entries.Keys)}");
        var entered = _entries.Select(entries => $"{entries.Key} {entries.Value}× ({_clicksIn[entries.Key]} clicks)");
        Console.WriteLine($"entered: {string.Join(", ", entered)}");
        if (_spins.Count > 0)
            Console.WriteLine($"spins shown: {string.Join(", ", _spins.Select(spins => $"{spins.Value} in {spins.Key}"))}");

        foreach (var (warning, times) in Warnings(rig.Log.Lines))
            Console.WriteLine($"warned {times}×: {warning}");
    }

    // A warning fails nothing, but those that a player's play raises are worth a look: each kind once, with its count,
    // by its first line without the time that it was written and with its figures taken out.
    private static IEnumerable<(string Warning, int Times)> Warnings(IEnumerable<string> lines) => lines
        .Where(line => line.StartsWith("Warning: ", StringComparison.Ordinal))
        .Select(line => line.Split('\n')[0].Split(' ', 3) is [_, _, var text] ? Figures().Replace(text, "#") : line)
        .GroupBy(warning => warning, StringComparer.Ordinal)
        .Select(kind => (kind.Key, kind.Count()))
        .OrderByDescending(kind => kind.Item2);

    // How often it came into each scene tells how far it reached: a race is one entry into the race scene.
    private void CountEntry(string scene)
    {
        if (scene != _lastScene)
            _entries[scene] = _entries.GetValueOrDefault(scene) + 1;

        _clicksIn[scene] = _clicksIn.GetValueOrDefault(scene) + 1;
        _lastScene = scene;
    }

    // Back in the platform lobby, with nothing on its way, the gold shown is the house's.
    private static void CheckGold(Rig rig, Player player)
    {
        if (!rig.IsHouseRunning)
            return;

        long? kept = null;
        rig.OnHouse(house => kept = house.Sessions.Online.SingleOrDefault()?.Gold);
        if (kept is { } gold)
            player.WaitUntil(() => (long)PlayerData.Instance.Info.Gold == gold, $"the gold shown is the house's {gold:N0}", 10);
    }

    // A spin's result raises the same event on either slot game's data, which a new sign-in replaces.
    private void CountSpins(string scene)
    {
        object? data = scene switch
        {
            SceneNameDefine.MAIN_SCENE_SLOT1_PLAY => Slot1Data.Current,
            SceneNameDefine.MAIN_SCENE_SLOT2_PLAY => Slot2Data.Current,
            _ => null,
        };
        if (data == null || !_heard.Add(data))
            return;

        Action<object?[]> heard = arguments =>
        {
            if (arguments is [0, ..])
                _spins[scene] = _spins.GetValueOrDefault(scene) + 1;
        };
        if (data is Slot1Data first)
            first.Event.AddListener(Slot1EventType.OnReplyResult, e => heard(e.paramsList));
        else
            ((Slot2Data)data).Event.AddListener(Slot2EventType.OnReplyResult, e => heard(e.paramsList));
    }

    // What a phone meets while it plays: a lost connection, a turned or resized screen.
    private void Disturb(Rig rig)
    {
        switch (_random.Next(200))
        {
            case 0 when rig.IsHouseRunning:
                rig.OnHouse(house =>
                {
                    if (house.Sessions.Online.FirstOrDefault() is { } me)
                        house.Sessions.CutLink(me);
                });
                break;
            case 1:
                var (width, height) = Screens[_random.Next(Screens.Length)];
                rig.Resize(width, height);
                break;

            // The phone closed the game, and the player opens it again: in the platform lobby, from where every game
            // can be reached, also those behind another game's screens. Not so often that little but signing in and
            // the lobby's greetings is seen, nor that a wait for a race rarely lasts.
            case 2 when rig.IsClientRunning && _random.Next(3) == 0:
                rig.RestartClient();
                break;
        }
    }

    // Now and then it waits long enough for what takes its time, such as a table that fills, and once in a while as
    // long as a race takes to come and run.
    private double RestAfter() => _random.Next(100) switch
    {
        0 => 20 + (_random.NextDouble() * 60),
        <= 5 => 4 + (_random.NextDouble() * 16),
        <= 15 => _random.NextDouble() * 3,
        _ => _random.NextDouble() * 0.4,
    };

    // Controls that were tried less often are likelier, which leads away from the first screens.
    private (Node Node, Vector2 Pixel) Choose(List<(Node Node, Vector2 Pixel)> choices)
    {
        var choice = choices.MinBy(each => (1 + _visits.GetValueOrDefault(each.Node.Path)) * _random.NextDouble());
        string path = choice.Node.Path;
        _visits[path] = _visits.GetValueOrDefault(path) + 1;
        return choice;
    }

    private void Act(Player player, Node control, Vector2 spot)
    {
        switch (_random.Next(40))
        {
            case 0:
                player.Press(Key.Escape);
                break;
            case 1:
                player.ScrollAt(spot, _random.Next(-5, 6));
                break;
            case 2 or 3:
                player.DragFrom(spot, new Vector2(_random.Next(-300, 300), _random.Next(-300, 300)));
                break;
            case 4 when !UiSpace.IsTyping:
                player.Press(ToolKeys[_random.Next(ToolKeys.Length)]);
                break;
            default:
                player.ClickAt(spot, ScreenReport.NameOf(control));
                break;
        }

        if (!UiSpace.IsTyping)
            return;

        player.Type(Words[_random.Next(Words.Length)]);
        if (_random.Next(2) == 0)
            player.Press(Key.Enter);
    }

    [GeneratedRegex("[0-9]+(\\.[0-9]+)?")]
    private static partial Regex Figures();
}
