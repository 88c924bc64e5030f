using System.Numerics;
using Game.Gui.Component;
using Game.Scene;
using House.Social;
using Journeys.Commerce;
using Widgets;

namespace Journeys.Ui;

/// <summary>
/// The lobby, the friends, the event centre, the activity and message boards, the settings, the bank, the mail, the
/// shop, the backpack, the profile, the photo studio, Fruit Stall's lobby and stall, Jade Reels' lobby, the mahjong
/// lobby, the rankings, the table list, the table and the settlement fill a window of any shape, and the picture shows
/// no hole where the screen behind would show through: no bar at the sides, no seam in a sliced sprite.
/// </summary>
public sealed class WindowShapes : Journey
{
    private static readonly (int Width, int Height)[] Sizes = [(1920, 1080), (1600, 600), (1024, 768), (1280, 720)];

    public override void Play(Rig rig, Player player)
    {
        // The start-up's ground and the title screen, from the first picture of a 4:3 window.
        rig.Resize(1024, 768);
        rig.Start();
        player.ExpectLoaded(SceneNameDefine.MAIN_SCENE_LOGIN);
        player.Expect("panel_login/Start");
        Look(rig, player, "title screen");
        player.SignUp();
        Look(rig, player, "lobby", name =>
        {
            TilesGrowIntoTheRoom(name);
            RowKeepsClearOfTheBanner(name);
        });
        player.Click("panel_title_bar/friend");
        player.Expect("panel_friend/FriendList");
        Look(rig, player, "friends", name => ListReachesTheBottom(name, "panel_friend", 60));
        player.Click("panel_friend/RewardsTab");
        player.Expect("panel_friend/Activity/Empty/Companion");
        Look(rig, player, "friends-empty", name => StandsOnTheFoot(name, "panel_friend/Body/Activity/", "Companion"));
        player.Click("panel_Title/Back");
        player.ExpectGone("panel_friend");
        player.Click("panel_title_bar/activities");
        player.Expect("panel_event/Titles/List");
        // No title bar stands above the event centre: its heading keeps to the window's top.
        Look(rig, player, "event-centre", name =>
        {
            Fits(name, "panel_event", "Content", headroom: 50);
            ListReachesTheBottom(name, "panel_event", 60);
            GrowsIntoTheRoom(name, "Accumulate/Spread/Picture", 206, 216);
            RewardsGrowIntoTheRoom(name, "Accumulate");
        });
        player.Click("The Lantern Road");
        player.Expect("Staged/Road/GrandPrize");
        Look(rig, player, "event-road", name =>
        {
            GrowsIntoTheRoom(name, "Staged/Spread/Picture", 172, 192);
            RewardsGrowIntoTheRoom(name, "Staged");
        });
        player.Click("Tea House Welcome");
        player.Expect("Advert/Go");
        Look(rig, player, "event-advert", name => GrowsIntoTheRoom(name, "Advert/Spread/Picture", 334, 370));
        player.Click("panel_event/Close");
        player.ExpectGone("panel_event");
        player.Click("panel_title_bar/activities");
        player.Click("panel_event/WhatsOn");
        player.Expect("panel_activity/Row1/Slot1/Picture");
        Look(rig, player, "activity-board", name => ListReachesTheBottom(name, "panel_activity", 60));
        player.Wait(1);
        player.Press(Key.Escape);
        player.ExpectGone("panel_activity/Row1/Slot1/Picture");

        player.Click("panel_title_bar/messageboard");
        player.Expect("board/Field");
        Look(rig, player, "message-board", name => Fits(name, "panel_platform_messageboard", "Input/Field", headroom: 50));
        player.Click("panel_platform_messageboard/Close");
        player.ExpectGone("board/Field");

        player.Click("menu");
        player.Click("Settings");
        player.Expect("Sound effects");
        Look(rig, player, "settings", name =>
        {
            FillsTheWindow(name, "panel_config", 130, 70);
            RowsKeepEvenGaps(name, "Switches", "bgm", "sound", "voice", "push");
            RowsFillTheCard(name, "Switches", 40, "bgm", "sound", "voice", "push");
        });
        player.Click("Back");
        player.ExpectGone("panel_config");

        player.OpenBank();
        player.Expect("Form/Rules");
        Look(rig, player, "bank", name =>
        {
            FillsTheWindow(name, "panel_gold_bank", 60, 50);
            RowsFillTheCard(name, "Fields", 120, "Payee", "Amount");
        });
        player.Click("HistoryTab");
        player.Expect("panel_gold_bank/History");
        Look(rig, player, "bank-history", name =>
        {
            float above = Margins(World.FindAll<Widget>().Single(widget => widget.Node.ActiveInTree
                && widget.Node.Path.Contains("panel_gold_bank/History/") && widget.Node.Name == "Well")).Above;
            Assert.True(above < 120, $"in the {name} the history ends {above} units above the bottom");
        });
        player.Click("panel_gold_bank/Window/Close");
        player.ExpectGone("panel_gold_bank/Window");

        rig.OnHouse((house, guest) =>
        {
            for (int i = 0; i < 12; i++)
                house.Get<MailFeature>().Send(guest, MailFeature.PlainFormat, [$"Lantern night {i + 1}"]);
        });
        player.Click("panel_title_bar/mail");
        player.Expect("panel_message_center/Mails/Row");
        Look(rig, player, "mail", name => Fits(name, "panel_message_center", "Scroll"));
        ScrollThrough(rig, player, "panel_message_center", "panel_message_center/Mails");
        player.Click("panel_Title/Back");
        player.ExpectGone("panel_message_center");

        Visit(rig, player, "store", "panel_store/Goods", "shop", "Offers/List");
        Visit(rig, player, "item", "panel_item/SellPage/Goods", "backpack", "SellPage/List", () =>
        {
            player.Click("CraftTab");
            player.Expect("panel_item/CraftPage/Action");
            Look(rig, player, "crafting", name => Fits(name, "panel_item", "CraftPage/List"));
        });

        player.Click("Player/Portrait");
        player.Expect("GridItemPersonalInfo/Details");
        Look(rig, player, "profile", name =>
        {
            Fits(name, "panel_personal_info", "GridItemPersonalInfo/Details");
            RowsKeepEvenGaps(name, "GridItemPersonalInfo/Details", "Nickname", "Account", "Passward", "Level", "Money", "Bonus", "Vip",
                "Experience");
            GrowsIntoTheRoom(name, "Companion/Portrait/Role", 425, 485);
        });
        player.Click("StatisticsTab");
        player.Expect("GridItemPersonalInfoStatistics/MjStats");
        Look(rig, player, "statistics", name =>
        {
            Fits(name, "panel_personal_info", "GridItemPersonalInfoStatistics/Figures");
            ListReachesTheBottom(name, "Figures/MjStats", 90);
        });
        player.Click("TitleTab");
        player.Expect("Titles/List/About");
        Look(rig, player, "titles", name =>
        {
            Fits(name, "panel_personal_info", "GridItemPersonalInfoTitle/Titles");
            ListReachesTheBottom(name, "Titles/List", 90);
        });
        player.Click("Left/Back");
        player.ExpectGone("panel_personal_info");

        player.Click("Tools/photo");
        player.ExpectScene("photo");
        player.Expect("ProfileSheet/StampButton");
        Look(rig, player, "photo-studio", name =>
        {
            Fits(name, "Panel_photo", "UiPhotoRoleIcon/Icons");
            NothingRedNear(name, "Panel_photo", "Heading", 20);
            StandsInside(name, "UiPhotoRoleIcon", "Companion", 12);
            StandsInside(name, "UiPhotoRoleIcon", "Chosen", 9);
            StandsInside(name, "UiPhotoRoleIcon", "Filter", 12);
            DarkUnder(name, "Panel_photo", "OutfitsTab", 110);
            GrowsIntoTheRoom(name, "Portrait/Role/Picture", 355, 420);
            StandsClearLeftOf(name, "Portrait/Camera", "/ProfileSheet", 20);
        });
        player.Click("OutfitsTab");
        player.Expect("Outfits/Outfit1");
        Look(rig, player, "outfits", OutfitsFillTheSheet);
        player.Click("Left/Back");
        player.ExpectScene(SceneNameDefine.MAIN_SCENE_PLATFORM_LOBBY);

        player.Click("Fruit Stall");
        player.ExpectScene(SceneNameDefine.MAIN_SCENE_SLOT2_LOBBY);
        // The lobby offers its rankings once a day, after its daily offer: a taller window shows more of the board.
        player.WaitUntil(() =>
        {
            if (player.CanClick("Popup/Dialog/Close"))
                player.Click("Popup/Dialog/Close");

            return player.Sees("UiRankingPopup/Close");
        }, "the lobby's rankings show");
        Look(rig, player, "ranking-popup", name =>
        {
            ReachesTowardTheEdges(name, "UiRankingPopup/Dialog", 100, 100);
            ListReachesTheBottom(name, "UiRankingPopup", 180);
        });
        player.ExpectPastPopups("panel_slot2_lobby/Foot/Enter");
        Look(rig, player, "fruit-stall-lobby", name =>
        {
            StallsMeetTheEdges(name);
            KeepsToTheEdges(name, "panel_slot2_lobby", "Top/Jackpot1", "Foot/Enter");
            var stall = World.FindAll<Widget>().First(widget => widget.Node.ActiveInTree
                && widget.Node.Path.Contains("panel_slot2_lobby/") && widget.Node.Name == "Stall");
            float height = Area(stall).Height / Screen.PixelsPerUnit;
            float least = UiSpace.Size.Y > UiSpace.DesignSize.Y + 100 ? 166 : 150;
            Assert.True(height >= least - 1, $"in the {name} a stall stands {height} units tall");
        });
        player.Click("information");
        player.Expect("panel_slot2_machineinfo/Popup/Dialog/List");
        player.Click("panel_slot2_machineinfo/001");
        player.ExpectScene(SceneNameDefine.MAIN_SCENE_SLOT2_PLAY);
        player.ExpectGone("Panel_loading");
        Look(rig, player, "fruit-stall", name =>
        {
            var sign = Shown("Head/Sign");
            float below = Margins(sign).Below;
            Assert.True(below < 70, $"in the {name} the stall's sign stands {below} units below the window's top");
            StandsClearUnder(name, "Head/Tag", "Machine/Crate", 1);
            GrowsIntoTheRoom(name, "Machine/Crate", 420, 500);
        });
        player.Click("panel_slot2_ingame/Corner/Back");
        player.Expect("panel_slot2_savemachine/Popup/Dialog/Release");
        LookAtDialog(rig, player, "keep-offer", "panel_slot2_savemachine", 440, 520);
        player.Click("panel_slot2_savemachine/Popup/Dialog/Release");
        player.ExpectScene(SceneNameDefine.MAIN_SCENE_SLOT2_LOBBY);
        player.ExpectPastPopups("panel_slot2_lobby/Foot/Enter");
        player.Click("panel_title_bar/home");
        player.ExpectScene(SceneNameDefine.MAIN_SCENE_PLATFORM_LOBBY);
        player.ExpectPastPopups("Mahjong");
        player.Click("Jade Reels");
        player.ExpectScene(SceneNameDefine.MAIN_SCENE_SLOT1_LOBBY);
        player.ExpectPastPopups("panel_slot1_lobby/Enter");
        Look(rig, player, "jade-reels-lobby", name =>
        {
            RowKeepsClearOfTheBanner(name);
            KeepsToTheEdges(name, "panel_slot1_lobby", "Top/Jackpot1", "Foot/Enter");
            var cabinet = World.FindAll<Widget>().First(widget => widget.Node.ActiveInTree && widget.Node.Path.EndsWith("Machine/Cabinet"));
            float height = Area(cabinet).Height / Screen.PixelsPerUnit;
            float least = UiSpace.Size.Y > UiSpace.DesignSize.Y + 100 ? 305 : 270;
            Assert.True(height >= least - 1, $"in the {name} a machine stands {height} units tall");
            LanternsHangClearOfTheMachines(name, cabinet);
        });
        player.Click("panel_slot1_lobby/Enter");
        player.ExpectScene(SceneNameDefine.MAIN_SCENE_SLOT1_PLAY);
        player.Expect("panel_slot1_ingame/Spin");
        player.ExpectGone("Panel_loading");
        Look(rig, player, "jade-reels", name => GrowsIntoTheRoom(name, "panel_slot1_ingame/Spread/Cabinet", 404, 480));
        player.Click("panel_slot1_ingame/Back");
        player.Click("panel_slot1_savemachine/Popup/Dialog/Release");
        player.ExpectScene(SceneNameDefine.MAIN_SCENE_SLOT1_LOBBY);
        player.ExpectPastPopups("panel_slot1_lobby/Enter");
        player.Click("panel_title_bar/home");
        player.ExpectScene(SceneNameDefine.MAIN_SCENE_PLATFORM_LOBBY);
        player.ExpectPastPopups("Mahjong");

        player.EnterMahjongLobby();
        Look(rig, player, "mahjong-lobby", name =>
        {
            PlateStandsClear(name, "DailyReward/Plate");
            PlateStandsClear(name, "DailyMissions/Plate");
            StandsClearUnder(name, "DailyReward/Plate", "DailyMissions/Icon", 16);
            CaptionSitsInItsPlate(name, "DailyReward");
            CaptionSitsInItsPlate(name, "DailyMissions");
        });

        player.Click("ranking");
        player.Expect("UiRankingRankTopPage/King1/Name");
        Look(rig, player, "rankings", name =>
        {
            Fits(name, "panel_ranking", "/RankList");
            ReachesTowardTheEdges(name, "UiRankingRankTopPage/King1", 220, 150);
        });
        player.Click("RankList");
        player.Expect("UiRankingRankList/Own/Name");
        Look(rig, player, "leaderboard", name =>
        {
            Fits(name, "panel_ranking", "UiRankingRankList/Board/Rows");
            RowsKeepEvenGaps(name, "UiRankingRankList/Podium", "Place1", "Place2", "Place3", "Period");
        });
        player.Click("Back");
        player.Click("RewardList");
        player.Expect("UiRankingRewardList/Board/Bands");
        Look(rig, player, "ranking-rewards", name => Fits(name, "panel_ranking", "UiRankingRewardList/Board/Bands"));
        player.Click("Back");
        player.Click("Back");
        player.Expect("QuickPlay");

        player.Click("PickTable");
        player.Expect("Table1");
        Look(rig, player, "table-list", name => ListReachesTheBottom(name, "Panel_tableList", 40));
        player.Click("Back");

        player.SitDownByQuickPlay();
        player.Expect("Buttons/AutoPlay", within: 60);
        player.Wait(4);
        Look(rig, player, "table", GroundCoversTheWindow);
        player.Click("AutoPlay");
        player.Expect("RoundSettlement/Continue", within: 600);
        Look(rig, player, "settlement", GroundCoversTheWindow);
    }

