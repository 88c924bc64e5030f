namespace NuroSDK;

/// <summary>One invitation to the game, sent over the social network.</summary>
public sealed class FacebookRequestData
{
    public string Request_ID { get; init; } = "";

    public string To_User_ID { get; init; } = "";

    public string To_User_Name { get; init; } = "";

    public string From_User_ID { get; init; } = "";

    public string From_User_Name { get; init; } = "";

    public string Create_Time { get; init; } = "";

    internal static FacebookRequestData Read(JsonNode? request)
    {
        var to = request.Required("to");
        var from = request.Required("from");
        return new FacebookRequestData
        {
            Request_ID = request.Text("id"),
            To_User_ID = to.Text("id"),
            To_User_Name = to.Text("name"),
            From_User_ID = from.Text("id"),
            From_User_Name = from.Text("name"),
            Create_Time = request.Text("created_time"),
        };
    }
}
