namespace Game.Project.Data;

/// <summary>One bulletin, and the epoch seconds between which it applies.</summary>
public sealed class BulletinBoardData(int id, string title, string content, int startTimestamp, int endTimestamp)
{
    public int Id { get; set; } = id;

    public string Title { get; set; } = title;

    public string Content { get; set; } = content;

    public int StartTimestamp { get; set; } = startTimestamp;

    public int EndTimestamp { get; set; } = endTimestamp;
}