    // Opens a screen from the title bar, looks at it at every shape, and goes back to the lobby.
    private static void Visit(Rig rig, Player player, string door, string shown, string screen, string board, Action? then = null)
    {
        string panel = shown.Split('/')[0];
        player.Click($"panel_title_bar/{door}");
        player.Expect(shown);
        Look(rig, player, screen, name => Fits(name, panel, board));
        then?.Invoke();
        player.Click("panel_Title/Back");
        player.ExpectGone(panel);
    }

    private static void Look(Rig rig, Player player, string screen, Action<string>? check = null) =>
        Look(Sizes, rig, player, screen, check);

    // Draws the screen at each size in turn, keeps its picture and checks it; no picture may show a hole.
    internal static void Look((int Width, int Height)[] sizes, Rig rig, Player player, string screen, Action<string>? check)
    {
        foreach (var (width, height) in sizes)
        {
            rig.Resize(width, height);
            player.Wait(0.5);
            string name = $"{screen} at {width}x{height}";
            player.Shot(name.Replace(' ', '-'));
            check?.Invoke(name);
            if (Screen.IsDrawn && HoleIn(Screen.Capture()) is { } hole)
                Assert.Fail($"the {name} shows the black behind it at {hole}");
        }
    }

    // Nothing in the game is drawn in pure black: a pixel of it is one that no quad painted.
    internal static (int X, int Y)? HoleIn(Bitmap picture)
    {
        var pixels = picture.Pixels;
        for (int i = 0; i < pixels.Length; i += Bitmap.BytesPerPixel)
        {
            if (pixels[i] == 0 && pixels[i + 1] == 0 && pixels[i + 2] == 0)
                return (i / Bitmap.BytesPerPixel % picture.Width, i / Bitmap.BytesPerPixel / picture.Width);
        }

        return null;
    }

