/*
 * Checks the controls that bind a named atlas, font or texture to a widget. The constructor puts
 * an asset library over a temporary bundle cache, adds two built-in atlases and leaves the
 * sprite's node inactive, so each test chooses when its binder comes to life. Tests then send
 * requests, run frames until the binder settles, and compare the widget with the answers gathered
 * in _answers. Disposal deletes the cache directory before the base class cleans up.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Gui.Component;
using Game.Project.Definition;
using Widgets;

namespace Game.Tests.Ui;

public sealed class BinderTests : GameTest
{
    private readonly DirectoryInfo _cache = Directory.CreateTempSubdirectory();
    private readonly List<string> _answers = [];
    private readonly Sprite _sprite;
    private readonly AssignAtlasCtrl _binder;

    public BinderTests()
    {
        var library = World.Provide(new AssetLibrary(new BundleCache(_cache.FullName)));
        library.AddBuiltIn([AtlasNamed("dice"), AtlasNamed("tiles")]);
        _sprite = new Node("icon", active: false).Add<Sprite>();
        _binder = _sprite.Node.Add<AssignAtlasCtrl>();
    }

    public override void Dispose()
    {
        _cache.Delete(recursive: true);
        base.Dispose();
    }

    [Fact]
    public void ARequestWaitsForCreationAndThenYieldsToTheLayouts()
    {
        (_binder.usingAtlas, _binder.usingSprite) = ("tiles", "face");
        // Sent while the node is inactive, so it can only be queued. The atlas and sprite set on
        // the binder itself win once the node wakes, and the queued callback never runs.
        Request("dice", "early");
        Assert.False(_binder.Setted);

        _sprite.Node.SetActive(true);
        RunUntil(() => _binder.Setted);

        Assert.Equal(("tiles", "face"), (_sprite.Atlas!.Name, _sprite.Art!.Name));
        Assert.Empty(_answers);
    }

    [Fact]
    public void OnlyTheLatestRequestIsBoundAndOneAlreadyShownIsAnsweredAtOnce()
    {
        _sprite.Node.SetActive(true);
        Request("dice", "first");
        Request("tiles", "second");
        RunUntil(() => !_binder.Loading);

        // No frames run after this call, so its answer must come from within the call. "first"
        // gets no answer because "second" replaced it while it was loading.
        Request("tiles", "again");

        Assert.Equal(["second True", "again True"], _answers);
    }

    [Fact]
    public void AskingAgainForTheShownAtlasPutsBackASpriteThatWasCleared()
    {
        _sprite.Node.SetActive(true);
        Request("dice", "first");
        RunUntil(() => !_binder.Loading);

        // The atlas stays bound and only the sprite name is lost, so the repeat has nothing to
        // load but must still write the name.
        _sprite.SpriteName = "";
        Request("dice", "again");

        Assert.Equal("face", _sprite.SpriteName);
        Assert.Equal(["first True", "again True"], _answers);
    }

    [Fact]
    public void ABinderHoldsOneReferenceUntilItIsDestroyed()
    {
        _sprite.Node.SetActive(true);
        Request("dice", "first");
        Request("dice", "second");
        AssetData? dice = null;
        var address = new AssetUri(GuiPathDefine.ATLASROOT, "dice", typeof(Atlas));
        // Fetches the asset's record just to read its count. The count of 1 shows that two
        // requests for one atlas hold a single reference and that this lookup adds none.
        AssetsManager.Instance.GetObject(address, (data, _, _) => dice = data);
        RunUntil(() => dice != null);
        Assert.Equal(1, AssetsManager.Instance.GetAssetRefCount(dice!));

        _sprite.Node.DestroyNow();
        Assert.Equal(0, AssetsManager.Instance.GetAssetRefCount(dice!));
    }

    [Fact]
    public void ALabelTakesASymbolFontAndGivesItBack()
    {
        var label = new Node("amount").Add<Label>();
        var binder = label.Node.Add<AssignFontCtrl>();

        // The font is looked up under the atlas root, so the "dice" atlas serves as the label's
        // symbol font.
        binder.SetFont(new AssignFontData { path = GuiPathDefine.ATLASROOT, fontName = "dice", isUIFont = true });
        RunUntil(() => !binder.Loading);
        Assert.Equal(("dice", true), (label.Symbols?.Name, binder.IsUIFont));

        binder.RemoveAtlas();
        Assert.Null(label.Symbols);
    }

    [Fact]
    public void AMissingTextureIsOnlyLogged()
    {
        var binder = new Node("advert").Add<Picture>().Node.Add<AssignTextureCtrl>();

        binder.SetTexture(new AssignTextureData { path = GuiPathDefine.ADROOT, textureName = "gone", cb = _ => _answers.Add("shown") });
        RunUntil(() => !binder.Loading);

        Assert.Empty(_answers);
        Assert.Contains(TakeErrors(), error => error.Contains("AssignTextureCtrl : load error because exception :"));
        Assert.DoesNotContain(Warnings, warning => warning.Contains("ErrorHandle"));
    }

    private static BundleEntry AtlasNamed(string name)
    {
        // Without a window only the header of a page is read.
        byte[] page = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, .. new byte[16]];
        // Both atlases name their sprite "face", so a test can tell them apart by atlas name
        // alone.
        var face = new AtlasFile.Entry(
            "face", 0, new Rect(0, 0, 1, 1), new Vector2(10), default, default, new Rect(0, 0, 1, 1));
        return new BundleEntry($"{GuiPathDefine.ATLASROOT}/{name}.atlas", new AtlasFile([page], [face]).ToBytes());
    }

    /// <summary>
    /// The tag travels as an extra argument and comes back in args[0], so a bound request tagged
    /// "first" is recorded as "first True".
    /// </summary>
    private void Request(string atlas, string tag) => _binder.SetAtlas(
        new AssignAtlasData(
            GuiPathDefine.ATLASROOT, atlas, "face", (ok, args) => _answers.Add($"{args[0]} {ok}"), tag));
}
