using System.Text.Json;

namespace Game.Project.Data;

/// <summary>Reads the server's mail records.</summary>
public static partial class MessageParser
{
    /// <summary>The mails of an array by uid. One that cannot be read is logged and left out.</summary>
    public static Dictionary<string, MessageData> Process(JsonNode? token)
    {
        Dictionary<string, MessageData> mails = [];
        foreach (var record in token.ToList())
        {
            if (ServerReply.TryRead("A mail", () => ParseMessage(record.ToObject()), out var mail))
                mails[mail.Uid] = mail;
        }

        return mails;
    }

    /// <exception cref="JsonException">A key is missing, or the record does not fit a format.</exception>
    public static MessageData ParseMessage(JsonObject record)
    {
        var formatId = record.Required(FormatKey).ToInt();
        var format = DesignTableManager.Instance.GetDesignTable<MessageFormatDesignTable>()?.GetDesignData(formatId)
            ?? throw new JsonException($"There is no mail format {formatId}.");
        return new MessageData
        {
            Type = record.Required(TypeKey).ToInt(),
            MessageFormatId = formatId,
            Uid = record.Required(UidKey).ToText()!,
            SenderName = record.Required(SenderNameKey).ToText()!,
            SenderUid = record.Required(SenderUidKey).ToText()!,
            Subject = format.subject,
            Content = ProcessContent(record.Required(ArgumentsKey), format.content),
            Timestamp = record.Required(TimestampKey).ToInt(),
            Attachments = ProcessAttachments(record.Required(AttachmentsKey)),
            IsRead = record.Required(ReadKey).ToInt() == 1,
            VaildTime = record.Required(ValidTimeKey).ToInt(),
        };
    }

    /// <summary>Fills a format's body with an array of arguments.</summary>
    public static string ProcessContent(JsonNode? token, string content)
    {
        try
        {
            return string.Format(content, [.. token.ToList().Select(argument => argument.ToText())]);
        }
        catch (FormatException)
        {
            throw new JsonException("The arguments do not fit the mail's format.");
        }
    }

    public static List<ItemDetail> ProcessAttachments(JsonNode? token) =>
        [.. token.ToList().Select(ProcessAttachment).OfType<ItemDetail>()];

    /// <summary>Null for anything but an item.</summary>
    public static ItemDetail? ProcessAttachment(JsonNode? attachment)
    {
        var kind = attachment.UInt(KindKey);
        if (kind == ItemKind)
            return ItemManager.CreateItemDetail(attachment.UInt(ItemIdKey), attachment.UInt(AmountKey));

        Log.Warn("got unexpected type {0}.", kind);
        return null;
    }
}