    // A list's bottom stays as near the window's bottom edge as at 16:9, so that a taller window shows more rows.
    private static void ListReachesTheBottom(string name, string panel, float units)
    {
        var list = World.FindAll<ScrollView>().Single(view => view.Node.ActiveInTree && view.Node.Path.Contains(panel));
        Assert.True(Above(list.Sheet.WorldClipRect, list.Node) < units, $"in the {name} the list ends too far above the bottom");
    }

    // A screen below the title bar: its heading and tabs keep under the bar (or, with less headroom, at the window's top
    // where no bar stands), and its board, with the list or the window named, reaches down to the window's bottom edge
    // as at 16:9.
    private static void Fits(string name, string panel, string board, float headroom = 110)
    {
        var heading = World.FindAll<Label>().Single(label => label.Node.ActiveInTree && label.Node.Path.Contains($"{panel}/")
            && label.Node.Name == "Heading");
        var top = heading.Node.GetInParents<StageCamera>()!.WorldToScreen(heading.WorldRect);
        float below = (Screen.Height - top.Y - top.Height) / Screen.PixelsPerUnit;
        Assert.True(below < headroom, $"in the {name} the heading stands {below} units below the window's top");

        var node = World.FindAll<Element>().Select(element => element.Node).First(node => node.ActiveInTree
            && node.Path.Contains($"{panel}/") && node.Path.EndsWith(board));
        var area = node.Get<Sheet>() is { Clip: not ClipMode.None } sheet ? sheet.WorldClipRect : node.Get<Widget>()!.WorldRect;
        float above = Above(area, node);
        Assert.True(above < 70, $"in the {name} {board} ends {above} units above the bottom");
    }

