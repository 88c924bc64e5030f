namespace Game.Core;

/// <summary>
/// Assembles a character from parts: it loads the chosen part templates with the clips and the animation controller
/// beside the base part, merges the parts' skinned meshes into one that the base part's skeleton drives, and delivers
/// the character with its <see cref="CharCtrl"/>. A build of the same description can be copied from the pool.
/// </summary>
public sealed class CharBuilder(CharType type, string name)
{
    /// <summary>The pool type of characters.</summary>
    public const int RES_TYPE = 2;

    private readonly SortedDictionary<CharPartType, string> _partsToBuild = [];
    private readonly List<string> _animClips = [];
    private string? _animCtrller;
    private CharBuilderOption _optionFlags;

    public delegate void CbBuildChar(CharCtrl? ctrl, CharException? error, object?[] args);

    /// <summary>The kinds of file of a character.</summary>
    public enum CharAssetType
    {
        CharPart = 0,
        AnimClip = 1,
        AnimCtrller = 2,
    }

    public CharType CharType { get; set; } = type;

    /// <summary>The character's folder.</summary>
    public string CharName { get; set; } = name;

    /// <exception cref="CharException">The type or the kind is not one of ours.</exception>
    public static AssetUri ToAssetUri(CharType type, string name, CharAssetType kind, params object?[] args)
    {
        string root = type switch
        {
            CharType.Avg => CharPathDefine.AvgRoot,
            CharType.Bat => CharPathDefine.BatRoot,
            CharType.Sdx => CharPathDefine.SdxRoot,
            _ => throw new CharException(CharExceptionNo.UNKNOWN_CHAR_TYPE, (int)type),
        };
        return kind switch
        {
            CharAssetType.CharPart => new AssetUri($"{root}/{name}/{args[0]}", (string)args[0]!, typeof(Template)),
            CharAssetType.AnimClip => new AssetUri($"{root}/{name}/{args[0]}/animations", (string)args[1]!, TypeControl.AnimatorClip),
            CharAssetType.AnimCtrller =>
                new AssetUri($"{root}/{name}/{args[0]}/animations", (string)args[1]!, TypeControl.AnimatorController),
            _ => throw new CharException(CharExceptionNo.UNKNOWN_ASSET_TYPE, (int)kind),
        };
    }

    /// <summary>Makes the character from its loaded files: the parts copied, merged onto the base, the rest let go.</summary>
    /// <exception cref="CharException">A part has no config, the merge failed, or the controller could not start.</exception>
    public static CharCtrl BuildFromCharAsset(CharAsset asset)
    {
        var parts = new Dictionary<CharPartType, Node>();
        try
        {
            foreach (var (type, data) in asset.IteratePartsLoaded())
                parts[type] = ResUtil.NodeOf(ResUtil.Instantiate(data.Asset!))!;
        }
        catch
        {
            DestroyAll(parts.Values);
            throw;
        }

        var infos = new Dictionary<CharPartType, CharPartInfo>();
        foreach (var (type, part) in parts)
        {
            if (part.Get<CharPartConfig>() is not { } config)
            {
                DestroyAll(parts.Values);
                throw new CharException(CharExceptionNo.CONFIG_NOT_ATTACHED, part);
            }

            infos[type] = config.Info;
        }

        Node model;
        Dictionary<CharPartType, Material> mainMaterials;
        try
        {
            model = BuildModel(parts, infos, out mainMaterials);
        }
        catch (Exception failure)
        {
            DestroyAll(parts.Values);
            throw new CharException(CharExceptionNo.INTERNAL_BUILDING_ERROR, failure.ToString());
        }

        DestroyAll(parts.Values.Where(part => !ReferenceEquals(part, model)));
        var ctrl = model.Add<CharCtrl>();
        try
        {
            ctrl.Initiate(asset, infos, mainMaterials);
        }
        catch (Exception failure)
        {
            model.Destroy();
            throw new CharException(CharExceptionNo.CTRL_INITIATE_FAILED, model, failure.Message);
        }

        return ctrl;
    }

