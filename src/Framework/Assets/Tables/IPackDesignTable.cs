namespace Game.Form;

/// <summary>Fills a design table without knowing its row class.</summary>
public interface IPackDesignTable
{
    /// <summary>Takes the rows from an object whose members are rows; the members' names play no part.</summary>
    void PackDesignData(JsonObject jsonData);

    void SetGenerateTime(int time);

    int GetGenerateTime();

    string GetFileName();
}
