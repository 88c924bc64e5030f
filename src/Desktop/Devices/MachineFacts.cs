/*
 * Answers the game's questions about the machine from the runtime, except for the device id, which
 * is read from a file or made on first use.
 */
using System.Runtime.InteropServices;

namespace Desktop.Devices;

/// <summary>Facts about this computer. The device id is a random number kept with the player's files.</summary>
internal sealed class MachineFacts(string dataFolder) : ISystemFacts
{
    private const long BytesPerMegabyte = 1024 * 1024;

    /// <summary>
    /// The file is consulted on the first ask only; the data folder must exist by then, as writing
    /// the id does not make it.
    /// </summary>
    public string DeviceId => field ??= ReadOrMakeId(Path.Combine(dataFolder, "device-id"));

    public string DeviceModel => "Desktop";

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public string ProcessorType => RuntimeInformation.ProcessArchitecture.ToString();

    public int ProcessorCount => Environment.ProcessorCount;

    public int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte);

    private static string ReadOrMakeId(string path)
    {
        // A missing file or text that is no GUID gets a new id, which replaces the old contents.
        if (!File.Exists(path) || !Guid.TryParseExact(File.ReadAllText(path), "N", out var id))
        {
            id = Guid.NewGuid();
            File.WriteAllText(path, id.ToString("N"));
        }

        return id.ToString("N");
    }
}
