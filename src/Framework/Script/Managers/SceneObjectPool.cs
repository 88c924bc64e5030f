/*
 * Keeps a stack of inactive nodes that are instantiated up front, so handing one out creates
 * nothing. The constructor fills the stack through AddObjectToPool, NextAvailableObject pops and
 * activates, and ReturnObjectToPool pushes back through the same helper. The node returned last is
 * the first to be handed out again.
 */
namespace BrimLua.Framework;

/// <summary>A fixed number of nodes made from one template.</summary>
public sealed class SceneObjectPool
{
    private readonly Stack<Node> availableObjStack = [];
    private readonly string _name;
    private readonly Node poolRoot;

    public SceneObjectPool(string poolName, Template template, int initCount, int maxSize, Node root)
    {
        (_name, poolRoot, CurrPoolSize, MaxPoolSize) = (poolName, root, initCount, maxSize);
        for (int i = 0; i < initCount; i++)
            AddObjectToPool(template.Instantiate());
    }

    public int CurrPoolSize { get; }

    /// <summary>Only kept: a pool never grows.</summary>
    public int MaxPoolSize { get; }

    public Node? NextAvailableObject()
    {
        // On an empty stack TryPop sets node to null, so the caller gets null after the warning.
        if (availableObjStack.TryPop(out var node))
            node.SetActive(true);
        else
            BLUA.LogWarning($"No object available & cannot grow pool: {_name}");

        return node;
    }

    public void ReturnObjectToPool(string pool, Node node)
    {
        if (pool == _name)
            AddObjectToPool(node);
        else
            BLUA.LogError($"Trying to add object to incorrect pool {_name} ");
    }

    private void AddObjectToPool(Node node)
    {
        node.SetActive(false);
        node.SetParent(poolRoot);
        availableObjStack.Push(node);
    }
}
