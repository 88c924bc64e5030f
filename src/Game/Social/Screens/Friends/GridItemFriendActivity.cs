/*
 * Draws one invited friend with a cell for each mission step, and sends the claim for a reward.
 * OnUpdateItem keeps the friend's data and paints each cell from the mission's definition, the
 * friend's entry for that step and whether the step is open. Claims read the kept data at the
 * moment of the click, so a reused row claims for the friend it then shows.
 */
namespace Game.Gui.Component;

/// <summary>An invited friend, with the road of the three missions: not reached, reached, to take, taken.</summary>
public sealed class GridItemFriendActivity : Engine.Component
{
    public const string ARROW_TASK = "arrow_task";
    public const string ARROW_RECEIVE = "arrow_receive";
    /// <summary>
    /// Despite its name, drawn for a step that is open but has no entry yet.
    /// </summary>
    public const string ARROW_CARRIEDOUT = "arrow_carriedout";

    [Bind] private Label _nickNameLabel = null!;

    /// <summary>Steps 1, 2 and 3.</summary>
    [Bind] private List<MissionCell> _missions = [];
    [Bind] private Sprite _iconSprite = null!;
    [Bind] private Picture? _iconTexture;

    private FriendActivityData? data;

    public void OnUpdateItem(List<FriendActivityData> sorted, int idx)
    {
        // An index below 0 or past the end gives null and so an empty row.
        data = idx >= 0 ? sorted.ElementAtOrDefault(idx) : null;
        if (data == null)
        {
            SetEmpty();
            return;
        }

        OnUpdateIcon(data.roleId);
        OnUpdateNickName(data.nickname);
        var friends = PlayerData.Instance.PlayerFriend;
        var entries = data.missionGettingDataDic;
        for (var step = 1; step <= _missions.Count; step++)
        {
            // A step opens once the one before it has an entry, taken or not. With an entry for
            // step 1 alone, step 2 shows ARROW_CARRIEDOUT and step 3 ARROW_TASK.
            var isActive = step == 1 || entries.ContainsKey(step - 1);
            _missions[step - 1].Draw(
                friends.GetMissionDataByStep(step), entries.GetValueOrDefault(step), isActive, Claim(step));
        }
    }

    /// <summary>
    /// Leaves the data field alone; OnUpdateItem has already made it null when it calls this.
    /// </summary>
    public void SetEmpty()
    {
        OnUpdateIcon(0);
        OnUpdateNickName("");
        foreach (var cell in _missions)
            cell.Draw(null, null, false, null);
    }

    public void OnUpdateIcon(int charNo)
    {
        GameFunc.SetMMIconAtlas(_iconSprite, charNo, 0);
        _iconTexture?.Node.SetActive(false);
    }

    public void OnUpdateNickName(string text) => _nickNameLabel.Text = text;

    /// <summary>
    /// Goes through the same check as a cell's own click, so a step with nothing to take does
    /// nothing.
    /// </summary>
    public void OnMissionOneBtnClick(Node clicked) => Claim(1)(clicked);

    public void OnMissionTwoBtnClick(Node clicked) => Claim(2)(clicked);

    public void OnMissionThreeBtnClick(Node clicked) => Claim(3)(clicked);

    private QVUIEventListener.VoidDelegate Claim(int step) => _ =>
    {
        // No friend, no entry or a reward already taken ends here, before the lock is set.
        if (data?.missionGettingDataDic.GetValueOrDefault(step) is not { getted: false } entry)
            return;

        LockManager.Instance.LockAll(LockKey.FRIEND_GET_ITEM);
        UiFriendActivity.Claim(data.player_uid, entry.id);
    };

    /// <summary>One mission of the row.</summary>
    private sealed class MissionCell
    {
        [Bind] public Label name = null!;
        [Bind] public Label nameGet = null!;
        [Bind] public Sprite state = null!;
        [Bind] public Node getMark = null!;
        [Bind] public Node button = null!;

        public void Draw(
            FriendActivityMissionData? mission, FriendActivityRewardData? entry, bool isActive, QVUIEventListener.VoidDelegate? claim)
        {
            // An entry means the step was reached, and its getted flag tells taken from waiting.
            // Without an entry both values are false.
            var isTaken = mission != null && entry is { getted: true };
            var canTake = mission != null && entry is { getted: false };
            // The order matters: a taken step is also an active one, and must end up with no
            // arrow.
            state.SpriteName = mission == null || isTaken ? ""
                : canTake ? ARROW_RECEIVE
                : isActive ? ARROW_CARRIEDOUT
                : ARROW_TASK;
            getMark.SetActive(isTaken);
            // The title goes to one of two labels, and the other is blanked, so a reused cell does
            // not show both.
            name.Text = mission == null || isTaken ? "" : mission.title;
            nameGet.Text = isTaken ? mission!.title : "";
            // Null removes the handler that a reused cell may still carry from another friend.
            QVUIEventListener.Get(button).onClick = canTake ? claim : null;
        }
    }
}
