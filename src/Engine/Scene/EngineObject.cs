using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Anything whose life the engine ends. Once destroyed it equals null; mind that <c>?.</c>, <c>??</c> and
/// <c>is null</c> bypass the operator, so use <c>!= null</c> or <see cref="Liveness.OrNull{T}"/> on what may be gone.
/// </summary>
public abstract class EngineObject
{
    public virtual string Name { get; set; } = "";

    public bool IsDestroyed { get; private set; }

    /// <summary>True from the moment the destroy hooks begin.</summary>
    internal bool IsDying { get; private set; }

    public static bool operator ==(EngineObject? left, EngineObject? right) =>
        ReferenceEquals(left, right) || (left is null ? right!.IsDestroyed : right is null && left.IsDestroyed);

    public static bool operator !=(EngineObject? left, EngineObject? right) => !(left == right);

    /// <summary>Destroys the object at the end of this frame.</summary>
    public void Destroy()
    {
        if (!IsDying)
            World.Current.DestroyLater(this);
    }

    /// <summary>Destroys the object inside this call.</summary>
    public void DestroyNow()
    {
        if (IsDying)
            return;

        IsDying = true;
        TearDown();
        IsDestroyed = true;
    }

    public sealed override bool Equals([NotNullWhen(true)] object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{Name} ({GetType().Name})";

    private protected abstract void TearDown();
}
