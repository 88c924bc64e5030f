namespace Game.Project.Player;

/// <summary>The events of <see cref="Evaluation"/>, which only scripts raise.</summary>
public static class EvaluationEventType
{
    public const int ShowEvaluation = 1;
}
