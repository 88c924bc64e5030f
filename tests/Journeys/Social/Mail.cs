/*
 * Has the house send a new player one plain mail and three with gifts, then works through the
 * mailbox in the client. The mails go out before the mailbox is opened, and the gifts are claimed
 * together before the rest is deleted. The backpack is compared with counts taken before the
 * claim, so the result does not rest on what a new player starts with.
 */
using Game.Form;
using Game.Project.Player;
using House.Money;
using House.Social;

namespace Journeys.Social;

/// <summary>Reads a mail, takes every gift with one reward popup, and deletes what is left.</summary>
public sealed class Mail : Journey
{
    /// <summary>
    /// Both ids are uint for the backpack's lookups and are cast to int for the house's ItemAmount.
    /// </summary>
    private const uint JadeShard = 201;
    private const uint LuckyKnot = 301;

    private static BackpackData Backpack => PlayerData.Instance.Backpack;

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        rig.OnHouse((house, guest) =>
        {
            var mail = house.Get<MailFeature>();
            mail.Send(guest, MailFeature.PlainFormat, ["The Lotus Pavilion opens at eight."]);
            mail.Send(guest, MailFeature.GiftFormat, [guest.Nickname], new ItemAmount((int)JadeShard, 3));
            mail.Send(guest, MailFeature.GiftFormat, [guest.Nickname], new ItemAmount((int)LuckyKnot, 1));
            mail.Send(guest, MailFeature.GiftFormat, [guest.Nickname], new ItemAmount(2, 500));
        });
        // Must be read before GetAll is pressed: with 2 shards and 0 knots here, the check after
        // the claim expects 5 and 1.
        var (shards, knots) = (Backpack.GetItemAmount(JadeShard), Backpack.GetItemAmount(LuckyKnot));

        player.Click("panel_title_bar/mail");
        player.Expect("panel_message_center/Mails");
        player.Shot("mailbox");
        player.Click("A word from the tea house");
        player.ExpectText("The Lotus Pavilion opens at eight.");
        player.Shot("a mail");
        player.Click("Panel_message_detail/Close");
        player.ExpectGone("Panel_message_detail/Popup");

        player.Click("panel_message_center/GetAll");
        player.Expect("Panel_getItem/Row");
        player.Shot("gifts");
        player.Click("Confirm");
        Assert.Equal((shards + 3, knots + 1), (Backpack.GetItemAmount(JadeShard), Backpack.GetItemAmount(LuckyKnot)));

        player.Click("panel_message_center/DeleteAll");
        player.Click("Confirm");
        player.ExpectText(DefString.GetString(TextId.MailEmpty));
        player.Shot("empty");
        player.Click("panel_Title/Back");
        player.ExpectGone("panel_message_center/Mails");
    }
}
