/*
 * Checks the text helpers of the sign-in, which need no scene and no server: the check of the
 * typed account and password, the names of the saved account picture, and the parts read out of
 * the ask address.
 */
using Game.Gui.Panel;

namespace Game.Tests.Login;

public sealed class LoginInputTests
{
    /// <summary>
    /// The account is judged before the password, and null means that both pass. Eight digits are
    /// too few and nine fit; a line break after the ninth is refused as well. Passwords of 5 and 17
    /// characters fail, one of 16 passes, and a sign such as "!" fails at a fitting length.
    /// </summary>
    [Theory]
    [InlineData("", "secret1", TextId.LoginAccountEmpty)]
    [InlineData("12345678", "secret1", TextId.LoginAccountMalformed)]
    [InlineData("12345678x", "secret1", TextId.LoginAccountMalformed)]
    [InlineData("123456789\n", "secret1", TextId.LoginAccountMalformed)]
    [InlineData("123456789", "", TextId.LoginPasswordEmpty)]
    [InlineData("123456789", "abc12", TextId.LoginPasswordMalformed)]
    [InlineData("123456789", "abc12!", TextId.LoginPasswordMalformed)]
    [InlineData("123456789", "abcdefgh123456789", TextId.LoginPasswordMalformed)]
    [InlineData("123456789", "abcdefgh12345678", null)]
    public void The_first_mistake_in_the_password_view_is_named(string account, string password, int? warning) =>
        Assert.Equal(warning, PanelLogin.CheckInputData(account, password));

    /// <summary>
    /// The account becomes part of a file name, so dots, slashes and line breaks must go, or
    /// "../../" would lead into another folder. The dot in "1.5" stays because it comes from the
    /// second argument.
    /// </summary>
    [Theory]
    [InlineData("123456789", "123456789_1.5.png", "Jade Lantern account 123456789.png")]
    [InlineData("../../.config/autostart/x", "configautostartx_1.5.png", "Jade Lantern account configautostartx.png")]
    [InlineData("C:\\Windows\\x.png\n", "CWindowsxpng_1.5.png", "Jade Lantern account CWindowsxpng.png")]
    [InlineData(null, "_1.5.png", "Jade Lantern account .png")]
    public void An_account_goes_into_the_pictures_names_as_letters_and_digits_only(
        string? account, string file, string gallery) =>
        Assert.Equal((file, gallery), PanelLogin.PictureNames(account, 1.5));

    /// <summary>
    /// The root is what stands before "game/service.php", and is empty without that part. The name
    /// comes from the folder after the web folder: tw1 gives "qor_tw1", ming stays "ming", and no
    /// such folder gives null.
    /// </summary>
    [Theory]
    [InlineData("https://host/web/tw1/game/service.php?id=101&x=1", "https://host/web/tw1/", "qor_tw1")]
    [InlineData(
        "http://dev.jadelantern.test/qor_web/ming/frontend/devel/game/service.php?id=101",
        "http://dev.jadelantern.test/qor_web/ming/frontend/devel/",
        "ming")]
    [InlineData("https://host/web/game/service.php?id=101", "https://host/web/", null)]
    [InlineData("https://host/ask", "", null)]
    public void The_ask_address_gives_the_web_root_and_the_server_name(string address, string root, string? name) =>
        Assert.Equal((root, name), (AskAddress.WebRootOf(address), AskAddress.ServerNameOf(address)));
}
