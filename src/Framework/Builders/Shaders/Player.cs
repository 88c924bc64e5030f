// Apart from the other types of the layer: "Game.Project.Player" is a namespace, and the tools drive a player of their own.
namespace Game.Core.Models;

/// <summary>The player's place in a scene that shows models: it waits for the design tables, and does nothing else.</summary>
public sealed class Player : SingletonBase<Player>
{
    protected override void OnStart() => StartRoutine(WaitForTables());

    private static IEnumerator WaitForTables()
    {
        while (!DesignTableManager.Instance.Ready)
            yield return null;
    }
}
