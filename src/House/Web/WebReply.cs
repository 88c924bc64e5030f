namespace House.Web;

/// <summary>The answer to a web call. Error numbers from 16 up belong to the single call.</summary>
public sealed record WebReply(int Errno, JsonNode Data)
{
    public static WebReply Failed => Refuse(WebErrno.Failed);

    public static WebReply BadInput => Refuse(WebErrno.BadInput);

    public static WebReply Maintenance(string notice) => new(WebErrno.Maintenance, new JsonObject { [WebAnswer.Info] = notice });

    public static WebReply Ok(JsonNode? data = null) => new(WebErrno.Ok, data ?? new JsonObject());

    public static WebReply Refuse(int errno) => new(errno, new JsonObject());

    internal string ToJson() => new JsonObject { [WebAnswer.Errno] = Errno, [WebAnswer.Data] = Data.DeepClone() }.ToJsonString();
}
