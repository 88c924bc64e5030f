namespace NuroSDK;

/// <summary>Makes texts at random.</summary>
public static class StringKit
{
    /// <summary>Any ASCII characters but the null, control characters included.</summary>
    public static string random_string(int length) =>
        string.Concat(Enumerable.Range(0, length).Select(_ => (char)QvRandom.Random.Randrange(1, 128)));
}
