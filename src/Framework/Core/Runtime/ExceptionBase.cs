namespace Game.Core;

/// <summary>A numbered error whose text its subclass makes. It is passed on as a value more often than thrown.</summary>
public abstract class ExceptionBase : Exception
{
    private readonly string _message = "";

    protected ExceptionBase(int no, params object?[] args)
    {
        No = no;
        try
        {
            _message = ToMessage(no, args);
        }
        catch (Exception failure)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "{0}", failure);
        }
    }

    /// <summary>The error's number, unique within its class.</summary>
    public int No { get; }

    public override string Message => CodePrefix(No) + _message;

    /// <summary>What stands before the text in the message of an error with this number.</summary>
    public static string CodePrefix(int no) => $"(0x{no:X4}) ";

    /// <summary>The text of an error; empty for a number that the class does not know.</summary>
    protected abstract string ToMessage(int no, object?[] args);
}
