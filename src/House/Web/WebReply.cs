namespace House.Web;

/// <summary>The answer to a web call. Error numbers from 16 up belong to the single call.</summary>
public sealed record WebReply(int Errno, JsonNode Data)
{
    public static WebReply Failed => Refuse(1);

    public static WebReply BadInput => Refuse(2);

    public static WebReply Maintenance(string notice) => new(3, new JsonObject { ["info"] = notice });

    public static WebReply Ok(JsonNode? data = null) => new(0, data ?? new JsonObject());

    public static WebReply Refuse(int errno) => new(errno, new JsonObject());

    internal string ToJson() => new JsonObject { ["errno"] = Errno, ["data"] = Data.DeepClone() }.ToJsonString();
}
