namespace Game.Core;

/// <summary>Something that offers hardpoints by name.</summary>
public interface IHardpointConfigurable
{
    bool HasHp(string name);

    Hardpoint GetHp(string name);
}
