/*
 * Moves the studio between companions, sheets and popups. The components' callbacks record a
 * choice in NowRoleId, NowClothesId, _photoWndType, _clothesState or _category and then redraw
 * from those fields. A change of sheet hides the old one first and shows the new one from the
 * callback, so the fields it reads must be set before the hiding starts. Choosing a companion to
 * take along borrows the outfit sheet under an input lock and leaves _photoWndType alone, which is
 * how CloseAccompany finds the way back.
 */
namespace Game.Gui.Panel;

// The companion on show, its sheets, the strip of icons and the two popups that choose from them.
public sealed partial class PanelPhoto
{
    private const string RoleTopTween = "PhotoRoleTopTween";
    private const string RoleInfoTween = "PhotoRoleInfoTween";
    private const string RoleClothesTween = "PhotoRoleClothesTween";

    /// <summary>
    /// Swaps the portrait between two tweens: the name and the atlas change in the callback of the
    /// out group, and the in group follows. An id without a row stops there with a warning, so the
    /// old name and atlas stay and the in group is not played.
    /// </summary>
    private void SetRole(int roleId, int clothesId)
    {
        _roleObj.Get<TweenPlayer>()!.PlayGroupLocked(RoleOutGroup, PanelTweenName + "(out)", () =>
        {
            if (RoleRows.Of(roleId) is not { } row)
            {
                Log.Warn("_roleZhDesign : roleId [{0}] is not found !", roleId);
                return;
            }

            _roleZhDesign = row;
            _roleNameLabel.Text = row.CharName;
            // The player's own companion appears in the outfit worn now, whatever clothesId says.
            // With CharNo 5 and ClothNo 3, SetRole(5, 1) shows outfit 3, while SetRole(6, 1) shows
            // outfit 1.
            int outfit = roleId == Role.CharNo ? Role.ClothNo : clothesId;
            GameFunc.SetMMHalfAtlas(_roleSp, roleId, outfit);
            _roleObj.Get<TweenPlayer>()!.PlayGroupLocked(RoleInGroup, PanelTweenName + "(in)");
        });
    }

    /// <summary>
    /// Reads the list of new outfits as it is now, so a caller that clears a mark must do so before
    /// calling.
    /// </summary>
    private void SetRemind(int roleId)
    {
        _uiPhotoRoleTop.SetClothesBtnRemind(Role.ClothesNewList.Contains(RoleData.NewMarkOf(roleId)));
        _uiPhotoRoleIcon.ShowChoosenRoleIconList(_category, NowRoleId);
    }

    private void OnSheetChosen(int value)
    {
        var chosen = value == 0 ? PhotoWndType.ROLEINFO : PhotoWndType.ROLECLOTHES;
        // Pressing the button of the sheet already open ends here, before the sound, the log entry
        // and the tweens.
        if (chosen == _photoWndType)
            return;

        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        TracePointer.Instance.AddLog(chosen == PhotoWndType.ROLEINFO
            ? TracePointDesignTable.PANEL_PHOTO_ROLE_INFO_BTN
            : TracePointDesignTable.PANEL_PHOTO_CLOTHES_INFO_BTN);
        // ShowSheet reads _photoWndType when the hiding calls back, so the new value is stored
        // first, and the old one is kept only to tell HideSheet what to hide.
        var old = _photoWndType;
        _photoWndType = chosen;
        _uiPhotoRoleTop.HideRoleTop(null);
        HideSheet(old, ShowSheet);
    }

    /// <summary>
    /// For a value without a sheet to hide, such as NONE, the callback runs at once, so the steps
    /// chained to it still happen.
    /// </summary>
    private void HideSheet(PhotoWndType sheet, Action? then)
    {
        if (sheet == PhotoWndType.ROLEINFO)
            _uiPhotoRoleInfo.HideRoleInfo(then);
        else if (sheet == PhotoWndType.ROLECLOTHES)
            _uiPhotoRoleClothes.HideRoleClothes(then);
        else
            then?.Invoke();
    }

