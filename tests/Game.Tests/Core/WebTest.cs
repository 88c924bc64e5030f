namespace Game.Tests.Core;

/// <summary>A client with the project's own configuration, whose web requests get the replies that a test queues.</summary>
public abstract class WebTest : GameTest
{
    protected const string Ok = """{"errno":0,"data":{}}""";

    private readonly FakeWeb _web = new();

    protected WebTest() => World.Provide(new WebTransport(_web));

    protected List<FakeWeb.Request> Requests => _web.Requests;

    protected static T Config<T>()
        where T : DataAsset => ConfigManager.Instance.GetConfig<T>();

    /// <summary>Queues reply bodies. A request that finds none gets a 404.</summary>
    protected void Reply(params string[] bodies) => Array.ForEach(bodies, _web.Replies.Enqueue);

    protected void LoadConfig(string? without = null)
    {
        TestConfig.BeginLoad(without);
        RunUntil(() => !ConfigManager.Instance.IsLoading);
    }

    protected T Await<T>(T op)
        where T : AsyncOpBase
    {
        RunUntil(() => op.IsDone);
        return op;
    }
}
