namespace Game.Gui.Component;

/// <summary>The wave that runs to and fro over the hand of a seat that is making up its mind.</summary>
public sealed partial class UiMjHandTiles
{
    private const float JumpHeight = 50;

    private bool _isWaitingAction;
    private int _jumpTilePos;
    private int _direction;

    public void SetWaitingActionActive(bool active, float timeRange)
    {
        if (_endPos == 0 || _isWaitingAction == active)
            return;

        StopWave();
        if (!active)
            return;

        (_isWaitingAction, _jumpTilePos, _direction) = (true, _beginPos, 1);
        CallEvery(nameof(TileJump), 0, timeRange);
    }

    public void TileJump()
    {
        // A kong may have narrowed the window since the last step.
        _jumpTilePos = Math.Min(Math.Max(_jumpTilePos, _beginPos), _endPos - 1);
        var slot = hand[_jumpTilePos];

        // In a short hand the wave comes back before a tile has landed, and queued jumps would pile up.
        if (!slot.IsAnimating)
        {
            var home = slot.OriginalStandLocalPos;
            slot.PlayJump(home, home + new Vector2(0, JumpHeight), 1, 1, null);
        }

        var next = _jumpTilePos + _direction;
        if (next < _beginPos || next >= _endPos)
            _direction = -_direction;

        _jumpTilePos += _direction;
    }

    private void StopWave()
    {
        _isWaitingAction = false;
        CancelCall(nameof(TileJump));
    }
}
