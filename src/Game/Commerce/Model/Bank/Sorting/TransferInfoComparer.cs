namespace Game.Project.Comparer;

/// <summary>Orders transfers by keys of <see cref="TransferInfoSortFunc"/>.</summary>
public sealed class TransferInfoComparer(params KeyedComparer<TransferInfoData>.ComparerStruct[] compareStruct)
    : KeyedComparer<TransferInfoData>(compareStruct);
