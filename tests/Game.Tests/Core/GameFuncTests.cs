using static Game.Core.GameFunc;

namespace Game.Tests;

public sealed class GameFuncTests : GameTest
{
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

        Assert.True(IsMoneyEnough(2, 70));
        Assert.False(IsMoneyEnough(1, 1));
        Assert.Equal(0, GetMoney(3));
        Assert.Single(TakeErrors());
    }

    [Theory]
    [InlineData(RoleAtlasType.ICON, 1, "icon_MM_3_2")]
    [InlineData(RoleAtlasType.ICON, 0, "icon_MM_3")]
    [InlineData(RoleAtlasType.HALF, 1, "MM_half_3_4")]
    [InlineData(RoleAtlasType.INGAME_FACE, 1, "face_3_4_1")]
    public void ACompanionsSpriteIsNamedByItsKind(RoleAtlasType type, int emotion, string sprite) =>
        Assert.Equal(sprite, GetSpriteName(type, 3, 4, face: true, emotion));
}
