/*
 * Holds two independent families of pools: scene nodes looked up by a pool name, and plain objects
 * looked up by their type. A pool has to be created before anything can be taken from it or
 * returned to it. Without one, the node methods log and give null or do nothing, while the typed
 * methods do the same silently.
 */
namespace BrimLua.Framework;

/// <summary>Pools of nodes by name, and pools of plain objects by type.</summary>
public sealed class ObjectPoolManager : Manager
{
    private readonly Dictionary<string, SceneObjectPool> _nodePools = [];
    private readonly Dictionary<Type, object> _objectPools = [];

    /// <summary>
    /// Made on first use and then kept; made again if OrNull gives null for the kept node.
    /// </summary>
    private Node PoolRootObject => field = field.OrNull() ?? new Node("ObjectPool", Node);

    /// <summary>
    /// Using a name again replaces its entry without touching the earlier pool, so nodes taken from
    /// that one would be returned to the new pool.
    /// </summary>
    public SceneObjectPool CreatePool(string poolName, int initSize, int maxSize, Template template) =>
        _nodePools[poolName] = new SceneObjectPool(poolName, template, initSize, maxSize, PoolRootObject);

    public SceneObjectPool? GetPool(string poolName) => _nodePools.GetValueOrDefault(poolName);

    public Node? Get(string poolName)
    {
        if (GetPool(poolName) is not { } pool)
        {
            BLUA.LogError($"Invalid pool name specified: {poolName}");
            return null;
        }

        var node = pool.NextAvailableObject();
        if (node == null)
            BLUA.LogWarning($"No object available in pool. Consider setting fixedSize to false.: {poolName}");

        return node;
    }

    public void Release(string poolName, Node node)
    {
        if (GetPool(poolName) is { } pool)
            pool.ReturnObjectToPool(poolName, node);
        else
            BLUA.LogWarning($"No pool available with name: {poolName}");
    }

    /// <summary>
    /// There is one pool for each type T, so a second call for the same T replaces the pool and its
    /// callbacks.
    /// </summary>
    public ObjectPool<T> CreatePool<T>(Action<T>? onGet, Action<T>? onRelease)
        where T : class => (ObjectPool<T>)(_objectPools[typeof(T)] = new ObjectPool<T>(onGet, onRelease));

    public ObjectPool<T>? GetPool<T>()
        where T : class => _objectPools.GetValueOrDefault(typeof(T)) as ObjectPool<T>;

    public T? Get<T>()
        where T : class => GetPool<T>()?.Get();

    public void Release<T>(T element)
        where T : class => GetPool<T>()?.Release(element);
}
