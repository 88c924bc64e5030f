/*
 * Keeps a voice controller for each seat of the board and plays a companion's line through it.
 * LoadMMVoice builds a controller over several steps of a routine and stores it under its seat.
 * The Set methods for discards, claims and wins then go through Say, which looks up the seat's
 * controller and the clip name and hands both to PlayMMVoice. The board's Reset ends with
 * ResetAllMMVoice and also runs in OnStart, so a voice has to be loaded again after either.
 */
namespace Game.Gui.Component;

// What the four companions say. A seat is silent until its voice has been loaded.
public sealed partial class UiMjBoardControl
{
    /// <summary>
    /// A missing key and a null value both read as a seat without a voice.
    /// </summary>
    private readonly Dictionary<Pos, AudioCtrl?> _playerControllers = [];

    public static void PlayMMVoice(AudioCtrl? audioCtrl, string? clipName)
    {
        // A null name or a clip that the controller lacks is passed over without an error.
        if (audioCtrl != null && clipName != null && audioCtrl.HasClip(clipName))
            audioCtrl.Play(clipName);
    }

    public AudioCtrl? GetMMVoiceCtrl(Pos boardPos) => _playerControllers.GetValueOrDefault(boardPos).OrNull();

    public void SetMMVoiceCtrl(Pos boardPos, AudioCtrl? audioCtrl)
    {
        // A number cast to Pos, such as 0 or 5, is ignored: ResetAllMMVoice walks only the defined
        // seats and would never unload it.
        if (Enum.IsDefined(boardPos))
            _playerControllers[boardPos] = audioCtrl;
    }

    /// <summary>A routine that loads the voice of a seat's companion, unless the seat has one.</summary>
    public IEnumerator LoadMMVoice(Pos boardPos, int roleId)
    {
        if (GetMMVoiceCtrl(boardPos) != null || GameFunc.GetMMVoiceBuilder(roleId) is not { } builder)
            yield break;

        var request = builder.Build();
        while (!request.IsDone)
            yield return null;

        if (request.AudioCtrl is not { } voice)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "{0}", request.Error?.Message);
            yield break;
        }

        // A second load for the seat may have finished meanwhile.
        UnLoadMMVoice(boardPos);
        voice.Source.PlayOnEnable = true;
        SetMMVoiceCtrl(boardPos, voice);
    }

    public void UnLoadMMVoice(Pos boardPos)
    {
        // The entry goes after its node, so that no destroyed controller stays in the dictionary.
        // A seat without a voice passes through unchanged.
        GetMMVoiceCtrl(boardPos)?.Node.Destroy();
        _playerControllers.Remove(boardPos);
    }

    public void ResetAllMMVoice()
    {
        foreach (var seat in Enum.GetValues<Pos>())
            UnLoadMMVoice(seat);
    }

    public void SetDiscardVoice(Pos boardPos, int roleId, uint tileNum) =>
        Say(boardPos, roleId, VoiceActionType.Discard, tileNum.ToString());

    public void SetChowVoice(Pos boardPos, int roleId) => Say(boardPos, roleId, VoiceActionType.Chow);

    public void SetPongVoice(Pos boardPos, int roleId) => Say(boardPos, roleId, VoiceActionType.Pong);

    public void SetKongVoice(Pos boardPos, int roleId) => Say(boardPos, roleId, VoiceActionType.Kong);

    public void SetConcealedKongVoice(Pos boardPos, int roleId) => Say(boardPos, roleId, VoiceActionType.ConcealedKong);

    public void SetAddKongVoice(Pos boardPos, int roleId) => Say(boardPos, roleId, VoiceActionType.AddKong);

    public void SetBeChowVoice(Pos boardPos, int roleId) => Say(boardPos, roleId, VoiceActionType.BeChow);

    public void SetBePongVoice(Pos boardPos, int roleId) => Say(boardPos, roleId, VoiceActionType.BePong);

    public void SetBeKongVoice(Pos boardPos, int roleId) => Say(boardPos, roleId, VoiceActionType.BeKong);

    public void SetReadyHandsVoice(Pos boardPos, int roleId) => Say(boardPos, roleId, VoiceActionType.ReadyHands);

    public void SetSelfDrawWinVoice(Pos boardPos, int roleId) => Say(boardPos, roleId, VoiceActionType.SelfDrawWin);

    public void SetWinVoice(Pos boardPos, int roleId) => Say(boardPos, roleId, VoiceActionType.Win);

    private void Say(Pos boardPos, int roleId, string action, string? tile = null) =>
        PlayMMVoice(GetMMVoiceCtrl(boardPos), GameFunc.GetMMVoiceName(roleId, action, tile));
}