    // A window of a panel reaches as near the window's top and bottom edges as at 16:9, its plaque above it.
    private static void FillsTheWindow(string name, string panel, float top, float bottom)
    {
        var parts = World.FindAll<Widget>().Where(widget => widget.Node.ActiveInTree && widget.Node.Path.Contains($"{panel}/")).ToList();
        var (_, above) = Margins(parts.First(widget => widget.Node.Name == "Dialog"));
        var (below, _) = Margins(parts.First(widget => widget.Node.Name == "Plaque"));
        Assert.True(below < top, $"in the {name} the plaque stands {below} units below the window's top");
        Assert.True(above < bottom, $"in the {name} the window ends {above} units above the bottom");
    }

    // A slot lobby's jackpots keep under a taller window's top and its button at the foot, as far from the edges as at
    // 16:9, rather than standing in a 16:9 band with sky above and floor below.
    private static void KeepsToTheEdges(string name, string panel, string top, string foot)
    {
        Widget Part(string path) => World.FindAll<Widget>().Single(widget => widget.Node.ActiveInTree
            && widget.Node.Path.Contains($"{panel}/") && widget.Node.Path.EndsWith(path));
        float below = Margins(Part(top)).Below;
        float above = Margins(Part(foot)).Above;
        Assert.True(below < 150, $"in the {name} the jackpot stands {below} units below the window's top");
        Assert.True(above < 150, $"in the {name} the button stands {above} units above the window's bottom");
    }

