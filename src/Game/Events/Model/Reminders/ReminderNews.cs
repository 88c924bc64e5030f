using System.Globalization;

namespace Game.Project.Manager;

/// <summary>Reads out in the game's news a reminder that no notification service of the system showed.</summary>
public static class ReminderNews
{
    extension(MarqueeManager marquee)
    {
        public void AddLocalLine(string title, string message) => marquee.AddMarqueeData(new MarqueeData(new JsonObject
        {
            [AbstractChatData.PATTERN_CHAT_TYPE] = ChatType.SYSTEM,
            [AbstractChatData.PATTERN_TIMESTAMP] = GameTime.instance.GetAdjustTime(),
            [AbstractChatData.PATTERN_MSG] = new JsonObject
            {
                [AbstractChatData.PATTERN_MSG_TYPE] = int.Parse(
                    AbstractChatData.LiteralBody, CultureInfo.InvariantCulture),
                [AbstractChatData.PATTERN_MSG_CONTENT] = $"{title}: {message}",
            },
        }));
    }
}
