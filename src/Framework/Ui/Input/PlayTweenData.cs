namespace Game.Project.Data;

/// <summary>A tween player with its showing and hiding groups, and the key that locks input while it plays.</summary>
public sealed class PlayTweenData(string key, TweenPlayer playTween, int forwardTweenGroup, int reverseTweenGroup)
{
    public TweenPlayer PlayTween { get; } = playTween;

    public string Key { get; } = key;

    public int ForwardTweenGroup { get; } = forwardTweenGroup;

    public int ReverseTweenGroup { get; } = reverseTweenGroup;

    public string GetLockKey(bool isForward) => $"{Key}_{PlayTween.Name}{(isForward ? "(in)" : "(out)")}";
}