    // The platform lobby's tiles, drawn whole, grow with a taller window into the room between the news strip and the
    // tool bar, rather than standing in a 16:9 band with sky above and water below; the relief stays clear of them.
    private static void TilesGrowIntoTheRoom(string name)
    {
        var list = World.FindAll<ScrollView>().Single(view => view.Node.ActiveInTree && view.Node.Path.Contains("panel_platform_lobby/"));
        var view = list.Node.GetInParents<StageCamera>()!.WorldToScreen(list.Sheet.WorldClipRect);
        var tiles = World.FindAll<Widget>().Where(widget => widget.Node.ActiveInTree && widget.Node.Name == "Tile"
            && widget.Node.Path.Contains("panel_platform_lobby/")).Select(Area).Where(tile => tile.Overlaps(view)).ToList();
        float tallest = tiles.Max(tile => tile.Height) / Screen.PixelsPerUnit;
        float least = UiSpace.Size.Y > UiSpace.DesignSize.Y + 100 ? 500 : 440;
        Assert.True(tallest >= least - 1, $"in the {name} the lobby's tiles stand {tallest} units tall");

        var relief = Area(Shown("Side/Relief"));
        Assert.False(tiles.Exists(tile => tile.Overlaps(relief)), $"in the {name} the relief stands on a tile");
        // Its caption hangs 15 units below the button; the chat ticker's strip, 34 high and unseen until a line comes,
        // keeps more than 10 units below that.
        var chat = World.FindAll<Anchor>().Single(anchor => anchor.Node.ActiveInTree && anchor.Node.Path.EndsWith("Bottom/Chat"));
        var at = chat.Node.WorldPosition;
        var ticker = chat.Node.GetInParents<StageCamera>()!.WorldToScreen(Rect.Around(new Vector2(at.X, at.Y), new Vector2(248, 34)));
        Assert.True(relief.Y - (26 * Screen.PixelsPerUnit) > ticker.Y + ticker.Height, $"in the {name} the relief's caption crowds the chat ticker");
    }

    // The title bar's buttons, closed up from the right, end short of the title's banner in the middle: the window is
    // never narrower than the design space, so the row stands as far from the banner in every shape as at 16:9.
    private static void RowKeepsClearOfTheBanner(string name)
    {
        var parts = World.FindAll<Widget>().Where(widget => widget.Node.ActiveInTree
            && widget.Node.Path.Contains("panel_title_bar/")).ToList();
        var banner = Area(parts.Single(widget => widget.Node.Path.EndsWith("Top/Logo")));
        float left = parts.Where(widget => widget.Node.Path.Contains("/Tools/Row/")).Min(widget => Area(widget).X);
        float gap = (left - banner.X - banner.Width) / Screen.PixelsPerUnit;
        Assert.True(gap >= 4, $"in the {name} the title bar's buttons stand {gap} units right of the title's banner");
    }

    // The photo studio's outfits fill their sheet, the first line as near its top and the last as near its foot as
    // at 16:9, rather than standing in a 16:9 band in the middle of a sheet that grows; in a window with room for two
    // lines (4:3) they stand in two, each card less than twice as tall as it is wide, rather than in one of tall,
    // narrow cards.
    private static void OutfitsFillTheSheet(string name)
    {
        var sheet = Area(Shown("Panel_photo/Studio/UiPhotoRoleClothes/OutfitSheet"));
        var outfits = World.FindAll<Widget>().Where(widget => widget.Node.ActiveInTree && widget.Node.Path.Contains("OutfitSheet/")
            && widget.Node.Name.StartsWith("Outfit", StringComparison.Ordinal)).Select(Area).ToList();
        float above = (sheet.Y + sheet.Height - outfits.Max(outfit => outfit.Y + outfit.Height)) / Screen.PixelsPerUnit;
        float below = (outfits.Min(outfit => outfit.Y) - sheet.Y) / Screen.PixelsPerUnit;
        Assert.True(above < 40 && below < 40, $"in the {name} the outfits stand {above} units below the sheet's top and {below} above its foot");
        int lines = outfits.Select(outfit => outfit.Y).Distinct().Count();
        bool roomy = UiSpace.Size.Y > UiSpace.DesignSize.Y + 200;
        Assert.True(lines == (roomy ? 2 : 1), $"in the {name} the outfits stand in {lines} lines");
        if (roomy)
        {
            var card = outfits[0];
            Assert.True(card.Height < 2 * card.Width, $"in the {name} an outfit stands {card.Height} tall and {card.Width} wide");
        }
    }

    // A picture drawn whole grows with a taller window into the room round it, rather than standing in a 16:9 band: it
    // stands at least so many units tall at 16:9, and more in a window taller by a third.
    private static void GrowsIntoTheRoom(string name, string path, float tall, float taller) =>
        StandsTall(name, path, Shown(path), tall, taller);

    // Looks at a dialog at 4:3 and at 16:9, as it grows with the taller window.
    internal static void LookAtDialog(Rig rig, Player player, string screen, string within, float tall, float taller) =>
        Look([(1024, 768), (1280, 720)], rig, player, screen, name => DialogGrows(name, within, tall, taller));

    // A dialog that grows with a taller window, as a whole or by its list, rather than standing 16:9-sized with bands
    // of the screen behind above and below it.
    internal static void DialogGrows(string name, string within, float tall, float taller)
    {
        var dialog = World.FindAll<Widget>().First(widget => widget.Node.ActiveInTree && widget.Node.Name == "Dialog"
            && widget.Node.Path.Contains($"{within}/"));
        StandsTall(name, $"window of {within}", dialog, tall, taller);
    }

