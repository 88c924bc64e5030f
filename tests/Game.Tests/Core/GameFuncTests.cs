/*
 * Checks the helpers of GameFunc, which are imported statically: name validation, money steps and
 * balances, and the choice of character sprites. Most cases are plain input and output, but the
 * balance test fills PlayerData first, and the picture test needs a table, built-in atlases and a
 * running world, because the art arrives only after a while.
 */
using static Game.Core.GameFunc;

namespace Game.Tests;

public sealed class GameFuncTests : GameTest
{
    /// <summary>
    /// A Chinese character counts as two units: five make 10 and pass, and one more letter makes
    /// 11. The row with a final newline matters because $ in a .NET regular expression would match
    /// before it.
    /// </summary>
    [Theory]
    [InlineData("abc_12", true)]
    [InlineData("東南西北中", true)]
    [InlineData("東南西北中a", false)]
    [InlineData("abcdefghijk", false)]
    [InlineData("", false)]
    [InlineData("a b", false)]
    [InlineData("abc\n", false)]
    [InlineData("Ａ", false)]
    public void ANameHasTenUnitsOfPlainLettersAtMost(string name, bool isValid) => Assert.Equal(isValid, CheckName(name));

    /// <summary>
    /// A bound belongs to the step that it opens, and 199,999.5 is not rounded up into step 3.
    /// </summary>
    [Theory]
    [InlineData(49_999, "1")]
    [InlineData(50_000, "2")]
    [InlineData(199_999.5, "2")]
    [InlineData(200_000, "3")]
    [InlineData(600_000, "4")]
    public void MoneyStepsBeginAtTheirBounds(double amount, string step) => Assert.Equal(step, GetMoneyStep(amount));

    [Fact]
    public void MoneyIsReadByItsType()
    {
        PlayerData.Instance.Info.SetMoneyInfo(MoneyType.GOLD, 70, 0, 0);

        // A balance equal to the price is enough.
        Assert.True(IsMoneyEnough(2, 70));
        Assert.False(IsMoneyEnough(1, 1));
        Assert.Equal(0, GetMoney(3));
        Assert.Single(TakeErrors());
    }

    /// <summary>
    /// An icon leaves out the second number, 4, and turns emotion 1 into the suffix 2, or into none
    /// for 0. The in-game face uses both numbers and the emotion as it is.
    /// </summary>
    [Theory]
    [InlineData(RoleAtlasType.ICON, 1, "icon_MM_3_2")]
    [InlineData(RoleAtlasType.ICON, 0, "icon_MM_3")]
    [InlineData(RoleAtlasType.HALF, 1, "MM_half_3_4")]
    [InlineData(RoleAtlasType.INGAME_FACE, 1, "face_3_4_1")]
    public void ACompanionsSpriteIsNamedByItsKind(RoleAtlasType type, int emotion, string sprite) =>
        Assert.Equal(sprite, GetSpriteName(type, 3, 4, face: true, emotion));

    [Theory]
    [InlineData(3, 2, "MM_half_3_2")]
    [InlineData(3, 5, "MM_half_0_0")]
    [InlineData(4, 2, "MM_half_0_0")]
    public void AHalfBodyPictureThatDoesNotExistIsReplaced(int role, int outfit, string shown)
    {
        // Only role 3 has a row, and its atlas holds only outfit 2. Outfit 5 lacks a sprite and
        // role 4 lacks a row, so both end at the picture in the photo atlas.
        LoadTables(("role_atlas", """{"3":{"id":"3","mm_half":"fox"}}"""));
        AssetLibrary.Current.AddBuiltIn(
            [AtlasOf("gui/atlases/character/half/fox", "MM_half_3_2"), AtlasOf("gui/atlases/photo", "MM_half_0_0")]);
        var sprite = new Node("Portrait").Add<Sprite>();

        SetMMHalfAtlas(sprite, role, outfit);
        RunUntil(() => sprite.Art is not null);

        Assert.Equal(shown, sprite.SpriteName);
    }

    private static BundleEntry AtlasOf(string path, string sprite)
    {
        byte[] page = Convert.FromBase64String(
            "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNk+M9QDwADhgGAWjR9awAAAABJRU5ErkJggg==");
        var atlas = new AtlasFile([page], [new(sprite, 0, default, Vector2.One, default, default, default)]);
        return new BundleEntry(path + AssetFormats.Atlas.Extension, atlas.ToBytes());
    }
}
