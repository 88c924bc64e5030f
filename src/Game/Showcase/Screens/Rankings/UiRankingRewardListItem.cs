/*
 * Shows an item's amount beside one of two pictures: a stamp gets the stamp sprite and the icon of
 * the role whose id is in CaseNo, and any other item gets its own icon.
 */
using System.Globalization;

namespace Game.Gui.Component;

/// <summary>One prize of a band: a companion's stamp shows the companion.</summary>
public sealed class UiRankingRewardListItem : Engine.Component
{
    [Bind] private Label _amountLabel = null!;
    [Bind] private Sprite _roleSprite = null!;
    [Bind] private Sprite _itemSprite = null!;
    [Bind] private Sprite _stampSprite = null!;

    public void SetInfo(ItemDetail item)
    {
        _amountLabel.Text = item.Amount.ToString(CultureInfo.InvariantCulture);
        bool isStamp = item.Type == (int)ItemType.Stamp;
        // All three sprites are set each time, so that a cell used before for the other kind keeps
        // none of its pictures.
        _stampSprite.Node.SetActive(isStamp);
        _roleSprite.Node.SetActive(isStamp);
        _itemSprite.Node.SetActive(!isStamp);
        if (isStamp)
            GameFunc.SetMMIconAtlas(_roleSprite, (int)item.CaseNo, 0);
        else
            _itemSprite.SpriteName = item.Icon;
    }
}
