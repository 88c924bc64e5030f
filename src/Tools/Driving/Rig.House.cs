using Desktop;
using Desktop.Devices;
using Engine;
using House;
using House.Core;
using House.Developer;
using Wire;
using HousePlayer = House.Players.Player;

namespace Tools.Driving;

public sealed partial class Rig
{
    private readonly PortPair _ports = PortPair.Take();
    private HouseServer? _house;

    /// <summary>The running house, for setting a scene up and for checking the screen against.</summary>
    public HouseServer House => _house ?? throw new JourneyException("The house is not running.");

    public bool IsHouseRunning => _house != null;

    private string AskAddress => ServerAddress.ToAskAddress($"http://127.0.0.1:{_ports.WebPort}")!;

    /// <summary>Starts the house, on the same ports and database each time, with developer commands allowed.</summary>
    public void StartHouse(Func<HouseOptions, HouseOptions>? adjust = null)
    {
        var options = new HouseOptions
        {
            DataFolder = UserFolders.HouseUnder(DataFolder),
            PatchFolder = _content.PatchFolder,
            WebPort = _ports.WebPort,
            GamePort = _ports.GamePort,
            Time = Time,
            Seed = seed,
            Developer = true,
            Log = (severity, line) => Log.Add($"House {severity}: {line}", severity == global::House.Severity.Error),
        };
        _house = HouseServer.StartAsync(adjust?.Invoke(options) ?? options).GetAwaiter().GetResult();
    }

    public void StopHouse()
    {
        _house?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _house = null;
    }

    /// <summary>Asks or tells the house something about the signed-in player, on its thread.</summary>
    public T OnHouse<T>(Func<HouseState, HousePlayer, T> work)
    {
        var result = House.RunAsync(house => work(house, OnlinePlayer(house))).GetAwaiter().GetResult();
        Settle();
        return result;
    }

    /// <inheritdoc cref="OnHouse{T}"/>
    public void OnHouse(Action<HouseState, HousePlayer> work) => OnHouse((house, player) =>
    {
        work(house, player);
        return true;
    });

    /// <summary>Tells the house something that concerns no one player, on its thread.</summary>
    public void OnHouse(Action<HouseState> work)
    {
        House.RunAsync(work).GetAwaiter().GetResult();
        Settle();
    }

    /// <summary>Runs one of the house's developer commands for the signed-in player, such as "gold 500".</summary>
    public void Command(string line)
    {
        if (!OnHouse((house, player) => house.Get<DeveloperFeature>().Run(player, line)))
            throw new JourneyException($"The house refused the command \"{line}\".");
    }

    /// <summary>Breaks the game connection; the house stays up.</summary>
    public void CutLink() => OnHouse((house, player) => house.Sessions.CutLink(player));

    private static HousePlayer OnlinePlayer(HouseState house) =>
        house.Sessions.Online.FirstOrDefault() ?? throw new JourneyException("Nobody is signed in.");

    private bool IsSettled() =>
        InFlight.Count == 0
        && _house?.IsIdle != false
        && (_client == null || Traffic.IsSettled(OrvexStack.NetCore.LatestTraffic, _house?.Links ?? []))
        && _house?.IsIdle != false;
}
