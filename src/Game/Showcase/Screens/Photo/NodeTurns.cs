namespace Game.Gui.Component;

/// <summary>A node's turn in the plane of the screen, in degrees, anticlockwise.</summary>
internal static class NodeTurns
{
    extension(Node node)
    {
        public float Turn
        {
            get => node.Angles.Z;
            set => node.Angles = node.Angles with { Z = value };
        }
    }
}
