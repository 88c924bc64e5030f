/*
 * Moves the photo studio to the camera and back, downloading pictures first where they are
 * missing. The camera button and the photo list both end in OpenCamera, which slides the studio
 * away through CloseStudioUI and raises the event once the slides are done; BringStudioBack
 * reverses this. NowRoleId, NowClothesId, PhotoId and isFromPhoto carry the choice between these
 * steps, so they must be set before OpenCamera runs. The download coroutines drive the shared
 * loading bar and then resume the step that had to wait.
 */
namespace Game.Gui.Panel;

// The way to the camera and back, and the downloads of the companions' pictures that it may need first.
public sealed partial class PanelPhoto
{
    private const float FirstWait = 0.5f;
    private const float SecondWait = 0.3f;

    private void OnCameraBtn()
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        // BringStudioBack reads this later: false returns to the sheet alone, true also reopens
        // the photos.
        isFromPhoto = false;
        if (RoleRows.Of(NowRoleId) is not { } row)
            return;

        if (!RoleDataManager.CheckRoleDataExist(NowRoleId))
        {
            ShowBox(TextId.PhotoCameraNotOwned, DefString.Format(TextId.PhotoCameraNotOwned, row.CharName));
            return;
        }

        if (ABDownloadManager.Instance.IsMMFullAtlasDownload(NowRoleId, NowClothesId))
        {
            PhotoId = 1;
            OpenCamera();
            return;
        }

