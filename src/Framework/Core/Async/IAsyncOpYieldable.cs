namespace Game.Core;

/// <summary>Work that spans frames and can fail.</summary>
public interface IAsyncOpYieldable
{
    bool IsDone { get; }

    ExceptionBase? Error { get; }
}
