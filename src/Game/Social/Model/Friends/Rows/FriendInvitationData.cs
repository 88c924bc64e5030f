namespace Game.Project.Data;

/// <summary>Somebody who has asked to be the player's friend.</summary>
public sealed class FriendInvitationData : FriendCandidateData;
