namespace BrimLua;

/// <summary>What one call into the scripts may still spend, in instructions or steps of a pattern match.</summary>
internal interface IWorkBudget
{
    /// <summary>How much work is charged at a time.</summary>
    const int Chunk = 10_000;

    const string Overrun = "the script ran for too long";

    /// <summary>False once the call has spent its work or its time; from then on, always false.</summary>
    bool TrySpend(long work);
}
