/*
 * Draws one mission row from the mission data that the player holds. OnUpdateItem looks the
 * mission up by its step and hands the fields to the OnUpdate setters, while SetEmpty sends blank
 * values through the same setters. Both also assign the icon's click handler, so a redrawn row
 * does not keep the tip of an earlier reward.
 */
using System.Globalization;

namespace Game.Gui.Component;

/// <summary>A mission of the invite activity: its step, its reward and what the invited friend must reach.</summary>
public sealed class GridItemFriendMission : Engine.Component
{
    public const string StepOneSpriteName = "gloze_1";
    public const string StepTwoSpriteName = "gloze_2";
    public const string StepThreeSpriteName = "gloze_3";

    [Bind] private Sprite _stepSprite = null!;
    [Bind] private Sprite _rewardIconSprite = null!;
    [Bind] private Sprite _rewardMMIconSprite = null!;
    [Bind] private Node _rewardStampIcon = null!;
    [Bind] private Label _titleLabel = null!;
    [Bind] private Label _describeLabel = null!;
    [Bind] private Label _rewardNumLabel = null!;
    [Bind] private Node _iconBtn = null!;
    /// <summary>
    /// Step that an empty row shows; a value outside 1 to 3 leaves the step sprite blank.
    /// </summary>
    [Bind] private int _defaultStep;

    public void OnUpdateItem(int order)
    {
        if (PlayerData.Instance.PlayerFriend.GetMissionDataByStep(order) is not { } mission)
        {
            SetEmpty();
            return;
        }

        var reward = ItemManager.CreateItemDetail(mission.rewardid, mission.rewardnum);
        OnUpdateStep(mission.step);
        OnUpdateReward(reward);
        OnUpdateTitle(mission.title);
        OnUpdateDescribe(mission.describe);
        // Without a reward the handler is null, so a click cannot open the tip with nothing to
        // show.
        QVUIEventListener.Get(_iconBtn).onClick = reward == null ? null : _ =>
            SceneGlobal.Instance.PopupWndMgr.ItemTipInfo.Show(reward);
    }

    public void SetEmpty()
    {
        OnUpdateStep(_defaultStep);
        OnUpdateReward(null);
        OnUpdateTitle("");
        OnUpdateDescribe("");
        QVUIEventListener.Get(_iconBtn).onClick = null;
    }

    public void OnUpdateStep(int step) => _stepSprite.SpriteName = step switch
    {
        1 => StepOneSpriteName,
        2 => StepTwoSpriteName,
        3 => StepThreeSpriteName,
        _ => "",
    };

    /// <summary>A companion's stamp shows the companion in a frame; any other item its own icon.</summary>
    public void OnUpdateReward(ItemDetail? item)
    {
        // A null item compares as false here, which is why the stamp branch below may use it
        // without a check.
        var isStamp = item?.IsStamp() == true;
        _rewardStampIcon.SetActive(isStamp);
        _rewardMMIconSprite.Node.SetActive(isStamp);
        _rewardIconSprite.SpriteName = item == null || isStamp ? "" : item.Icon;
        if (isStamp)
            GameFunc.SetMMIconAtlas(_rewardMMIconSprite, (int)item!.CaseNo, 0);

        // A missing item blanks the number, whereas an amount of zero still reads "0".
        _rewardNumLabel.Text = item?.Amount.ToString(CultureInfo.InvariantCulture) ?? "";
    }

    public void OnUpdateTitle(string text) => _titleLabel.Text = text;

    public void OnUpdateDescribe(string text) => _describeLabel.Text = text;
}