    /// <summary>
    /// Merges the parts' first skinned meshes into the base part's: every sub-mesh becomes a part of the merged mesh,
    /// the bones are the base skeleton's namesakes of each source's bones, those that several sources name being one,
    /// and each source gives its own copy of its first material. A body part takes the place of the base's own mesh.
    /// A source's bone that the base skeleton has no namesake of is left out of the list, and the corners it carried
    /// follow its nearest forebear's namesake, so that every other corner keeps its own bone.
    /// </summary>
    public static Node BuildModel(
        IReadOnlyDictionary<CharPartType, Node> parts,
        IReadOnlyDictionary<CharPartType, CharPartInfo> infos,
        out Dictionary<CharPartType, Material> mainMaterials)
    {
        var model = parts[CharPartType.Base];
        var target = model.GetInChildren<SkinnedMeshRenderer>(includeInactive: true)
            ?? throw new InvalidDataException($"{model.Name} has no skinned mesh.");
        var pool = infos[CharPartType.Base].BoneRoot?.Subtree() ?? [];
        bool hasBody = parts.ContainsKey(CharPartType.Body);
        var entries = new List<CombineInstance>();
        var bones = new List<Node?>();
        var follow = new List<int>();
        var materials = new List<Material>();
        mainMaterials = [];
        foreach (var (type, part) in parts)
        {
            if (type == CharPartType.Base && hasBody)
                continue;
            if (part.GetInChildren<SkinnedMeshRenderer>(includeInactive: true) is not { Mesh: { } mesh } source)
                continue;

            for (int i = 0; i < mesh.Parts.Count; i++)
                entries.Add(new CombineInstance(mesh, i));
            int first = bones.Count;
            var sourceBones = source.ResolveBones();
            foreach (var bone in sourceBones)
                bones.Add(bone != null ? pool.Find(node => node.Name == bone.Name) : null);
            for (int i = 0; i < sourceBones.Count; i++)
                follow.Add(first + Followed(sourceBones, bones, first, i));

            var own = source.Material.Copy();
            mainMaterials[type] = own;
            materials.Add(own);
        }

        target.Mesh = MeshCombine.Combine(model.Name, entries);
        MeshCombine.DropBones(target.Mesh, bones, follow);
        var named = bones.ConvertAll(bone => bone!);
        MeshCombine.ShareBones(target.Mesh, named);
        target.Bones = named;
        target.Materials = materials;
        return model;
    }

    // The bone whose namesake carries the corners of a source's bone: its own, or else its nearest forebear's among
    // the source's bones that has one, or else the source's first that has one.
    private static int Followed(IReadOnlyList<Node?> own, List<Node?> bones, int first, int bone)
    {
        for (var node = own[bone]; node != null; node = node.Parent)
        {
            int at = IndexOf(own, node);
            if (at >= 0 && bones[first + at] != null)
                return at;
        }

        for (int at = 0; at < own.Count; at++)
        {
            if (bones[first + at] != null)
                return at;
        }

        return bone;
    }

    private static int IndexOf(IReadOnlyList<Node?> nodes, Node node)
    {
        for (int i = 0; i < nodes.Count; i++)
        {
            if (ReferenceEquals(nodes[i], node))
                return i;
        }

        return -1;
    }

    public bool HasBuilderOption(CharBuilderOption option) => BitwiseFlagHelper.HasFlag((int)_optionFlags, (int)option);

    public void SetBuilderOption(CharBuilderOption option) =>
        _optionFlags = (CharBuilderOption)BitwiseFlagHelper.SetFlag((int)_optionFlags, (int)option);

    public void UnsetBuilderOption(CharBuilderOption option) =>
        _optionFlags = (CharBuilderOption)BitwiseFlagHelper.UnsetFlag((int)_optionFlags, (int)option);

    /// <summary>Chooses the part of a type; choosing again replaces the name.</summary>
    public void AddPartToBuild(CharPartType type, string partName) => _partsToBuild[type] = partName;

    public bool HasPartToBuild(CharPartType type) => _partsToBuild.ContainsKey(type);

    public int CountPartsToBuild() => _partsToBuild.Count;

    public IEnumerable<KeyValuePair<CharPartType, string>> IteratePartsToBuild() => _partsToBuild.Select(pair => pair);

    /// <summary>The clips loaded beside the base part, in place of any before; a name given twice counts once.</summary>
    public void SetAnimClips(params string[] names)
    {
        _animClips.Clear();
        foreach (string clip in names)
        {
            if (!_animClips.Contains(clip))
                _animClips.Add(clip);
        }
    }

    public void SetAnimCtrller(string? name) => _animCtrller = name;

    /// <summary>Starts the build as a managed operation that ends after 120 s at the latest.</summary>
    public BuildCharRequest Build()
    {
        var request = AsyncOpManager.Instance.CreateManagedAsyncOp<BuildCharRequest>(BuildCharRequest.TIMEOUT);
        if (request.Error == null)
            request.Execute(this);

        return request;
    }

