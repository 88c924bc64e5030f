namespace Game.Project.Definition;

/// <summary>The actions in the gold bank's credit history.</summary>
public enum ActionType
{
    Transfer = 45,
    AcceptTransfer = 46,
    GmSetBankCredit = 73,
}
