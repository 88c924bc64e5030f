namespace Engine;

/// <summary>What the game may know about the machine.</summary>
public interface ISystemFacts
{
    /// <summary>32 hexadecimal digits that stay the same for one data folder.</summary>
    string DeviceId { get; }

    string DeviceModel { get; }

    string OperatingSystem { get; }

    string ProcessorType { get; }

    int ProcessorCount { get; }

    int MemoryMegabytes { get; }
}
