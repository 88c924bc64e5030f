using System.Globalization;

namespace Game.Gui.Component;

/// <summary>A row of the mail centre: the envelope, the subject, when it came and until when it stays.</summary>
public sealed class GridItemMessage : Engine.Component
{
    [Bind] private Sprite _icon = null!;
    [Bind] private Label _label = null!;
    [Bind] private Label _time = null!;
    [Bind] private Node _gift = null!;
    [Bind] private Node _delete = null!;

    [Transient]
    public int Index { get; set; }

    public Node Delete
    {
        get => _delete;
        set => _delete = value;
    }

    public void Show(MessageData mail)
    {
        var time = GameTime.instance;
        var sent = time.UnixTimeStampToDateTime(mail.Timestamp);
        var expires = time.UnixTimeStampToDateTime((long)mail.Timestamp + mail.VaildTime);
        SetText(
            mail.Subject ?? "",
            DefString.Format(
                TextId.MailTime,
                string.Create(CultureInfo.InvariantCulture, $"{sent.Year}/{sent.Month}/{sent.Day}"),
                expires.ToString("yyyy/MM/dd H:mm:ss", CultureInfo.InvariantCulture)));
        ShowGift(mail.AttachmentsCount);
        if (mail.IsRead && !mail.HasAttachment)
            SetOpenedIcon();
        else
            SetClosedIcon();

        Node.SetActive(true);
    }

    public void SetText(string str, string time) => (_label.Text, _time.Text) = (str, time);

    /// <summary>A mail with attachments has the mark and is claimed; one without can be deleted.</summary>
    public void ShowGift(int attachmentCount)
    {
        _gift.SetActive(attachmentCount > 0);
        _delete.SetActive(attachmentCount == 0);
    }

    public void SetOpenedIcon() => _icon.SpriteName = "icon_mail-open";

    public void SetClosedIcon() => _icon.SpriteName = "icon_mail";
}
