namespace Game.Project.Comparer;

/// <summary>Orders chat partners by keys of <see cref="ChatPlayerListSortFunc"/>.</summary>
public sealed class ChatPlayerListComparer(params KeyedComparer<ChatPlayerInfo>.ComparerStruct[] compareStruct)
    : KeyedComparer<ChatPlayerInfo>(compareStruct);
