namespace Engine;

/// <summary>The player-visible texts that layouts name as "@Name".</summary>
public interface ITextSource
{
    string Find(string name);
}
