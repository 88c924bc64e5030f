namespace BrimLua.Framework;

/// <summary>What a named message does. Each message gets a new instance.</summary>
public abstract class ControllerCommand
{
    public abstract void Execute(Message message);
}
