namespace Game.Project.Data;

/// <summary>One mail.</summary>
public sealed class MessageData
{
    /// <summary>Seconds after <see cref="Timestamp"/> until the mail expires.</summary>
    public int VaildTime { get; set; }

    public bool IsRead { get; set; }

    public int Type { get; set; }

    /// <summary>The row of "message_format" that gives the subject and the body.</summary>
    public int MessageFormatId { get; set; }

    public string Uid { get; set; } = "";

    public string SenderName { get; set; } = "";

    public string SenderUid { get; set; } = "";

    public string Content { get; set; } = "";

    public int Timestamp { get; set; }

    public string? Subject { get; set; }

    public List<ItemDetail> Attachments { get; set; } = [];

    public bool HasAttachment => Attachments.Count > 0;

    public int AttachmentsCount => Attachments.Count;
}
