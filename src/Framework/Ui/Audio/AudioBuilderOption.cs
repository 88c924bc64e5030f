namespace Game.Core;

/// <summary>How an <see cref="AudioBuilder"/> sets up the controller that it makes.</summary>
[Flags]
public enum AudioBuilderOption
{
    None = 0,
    Looping = 1,
}
