namespace BrimLua;

/// <summary>A small record of the script framework whose life the engine ends, so that it can test as missing.</summary>
public abstract class CBaseSmallObj : DataAsset
{
    /// <summary>Destroys the record inside this call.</summary>
    public void Release() => GlobalFunc.DestroyAndGC(this, allowAssets: false, deferred: false, forceImmediate: true);
}
