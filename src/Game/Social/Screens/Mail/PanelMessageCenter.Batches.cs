/*
 * Handles what the player does with mails and what comes back. Claiming and deleting both end in
 * ConfirmMessage, so two flags tell the reply handlers which job is running. GetAllMessage and
 * DeleteAllMessage take mails from the head of queues that ShowMessage filled, and OnMailGone
 * sends the next or closes the batch. The items arrive separately through OnItemAdded, and
 * ShowReceived presents them. A full backpack or a refusal ends the batch early; EndBatch resets
 * the state, refills the list and unlocks the input.
 */
using System.Globalization;

namespace Game.Gui.Panel;

// Opening, claiming and deleting mails, one or all. A batch confirms one mail at a time, and the next only once the
// house has taken the last; the input stays locked behind the loading panel until the batch ends.
public sealed partial class PanelMessageCenter
{
    private const string ShowName = "Message";

    /// <summary>
    /// Besides steering OnMailGone, this lets ShowReceived use the popup for several items.
    /// </summary>
    private bool isGetAllMessage;
    private bool isDeleteAllMessage;
    /// <summary>
    /// Mails of the claim batch not yet confirmed, the one under way included: with 3 mails it
    /// starts at 3 while the queue keeps 2.
    /// </summary>
    private int allGiftMessageCount;
    private int allNoGiftMessageCount;
    /// <summary>
    /// The capacity at the time of the offer, kept so that the reply can be shown as a change from
    /// old to new.
    /// </summary>
    private uint oldCapacity;

    private bool IsInGetAll => isGetAllMessage && allGiftMessageCount > 0;

    /// <summary>Asks before deleting a mail without attachments.</summary>
    public void CheckDeleteMessage(MessageData data)
    {
        // Leaves get-all mode, so that the answer is handled as that of a single mail.
        isGetAllMessage = false;
        Popups.MsgBox.ShowWithLogId(
            TextId.MailDeleteAsk,
            DefString.GetString(TextId.MailDeleteAsk),
            [new(DefString.Confirm, () => ConfirmMessage(data)), new(DefString.Cancel)],
            null);
    }

    /// <summary>Claims a mail's attachments, unless the first needs a free place that the backpack lacks.</summary>
    public void CheckItemSpaceEnough(MessageData data)
    {
        // Only the first attachment is checked. Money and stamps pass with a full backpack, and so
        // does a mail whose attachment list is empty.
        var first = data.Attachments.FirstOrDefault();
        if (first != null && first.Type is not (ItemType.Money or ItemType.Stamp) && !Backpack.IsSpaceEnough)
        {
            OfferExpansion();
            return;
        }

        // Drops items gathered earlier, so that the popup shows only what arrives from this claim
        // on.
        itemDetailList.Clear();
        ConfirmMessage(data);
    }

    public void GetAllMessage()
    {
        if (_itemWithGift.Count == 0)
            return;

        isGetAllMessage = true;
        // Taken before ConfirmNext shortens the queue, so that the first mail is counted.
        allGiftMessageCount = _itemWithGift.Count;
        itemDetailList.Clear();
        ConfirmNext(_itemWithGift);
        StartBatch();
    }

    public void DeleteAllMessage()
    {
        if (_itemWithoutGift.Count == 0)
            return;

        // OnMailGone tests the claim flag first, so it has to be off for a deletion.
        isGetAllMessage = false;
        isDeleteAllMessage = true;
        allNoGiftMessageCount = _itemWithoutGift.Count;
        ConfirmNext(_itemWithoutGift);
        StartBatch();
    }

    public void MessageItemOnClick(Node? clicked)
    {
        if (MailOf(clicked) is not { } mail || _messageDetail == null)
            return;

        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        isGetAllMessage = false;
        var date = SentDate(mail);
        if (mail.Attachments.FirstOrDefault() is not { } first)
        {
            _messageDetail.ShowWithoutIconMessage(
                mail.Subject ?? "", date, mail.Content, () => CheckDeleteMessage(mail), null);
        }
        else if (first.IsStamp())
        {
            _messageDetail.ShowWithMMIconMessage(
                mail.Subject ?? "", date, mail.Content, first.CaseNo, Amount(first), () =>
                    CheckItemSpaceEnough(mail), null);
        }
        else
        {
            _messageDetail.ShowWithIconMessage(
                mail.Subject ?? "", date, mail.Content, first.Icon, Amount(first), () =>
                    CheckItemSpaceEnough(mail), null);
        }

        TracePointer.Instance.AddLog(
            TracePointDesignTable.MAIL_OPEN_MAIL, mail.MessageFormatId.ToString(CultureInfo.InvariantCulture));
        // Set on the mail itself, so that the row keeps its state when it is bound again. A mail
        // with attachments keeps the closed envelope, the same rule as in GridItemMessage.Show.
        mail.IsRead = true;
        if (!mail.HasAttachment)
            clicked?.GetInParents<GridItemMessage>()?.SetOpenedIcon();
    }

