namespace Game.Project.Definition;

/// <summary>The numbers under which partners know our events, by platform.</summary>
public static class PartyDef
{
    private const int EventKinds = 10;

    public enum OS
    {
        Android,
        IOS,
    }

    public enum PartyEvent
    {
        Role,
        MyCardLaunch,
        CreateName,
    }

    /// <summary>The event's number on that platform; 0 where it has none.</summary>
    public static int GetPartyEventID(OS os, PartyEvent partyEvent) => (os, partyEvent) switch
    {
        (not (OS.Android or OS.IOS), _) => throw new ArgumentOutOfRangeException(nameof(os)),
        (_, < 0 or >= (PartyEvent)EventKinds) => throw new ArgumentOutOfRangeException(nameof(partyEvent)),
        (OS.Android, PartyEvent.Role) => 57183,
        (OS.IOS, PartyEvent.Role) => 57181,
        (OS.Android, PartyEvent.MyCardLaunch) => 16937,
        (_, PartyEvent.CreateName) => 51773,
        _ => 0,
    };
}
