/*
 * Stores one page of bulletins in BulletinBoardManager under its page number, and the total page
 * count.
 */
namespace OrvexStack;

/// <summary>One page of bulletins.</summary>
public partial class ReplyGetBulletinBoard
{
    public override void Invoke(uint totalPages, uint nowPage, string json)
    {
        var board = BulletinBoardManager.Instance;
        board.TotalPages = totalPages;
        // Pages stored earlier stay when the server reports none.
        if (totalPages == 0)
            return;

        // A failed read keeps the page's earlier copy, though TotalPages has already changed.
        if (ServerReply.TryRead(nameof(ReplyGetBulletinBoard), () => ParseJsonData(json), out var page))
            board.SetPageData(nowPage, page);
    }

    public static List<BulletinBoardData> ParseJsonData(string json) =>
    [
        .. Json.ParseArray(json).Select(row => new BulletinBoardData(
            row.Int("id"), row.Text("title"), row.Text("content"), row.Int("start_timestamp"), row.Int(
                "end_timestamp"))),
    ];
}