    private void ShowSheet()
    {
        switch (_photoWndType)
        {
            case PhotoWndType.ROLEINFO:
                _uiPhotoRoleTop.ShowRoleTop();
                _uiPhotoRoleTop.SetColorRoleInfo();
                _uiPhotoRoleInfo.ShowRoleInfo(null);
                RefreshProfile();
                break;
            case PhotoWndType.ROLECLOTHES:
                _uiPhotoRoleTop.ShowRoleTop();
                _uiPhotoRoleTop.SetColorRoleClothes();
                _uiPhotoRoleClothes.ShowRoleClothes(null);
                // The outfit sheet serves two purposes. Here it is an ordinary sheet, so the state
                // is GOTOPHOTO and the black backdrop is off; OnAccompanyChosen sets both the
                // other way.
                _clothesState = ClothesState.GOTOPHOTO;
                _uiPhotoRoleClothes.Blackbg.Node.SetActive(false);
                RefillOutfits();
                break;
            default:
                Log.Warn("Photo Wnd Type is not correct.");
                break;
        }
    }

    /// <summary>The profile sheet and its stamp line.</summary>
    private void RefreshProfile()
    {
        _uiPhotoRoleInfo.SetRoleInfo(NowRoleId);
        // The step shown is one past the exchanges made: an ExchangeCount of 2 gives step 3. A
        // companion without an entry is drawn at step 1 with 0 stamps, against the stamps that
        // outfit 1 needs.
        if (Role.RoleStampDic.GetValueOrDefault(NowRoleId) is { } stamps)
        {
            _nowRoleStampCount = stamps.StampCount;
            _nowRoleStampStepMax = _uiPhotoRoleInfo.SetStepStampMax(stamps.ExchangeCount);
            _uiPhotoRoleInfo.SetStampCount(stamps.ExchangeCount + 1, _nowRoleStampCount, _nowRoleStampStepMax);
        }
        else
        {
            _nowRoleStampCount = 0;
            _nowRoleStampStepMax = DefineValue.GetRoleClothesStamp(1);
            _uiPhotoRoleInfo.SetStampCount(1, 0, _nowRoleStampStepMax);
        }
    }

    private void RefillOutfits()
    {
        int exchanged = Role.RoleStampDic.GetValueOrDefault(NowRoleId)?.ExchangeCount ?? 0;
        _uiPhotoRoleClothes.ShowRoleClothesList(NowRoleId, exchanged);
        // Remove is true only if the mark was there, so the list is saved only when it changed.
        // SetRemind has to come after it, or the outfit button would keep the mark of outfits the
        // player has just been shown.
        if (Role.ClothesNewList.Remove(RoleData.NewMarkOf(NowRoleId)))
            Role.SaveClothesNewList();

        SetRemind(NowRoleId);
    }

    private void OnRoleIcon(int roleId)
    {
        if (roleId < 0)
        {
            Log.Warn("no this icon");
            return;
        }

        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_PHOTO_ROLE_ICON, $"{roleId}");
        NowRoleId = roleId;
        // Other companions start in outfit 1; the player's own starts in the one worn.
        NowClothesId = roleId == Role.CharNo ? Role.ClothNo : 1;
        SetRole(NowRoleId, NowClothesId);
        if (_photoWndType == PhotoWndType.ROLECLOTHES)
        {
            _clothesState = ClothesState.GOTOPHOTO;
            RefillOutfits();
        }
        else if (_photoWndType == PhotoWndType.ROLEINFO)
        {
            RefreshProfile();
            // RefillOutfits ends with SetRemind but RefreshProfile does not, so this branch calls
            // it itself.
            SetRemind(NowRoleId);
        }

