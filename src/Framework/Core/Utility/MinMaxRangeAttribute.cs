namespace Game.Core;

/// <summary>Tells an authoring tool to edit a pair of values as a range within limits.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MinMaxRangeAttribute(float min, float max) : Attribute
{
    public float minLimit => min;

    public float maxLimit => max;
}
