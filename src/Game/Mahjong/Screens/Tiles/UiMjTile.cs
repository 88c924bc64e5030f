namespace Game.Gui.Component;

/// <summary>One mahjong tile: standing, lying face up or lying face down.</summary>
public sealed partial class UiMjTile : Engine.Component
{
    /// <summary>What the names of the faces in the tile atlas begin with.</summary>
    public const string FacePrefix = "set_main_face_";

    private const uint SuitSize = 10;

    [Bind] private Sprite? standTile;
    [Bind] private Sprite? sleepTile;
    [Bind] private Sprite? standBg;
    [Bind] private Sprite? sleepBg;

    private TileView?[]? _views;

    public enum State
    {
        NONE,
        STAND,
        SLEEP,
        SLEEP_BACK,
    }

    public enum TileType
    {
        HAND,
        FLOWER,
        SEA,
        DISCARD,
        OPEN,
    }

    public enum TilePos
    {
        NONE,
        MAIN,
        RIGHT,
        OPPOSITE,
        LEFT,
    }

    /// <summary>The body of a tile that may not be discarded, or that another seat has claimed.</summary>
    public static Color Greyed => new(0.72f, 0.76f, 0.78f);

    /// <summary>The body of a tile of the own hand under the pointer, one that a click would discard.</summary>
    public static Color Hovered => new(1f, 0.86f, 0.52f);

    public TilePos tilePos { get; set; }

    public TileType tileType { get; set; }

    [Bind] public Node? stand { get; set; }

    [Bind] public Node? sleep { get; set; }

    [Bind] public Node? sleepBack { get; set; }

    public string tileSpritePrefixWord { get; set; } = FacePrefix;

    public State CurrentState { get; private set; }

    /// <summary>The number that is shown; 0 for none.</summary>
    public uint CurrentTileNum { get; private set; }

    private TileView? CurrentView => ViewOf(CurrentState);

    public static bool IsCorrectTileNum(uint tileNum) => tileNum == 0 || tileNum % SuitSize != 0;

    /// <summary>Shows one view, or none. What the view before it was playing ends at once.</summary>
    public void SetState(State state)
    {
        if (state != CurrentState)
            FinishAnimations();

        CurrentState = state;
        stand?.SetActive(state == State.STAND);
        sleep?.SetActive(state == State.SLEEP);
        sleepBack?.SetActive(state == State.SLEEP_BACK);
    }

    public void SetTile(uint tileNum)
    {
        if (!IsCorrectTileNum(tileNum))
            Log.Warn("tile Num is not correct : {0}", tileNum);

        CurrentTileNum = tileNum;
        var spriteName = tileNum == 0 ? "" : $"{tileSpritePrefixWord}{tileNum}";
        ShowFace(standTile, spriteName);
        ShowFace(sleepTile, spriteName);
    }

    /// <summary>Shows a number at rest: in its place, at its size and opaque, whatever was played before.</summary>
    public void Show(State state, uint tileNum)
    {
        FinishAnimations();
        SetState(state);
        SetTile(tileNum);
        CurrentView?.ReturnHome();
        CurrentView?.MakeOpaque();
    }

    /// <summary>Empties the slot. Its animations are dropped and do not call back.</summary>
    public void Clear()
    {
        CancelAnimations();
        Lift(0);
        Show(State.NONE, 0);
        SetGreyed(false);
    }

    public void SetTileBgColor(Color color)
    {
        standBg?.Color = color;
        sleepBg?.Color = color;
    }

    public void SetGreyed(bool isGreyed) => SetTileBgColor(isGreyed ? Greyed : Color.White);

    public void SetTileSpriteDepth(int depth) => CurrentView?.Face?.Depth = depth;

    public void SetTileBgSpriteDepth(int depth) => CurrentView?.Body?.Depth = depth;

    /// <summary>Draws the tile this many depths above its own.</summary>
    public void Lift(int depths)
    {
        SetTileSpriteDepth(GetOriginalTileSpriteDepthByStatus(CurrentState) + depths);
        SetTileBgSpriteDepth(GetOriginalTileBgSpriteDepthByStatus(CurrentState) + depths);
    }

    /// <summary>Puts the shown view back in its place, at its size.</summary>
    public void ReturnHome() => CurrentView?.ReturnHome();

    public Sprite? GetTileSpriteByStatus(State state) => ViewOf(state)?.Face;

    public Sprite? GetBgSpriteByStatus(State state) => ViewOf(state)?.Body;

    /// <summary>A point of the world in this tile's frame, as its animations take it.</summary>
    public Vector2 ToLocal(Vector3 world) => Node.ToLocal(world).AsVector2();

    protected override void OnCreate() => _views ??= CaptureViews();

    private static void ShowFace(Sprite? face, string spriteName)
    {
        face?.Enabled = spriteName.Length > 0;
        face?.SpriteName = spriteName;
    }

    // A tile of a hidden menu is filled before it has been created.
    private TileView? ViewOf(State state) => (_views ??= CaptureViews())[(int)state];

    private TileView?[] CaptureViews() =>
    [
        null,
        stand == null ? null : new(stand, standTile, standBg, standTweenPosition, standTweenAlpha, standTweenScale),
        sleep == null ? null : new(sleep, sleepTile, sleepBg, sleepTweenPosition, sleepTweenAlpha, sleepTweenScale),
        sleepBack == null
            ? null
            : new(sleepBack, null, null, sleepBackTweenPosition, sleepBackTweenAlpha, sleepBackTweenScale),
    ];
}
