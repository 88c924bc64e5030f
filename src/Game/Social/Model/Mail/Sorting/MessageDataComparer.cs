namespace Game.Project.Comparer;

/// <summary>Orders mails by keys of <see cref="MessageDataSortFunc"/>.</summary>
public sealed class MessageDataComparer(params KeyedComparer<MessageData>.ComparerStruct[] compareStruct)
    : KeyedComparer<MessageData>(compareStruct);
