namespace Tools.Sounds;

/// <summary>White noise from a fixed formula, so that clips do not change with the runtime's random source.</summary>
internal sealed class Noise(uint seed)
{
    private uint _state = seed * 2_654_435_761 | 1;

    /// <summary>The next sample, from -1 to 1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (int)_state / (float)int.MaxValue;
    }
}
