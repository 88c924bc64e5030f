namespace Engine;

/// <summary>Runs work that must not cost a frame its time. A world provides one only to decide when that work runs.</summary>
public interface IBackgroundWork
{
    void Run<TState>(Action<TState> work, TState state);
}