    /// <summary>Starts the build; the result comes through the callback, with the arguments, once.</summary>
    /// <exception cref="CharException">The character type is not one of ours.</exception>
    public void Build(CbBuildChar? callback, params object?[] args)
    {
        var handle = new CharBuildHandle(callback, args) { OptionFlags = _optionFlags };
        if (_partsToBuild.Count == 0)
        {
            handle.Callback(null, new CharException(CharExceptionNo.ZERO_PART_TO_BUILD));
            return;
        }

        if (!_partsToBuild.TryGetValue(CharPartType.Base, out string? basePart))
        {
            handle.Callback(null, new CharException(CharExceptionNo.ESSENTIAL_PART_MISSING, CharPartType.Base));
            return;
        }

        var asset = handle.CharAsset = new CharAsset(CharType, CharName);
        foreach (var (type, part) in _partsToBuild)
            asset.AddPartToLoad(type, ToAssetUri(CharType, CharName, CharAssetType.CharPart, part));
        foreach (string clip in _animClips)
            asset.AddAnimClipToLoad(clip, ToAssetUri(CharType, CharName, CharAssetType.AnimClip, basePart, clip));
        if (_animCtrller != null)
            asset.SetAnimCtrllerToLoad(ToAssetUri(CharType, CharName, CharAssetType.AnimCtrller, basePart, _animCtrller));

        asset.ResUid = ToResUid();
        if (ResManager.Instance.Pool.TryGetResPrototype(RES_TYPE, asset.ResUid) is CharCtrl prototype)
        {
            var clone = (CharCtrl?)CtrlBase.Clone(prototype);
            if (clone != null && Has(handle, CharBuilderOption.Hiding))
                clone.Node.SetActive(false);
            handle.Callback(clone, null);
            return;
        }

        LoadCharAsset(handle);
    }

    /// <summary>The type, the name, each chosen part, the clips and the controller, as "Avg,n,Base(b),AnimClips(i,w)".</summary>
    public string ToResUid()
    {
        var uid = new System.Text.StringBuilder($"{CharType},{CharName}");
        foreach (var (type, part) in _partsToBuild)
            uid.Append($",{type}({part})");
        uid.Append(",AnimClips(").AppendJoin(',', _animClips).Append(')');
        if (_animCtrller != null)
            uid.Append($",AnimCtrller({_animCtrller})");
        return uid.ToString();
    }

    public void LoadCharAsset(CharBuildHandle handle)
    {
        var asset = handle.CharAsset!;
        foreach (var (type, uri) in asset.IteratePartsToLoad().ToArray())
            AssetsManager.Instance.GetObject(uri, CbLoadCharAsset, handle, CharAssetType.CharPart, type);
        foreach (var (clip, uri) in asset.IterateAnimClipsToLoad().ToArray())
            AssetsManager.Instance.GetObject(uri, CbLoadCharAsset, handle, CharAssetType.AnimClip, clip);
        if (asset.GetAnimCtrllerToLoad() is { } ctrller)
            AssetsManager.Instance.GetObject(ctrller, CbLoadCharAsset, handle, CharAssetType.AnimCtrller);
    }

    public void CbLoadCharAsset(AssetData? data, AssetException? error, object?[] args)
    {
        var handle = (CharBuildHandle)args[0]!;
        var asset = handle.CharAsset!;
        if (error != null && !handle.Interrupted)
        {
            handle.Interrupted = true;
            handle.Callback(null, new CharException(CharExceptionNo.INTERNAL_ASSET_ERROR, error.Message));
        }

        if (handle.Interrupted || data == null)
        {
            asset.Unload();
            return;
        }

        switch ((CharAssetType)args[1]!)
        {
            case CharAssetType.CharPart:
                asset.AddPartLoaded((CharPartType)args[2]!, data);
                break;
            case CharAssetType.AnimClip:
                asset.AddAnimClipLoaded((string)args[2]!, data);
                break;
            case CharAssetType.AnimCtrller:
                asset.SetAnimCtrllerLoaded(data);
                break;
        }

        if (!asset.IsLoaded())
            return;

        var ctrl = handle.Deliver(
            () => BuildFromCharAsset(asset),
            Has(handle, CharBuilderOption.Hiding),
            text => new CharException(CharExceptionNo.INTERNAL_UNHANDLED_ERROR, text),
            asset.Unload);
        if (Has(handle, CharBuilderOption.PreservePrototype) && CharBuildHandle.IsAlive(ctrl))
            ResManager.Instance.Pool.Cache(RES_TYPE, asset.ResUid, ctrl!, new Dictionary<string, object>());
    }

    private static bool Has(CharBuildHandle handle, CharBuilderOption option) =>
        BitwiseFlagHelper.HasFlag((int)handle.OptionFlags, (int)option);

    private static void DestroyAll(IEnumerable<Node> parts)
    {
        foreach (var part in parts.ToArray())
            part.DestroyNow();
    }
}
