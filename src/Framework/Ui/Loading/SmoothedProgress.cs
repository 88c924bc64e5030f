namespace Game.Core;

/// <summary>A progress that climbs towards its target by a fixed step a frame, and never falls.</summary>
internal struct SmoothedProgress
{
    private const float StepPerFrame = 0.03f;

    public float Target { get; set; }

    /// <summary>It may pass a target below 1 by less than a step.</summary>
    public float Shown { get; private set; }

    public readonly bool IsFull => Shown >= 1;

    /// <summary>The percentage in three digits.</summary>
    public readonly string Digits => $"{(int)(Shown * 100):000}";

    public void Advance()
    {
        if (Target > Shown)
            Shown = Math.Min(1, Shown + StepPerFrame);
    }
}
