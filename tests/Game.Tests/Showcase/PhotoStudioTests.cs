/*
 * Checks the photo studio's rules, mostly by calling static methods with plain values: zoom, photo
 * order, layouts, file names, popups and the stamp line. The constructor loads the tables first,
 * as some results are looked up by text or outfit. Two tests watch side effects instead: sharing
 * is read from the calls recorded in Sdk, and rotation from a fake phone.
 */
namespace Game.Tests.Showcase;

public sealed class PhotoStudioTests : GameTest
{
    public PhotoStudioTests() => LoadTables();

    [Fact]
    public void ATakenPictureIsSharedAndOpenedByItsFileAddress()
    {
        // The space in the name matters: AbsoluteUri writes it as %20, so the expected calls hold
        // the escaped address and not the bare path.
        string path = Path.Combine(Path.GetTempPath(), "image_2024_03_05 14-07-09.png");
        string address = new Uri(path).AbsoluteUri;

        PictureIntents.Send(path);
        PictureIntents.View(path);

        Assert.StartsWith("file://", address);
        Assert.Equal(
            [$"Send({address}, image/jpeg)", $"View({address})"],
            Sdk.Calls.Where(call => !call.StartsWith("Instance")));
    }

    /// <summary>
    /// From 1.9 a step of a tenth gives 2.09, and from there the scale no longer moves. A step
    /// begun below the limit may therefore end a little above it.
    /// </summary>
    [Theory]
    [InlineData(1.9f, 2.09f)]
    [InlineData(2.09f, 2.09f)]
    public void ZoomingInStopsPastTwice(float scale, float expected) =>
        Assert.Equal(expected, RoleCamera.ZoomedIn(scale), 3);

    /// <summary>
    /// The same rule downwards: 0.12 × 0.9 = 0.108, which then stays.
    /// </summary>
    [Theory]
    [InlineData(0.12f, 0.108f)]
    [InlineData(0.108f, 0.108f)]
    public void ZoomingOutStopsBelowATenth(float scale, float expected) =>
        Assert.Equal(expected, RoleCamera.ZoomedOut(scale), 3);

    /// <summary>
    /// Photos are numbered from 1 to 6, so the step after 6 is 1 and the step before 1 is 6.
    /// </summary>
    [Fact]
    public void ThePhotosGoRound() =>
        Assert.Equal((1, 6, 4), (RoleCamera.Next(6), RoleCamera.Previous(1), RoleCamera.Next(3)));

    [Theory]
    [InlineData(2, 510, 768, 90)]
    [InlineData(3, 512, 512, 0)]
    [InlineData(0, 340, 512, 0)]
    [InlineData(1, 340, 512, 0)]
    public void APhotosLayoutGivesItsSizeAndTurn(int type, float width, float height, float turn) =>
        Assert.Equal((new Vector2(width, height), turn), RoleCamera.SizeOf(type));

    [Fact]
    public void APictureIsNamedAfterTheLocalTime() => Assert.Equal(
        "image_2024_03_05 14-07-09.png", RoleCamera.FileNameOf(new DateTime(2024, 3, 5, 14, 7, 9, DateTimeKind.Local)));

    /// <summary>
    /// With 5 of 10 stamps the bar is half full; 14 of 10 is capped at 1. Reaching the number
    /// needed also changes the button text and the colour of the held count. A need of 0 gives the
    /// closing sentence with a full bar, so nothing is divided by zero.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 0, "Every outfit is unlocked.", "photo_btn_txt_buy", 1)]
    [InlineData(3, 5, 10, "Outfit 3: [0075A9]5[-] / [FF0000]10[-] stamps", "photo_btn_txt_buy", 0.5)]
    [InlineData(3, 10, 10, "Outfit 3: [FF0000]10[-] / [FF0000]10[-] stamps", "photo_btn_txt_unlock02", 1)]
    [InlineData(3, 14, 10, "Outfit 3: [FF0000]14[-] / [FF0000]10[-] stamps", "photo_btn_txt_unlock02", 1)]
    public void TheStampLineSaysWhatTheNextOutfitTakes(int outfit, int held, int needed, string text, string button, float fill) =>
        Assert.Equal((text, button, fill), UiPhotoRoleInfo.StampLine(outfit, held, needed));