    // At least so many units tall at 16:9, and at least so many in a window taller by a third.
    private static void StandsTall(string name, string what, Widget part, float tall, float taller)
    {
        float height = Area(part).Height / Screen.PixelsPerUnit;
        float least = UiSpace.Size.Y > UiSpace.DesignSize.Y + 100 ? taller : tall;
        Assert.True(height >= least - 1, $"in the {name} the {what} stands {height} units tall");
    }

    // An event's rewards, drawn whole, grow with a taller window as its picture does.
    private static void RewardsGrowIntoTheRoom(string name, string page)
    {
        var slot = World.FindAll<Widget>().First(widget => widget.Node.ActiveInTree && widget.Node.Path.Contains($"{page}/")
            && widget.Node.Name == "Reward");
        float height = Area(slot).Height / Screen.PixelsPerUnit;
        float least = UiSpace.Size.Y > UiSpace.DesignSize.Y + 100 ? 112 : 100;
        Assert.True(height >= least - 1, $"in the {name} the rewards of the {page} page stand {height} units tall");
    }

    // A card that grows with a taller window ends within so many units of the window's top and of its bottom, rather than
    // standing in a 16:9 band.
    private static void ReachesTowardTheEdges(string name, string path, float top, float bottom)
    {
        var (below, above) = Margins(Shown(path));
        Assert.True(below < top && above < bottom, $"in the {name} the {path} stands {below} units below the top and {above} above the bottom");
    }

    // One part keeps a clear gap, in design units, to the left of another.
    private static void StandsClearLeftOf(string name, string left, string right, float units)
    {
        Rect Part(string path) => Area(Shown(path));
        float gap = (Part(right).X - Part(left).X - Part(left).Width) / Screen.PixelsPerUnit;
        Assert.True(gap >= units, $"in the {name} the {left} stands {gap} units left of the {right}");
    }

    private static Rect Area(Widget widget) => widget.Node.GetInParents<StageCamera>()!.WorldToScreen(widget.WorldRect);

    // How far a widget stands below the window's top and above its bottom edge, in design units.
    internal static (float Below, float Above) Margins(Widget widget)
    {
        var area = widget.Node.GetInParents<StageCamera>()!.WorldToScreen(widget.WorldRect);
        return ((Screen.Height - area.Y - area.Height) / Screen.PixelsPerUnit, area.Y / Screen.PixelsPerUnit);
    }

    // How far an area in the world ends above the window's bottom edge, in design units.
    private static float Above(Rect area, Node node) =>
        node.GetInParents<StageCamera>()!.WorldToScreen(area).Y / Screen.PixelsPerUnit;

    // Scrolls a recycled list down and up in a 4:3 window, and changes the window's shape at its end: every line of the
    // view shows a row throughout, so the grid holds the rows that the taller view needs.
    private static void ScrollThrough(Rig rig, Player player, string panel, string list)
    {
        rig.Resize(1024, 768);
        player.Wait(0.5);
        foreach (float notches in new[] { -2f, -1, -50, 1, 1, 2, 50 })
        {
            player.Scroll(list, notches);
            player.Wait(1);
            player.Shot($"scrolled {notches} at 1024x768");
            RowsCoverTheView(panel);
            if (notches == -50)
            {
                AtTheEnd(panel);
                rig.Resize(1280, 720);
                player.Wait(0.5);
                RowsCoverTheView(panel);
                rig.Resize(1024, 768);
                player.Wait(0.5);
                player.Shot("at the end after a resize");
                RowsCoverTheView(panel);
                AtTheEnd(panel);
            }
        }

        rig.Resize(1280, 720);
    }

    private static void AtTheEnd(string panel)
    {
        var view = World.FindAll<UICustomScrollView>().Single(view => view.Node.ActiveInTree && view.Node.Path.Contains($"{panel}/"));
        Assert.True(view.DragAmount.Y > 0.99f, $"the list of {panel} stops {view.DragAmount.Y:P0} of the way down");
    }

    private static void RowsCoverTheView(string panel)
    {
        var grid = World.FindAll<UICustomGrid>().Single(grid => grid.Node.ActiveInTree && grid.Node.Path.Contains($"{panel}/"));
        var view = grid.Node.GetInParents<Sheet>()!.WorldClipRect;
        var rows = grid.GetChildList().Where(row => row.Node.ActiveInTree).Select(row => row.Node.WorldPosition.Y).ToList();
        for (float y = view.Min.Y; y <= view.Max.Y; y += 10)
        {
            Assert.True(rows.Exists(row => Math.Abs(row - y) <= grid.cellHeight / 2),
                $"the list of {panel} shows no row {view.Max.Y - y} units below the top of its view");
        }
    }

    // The rows of a card that grows with the window keep even gaps, with no band left between its top and its foot.
    private static void RowsKeepEvenGaps(string name, string card, params string[] rows)
    {
        var areas = rows.Select(row => World.FindAll<Widget>().First(widget => widget.Node.ActiveInTree
            && widget.Node.Path.Contains($"{card}/") && widget.Node.Path.EndsWith($"/{row}")).WorldRect).ToList();
        var gaps = areas.Zip(areas.Skip(1), (upper, lower) => upper.Min.Y - lower.Max.Y).ToList();
        Assert.True(gaps.Max() - gaps.Min() < 20, $"in the {name} the gaps between the rows run from {gaps.Min()} to {gaps.Max()}");
    }

