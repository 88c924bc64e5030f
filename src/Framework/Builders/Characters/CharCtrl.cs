namespace Game.Core;

/// <summary>
/// A built character: what it is made of, the looks of its parts, its animation with its own clips, and the hardpoints
/// and colliders of its base part. It holds the character's files until it is destroyed.
/// </summary>
public sealed class CharCtrl : CtrlBase, IHardpointAttachable
{
    private CharAsset? _charAsset;
    private Dictionary<CharPartType, CharPartInfo> _partInfos = [];
    private Dictionary<CharPartType, Material> _mainMaterials = [];
    private ClipPlayer? _animator;
    private Mesh? _merged;
    private bool _overridability;

    public CharType CharType => _charAsset!.CharType;

    public string CharName => _charAsset!.CharName;

    public int ResType => CharBuilder.RES_TYPE;

    public string ResUid => _charAsset!.ResUid;

    /// <summary>The character's files; they belong to the controller.</summary>
    public CharAsset? CharAsset => _charAsset;

    /// <summary>The animation component of the character's node, or none.</summary>
    public ClipPlayer? Animator => _animator ??= Node.Get<ClipPlayer>();

    /// <summary>Whether the character's own clips take the places of the controller's clips of the same names.</summary>
    public bool AnimCtrllerClipsOverridability
    {
        get => _overridability;
        set
        {
            if (_overridability == value)
                return;

            _overridability = value;
            if (Animator?.Controller is { } current)
                AttachAnimCtrller(current);
        }
    }

    public Hardpoint? HpHandR => BaseInfo?.HpHandR;

    public Hardpoint? HpHandL => BaseInfo?.HpHandL;

    public Hardpoint? HpMount => BaseInfo?.HpMount;

    public TriggerVolume? ColliderHead => BaseInfo?.ColliderHead;

    public TriggerVolume? ColliderFace => BaseInfo?.ColliderFace;

    public TriggerVolume? ColliderChest => BaseInfo?.ColliderChest;

    public TriggerVolume? ColliderHandR => BaseInfo?.ColliderHandR;

    public TriggerVolume? ColliderHandL => BaseInfo?.ColliderHandL;

    public TriggerVolume? ColliderSkirt => BaseInfo?.ColliderSkirt;

    private CharPartInfo? BaseInfo => TryGetPartInfo(CharPartType.Base);

    public bool IsComposedBy(CharPartType type) => _charAsset?.IsPartLoaded(type) ?? false;

    /// <exception cref="CharException">The part was not loaded.</exception>
    public string GetPartName(CharPartType type) => IsComposedBy(type)
        ? _charAsset!.GetPartToLoad(type).FileName
        : throw new CharException(CharExceptionNo.NO_PART_LOADED, type);

    public CharPartInfo? TryGetPartInfo(CharPartType type) => _partInfos.GetValueOrDefault(type);

    public CharPartInfo GetPartInfo(CharPartType type) =>
        TryGetPartInfo(type) ?? throw new CharException(CharExceptionNo.PART_CONFIG_NOT_FOUND, type, this);

    public bool HasMaterialToAlter(CharPartType type, string materialName) =>
        TryGetPartInfo(type)?.HasMaterial(materialName) ?? false;

    public string GetMainMaterialName(CharPartType type) => GetPartMainMaterial(type).Name;

    public Material? TryGetPartMainMaterial(CharPartType type) => _mainMaterials.GetValueOrDefault(type);

    public Material GetPartMainMaterial(CharPartType type) =>
        TryGetPartMainMaterial(type) ?? throw new CharException(CharExceptionNo.PART_MAIN_MATERIAL_NOT_FOUND, type, this);

    /// <summary>Gives a part's own material the name and the values of one of the part's listed materials.</summary>
    /// <exception cref="CharException">The part, its material, or the listed material is not there.</exception>
    public void AlterMainMaterial(CharPartType type, string materialName, bool keepRenderQueue)
    {
        var info = GetPartInfo(type);
        var main = GetPartMainMaterial(type);
        var source = info.GetMaterial(materialName);
        main.Name = materialName;
        main.CopyPropertiesFrom(source);
        if (keepRenderQueue)
            main.Queue = source.Queue;
    }

    public void OverrideMaterialRenderQueue(CharPartType type, int renderQueue) => GetPartMainMaterial(type).Queue = renderQueue;

    public bool HasHp(string name) => BaseInfo?.HasHp(name) ?? false;

    /// <exception cref="CharException">The base part has no hardpoint of that name.</exception>
    public Hardpoint GetHp(string name) =>
        BaseInfo?.GetHp(name) ?? throw new CharException(CharExceptionNo.HP_NOT_FOUND, name, this);

    public void AttachToHp(Hardpoint? hp) => HardpointLookup.Attach(Node, hp);

    public void DetachFromHp(Hardpoint? hp) => HardpointLookup.Detach(Node, hp);

    public void DetachFromAnyHp() => HardpointLookup.DetachFromAny(Node);

    protected override void OnCtrlInitiate(object?[] args)
    {
        _charAsset = (CharAsset)args[0]!;
        _partInfos = (Dictionary<CharPartType, CharPartInfo>)args[1]!;
        _mainMaterials = (Dictionary<CharPartType, Material>)args[2]!;
        _merged = Node.GetInChildren<SkinnedMeshRenderer>(includeInactive: true)?.Mesh;
        if (_charAsset.GetAnimCtrllerLoaded()?.Asset is ClipSet controller)
            AttachAnimCtrller(controller);
    }

    protected override void OnCtrlDestroy()
    {
        // The merged mesh was made for this character alone.
        if (_merged != null)
            _merged.Destroy();
        _charAsset?.Unload();
        _charAsset = null;
        _partInfos = [];
        _mainMaterials = [];
    }

    protected override CtrlBase? OnCtrlClone()
    {
        var asset = _charAsset!.Clone();
        return BuildCopy(() => CharBuilder.BuildFromCharAsset(asset), asset.Unload);
    }

    protected override string ToCtrlName() =>
        $"{nameof(CharCtrl)}({CharType},{CharName},{(IsComposedBy(CharPartType.Base) ? GetPartName(CharPartType.Base) : "")})";

    private void AttachAnimCtrller(ClipSet controller)
    {
        if (Animator is not { } animator)
            return;

        if (!_overridability)
        {
            animator.Controller = controller;
            return;
        }

        var overrides = new ClipOverrides(controller);
        foreach (string motion in overrides.BaseMotionNames.ToArray())
        {
            if (_charAsset!.IsAnimClipLoaded(motion))
                overrides[motion] = (_charAsset.GetAnimClipLoaded(motion).Asset as ClipAsset)?.Motion;
        }

        animator.Controller = overrides;
    }
}
