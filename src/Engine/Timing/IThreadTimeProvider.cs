namespace Engine;

/// <summary>
/// A time provider that also tells the processor time of the calling thread: a test's, which can let time pass while
/// the thread runs nothing, as a busy machine does to a thread it has put aside.
/// </summary>
public interface IThreadTimeProvider
{
    /// <summary>The processor time that the calling thread has used.</summary>
    TimeSpan ThreadTime { get; }
}
