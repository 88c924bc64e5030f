/*
 * Gives the resting position, scale and drawing depths of a tile's views, as they were captured
 * from the layout. The named properties pass a fixed state to the lookups at the end, and these go
 * through ViewOf, which captures the views on first use. NONE and a view whose node is not bound
 * have no TileView, so the lookups answer zero for them instead of failing. Lift builds on the
 * depths from here, so a lift never adds to an earlier one.
 */
namespace Game.Gui.Component;

/// <summary>The place, size and depths that the layout gave each view.</summary>
public sealed partial class UiMjTile
{
    public Vector3 OriginalStandPos => GetOriginalPosByStatus(State.STAND);

    public Vector2 OriginalStandLocalPos => GetOriginalLocalPosByStatus(State.STAND);

    public Vector2 OriginalStandLocalScale => GetOriginalLocalScaleByStatus(State.STAND);

    public int OriginalStandTileSpriteDepth => GetOriginalTileSpriteDepthByStatus(State.STAND);

    public int OriginalStandTileBgSpriteDepth => GetOriginalTileBgSpriteDepthByStatus(State.STAND);

    public Vector3 OriginalSleepPos => GetOriginalPosByStatus(State.SLEEP);

    public Vector2 OriginalSleepLocalPos => GetOriginalLocalPosByStatus(State.SLEEP);

    public Vector2 OriginalSleepLocalScale => GetOriginalLocalScaleByStatus(State.SLEEP);

    public int OriginalSleepTileSpriteDepth => GetOriginalTileSpriteDepthByStatus(State.SLEEP);

    public int OriginalSleepTileBgSpriteDepth => GetOriginalTileBgSpriteDepthByStatus(State.SLEEP);

    public Vector3 OriginalSleepBackPos => GetOriginalPosByStatus(State.SLEEP_BACK);

    public Vector2 OriginalSleepBackLocalPos => GetOriginalLocalPosByStatus(State.SLEEP_BACK);

    public Vector2 OriginalSleepBackLocalScale => GetOriginalLocalScaleByStatus(State.SLEEP_BACK);

    /// <summary>Where a view rests in the world. It is worked out anew, since rows follow the window's edge.</summary>
    public Vector3 GetOriginalPosByStatus(State state) =>
        ViewOf(state) is { } view ? Node.ToWorld(new Vector3(view.HomePosition, 0)) : Vector3.Zero;

    /// <summary>
    /// The position is in the frame of this tile's node, the one that Node.ToWorld starts from.
    /// </summary>
    public Vector2 GetOriginalLocalPosByStatus(State state) => ViewOf(state)?.HomePosition ?? Vector2.Zero;

    /// <summary>
    /// A missing view has scale zero, not one, so applying the result unchecked would shrink its
    /// target to nothing.
    /// </summary>
    public Vector2 GetOriginalLocalScaleByStatus(State state) => ViewOf(state)?.HomeScale ?? Vector2.Zero;

    public int GetOriginalTileSpriteDepthByStatus(State state) => ViewOf(state)?.HomeFaceDepth ?? 0;

    public int GetOriginalTileBgSpriteDepthByStatus(State state) => ViewOf(state)?.HomeBodyDepth ?? 0;
}