    /// <summary>
    /// Six buttons are the base and each flag that is set adds one; the layout is lowered only at
    /// six.
    /// </summary>
    [Theory]
    [InlineData(false, false, 6, true)]
    [InlineData(false, true, 7, false)]
    [InlineData(true, true, 8, false)]
    public void TheFilterShowsItsLastTwoOnlyWhenTheyHoldAnyone(bool bold, bool gentle, int buttons, bool lowered) =>
        Assert.Equal((buttons, lowered), UiPhotoFilterpopup.Layout(bold, gentle));

    /// <summary>
    /// Rows are rounded up: 13 roles fill two rows of six and start a third.
    /// </summary>
    [Theory]
    [InlineData(13, 3)]
    [InlineData(6, 1)]
    [InlineData(0, 0)]
    public void TheCompanionPopupHasRowsOfSix(int roles, int rows) =>
        Assert.Equal(rows, UiPhotoRoleAccompany.RowsFor(roles));

    /// <summary>
    /// Markers are 50 apart and centred on 0, so index 3 stands at -125 + 3 × 50 = 25. Index 6 is
    /// past the last photo and gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, -125)]
    [InlineData(3, 25)]
    [InlineData(5, 125)]
    [InlineData(6, 0)]
    public void TheMarkerStandsUnderTheCentredPhoto(int index, float x) =>
        Assert.Equal(x, UiPhotoRolePhoto.MarkerOf(index));

    /// <summary>
    /// A photo or an outfit without an entry falls back to layout 0.
    /// </summary>
    [Theory]
    [InlineData(1, 101, 1)]
    [InlineData(2, 101, 3)]
    [InlineData(4, 101, 2)]
    [InlineData(7, 101, 0)]
    [InlineData(1, 9999, 0)]
    public void APhotosLayoutComesFromItsOutfitsRow(int photo, int outfitId, int type) =>
        Assert.Equal(type, UiPhotoRolePhoto.GetPhotoType(photo, outfitId));

    /// <summary>
    /// AutoRotation does not tell how the phone is held, so the previous answer is kept; the last
    /// two rows differ only in that.
    /// </summary>
    [Theory]
    [InlineData(ScreenOrientation.Portrait, true, false)]
    [InlineData(ScreenOrientation.PortraitUpsideDown, true, false)]
    [InlineData(ScreenOrientation.LandscapeLeft, false, true)]
    [InlineData(ScreenOrientation.LandscapeRight, false, true)]
    [InlineData(ScreenOrientation.AutoRotation, false, false)]
    [InlineData(ScreenOrientation.AutoRotation, true, true)]
    public void TheOrientationSaysWhichControlsShow(ScreenOrientation orientation, bool was, bool landscape) =>
        Assert.Equal(landscape, RoleCamera.IsLandscapeIn(orientation, was));

    /// <summary>
    /// The width is twice the longer side over the shorter: 2 × 1280 / 720 = 3.556, the same for
    /// 720 × 1280.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 3.556f)]
    [InlineData(1024, 768, 2.667f)]
    [InlineData(720, 1280, 3.556f)]
    public void ATakenPictureIsStretchedOverTheWholeScreen(float width, float height, float across)
    {
        var scale = RoleCamera.DisplayScaleFor(new Vector2(width, height));

        Assert.Equal((across, 2f, 1f), (MathF.Round(scale.X, 3), scale.Y, scale.Z));
    }

    [Theory]
    [InlineData(ScreenOrientation.Portrait)]
    [InlineData(ScreenOrientation.PortraitUpsideDown)]
    [InlineData(ScreenOrientation.LandscapeRight)]
    public void OnlyTheLiveCameraMayTurnToPortrait(ScreenOrientation held)
    {
        var phone = new FakeApplication(mayQuit: false) { Orientation = held };
        phone.TurnedTo.Clear();
        World.Provide<IApplication>(phone);

        RoleCamera.EnableRotatePortrait();
        Assert.True(phone.TurnsToPortrait);
        RoleCamera.DisableRotatePortrait();

        Assert.False(phone.TurnsToPortrait);
        Assert.Equal(ScreenOrientation.AutoRotation, phone.Orientation);
        // A phone held in portrait must first be turned to LandscapeLeft, while one already in
        // landscape needs no such turn. The last recorded turn is cut off, since the final
        // orientation is checked just above.
        Assert.Equal(
            held == ScreenOrientation.LandscapeRight ? [] : [ScreenOrientation.LandscapeLeft], phone.TurnedTo[..^1]);
    }
}