    // The rows of a card that grows with the window grow with it, rather than standing apart with wide gaps between them.
    private static void RowsFillTheCard(string name, string card, float widest, params string[] rows)
    {
        var areas = rows.Select(row => World.FindAll<Widget>().First(widget => widget.Node.ActiveInTree
            && widget.Node.Path.Contains($"{card}/") && widget.Node.Path.EndsWith($"/{row}"))).Select(row =>
            row.Node.GetInParents<StageCamera>()!.WorldToScreen(row.WorldRect)).ToList();
        float gap = areas.Zip(areas.Skip(1), (upper, lower) => upper.Y - lower.Y - lower.Height).Max() / Screen.PixelsPerUnit;
        Assert.True(gap <= widest, $"in the {name} the rows of the {card} stand {gap} units apart");
    }

    // The one widget shown whose path ends so.
    private static Widget Shown(string path) =>
        World.FindAll<Widget>().Single(widget => widget.Node.ActiveInTree && widget.Node.Path.EndsWith(path));

    // A companion's picture that ends at the waist stands on the foot of the card that it is drawn on, rather than being
    // cut off in the air above it.
    private static void StandsOnTheFoot(string name, string page, string part)
    {
        var companion = World.FindAll<Widget>().Single(widget => widget.Node.ActiveInTree && widget.Node.Name == part
            && widget.Node.Path.Contains(page));
        var card = World.FindAll<Widget>().First(widget => widget.Node.ActiveInTree && widget.Node.Name == "Card"
            && widget.Node.Path.Contains(page.Split('/')[0] + "/"));
        float gap = Margins(companion).Above - Margins(card).Above;
        Assert.True(gap is >= 0 and < 6, $"in the {name} the {part} ends {gap} units above the foot of its card");
    }

    // A part of a strip at the window's foot ends above the window's bottom edge, in design units, rather than cut off.
    private static void StandsInside(string name, string strip, string part, float units)
    {
        var found = World.FindAll<Widget>().First(widget => widget.Node.ActiveInTree && widget.Node.Path.Contains($"{strip}/")
            && widget.Node.Name == part);
        float above = Margins(found).Above;
        Assert.True(above >= units, $"in the {name} the {part} of the {strip} ends {above} units above the window's bottom");
    }

    // A button whose pale caption stands on it is dark enough to read it on: its pixels are on average darker than a level.
    private static void DarkUnder(string name, string panel, string button, int level)
    {
        if (!Screen.IsDrawn)
            return;

        var found = World.FindAll<Widget>().Single(widget => widget.Node.ActiveInTree && widget.Node.Path.Contains($"{panel}/")
            && widget.Node.Name == button);
        var area = found.Node.GetInParents<StageCamera>()!.WorldToScreen(found.WorldRect);
        var picture = Screen.Capture();
        long light = 0, count = 0;
        for (int y = (int)(Screen.Height - area.Y - area.Height) + 6; y < (int)(Screen.Height - area.Y) - 6; y++)
        {
            for (int x = (int)area.X + 6; x < (int)(area.X + area.Width) - 6; x++, count++)
            {
                int at = ((y * picture.Width) + x) * Bitmap.BytesPerPixel;
                light += (picture.Pixels[at] + picture.Pixels[at + 1] + picture.Pixels[at + 2]) / 3;
            }
        }

        Assert.True(light / count < level, $"in the {name} the {button} is {light / count} light under its pale caption");
    }

    // Within a margin round a label no pixel is as red as a lantern: the art behind keeps clear of it.
    private static void NothingRedNear(string name, string panel, string label, int margin)
    {
        if (!Screen.IsDrawn)
            return;

        var text = World.FindAll<Label>().Single(found => found.Node.ActiveInTree && found.Node.Path.Contains($"{panel}/")
            && found.Node.Name == label);
        var area = text.Node.GetInParents<StageCamera>()!.WorldToScreen(text.WorldRect);
        var picture = Screen.Capture();
        int top = Math.Max(0, (int)(Screen.Height - area.Y - area.Height) - margin);
        int bottom = Math.Min(picture.Height - 1, (int)(Screen.Height - area.Y) + margin);
        int left = Math.Max(0, (int)area.X - margin);
        int right = Math.Min(picture.Width - 1, (int)(area.X + area.Width) + margin);
        for (int y = top; y <= bottom; y++)
        {
            for (int x = left; x <= right; x++)
            {
                int at = ((y * picture.Width) + x) * Bitmap.BytesPerPixel;
                var (red, green, blue) = (picture.Pixels[at], picture.Pixels[at + 1], picture.Pixels[at + 2]);
                Assert.False(red > 170 && green < 110 && blue < 110,
                    $"in the {name} a red pixel ({red}, {green}, {blue}) at ({x}, {y}) stands within {margin} of the {label}");
            }
        }
    }

