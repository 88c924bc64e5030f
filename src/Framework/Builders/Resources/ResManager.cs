/*
 * Serves each acquisition by one of two routes that meet in Done. A prototype in the pool is
 * copied directly; otherwise the distinct addresses are loaded, the scene is compared with the one
 * at the start, and the description's builder makes the object. Done then checks its type, sets
 * whether it is active, logs any error and calls back. The waitable overload runs the callback one
 * through a ResOp. OnCreate gives the pool the methods that make and destroy prototypes, so it
 * must run before anything is cached.
 */
namespace Game.Core;

/// <summary>
/// Acquires the resources that a <see cref="ResSpecBase"/> describes: copied from a prototype when the pool has one,
/// otherwise loaded and built by the description's own builder. It keeps the prototypes, deactivated, under its own
/// node.
/// </summary>
public sealed class ResManager : SingletonBase<ResManager>
{
    public delegate void CbAcquire<in T>(T? obj, ResException? error, object?[] args);

    public ResPool Pool { get; private set; } = new();

    public ResLoader Loader { get; private set; } = new();

    /// <summary>Acquires as a managed operation that ends after 120 s at the latest.</summary>
    public ResOp<T> Acquire<T>(ResSpecBase spec)
        where T : class
    {
        var op = AsyncOpManager.Instance.CreateManagedAsyncOp<ResOp<T>>(ResOp<T>.TIMEOUT);
        // An operation that could not be set up already has its error and is returned without
        // starting a load.
        if (op.Error == null)
            op.Execute(spec);

        return op;
    }

    /// <summary>Acquires; a prototype's copy is delivered inside this call.</summary>
    public void Acquire<T>(ResSpecBase spec, CbAcquire<T>? callback, params object?[] args)
        where T : class
    {
        if (Pool.TryGetResPrototype(spec.Type, spec.GetUid()) is { } prototype)
        {
            Done(spec, callback, ResUtil.Instantiate(prototype), null, args);
            return;
        }

        var uris = FilterDuplicateUris(spec.GetUris());
        // Remembered before the load so that the callback can tell whether the scene changed
        // meanwhile; the name is only for the message.
        var sceneUid = GameRuntime.LoadedSceneUid;
        string sceneName = GameRuntime.LoadedSceneName;
        // With no addresses the loader calls back inside this call with an empty array, so the
        // caller's callback may also run before Acquire returns.
        Loader.Load(uris, (data, error, _) =>
        {
            object? built = null;
            ResException? failure = null;
            // Checked first: after a scene change nothing is built, and even a failed load is
            // reported as an abort.
            if (GameRuntime.LoadedSceneUid != sceneUid)
                failure = new ResException(ResExceptionNo.ASYNC_OP_ABORT, sceneName, GameRuntime.LoadedSceneName);
            else if (error != null)
                failure = new ResException(ResExceptionNo.ASSET_LOAD_ERROR, error.ToString());
            else
                failure = TryBuild(spec, uris, data!, out built);

            Done(spec, callback, built, failure, args);
        });
    }

    public void Release(ResSpecBase spec) => Pool.Uncache(spec.Type, spec.GetUid());

    public void Release(int type, string uid) => Pool.Uncache(type, uid);

    public void Release(int type) => Pool.Uncache(type);

    public void ReleaseAll() => Pool.UncacheAll();

    /// <summary>Builds from the loaded data, the i-th belonging to the i-th address, and keeps a prototype if asked.</summary>
    public object BuildFromAssets(ResSpecBase spec, IReadOnlyList<AssetUri> uris, IReadOnlyList<AssetData> data)
    {
        var sources = new Dictionary<string, object>();
        var builder = spec.GetBuilder();
        builder.SetSpec(spec);
        for (int i = 0; i < data.Count; i++)
        {
            // A prototype the pool already has for this asset is preferred to the freshly loaded
            // object.
            object source = Pool.TryGetAssetPrototype(data[i].Uri) ?? data[i].Asset!;
            // The pool's sources go by the address in the data, the builder's by the requested
            // address, which is the one it will ask for.
            if (spec.Prototyped)
                sources[data[i].Uri] = source;
            builder.SetAssetPrototype(uris[i], source);
        }

        var built = builder.Build();
        // Reached only when the build succeeded, so a throwing builder leaves nothing new in the
        // pool.
        if (spec.Prototyped)
            Pool.Cache(spec.Type, spec.GetUid(), built, sources);

        return built;
    }

    /// <summary>One address per distinct text, the first of equals kept, in order.</summary>
    public static AssetUri[] FilterDuplicateUris(IEnumerable<AssetUri> uris) =>
        [.. uris.DistinctBy(uri => uri.ToString())];

    public object? OnCreatePrototype(object source)
    {
        // Controllers are copied through their own clone method, other objects by plain
        // instantiation.
        object? prototype = source is CtrlBase ctrl ? CtrlBase.Clone(ctrl) : ResUtil.Instantiate(source);
        ResUtil.TrySetParent(prototype, Node);
        ResUtil.TrySetActive(prototype, false);
        return prototype;
    }

    public void OnDestroyPrototype(object prototype)
    {
        ResUtil.TrySetParent(prototype, null);
        if (prototype is CtrlBase ctrl)
            ctrl.Destroy();
        else
            ResUtil.Destroy(prototype);
    }

    protected override void OnCreate()
    {
        Pool.OnCreatePrototype = OnCreatePrototype;
        Pool.OnDestroyPrototype = OnDestroyPrototype;
    }

    protected override void OnDestroy()
    {
        if (GameRuntime.IsShuttingDown)
            return;

        // The old pool must be emptied before it is replaced, as it holds the prototypes and the
        // method that destroys them.
        Pool.UncacheAll();
        Pool = new ResPool();
        Loader = new ResLoader();
    }

    private static void Done<T>(ResSpecBase spec, CbAcquire<T>? callback, object? obj, ResException? error, object?[] args)
        where T : class
    {
        // An object of the wrong type is destroyed and replaced by a cast error, so the callback
        // never sees it; null passes through with the error it came with.
        if (obj != null && obj is not T)
        {
            error = new ResException(ResExceptionNo.RESOURCE_CAST_ERROR, obj.GetType().Name, typeof(T).Name);
            ResUtil.Destroy(obj);
            obj = null;
        }
        else if (obj != null)
        {
            ResUtil.TrySetActive(obj, spec.Active);
        }

        if (error != null)
            DebugTracer.Error(DebugTracer.KEY_ERROR, "{0}", error.ToString());

        if (callback == null)
            return;

        try
        {
            callback((T?)obj, error, args);
        }
        catch
        {
            // A callback that throws has not taken over the object, so it is destroyed before the
            // exception goes on.
            ResUtil.Destroy(obj);
            throw;
        }
    }

    /// <summary>
    /// Turns whatever the builder throws into an error value, so that a failed build still reaches
    /// the caller's callback through Done.
    /// </summary>
    private ResException? TryBuild(ResSpecBase spec, AssetUri[] uris, AssetData[] data, out object? built)
    {
        try
        {
            built = BuildFromAssets(spec, uris, data);
            return null;
        }
        catch (Exception failure)
        {
            built = null;
            return new ResException(ResExceptionNo.RESOURCE_BUILD_ERROR, failure.ToString());
        }
    }
}
