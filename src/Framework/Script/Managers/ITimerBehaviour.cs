namespace BrimLua.Framework;

/// <summary>What the <see cref="TimerManager"/> calls.</summary>
public interface ITimerBehaviour
{
    void TimerUpdate();
}