        // Copied because the question is answered later; the download then matches the role and
        // outfit named in the text, whatever is selected by that time.
        var (role, outfit) = (NowRoleId, NowClothesId);
        Ask(TextId.PhotoDownloadFull, DefString.Format(TextId.PhotoDownloadFull, row.CharName, outfit),
            () => StartRoutine(LoadRoleFull(false, role, outfit)));
    }

    private void ShowPhotosOrAsk(int roleId, int number)
    {
        if (ABDownloadManager.Instance.IsMMFullAtlasDownload(roleId, number))
        {
            ShowPhotos(roleId, number);
            return;
        }

        Ask(TextId.PhotoDownloadFull, DefString.Format(TextId.PhotoDownloadFull, RoleName(roleId), number),
            () => StartRoutine(LoadRoleFull(true, roleId, number)));
    }

    private void ShowPhotos(int roleId, int number)
    {
        NowClothesId = number;
        _uiPhotoRolePhoto.ShowRolePhoto();
        _uiPhotoRolePhoto.ShowRolePhotoList(roleId, number);
    }

    // 1 opens the camera on the photo in the middle of the list; 0 closes the list.
    private void OnPhotoList(int value)
    {
        if (value == 0)
        {
            _uiPhotoRolePhoto.HideRolePhoto();
            // Undoes the outfit that ShowPhotos selected: the current companion goes back to the
            // worn outfit, any other role to outfit 1.
            NowClothesId = NowRoleId == Role.CharNo ? Role.ClothNo : 1;
            return;
        }

        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_PHOTO_QUICK_CAMERA);
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        _uiPhotoRolePhoto.HideRolePhoto();
        PhotoId = _uiPhotoRolePhoto.PhotoId;
        isFromPhoto = true;
        OpenCamera();
    }

    private void OpenCamera()
    {
        // Tested before anything slides, so that a disabled camera gives a message and does not
        // clear the screen.
        if (!_enableCamera)
        {
            ShowBox(TextId.PhotoCameraOff, DefString.GetString(TextId.PhotoCameraOff));
            return;
        }

        CloseStudioUI(() => Event.Dispatch(
            PanelPhotoEventType.OpenCamera, new PanelPhotoEvent { paramsList = [NowRoleId, NowClothesId, PhotoId] }));
    }

    /// <summary>Slides everything of the studio away, then shows the camera's controls.</summary>
    private void CloseStudioUI(Action? then)
    {
        SceneGlobal.Instance.UiFillScreen?.Hide();
        Header?.Hide(true);
        callbackStr.Clear();
        string sheetTween = _photoWndType == PhotoWndType.ROLECLOTHES ? RoleClothesTween : RoleInfoTween;
        // All three names are listed before the first slide starts; otherwise a slide that
        // finished at once would empty the list and open the camera while the others were still to
        // run.
        callbackStr.AddRange([RoleTopTween, PanelTweenName, sheetTween]);
        _uiPhotoRoleTop.HideRoleTop(() => Finished(RoleTopTween));
        HideSheet(
            _photoWndType,
            () => Finished(_photoWndType == PhotoWndType.ROLECLOTHES ? RoleClothesTween : RoleInfoTween));
        _playTween.PlayLocked(PanelTweenName, false, () =>
        {
            _roleObj.SetActive(false);
            Finished(PanelTweenName);
        });

        // Called at the end of each slide, in whatever order they finish; the one that empties the
        // list shows the camera's controls and runs the follow-up.
        void Finished(string name)
        {
            callbackStr.Remove(name);
            if (callbackStr.Count > 0)
                return;

            _uiPhotoCamera.Node.SetActive(true);
            then?.Invoke();
        }
    }

    /// <summary>Brings the studio back, from the live camera or after the camera could not start.</summary>
    /// <param name="then">Runs once the studio has slid in.</param>
    private void BringStudioBack(Action? then = null)
    {
        _uiPhotoRoleTop.ShowRoleTop();
        if (_photoWndType == PhotoWndType.ROLECLOTHES)
        {
            // After a trip from the photo list, the callback reopens the same outfit's photos and
            // the header is not shown; otherwise the header returns with the sheet.
            _uiPhotoRoleClothes.ShowRoleClothes(isFromPhoto ? () => ShowPhotos(NowRoleId, NowClothesId) : null);
            if (!isFromPhoto)
                Header?.Show();
        }
        else
        {
            _uiPhotoRoleInfo.ShowRoleInfo(null);
            Header?.Show();
        }

        // No screen fill comes back: it would letterbox the studio, and cover the title bar in a window taller than
        // 16:9.
        _roleObj.SetActive(true);
        _playTween.PlayLocked(PanelTweenName, true, then);
        _uiPhotoCamera.Node.SetActive(false);
    }

    private void OnCameraControl(int control)
    {
        switch (control)
        {
            case >= 0 and <= 7:
                // Controls 0 to 7 raise events 1 to 8, so control 3 raises event 4; renumbering
                // either side breaks the match.
                Event.Dispatch(control + 1);
                break;
            case 8:
                Event.Dispatch(PanelPhotoEventType.Share);
                break;
            case 9:
                Event.Dispatch(PanelPhotoEventType.Album);
                break;
            case 10:
                OnCameraBack();
                break;
        }
    }

    private void OnCameraBack()
    {
        // In the state NONE neither branch applies and the button does nothing.
        if (_cameraBackState == CameraBackState.BACKTOCAMERA)
        {
            _photoBackground.SetActive(false);
            Event.Dispatch(
                PanelPhotoEventType.OpenCamera,
                new PanelPhotoEvent { paramsList = [NowRoleId, NowClothesId, PhotoId] });
        }
        else if (_cameraBackState == CameraBackState.BACKTOPHOTO)
        {
            BringStudioBack();
            Event.Dispatch(PanelPhotoEventType.BackToStudio);
        }
    }

    /// <summary>
    /// The camera could not start (no device, or no permission): the studio comes back, and then says why, instead of
    /// leaving the player with nothing but the logo.
    /// </summary>
    public void CameraUnavailable()
    {
        _cameraBackState = CameraBackState.NONE;
        BringStudioBack(() => ShowBox(TextId.PhotoCameraOff, DefString.GetString(TextId.PhotoCameraOff)));
        Event.Dispatch(PanelPhotoEventType.BackToStudio);
    }

    /// <summary>
    /// Downloads the half pictures of a role, then sends the exchange that was waiting for them.
    /// The argument only picks the download: SendExchange works from NowRoleId and repeats its own
    /// checks.
    /// </summary>
    private IEnumerator DownloadHalf(int roleId)
    {
        var bar = SceneGlobal.Instance.PanelLoadingBar;
        bar?.ShowLoading();
        bar?.UpdateProgressBar(0.05f);
        yield return Wait.Seconds(FirstWait);
        bar?.UpdateProgressBar(0.15f);
        yield return Wait.Seconds(SecondWait);
        bool done = false;
        ABDownloadManager.Instance.DownloadMMHalfAB(roleId, () => done = true);
        yield return Wait.Until(() => done);
        yield return FinishBar(bar, 0.72f);
        SendExchange();
    }

    /// <summary>
    /// Downloads one outfit's full pictures, then opens its photo list or, without openPhotos, the
    /// camera at photo 1. The arguments are written to the shared selection after the opening
    /// waits, because ShowPhotos and OpenCamera are fed from those fields.
    /// </summary>
    private IEnumerator LoadRoleFull(bool openPhotos, int roleId, int clothesId)
    {
        var bar = SceneGlobal.Instance.PanelLoadingBar;
        bar?.ShowLoading();
        bar?.UpdateProgressBar(0.03f);
        yield return Wait.Seconds(FirstWait);
        bar?.UpdateProgressBar(0.23f);
        yield return Wait.Seconds(SecondWait);
        (_isOpenFullClothes, NowRoleId, NowClothesId) = (openPhotos, roleId, clothesId);
        bool done = false;
        ABDownloadManager.Instance.DownloadMMFullAB(roleId, clothesId, () => done = true);
        yield return Wait.Until(() => done);
        yield return FinishBar(bar, 0.82f);
        if (_isOpenFullClothes)
        {
            ShowPhotos(NowRoleId, NowClothesId);
            yield break;
        }

        PhotoId = 1;
        OpenCamera();
    }

    /// <summary>
    /// Takes the bar to the given progress, then to full, and returns only when it has run out and
    /// its hiding has called back, so that the next screen does not open beneath it. Without a bar
    /// both conditions hold at once and only the fixed wait remains.
    /// </summary>
    private static IEnumerator FinishBar(PanelLoadingBar? bar, float progress)
    {
        bar?.UpdateProgressBar(progress);
        yield return Wait.Seconds(FirstWait);
        bar?.UpdateProgressBar(1);
        yield return Wait.Until(() => bar == null || bar.RunDone());
        bool hidden = bar == null;
        bar?.HideLoading(() => hidden = true);
        yield return Wait.Until(() => hidden);
    }
}
