namespace Game.Core;

/// <summary>The description of one resource: what to load, who builds it, and how it is kept and delivered.</summary>
public abstract class ResSpecBase(int type)
{
    /// <summary>The pool type.</summary>
    public int Type { get; } = type;

    /// <summary>Whether a prototype is kept after building.</summary>
    public bool Prototyped { get; set; }

    /// <summary>Whether the delivered object is active.</summary>
    public bool Active { get; set; }

    /// <summary>The pool key within the type.</summary>
    public abstract string GetUid();

    public abstract AssetUri[] GetUris();

    public abstract ResBuilderBase GetBuilder();
}
