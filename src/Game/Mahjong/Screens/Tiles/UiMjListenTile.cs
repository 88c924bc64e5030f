namespace Game.Gui.Component;

/// <summary>Shows what the own seat draws and discards while its hand is ready.</summary>
public sealed class UiMjListenTile : Engine.Component
{
    private const int FrameIn = 0;
    private const int FrameOut = 1;
    private const int TileIn = 0;
    private const int TileDiscarded = 2;
    private const int TileIntoHand = 3;

    [Bind] private Sprite? tile;
    [Bind] private TweenPlayer? moveInOut;
    [Bind] private TweenPlayer? tileMoveInOut;

    private Action? _showDoneCb;

    public string tileSpritePrefixWord { get; set; } = UiMjTile.FacePrefix;

    /// <summary>The drawn tile that waits here; 0 once it is on its way out.</summary>
    public uint CurrentTileNum { get; private set; }

    public void Reset()
    {
        _showDoneCb = null;
        CurrentTileNum = 0;
        Node.SetActive(false);
    }

    public void SetTile(uint tileNum)
    {
        if (tile == null)
        {
            Log.Warn("tile is not exist.");
            return;
        }

        // What the tile before this one still had to do must not be lost.
        Hurry();
        CurrentTileNum = tileNum;
        tile.SpriteName = tileNum == 0 ? "" : $"{tileSpritePrefixWord}{tileNum}";
    }

    public void PlayTakeTile(Action? showDoneCb) => Play(FrameIn, TileIn, showDoneCb);

    /// <summary>Sends the tile into the hand if <paramref name="isListeneTile"/>, else towards the discards.</summary>
    public void PlayDiscardTile(bool isListeneTile, Action? showDoneCb)
    {
        CurrentTileNum = 0;
        Play(FrameOut, isListeneTile ? TileIntoHand : TileDiscarded, showDoneCb);
    }

    /// <summary>Runs now whatever waits for an animation to end.</summary>
    public void Hurry()
    {
        while (_showDoneCb != null)
            ReportDone();
    }

    private void Play(int frameGroup, int tileGroup, Action? showDoneCb)
    {
        if (moveInOut == null)
        {
            Log.Warn("playTween is not exist.");
            return;
        }

        Node.SetActive(true);
        _showDoneCb = showDoneCb;
        moveInOut.Finished.Set(ReportDone);
        moveInOut.PlayGroup(frameGroup);
        tileMoveInOut?.PlayGroup(tileGroup);
    }

    private void ReportDone()
    {
        var done = _showDoneCb;
        _showDoneCb = null;
        done?.Invoke();
    }
}
