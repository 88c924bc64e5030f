namespace OrvexStack;

/// <summary>The answer to leaving a machine, which only the log reads.</summary>
public partial class MachineReplySignOut
{
    public override void Invoke(string p1) => Log.Debug(p1);
}
