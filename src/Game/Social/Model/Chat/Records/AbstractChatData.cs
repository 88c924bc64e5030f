using System.Text.Json;

namespace Game.Project.Data;

/// <summary>What chat lines, marquee lines and certificates have in common: the server's chat record.</summary>
public abstract partial class AbstractChatData
{
    private string _msgType = "";
    private string _msgContent = "";
    private Credit? _credit;

    /// <summary>A <see cref="ChatType"/>.</summary>
    public int Type { get; set; }

    public int SubType { get; private set; }

    /// <summary>The sender's nickname; in a private line, the partner's, whoever wrote it.</summary>
    public string From { get; set; } = "";

    /// <summary>
    /// Addressed to <see cref="From"/>: the player's own private line, or a notice in that conversation.
    /// </summary>
    public bool IsPrivate { get; private set; }

    public string PlayerUid { get; private set; } = "";

    public Credit Credit => _credit ??= new Credit();

    public int TitleId { get; set; }

    public int TimeStamp { get; set; }

    public int PlatformId { get; set; }

    public string RoomId { get; set; } = "";

    /// <summary>The id of the text, when the body names one.</summary>
    public int StringId { get; set; }

    /// <summary>The text to show; null when the record has no body of a known kind.</summary>
    public string? Message { get; set; }

    /// <summary>What fills the text's placeholders; null when the body gives nothing.</summary>
    protected string[]? _msgArgs { get; set; }

    /// <exception cref="JsonException">A member cannot be read.</exception>
    public void Init(JsonObject record)
    {
        Type = record.Int(PATTERN_CHAT_TYPE);
        From = record.Text(PATTERN_NAME);
        IsPrivate = record.Bool(PATTERN_IS_PRIVATE_TO);
        SubType = record.Int(PATTERN_SUB_TYPE);
        TimeStamp = record.Int(PATTERN_TIMESTAMP);
        PlayerUid = record.Text(PATTERN_PLAYER_UID);
        TitleId = record.Int(PATTERN_TITLE_ID);
        PlatformId = record.Int(PATTERN_PLATFORM_ID);
        RoomId = record.Text(PATTERN_ROOM_ID);
        if (record.Has(PATTERN_CREDIT))
            _credit = Credit.Read(record.Object(PATTERN_CREDIT));

        var body = record.Object(PATTERN_MSG);
        _msgType = body.Text(PATTERN_MSG_TYPE);
        _msgContent = body.Text(PATTERN_MSG_CONTENT);
        if (body.Has(PATTERN_MSG_ARGS))
            _msgArgs = [.. body.List(PATTERN_MSG_ARGS).Select(argument => argument.ToText() ?? "")];

        SetMessage();
    }

    /// <summary>Builds <see cref="Message"/> from the body and the arguments as they now are.</summary>
    public void SetMessage()
    {
        if (_msgType == LiteralBody)
        {
            Message = _msgContent;
        }
        else if (_msgType == TextIdBody)
        {
            StringId = JsonValue.Create(_msgContent).ToInt();
            Message = Fill(DefString.GetString(StringId));
        }
    }

    private string Fill(string template)
    {
        try
        {
            return _msgArgs is [_, ..] ? string.Format(template, _msgArgs) : template;
        }
        catch (FormatException)
        {
            throw new JsonException($"The arguments do not fit text {StringId}.");
        }
    }
}