    public void MessageDeleteItemOnClick(Node? clicked)
    {
        Press(TracePointDesignTable.MAIL_DELETE_MAIL);
        if (MailOf(clicked) is { } mail)
            CheckDeleteMessage(mail);
    }

    public void MessageGetAllBtnOnClick(Node? clicked)
    {
        Press(TracePointDesignTable.MAIL_GETALL_BTN);
        GetAllMessage();
    }

    public void MessageDeleteAllBtnOnClick(Node? clicked)
    {
        Press(TracePointDesignTable.MAIL_DETAIL_ALL);
        Popups.MsgBox.ShowWithLogId(
            TextId.MailDeleteAllAsk,
            DefString.GetString(TextId.MailDeleteAllAsk),
            [new(DefString.Confirm, DeleteAllMessage), new(DefString.Cancel)],
            null);
    }

    private static string Amount(ItemDetail item) => item.Amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Month and day have no leading zeros, so March is 3 and not 03, as in the rows of the list.
    /// </summary>
    private static string SentDate(MessageData mail)
    {
        var sent = GameTime.instance.UnixTimeStampToDateTime(mail.Timestamp);
        return string.Create(CultureInfo.InvariantCulture, $"{sent.Year}/{sent.Month}/{sent.Day}");
    }

    /// <summary>
    /// The queue must not be empty, or the index throws. The mail leaves it before its answer
    /// comes, so the next call takes the following one.
    /// </summary>
    private void ConfirmNext(List<MessageData> queue)
    {
        var next = queue[0];
        queue.RemoveAt(0);
        ConfirmMessage(next);
    }

    private void StartBatch()
    {
        LockManager.Instance.LockAll(TweenKey);
        SceneGlobal.Instance.Loading?.Show(1, true);
    }

    private void OfferExpansion()
    {
        oldCapacity = Backpack.Capacity;
        Popups.ExpandAsk.Show(
            DefString.GetString(TextId.BackpackFullAsk), DefString.GetString(TextId.GoldShortAsk), ShowName, null, null);
    }

    private void OnMailGone(MessageEvent e)
    {
        // With 3 mails the first two answers bring the count to 2 and then 1, and each sends
        // another mail; the third brings it to 0 and falls through to the end. The queue check
        // keeps ConfirmNext off an empty list. Without a batch neither count is touched.
        if (isGetAllMessage && --allGiftMessageCount > 0 && _itemWithGift.Count > 0)
        {
            ConfirmNext(_itemWithGift);
            return;
        }

        if (isDeleteAllMessage && --allNoGiftMessageCount > 0 && _itemWithoutGift.Count > 0)
        {
            ConfirmNext(_itemWithoutGift);
            return;
        }

        // Comes before EndBatch, which clears the flag that ShowReceived reads.
        ShowReceived(null);
        EndBatch();
    }

    private void OnBackpackFull(MessageEvent e)
    {
        if (IsInGetAll)
        {
            // Items that did fit are shown first, and the offer waits for that popup's button.
            if (itemDetailList.Count == 0)
                OfferExpansion();
            else
                ShowReceived(OfferExpansion);
        }

        EndBatch();
    }

    private void OnConfirmRefused(MessageEvent e)
    {
        // With fewer than two parameters the error is still logged, with nulls. One refusal ends
        // the whole batch, and the mails still queued are not sent.
        var (code, uid) = e.paramsList is [var first, var second, ..] ? (first, second) : (null, null);
        DebugTracer.Error(DebugTracer.KEY_ERROR, "Reply Message Confirm, unknown error code:{0}, uid:{1}.", code, uid);
        EndBatch();
    }

    private void OnItemAdded(BackpackEvent e)
    {
        if (e.paramsList is [ItemDetail item, ..])
            itemDetailList.Add(item);
    }

    private void OnBackpackExtended(BackpackEvent e)
    {
        if (e.paramsList is not [uint code, uint capacity, ..])
            return;

        BackpackRoom.ShowExpansion(code, oldCapacity, capacity);
    }

    private void ShowReceived(Action? onButton)
    {
        if (itemDetailList.Count == 0)
            return;

        // A batch that brought one item uses the single popup as well; outside a batch the first
        // item alone is shown.
        if (!isGetAllMessage || itemDetailList.Count == 1)
            Popups.GetOneItem.Show(itemDetailList[0], null, onButton);
        else
            Popups.GetItem.Show([.. itemDetailList], onButton, true, false);

        // The popup for several items was given its own list, so clearing this one does not empty
        // it.
        itemDetailList.Clear();
    }

    // Every end of a batch forgets it whole, so that a later single claim or delete cannot resume it unasked.
    private void EndBatch()
    {
        (isGetAllMessage, isDeleteAllMessage) = (false, false);
        (allGiftMessageCount, allNoGiftMessageCount) = (0, 0);
        // Also refills the queues that ConfirmNext shortened.
        ShowMessage();
        LockManager.Instance.UnlockAll(TweenKey);
        SceneGlobal.Instance.Loading?.Hide();
    }
}
