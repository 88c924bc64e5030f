namespace Game.Project.Data;

/// <summary>Somebody whom the server recommends, or a search has found.</summary>
public sealed class FriendRecmdData : FriendCandidateData;
