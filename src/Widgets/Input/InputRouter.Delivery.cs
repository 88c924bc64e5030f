namespace Widgets;

internal sealed partial class InputRouter
{
    private static Node? OverseerOf(Node? node)
    {
        for (var above = node?.Parent; above != null; above = above.Parent)
        {
            if (above.Components.Any(part => part is IInputReceiver { HearsChildren: true } && part.Enabled))
                return above;
        }

        return null;
    }

    /// <summary>Delivers to a node and to the ancestor that hears it.</summary>
    private static void SendShared(Node? node, Node? overseer, Action<IInputReceiver> deliver)
    {
        Send(node, deliver);
        Send(overseer, deliver, onlyOverseers: true);
    }

    /// <summary>
    /// Delivers to the receivers that are enabled when the event arrives: one of them may well close the panel, and
    /// the others still have their part to do. The end of a hover or a press also reaches a node that is now inactive.
    /// </summary>
    private static void Send(Node? node, Action<IInputReceiver> deliver, bool onlyOverseers = false)
    {
        if (node == null)
            return;

        foreach (var part in node.Components.Where(part => part.Enabled).ToArray())
        {
            if (part != null && part is IInputReceiver receiver && (receiver.HearsChildren || !onlyOverseers))
                Journal.Guard(() => deliver(receiver));
        }
    }
}
