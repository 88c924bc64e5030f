namespace Game.Core;

/// <summary>What one part template says of itself: its skeleton, the looks it may take, its hardpoints and colliders.</summary>
public sealed class CharPartInfo : IHardpointConfigurable
{
    private Dictionary<string, Material>? _materialsByName;
    private Dictionary<string, Hardpoint>? _hpsByName;

    /// <summary>The top of the part's skeleton; a base part's bones are all found below it.</summary>
    [Bind]
    public Node? BoneRoot { get; set; }

    /// <summary>The materials that may be copied into the part's own.</summary>
    [Bind]
    public List<Material> Materials { get; set; } = [];

    [Bind]
    public Hardpoint? HpHandR { get; set; }

    [Bind]
    public Hardpoint? HpHandL { get; set; }

    [Bind]
    public Hardpoint? HpMount { get; set; }

    [Bind]
    public List<Hardpoint> HpOthers { get; set; } = [];

    [Bind]
    public TriggerVolume? ColliderHead { get; set; }

    [Bind]
    public TriggerVolume? ColliderFace { get; set; }

    [Bind]
    public TriggerVolume? ColliderChest { get; set; }

    [Bind]
    public TriggerVolume? ColliderHandR { get; set; }

    [Bind]
    public TriggerVolume? ColliderHandL { get; set; }

    [Bind]
    public TriggerVolume? ColliderSkirt { get; set; }

    /// <summary>Carried with the part; the items' shadow is the one that is drawn.</summary>
    [Bind]
    public bool FlatMeshShadowEnabled { get; set; }

    [Bind]
    public Color FlatMeshShadowColor { get; set; } = new(0, 0, 0, 0.5f);

    [Bind]
    public float FlatMeshShadowPosX { get; set; }

    [Bind]
    public float FlatMeshShadowPosZ { get; set; }

    private Dictionary<string, Material> MaterialsByName => _materialsByName ??= Materials.ToDictionary(material => material.Name);

    private Dictionary<string, Hardpoint> HpsByName => _hpsByName ??= HardpointLookup.ByName([HpHandR, HpHandL, HpMount, .. HpOthers]);

    public bool HasMaterial(string name) => MaterialsByName.ContainsKey(name);

    public Material? TryGetMaterial(string name) => MaterialsByName.GetValueOrDefault(name);

    public Material GetMaterial(string name) =>
        TryGetMaterial(name) ?? throw new CharException(CharExceptionNo.MATERIAL_NOT_FOUND, name, this);

    public bool HasHp(string name) => HpsByName.ContainsKey(name);

    public Hardpoint? TryGetHp(string name) => HpsByName.GetValueOrDefault(name);

    public Hardpoint GetHp(string name) => TryGetHp(name) ?? throw new CharException(CharExceptionNo.HP_NOT_FOUND, name, this);

    public override string ToString() => BoneRoot != null ? $"CharPartInfo({BoneRoot.Root.Name})" : nameof(CharPartInfo);
}
