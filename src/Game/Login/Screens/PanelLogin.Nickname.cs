/*
 * Leads a new player from the server's request for a name to its verdict. OnNeedCreateNickname
 * opens the nickname dialog, at once or after the account view; the confirm button sends the name
 * through RpcSender.CreateName, and OnReplyCreateNickname either passes it to NuroFunction or
 * shows the refusal. OnPanelEnable subscribes both handlers.
 */
using static Game.Form.TracePointDesignTable;

namespace Game.Gui.Panel;

// A new player's nickname. Only the server judges it.
public sealed partial class PanelLogin
{
    // By the server's result code, from 1.
    private static readonly int[] NicknameRefusals =
    [
        TextId.NicknameTaken,
        TextId.NicknameWrongLength,
        TextId.NicknameBadCharacter,
        TextId.NicknameBanned,
        TextId.NicknameAlreadySet,
    ];

    [Bind] private UiLoginNickname _loginNickname = null!;

    private void BindNickname()
    {
        _loginNickname.SetDescriptionText(DefString.GetString(TextId.NicknameDescription));
        OnClick(_loginNickname.ConfirmBtn, PANEL_LOGIN_NICKNAME_CONFIRM_BTN, OnClickNicknameConfirmBtn);
        OnClick(_loginNickname.RandBtn, PANEL_LOGIN_NICKNAME_RND_BTN, OnClickNicknameRandBtn);
    }

    private void OnNeedCreateNickname(InfoEvent request)
    {
        _loginPassword.Hide();
        // A password at hand means there is an account to show first; that view cannot be closed,
        // so confirming it leads on to the nickname.
        if (string.IsNullOrEmpty(Account.Pwd))
            _loginNickname.Show();
        else
            ShowAccountView(TextId.LoginAccountCreated, DefString.Confirm, canClose: false, OnClickScreenshotConfirmBtn);
    }

    private void OnClickScreenshotConfirmBtn() => _loginNickname.Show();

    private void OnClickNicknameRandBtn()
    {
        var names = DesignTableManager.Instance.GetDesignTable<NameAutoDesignTable>();
        // Without a table or a suggestion the field is emptied.
        _loginNickname.SetNickname(names?.GetSuggestNickname() ?? "");
        _loginNickname.SetWarningText("");
    }

    private void OnClickNicknameConfirmBtn()
    {
        var nickname = _loginNickname.GetNickname();
        if (nickname.Length > 0)
        {
            _loginNickname.SetWarningText("");
            RpcSender.CreateName(nickname);
            return;
        }

        _loginNickname.SetWarningText(DefString.GetString(TextId.NicknameEmpty));
        Log.Warn("check fail, nickname:{0}", nickname);
    }

    private void OnReplyCreateNickname(InfoEvent reply)
    {
        // The value must be a boxed uint, as ReplyCreateName sends it; unboxing any other type
        // throws.
        var code = (uint)reply.paramsList[0]!;
        if (code == 0)
        {
            NuroFunction.RequestSetNickname(_loginNickname.GetNickname());
            return;
        }

        // Codes count from 1 and the array from 0: code 2 picks index 1, NicknameWrongLength,
        // while code 6 lies past the five entries and gives NicknameRefused. Code 0 has already
        // returned.
        var textId = code <= NicknameRefusals.Length ? NicknameRefusals[code - 1] : TextId.NicknameRefused;
        _loginNickname.SetWarningText(DefString.Format(textId, code));
    }
}
