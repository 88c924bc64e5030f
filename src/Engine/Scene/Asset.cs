namespace Engine;

/// <summary>Data that lives outside the scene graph: a picture, a sound, a template, a table.</summary>
public abstract class Asset : EngineObject
{
    /// <summary>Tells the asset that its loader has filled it in.</summary>
    public void CompleteLoad() => OnLoad();

    protected virtual void OnLoad()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    private protected sealed override void TearDown() => OnDestroy();
}
