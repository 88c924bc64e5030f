/*
 * Holds the bound settings of an item template and answers lookups by name. Each lookup goes
 * through a dictionary made from its list on first use; the Has and TryGet methods report a
 * missing name as false or null, the Get methods throw.
 */
namespace Game.Core;

/// <summary>What an item template says of itself: the looks it may take, its hardpoints and its flat shadow.</summary>
public sealed class ItemInfo : IHardpointConfigurable
{
    private Dictionary<string, Material>? _materialsByName;
    private Dictionary<string, Hardpoint>? _hpsByName;

    [Bind]
    public List<Material> Materials { get; set; } = [];

    [Bind]
    public List<Hardpoint> HpOthers { get; set; } = [];

    [Bind]
    public bool FlatMeshShadowEnabled { get; set; }

    [Bind]
    public Color FlatMeshShadowColor { get; set; } = new(0, 0, 0, 0.5f);

    [Bind]
    public float FlatMeshShadowPosX { get; set; }

    [Bind]
    public float FlatMeshShadowPosZ { get; set; }

    /// <summary>
    /// Built once and then kept, so materials added or renamed after the first lookup are not
    /// found. Two materials with the same name make ToDictionary throw an ArgumentException.
    /// </summary>
    private Dictionary<string, Material> MaterialsByName => _materialsByName ??= Materials.ToDictionary(material => material.Name);

    private Dictionary<string, Hardpoint> HpsByName => _hpsByName ??= HardpointLookup.ByName(HpOthers);

    public bool HasMaterial(string name) => MaterialsByName.ContainsKey(name);

    public Material? TryGetMaterial(string name) => MaterialsByName.GetValueOrDefault(name);

    /// <summary>
    /// The name and this info become the two arguments of the message, in that order.
    /// </summary>
    public Material GetMaterial(string name) =>
        TryGetMaterial(name) ?? throw new ItemException(ItemExceptionNo.MATERIAL_NOT_FOUND, name, this);

    public bool HasHp(string name) => HpsByName.ContainsKey(name);

    public Hardpoint? TryGetHp(string name) => HpsByName.GetValueOrDefault(name);

    public Hardpoint GetHp(string name) => TryGetHp(name) ?? throw new ItemException(ItemExceptionNo.HP_NOT_FOUND, name, this);
}
