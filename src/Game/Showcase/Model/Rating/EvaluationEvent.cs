namespace Game.Project.Player;

/// <summary>An event of <see cref="Evaluation"/>.</summary>
public sealed class EvaluationEvent : EventBase
{
    public object?[] ParamsList { get; set; } = [];
}
