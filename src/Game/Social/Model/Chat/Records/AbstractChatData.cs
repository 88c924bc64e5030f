using System.Text.Json;

namespace Game.Project.Data;

/// <summary>What chat lines, marquee lines and certificates have in common: the server's chat record.</summary>
public abstract class AbstractChatData
{
    public const string PATTERN_CHAT_TYPE = "1";
    public const string PATTERN_NAME = "3";
    public const string PATTERN_IS_PRIVATE_TO = "4";
    public const string PATTERN_MSG = "10";
    public const string PATTERN_MSG_TYPE = "11";
    public const string PATTERN_MSG_CONTENT = "12";
    public const string PATTERN_MSG_ARGS = "13";
    public const string PATTERN_SUB_TYPE = "21";
    public const string PATTERN_ELSE_ARGS = "22";
    public const string PATTERN_TIMESTAMP = "23";
    public const string PATTERN_CREDIT = "24";
    public const string PATTERN_PLAYER_UID = "25";
    public const string PATTERN_TITLE_ID = "26";
    public const string PATTERN_ROOM_ID = "27";
    public const string PATTERN_PLATFORM_ID = "28";

    private const string TextIdBody = "1";
    private const string LiteralBody = "2";

    private string _msgType = "";
    private string _msgContent = "";
    private Credit? _credit;

    /// <summary>A <see cref="ChatType"/>.</summary>
    public int Type { get; set; }

    public int SubType { get; private set; }

    /// <summary>The sender's nickname; in a private line, the partner's, whoever wrote it.</summary>
    public string From { get; set; } = "";

    /// <summary>Addressed to <see cref="From"/>: the player's own private line, or a notice in that conversation.</summary>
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
