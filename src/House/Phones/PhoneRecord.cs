namespace House.Phones;

/// <summary>Where one account stands with its phone. An account without a row has the defaults.</summary>
internal sealed record PhoneRecord(string Account)
{
    /// <summary>The bound number.</summary>
    public string? Number { get; init; }

    /// <summary>The number that the last code went to.</summary>
    public string SentTo { get; init; } = "";

    public byte[] CodeHash { get; init; } = [];

    public DateTimeOffset CodeExpires { get; init; } = DateTimeOffset.UnixEpoch;

    public DateTimeOffset PassExpires { get; init; } = DateTimeOffset.UnixEpoch;

    public DateTimeOffset LockedUntil { get; init; } = DateTimeOffset.UnixEpoch;

    /// <summary>Wrong codes since the last right one or the last lock.</summary>
    public int Failures { get; init; }

    /// <summary>All the wrong codes ever entered to bind a number.</summary>
    public int History { get; init; }
}
