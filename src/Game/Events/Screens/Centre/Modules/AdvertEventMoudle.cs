/*
 * Fills the advert area for the chosen event. ShowContent finds the advert by the row's sub_type,
 * settles whether it counts as newly seen, writes picture, period and link into the area, and
 * names that area as the panel's current one. A click reads the link back from the area and hands
 * it to the panel to follow.
 */
using System.Globalization;

namespace Game.Gui.Panel;

/// <summary>An advert: a picture, its period, and a button that follows its link.</summary>
public sealed class AdvertEventMoudle(PanelEvent panel) : IEvent(panel)
{
    private const string SeenAdvertKey = "ad_id_";

    private readonly EventAdDesignTable? _eventAdDesignTable =
        DesignTableManager.Instance.GetDesignTable<EventAdDesignTable>();

    private readonly UiAdvertEventMoudle _adMoudle = panel.GetAdvertMoudle();

    public override void ShowContent(EventDesignData data)
    {
        if (_eventAdDesignTable?.GetDesignData(data.sub_type) is not { } advert)
            return;

        // For advert 12 the key is "ad_id_12"; once it exists, the dot and the marking are
        // skipped. SetRemindOff acts on the panel's chosen row, which Select sets before it calls
        // ShowContent.
        if (!Preferences.Has(SeenAdvertKey + advert.id) && Events.PlayerEventList.TryGetValue(data.id, out var seen))
        {
            _panel.SetRemindOff();
            Events.MarkAdvertSeen(seen, advert.id);
        }

        _adMoudle._adId = advert.id;
        _adMoudle._link = advert.link;
        _adMoudle._linkUrl = advert.linkPar;
        var (start, end) = PeriodOf(data);
        var time = GameTime.instance;
        _adMoudle.Label.Text = DefString.Format(
            TextId.EventPeriod,
            time.UnixTimeStampToDateTime(start).ToString("yyyy/MM/dd", CultureInfo.InvariantCulture),
            time.UnixTimeStampToDateTime(end).ToString("yyyy/MM/dd", CultureInfo.InvariantCulture));
        QVUIEventListener.Get(_adMoudle.Btn).onClick = _ =>
            _panel.AdvertMoudleLink(_adMoudle._link, _adMoudle._linkUrl);
        SetEventSprite(_adMoudle.Picture, advert.atlasName, advert.spriteName);
        _panel.SetCurrnetMoudle(_adMoudle.Node);
    }
}
