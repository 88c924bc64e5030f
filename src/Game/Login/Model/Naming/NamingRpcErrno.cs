namespace Game.Project.Player;

/// <summary>The results of the naming service.</summary>
public enum NamingRpcErrno : uint
{
    Success = 0,
    InvalidName = 16,
    AlreadyNamed = 17,
    CooldownNotOver = 255,
}