        _uiPhotoRoleIcon.ShowChoosenRoleIconList(_category, NowRoleId);
    }

    private void OpenFilter()
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_PHOTO_FILTER_BTN);
        _uiPhotoFilterpopup.ShowFilterPopup(null);
    }

    private void OnFilterChosen(int category)
    {
        // Zero or less closes the popup without a choice: the category, the button's name and the
        // strip stay as they were.
        if (category <= 0)
        {
            _uiPhotoFilterpopup.HideFilterPopup();
            return;
        }

        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_PHOTO_FILTER_SELECT, $"{category}");
        _uiPhotoRoleIcon.SetFilterBtnName(UiPhotoFilterpopup.NameOf(category));
        _category = category;
        // The filter redraws only the strip; NowRoleId and the companion on show do not change.
        _uiPhotoRoleIcon.ShowRoleIconList(_category, NowRoleId);
        _uiPhotoFilterpopup.HideFilterPopup();
    }

    private void OpenAccompany()
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_PHOTO_SET_ACCOMPANY);
        _uiPhotoRoleAccompany.ShowAccompanyPopup(NowRoleId, null);
    }

    private void OnAccompanyChosen(int roleId)
    {
        if (roleId <= 0)
        {
            _uiPhotoRoleAccompany.HideAccompanyPopup();
            return;
        }

        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_PHOTO_SELECT_ACCOMPANY_ICON, $"{roleId}");
        // For a companion the player does not have, a message appears and the popup stays open for
        // another choice, with nothing else changed.
        if (!RoleDataManager.CheckRoleDataExist(roleId))
        {
            ShowBox(TextId.PhotoNotOwnedCompanion, DefString.Format(TextId.PhotoNotOwnedCompanion, RoleName(roleId)));
            return;
        }

        NowRoleId = roleId;
        NowClothesId = 1;
        _clothesState = ClothesState.ACCOMPANY;
        // Held until CloseAccompany unlocks the same key, so a new way out of this choice must go
        // through that method or input stays locked.
        UiPhotoSlide.PopupScope.Lock(LockKey.ROLE_ACCOMPANY);
        _uiPhotoRoleTop.HideRoleTop(null);
        _uiPhotoRoleAccompany.HideAccompanyPopup();
        _uiPhotoRoleIcon.ShowChoosenRoleIconList(_category, NowRoleId);
        // The sheet being hidden may be the outfit sheet itself, so it is shown again only from
        // the callback, now over the black backdrop.
        HideSheet(_photoWndType, () =>
        {
            _uiPhotoRoleClothes.Blackbg.Node.SetActive(true);
            _uiPhotoRoleTop.ShowRoleTop();
            _uiPhotoRoleClothes.ShowRoleClothes(null);
            SetRole(NowRoleId, NowClothesId);
            RefillOutfits();
        });
    }

    /// <summary>Leaves the choice of the companion's outfit, and shows the sheet that was there before.</summary>
    private void CloseAccompany(Action? then = null)
    {
        UiPhotoSlide.PopupScope.Unlock(LockKey.ROLE_ACCOMPANY);
        _clothesState = ClothesState.NONE;
        _uiPhotoRoleClothes.Blackbg.Node.SetActive(false);
        _uiPhotoRoleTop.HideRoleTop(null);
        // ShowSheet waits for the hiding because the earlier sheet may be this same one; in that
        // case it turns NONE into GOTOPHOTO. The caller's action comes last.
        _uiPhotoRoleClothes.HideRoleClothes(() =>
        {
            ShowSheet();
            then?.Invoke();
        });
    }

    /// <summary>
    /// Takes the companion and outfit from the role data, not from the event, so the panel ends on
    /// what the player has now, whichever companion was on show.
    /// </summary>
    private void OnOutfitChanged(RoleEvent _)
    {
        CloseAccompany();
        NowRoleId = Role.CharNo;
        NowClothesId = Role.ClothNo;
        SetRole(NowRoleId, NowClothesId);
        _uiPhotoRoleIcon.ShowRoleIconList(_category, NowRoleId);
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_PHOTO_ACCOMPANY);
    }

    /// <summary>
    /// An id without a row gives an empty name, so the message can still be formatted.
    /// </summary>
    private static string RoleName(int roleId) => RoleRows.Of(roleId)?.CharName ?? "";

    private static void ShowBox(int textId, string content) =>
        SceneGlobal.Instance.PopupWndMgr.MsgBox.ShowWithLogId(textId, content);
}
