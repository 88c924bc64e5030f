namespace House.Social;

/// <summary>The type of a chat record, which tells the client where to show it.</summary>
public enum ChatChannel
{
    Public = 1,
    Ranking = 2,
    Private = 3,
    MessageBox = 4,
    System = 5,
    Notice = 7,
    Marquee = 8,
    Game = 9,
    Certificate = 10,
}
