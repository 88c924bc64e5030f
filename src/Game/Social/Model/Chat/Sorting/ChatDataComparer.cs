namespace Game.Project.Comparer;

/// <summary>Orders chat lines by keys of <see cref="ChatDataSortFunc"/>.</summary>
public sealed class ChatDataComparer(params KeyedComparer<ChatData>.ComparerStruct[] compareStruct)
    : KeyedComparer<ChatData>(compareStruct);
