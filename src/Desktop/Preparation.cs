namespace Desktop;

/// <summary>
/// What <see cref="Client.Prepare"/> started: work that ends once the features are registered and each part has been
/// reset or searched, and whether they are reset. A plain pair rather than a method that awaits the work: the
/// framework's code for an awaiting method of the game's is not in the image compiled ahead, and the start compiled it
/// on the main thread before the command line was read.
/// </summary>
internal sealed class Preparation(Task work, bool isReset)
{
    public Task Work { get; } = work;

    /// <summary>Whether the parts are reset, so that the client need not reset them again.</summary>
    public bool IsReset { get; } = isReset;
}
