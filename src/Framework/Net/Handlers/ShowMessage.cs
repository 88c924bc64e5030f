namespace OrvexStack;

/// <summary>A message that only scripts can show; it is an error when none takes it.</summary>
public partial class ShowMessage
{
    public override void Invoke(uint p1, string p2) =>
        DebugTracer.Error(DebugTracer.KEY_ERROR, "need implementation, p1:{0}, p2:{1}", p1, p2);
}
