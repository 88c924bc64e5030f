/*
 * Runs the exchange of stamps for outfits and gives clicks in the outfit list their meaning. The
 * stamp button and a click on an unlockable outfit both lead to CheckExchange, which offers a
 * download if pictures are missing and ends in SendExchange. That takes lockRpc and notes the old
 * exchange count, which OnExchangeAnswered compares with the new one to tell success from refusal.
 * On success the lock is held until the player confirms the popup, which also refreshes the lists.
 */
using System.Globalization;

namespace Game.Gui.Panel;

// Stamps, the outfits that they unlock, and the choice of the companion's outfit.
public sealed partial class PanelPhoto
{
    /// <summary>The outfits unlocked when the exchange was sent; an answer that leaves it so was a refusal.</summary>
    private int _exchangedBeforeSend;

    private static RoleClothesDesignData? Outfit(int roleId, int number) =>
        RoleRows.Outfit(roleId * RoleData.OutfitIdFactor + number);

    private void OnStampBtn()
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        int exchanged = Role.RoleStampDic.GetValueOrDefault(NowRoleId)?.ExchangeCount ?? 0;
        // Set before CheckExchange, which chooses between its two messages for an unreleased
        // outfit by this flag.
        isOpenClothesByStampBtn = true;
        // Outfits unlock in the order of their numbers, so after 2 exchanges the next one is
        // outfit 3.
        if (CheckClothes(NowRoleId, exchanged + 1))
        {
            CheckExchange(exchanged + 1);
            return;
        }

