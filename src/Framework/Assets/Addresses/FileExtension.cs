/*
 * Names the asset tree's extensions as constants that are appended straight to a file name, as
 * AssetBundlePath does for the index and AssetUri does through TypeControl.
 */
namespace Game.Core;

/// <summary>The extensions of the files in the asset tree.</summary>
public static class FileExtension
{
    public const string abd = BundleFile.Extension;
    public const string abi = ".abi";
    public const string anim = ".anim";
    public const string asset = ".asset";
    public const string atlas = ".atlas";
    public const string controller = ".controller";
    /// <summary>
    /// Upper case matters wherever paths are compared by exact case.
    /// </summary>
    public const string fbx = ".FBX";
    public const string json = ".json";
    public const string mat = ".mat";
    public const string mesh = ".mesh";
    public const string ogg = ".ogg";
    public const string png = ".png";
    public const string template = ".template";
    public const string txt = ".txt";
    public const string wav = ".wav";
}
