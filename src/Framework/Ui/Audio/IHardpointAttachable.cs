namespace Game.Core;

/// <summary>Something that can hang from a <see cref="Hardpoint"/>.</summary>
public interface IHardpointAttachable
{
    void AttachToHp(Hardpoint? hp);

    void DetachFromHp(Hardpoint? hp);

    void DetachFromAnyHp();
}