        if (RoleRows.Of(NowRoleId) is not { } row)
            return;

        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_PHOTO_BUY_STAMP);
        if (row.can_buy == 0)
        {
            string howToGet = DefString.Format(TextId.PhotoStampsNotForSale, row.StampIntroduce);
            SceneGlobal.Instance.PopupWndMgr.MdPopup.Show(NowRoleId, 1, howToGet, null);
            return;
        }

        // Tested before the lookup below, since there is no next outfit once all of them are
        // exchanged.
        if (exchanged >= RoleData.OutfitCount)
        {
            ShowBox(TextId.PhotoAllOutfits, DefString.Format(TextId.PhotoAllOutfits, row.CharName));
            return;
        }

        if (Outfit(NowRoleId, exchanged + 1) is not { } outfit)
            return;

        if (outfit.is_public == 0)
        {
            ShowBox(TextId.PhotoOutfitToBuyNotOut, DefString.GetString(TextId.PhotoOutfitToBuyNotOut));
            return;
        }

        // Only the stamps still lacking are offered: if the next outfit takes 10 and the player
        // has 7, missing is 3 and the price is three times stamp_cost.
        int missing = DefineValue.GetRoleClothesStamp(exchanged + 1) - Role.GetStampAmount(NowRoleId);
        string question = DefString.Format(TextId.PhotoBuyStamps, row.CharName, exchanged + 1, missing);
        _uiPhotoRoleInfo.ShowUseCoinToBuyStamp(question, row.stamp_cost * missing, NowRoleId);
    }

    private void CheckExchange(int number)
    {
        if (Outfit(NowRoleId, number) is { is_public: not 0 })
        {
            if (ABDownloadManager.Instance.IsMMHalfAtlasDownload(NowRoleId))
            {
                SendExchange();
                return;
            }

            // Copied so that the download is for the role named in the question.
            int role = NowRoleId;
            Ask(
                TextId.PhotoDownloadHalf, DefString.Format(TextId.PhotoDownloadHalf, RoleName(role)),
                () => StartRoutine(DownloadHalf(role)));
            return;
        }

        int notOut = isOpenClothesByStampBtn ? TextId.PhotoOutfitNotOutStamp : TextId.PhotoOutfitNotOut;
        ShowBox(notOut, DefString.GetString(notOut));
        isOpenClothesByStampBtn = false;
    }

    private void SendExchange()
    {
        // Checked again here because a question and a download may lie between the click and this
        // call; lockRpc keeps a second exchange from going out before the first is settled.
        if (Role.RoleStampDic.GetValueOrDefault(NowRoleId) is not { } stamps
            || !CheckClothes(NowRoleId, stamps.ExchangeCount + 1)
            || lockRpc)
        {
            return;
        }

        lockRpc = true;
        // With 2 noted here, a count of 2 in the answer means a refusal and 3 means that outfit 3
        // was unlocked.
        _exchangedBeforeSend = stamps.ExchangeCount;
        UiPhotoSlide.PopupScope.Lock(LockKey.ROLE_ITEM_POPUP);
        RpcSender.RoleExchangeClothes((uint)NowRoleId, (uint)(stamps.ExchangeCount + 1));
    }

    /// <summary>
    /// The store raises the answer also for a refusal, which leaves the exchange count as it was: then the studio only
    /// lets input go, as the store has shown the refusal.
    /// </summary>
    private void OnExchangeAnswered(RoleEvent _)
    {
        // Without the lock no exchange of this panel is pending, so the answer is ignored.
        if (!lockRpc)
            return;

        int exchanged = Role.RoleStampDic.GetValueOrDefault(NowRoleId)?.ExchangeCount ?? 0;
        if (exchanged <= _exchangedBeforeSend || Outfit(NowRoleId, exchanged) is not { } outfit)
        {
            ReleaseExchange();
            return;
        }

        // Releasing comes after the refresh and only on confirmation, so no new exchange can be
        // sent while the popup is open.
        var buttons =
            new List<PopupBtnData> { new(DefString.Confirm, () => { RefreshAfterUnlock(); ReleaseExchange(); }) };
        string unlocked = DefString.Format(TextId.PhotoUnlocked, exchanged, outfit.clothes_name);
        SceneGlobal.Instance.PopupWndMgr.MsgBox.ShowWithLogId(TextId.PhotoUnlocked, unlocked, buttons, null);
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_PHOTO_UNLOCK_CLOTHES);
        // One list holds two kinds of mark: the role's, added once however many outfits are new,
        // which GridItemRoleIcon shows, and the outfit's id, which GridItemRoleClothes removes
        // when it draws that outfit. Both are added before the confirm button redraws the lists.
        var marks = Role.ClothesNewList;
        string roleMark = RoleData.NewMarkOf(NowRoleId);
        if (!marks.Contains(roleMark))
            marks.Add(roleMark);

        marks.Add((NowRoleId * RoleData.OutfitIdFactor + exchanged).ToString(CultureInfo.InvariantCulture));
        Role.SaveClothesNewList();
    }

    private void ReleaseExchange()
    {
        UiPhotoSlide.PopupScope.Unlock(LockKey.ROLE_ITEM_POPUP);
        lockRpc = false;
    }

    private void RefreshAfterUnlock()
    {
        unlockCompelete = true;
        // Refreshes what is in view: the outfits on their sheet or while the companion's outfit is
        // being chosen, otherwise the profile.
        if (_photoWndType == PhotoWndType.ROLECLOTHES || _clothesState == ClothesState.ACCOMPANY)
            RefillOutfits();
        else if (_photoWndType == PhotoWndType.ROLEINFO)
            RefreshProfile();

        SetRemind(NowRoleId);
        _uiPhotoRoleIcon.ShowRoleIconList(_category, NowRoleId);
        isOpenClothesByStampBtn = false;
        unlockCompelete = false;
    }

    private void OnStampsBought(RoleEvent _)
    {
        RefreshProfile();
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_PHOTO_BUY_STAMP_SUCCESS);
    }

    private void OnOutfitClicked(int index)
    {
        // A negative index stands for no outfit; it closes the choice of the companion's outfit
        // and does nothing in other states.
        if (index < 0)
        {
            if (_clothesState == ClothesState.ACCOMPANY)
                CloseAccompany();

            return;
        }

        int number = index + 1;
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_PHOTO_CLOTHES_LIST_CLICK, $"{index}");
        // A role without a stamp record skips these cases and gets the locked message at the end.
        if (Role.RoleStampDic.GetValueOrDefault(NowRoleId) is { } stamps)
        {
            // Comes before the states, so a click on an unlockable outfit starts the exchange
            // whatever the list was opened for.
            if (CheckClothes(NowRoleId, number))
            {
                CheckExchange(number);
                return;
            }

            bool isUnlocked = stamps.ExchangeCount >= number;
            if (_clothesState == ClothesState.GOTOPHOTO && isUnlocked && RoleDataManager.CheckRoleDataExist(NowRoleId))
            {
                ShowPhotosOrAsk(NowRoleId, number);
                return;
            }

            if (_clothesState == ClothesState.ACCOMPANY && isUnlocked)
            {
                // The role change is sent first because the outfit id in the next request belongs
                // to that role.
                if (NowRoleId != Role.CharNo)
                    RpcSender.RoleChange((uint)NowRoleId);

                RpcSender.RoleClothesChange((uint)(NowRoleId * RoleData.OutfitIdFactor + number));
                return;
            }

            if (_clothesState == ClothesState.NONE)
                return;
        }

        ShowBox(TextId.PhotoOutfitLocked, DefString.GetString(TextId.PhotoOutfitLocked));
    }

    /// <summary>
    /// Cancel carries no action, so onConfirm runs only when the player agrees.
    /// </summary>
    private void Ask(int textId, string question, Action onConfirm)
    {
        var buttons = new List<PopupBtnData> { new(DefString.Confirm, onConfirm), new(DefString.Cancel) };
        SceneGlobal.Instance.PopupWndMgr.MsgBox.ShowWithLogId(textId, question, buttons, null);
    }
}
