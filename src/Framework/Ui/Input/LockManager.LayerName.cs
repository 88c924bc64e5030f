/*
 * Names the layers as text, which Layers.Mask turns into the bits that locks take out of an event
 * mask.
 */
namespace Game.Project.Manager;

public partial class LockManager
{
    /// <summary>The layers that locks tell apart.</summary>
    public static class LayerName
    {
        public const string UI = "UI";
        public const string SYSTEM = "System";
        public const string UI_DEPTH_1 = "UI_Depth_1";
        public const string SYSTEM_UI = "System_UI";
        public const string SYSTEM_UI2 = "System_UI2";
    }
}
