/*
 * Keeps two separate registries: node pools found by name, and object pools found by their element
 * type. CreatePool fills them, and Get and Release look the pool up and leave the work to it.
 */
namespace BrimLua.Framework;

/// <summary>Pools of nodes by name, and pools of plain objects by type.</summary>
public sealed class ObjectPoolManager : Manager
{
    private readonly Dictionary<string, SceneObjectPool> m_SceneObjectPools = [];
    private readonly Dictionary<Type, object> m_ObjectPools = [];

    /// <summary>
    /// Made on first use, then kept until OrNull gives null for it, when a new one is made.
    /// </summary>
    private Node PoolRootObject => field = field.OrNull() ?? new Node("ObjectPool", Node);

    /// <summary>
    /// A name used again replaces the entry, so later calls reach the new pool.
    /// </summary>
    public SceneObjectPool CreatePool(string poolName, int initSize, int maxSize, Template template) =>
        m_SceneObjectPools[poolName] = new SceneObjectPool(poolName, template, initSize, maxSize, PoolRootObject);

    public SceneObjectPool? GetPool(string poolName) => m_SceneObjectPools.GetValueOrDefault(poolName);

    public Node? Get(string poolName)
    {
        if (GetPool(poolName) is not { } pool)
        {
            BLUA.LogError($"Invalid pool name specified: {poolName}");
            return null;
        }

        var node = pool.NextAvailableObject();
        // Null thus has two causes, told apart in the log: an unknown name is an error, an
        // exhausted pool a warning.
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

    public ObjectPool<T> CreatePool<T>(Action<T>? onGet, Action<T>? onRelease)
        where T : class => (ObjectPool<T>)(m_ObjectPools[typeof(T)] = new ObjectPool<T>(onGet, onRelease));

    public ObjectPool<T>? GetPool<T>()
        where T : class => m_ObjectPools.GetValueOrDefault(typeof(T)) as ObjectPool<T>;

    /// <summary>
    /// Null when the type has no pool; a pool with no free element throws, as its stack is popped
    /// unchecked.
    /// </summary>
    public T? Get<T>()
        where T : class => GetPool<T>()?.Get();

    public void Release<T>(T element)
        where T : class => GetPool<T>()?.Release(element);
}
