namespace Engine;

/// <summary>What the current world has to draw in 3D: the live renderers and lights.</summary>
public static class Space
{
    internal static List<MeshRenderer> Renderers => Contents.Renderers;

    internal static List<DirectionalLight> Lights => Contents.Lights;

    private static SpaceContents Contents => Device.Shared<SpaceContents>();

    private sealed class SpaceContents
    {
        public List<MeshRenderer> Renderers { get; } = [];

        public List<DirectionalLight> Lights { get; } = [];
    }
}
