namespace House.Players;

/// <summary>The result code of <c>ReplyCreateName</c>. The client shows the refusals as texts 207 to 211.</summary>
public enum NameVerdict : uint
{
    Accepted = 0,
    Taken = 1,
    WrongLength = 2,
    BadCharacter = 3,
    BannedWord = 4,
    AlreadyNamed = 5,
}
