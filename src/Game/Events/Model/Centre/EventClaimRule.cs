namespace Game.Project.Definition;

/// <summary>The column "type5" of both accumulation tables: how often an event can be completed.</summary>
public enum EventClaimRule
{
    Once = 1,
    Daily = 2,
    Unlimited = 3,
}
