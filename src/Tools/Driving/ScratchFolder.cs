namespace Tools.Driving;

/// <summary>A temporary folder that is deleted with everything in it.</summary>
public sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("jade-lantern-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