    // A door's caption plate ends on the tea house's dark wall, a few pixels short of the companion's pale fur.
    private static void PlateStandsClear(string name, string plate)
    {
        if (!Screen.IsDrawn)
            return;

        var sprite = Shown(plate);
        var area = sprite.Node.GetInParents<StageCamera>()!.WorldToScreen(sprite.WorldRect);
        var picture = Screen.Capture();
        int right = (int)(area.X + area.Width);
        for (int y = (int)(Screen.Height - area.Y - area.Height); y < (int)(Screen.Height - area.Y); y++)
        {
            for (int x = right; x < right + 6; x++)
            {
                int at = ((y * picture.Width) + x) * Bitmap.BytesPerPixel;
                int light = picture.Pixels[at] + picture.Pixels[at + 1] + picture.Pixels[at + 2];
                Assert.True(light < 600, $"in the {name} the {plate} touches something pale at ({x}, {y}), {light}");
            }
        }
    }

    // A door's caption keeps clear of its plate's round ends, at the font size that it was given, rather than filling the
    // plate from end to end.
    private static void CaptionSitsInItsPlate(string name, string door)
    {
        var parts = World.FindAll<Widget>().Where(widget => widget.Node.ActiveInTree && widget.Node.Path.Contains($"/{door}/")).ToList();
        var plate = parts.Single(widget => widget.Node.Name == "Plate");
        var caption = (Label)parts.Single(widget => widget.Node.Name == "Caption");
        float room = (plate.Size.X - caption.TextSize.X) / 2;
        Assert.True(room >= plate.Size.Y / 4, $"in the {name} the {door}'s caption stands {room} from its plate's ends");
        Assert.Equal(caption.FontSize, caption.FittedFontSize);
    }

    // One part keeps a clear gap under another, in design units, rather than crowding it.
    private static void StandsClearUnder(string name, string upper, string lower, float units)
    {
        Rect Area(string path)
        {
            var part = Shown(path);
            return part.Node.GetInParents<StageCamera>()!.WorldToScreen(part.WorldRect);
        }

        var (above, below) = (Area(upper), Area(lower));
        float gap = (above.Y - below.Y - below.Height) / Screen.PixelsPerUnit;
        Assert.True(gap >= units, $"in the {name} the {lower} stands {gap} units under the {upper}");
    }

    // Fruit Stall's street meets both edges of the window with a stall, not with a sliver of the pale sky between two:
    // the edge columns, between the awnings and the cobbles, are as dark as a stall's wood.
    private static void StallsMeetTheEdges(string name)
    {
        if (!Screen.IsDrawn)
            return;

        var street = World.FindAll<Widget>().Single(widget => widget.Node.ActiveInTree && widget.Node.Path.Contains("slot2lobby/")
            && widget.Node.Path.EndsWith("Ground/Backdrop"));
        var area = street.Node.GetInParents<StageCamera>()!.WorldToScreen(street.WorldRect);
        var picture = Screen.Capture();
        foreach (int x in new[] { 1, picture.Width - 2 })
        {
            // Below the awnings and above the crates of fruit: from 47 % to 60 % of the street's height, from its top.
            for (float share = 0.47f; share <= 0.6f; share += 0.01f)
            {
                int y = (int)(Screen.Height - area.Y - area.Height + (share * area.Height));
                int at = ((y * picture.Width) + x) * Bitmap.BytesPerPixel;
                int light = picture.Pixels[at] + picture.Pixels[at + 1] + picture.Pixels[at + 2];
                Assert.True(light < 420, $"in the {name} the street's edge at ({x}, {y}) is as pale as the sky, {light}");
            }
        }
    }

    // In a taller window, whose machines grow, Jade Reels' jade lanterns hang with their middles above the machines
    // rather than behind the outer ones.
    private static void LanternsHangClearOfTheMachines(string name, Widget cabinet)
    {
        if (UiSpace.Size.Y <= UiSpace.DesignSize.Y + 100)
            return;

        float top = Area(cabinet).Y + Area(cabinet).Height;
        var lanterns = World.FindAll<Sprite>().Where(sprite => sprite.Node.ActiveInTree
            && sprite.SpriteName.EndsWith("hall_lantern_jade")).ToList();
        Assert.Equal(2, lanterns.Count);
        foreach (var lantern in lanterns)
        {
            // The lantern's middle is 600 of its 740 units below the top of its sprite, which hangs from above.
            var area = Area(lantern);
            float middle = area.Y + (area.Height * 140 / 740);
            Assert.True(middle > top, $"in the {name} a jade lantern's middle stands {(top - middle) / Screen.PixelsPerUnit} units below the machines' top");
        }
    }

    private static void GroundCoversTheWindow(string name)
    {
        var ground = World.FindAll<Widget>().Single(widget => widget.Node.Path.EndsWith("Board/Ground") && widget.Node.ActiveInTree
            && widget.Node.Path.Contains("panel_play"));
        var area = ground.Node.GetInParents<StageCamera>()!.WorldToScreen(ground.WorldRect);
        Assert.True(area.X <= 0 && area.X + area.Width >= Screen.Width && area.Y <= 0 && area.Y + area.Height >= Screen.Height,
            $"in the {name} the table's ground covers only {area}");
    }
}
