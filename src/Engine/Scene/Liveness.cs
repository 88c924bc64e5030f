namespace Engine;

public static class Liveness
{
    /// <summary>The object, or a true null once it is destroyed: what <c>?.</c> and <c>??</c> need.</summary>
    public static T? OrNull<T>(this T? value) where T : EngineObject => value == null ? null : value;
}
