namespace Game.Project.Definition;

/// <summary>The column "type" of the event table: in which table an event's details stand.</summary>
public enum EventKind
{
    Advert = 1,
    Accumulate = 2,
    StageAccumulate = 3,
}
