using System.Numerics;
using Salon.Content.Scenes.Kit;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.UI;
using Salon.Game.UI;
using static Salon.Content.Scenes.Kit.UiKit;

namespace Salon.Content.Scenes.Panels;

/// <summary>The two reward screens and the pedicure panel, laid out with their art; their behaviours come later.</summary>
internal static class RewardPanelTemplates
{
    /// <summary>
    /// 1 the stage page (1/0 counter, 1/1 photo and progress, 1/2 buttons, portraits and coins) and 2 the last-stage
    /// page (2/0 counter, 2/1 photos and likes, 2/2 buttons, portraits and coins).
    /// </summary>
    public static Node Reward()
    {
        var panel = Group(null, "RewardPanel", 0, 0, 750, 1334);
        FullImage(panel, "Dim", null, Palette.Dim).RaycastTarget = true;

        var now = Group(panel, "ShowNow", 0, 0, 750, 1334);
        Counter(now, 0, 560);
        var middle = Image(now, "Card", "UI/Frame/Panel", 0, 60);
        // the photo is sized in code to 464 wide with the screen's proportions; the holder brings it to the card
        var photoHolder = Group(middle.Node, "PhotoHolder", 0, 90, 520, 840);
        photoHolder.LocalScale = new Vector3(0.56f, 0.56f, 1);
        var frame = Image(photoHolder, "Frame", "UI/Frame/Photo", 0, 0, new Vector2(520, 880));
        Image(frame.Node, "Photo", null, 0, 0, new Vector2(464, 825), Color.Clear);
        Label(middle.Node, "FinishPersont", "NEXT UNLOCK 0.00%", 34, 0, -250, 560, Palette.Ink);
        var icons = Group(middle.Node, "StepIcons", 0, -340, 640, 120);
        // groups still to come are faded; the reward screen lights each finished one in white
        for (int i = 0; i < 6; i++) Image(icons, "Step" + (i + 1), "UI/Icon/Step" + (i + 1), -250 + i * 100, 0, new Vector2(90, 90), new Color(0.7f, 0.7f, 0.75f, 0.45f));
        var buttons = Group(now, "Buttons", 0, -540, 750, 250);
        Pill(buttons, "ADGoNext", "UI/Button/Video", -170, 0, "x3");
        Pill(buttons, "GoNext", "UI/Button/PillGreen", 170, 0, "Next");
        Portrait(buttons, -300, 160);
        Coins(buttons, 300, 160);

        var finish = Group(panel, "FinishPanel", 0, 0, 750, 1334);
        Counter(finish, 0, 560);
        var card = Image(finish, "Card", "UI/Frame/Panel", 0, 60);
        var tiny = Group(card.Node, "Tiny", -220, 330, 150, 150);
        var tinyHolder = Group(tiny, "Holder", 0, 0, 150, 150);
        Image(tinyHolder, "RoleTinyImage", null, 0, 0, new Vector2(120, 120), Color.Clear);
        PhotoAndLikes(card.Node, "FinishRoleImage");
        var fb = CollectButtons(finish);
        Portrait(fb, -300, 160);
        Coins(fb, 300, 160);

        finish.SetActive(false);
        now.SetActive(false);

        // the coins that fly to the counter, drawn over both pages
        CoinFlight(panel, now.Child(0, 0));

        var reward = panel.AddComponent<RewardPanel>();
        for (int n = 1; n <= 9; n++)
            if (Picture("UI/Portrait/Role" + n) is { } face) reward.RoleSprite.Add(face);
        for (int i = 1; i <= 6; i++)
            if (Picture("UI/Icon/Step" + i) is { } icon) reward.AllIconSprite.Add(icon);
        return panel;
    }

    /// <summary>1 the finish page: 1/0 counter, 1/1/1/0/0 the foot photo, 1/1/2/4 likes, 1/2 buttons and coins.</summary>
    public static Node PedicureReward()
    {
        var panel = Group(null, "PedicureRewardPanel", 0, 0, 750, 1334);
        FullImage(panel, "Dim", null, Palette.Dim).RaycastTarget = true;
        var finish = Group(panel, "Finish", 0, 0, 750, 1334);
        Counter(finish, 0, 560);
        var card = Image(finish, "Card", "UI/Frame/Panel", 0, 60);
        Group(card.Node, "Spare", 0, 0, 10, 10);
        PhotoAndLikes(card.Node, "ShowFoot");
        var buttons = CollectButtons(finish);
        var coins = Group(buttons, "Coins", 0, 160, 200, 90);
        Image(coins, "GetRewardsGoldsImage", "UI/Icon/Coin", -40, 0, new Vector2(80, 80));
        Label(coins, "GetRewardsGoldsNumber", "+100", 40, 50, 0, 160, Palette.Gold);
        CoinFlight(panel, finish.Child(0, 0));
        panel.AddComponent<Salon.Game.Pedicure.PedicureRewardPanel>();
        return panel;
    }

    /// <summary>0 the button bar (home, settings, next, hints, photo); 1 the nail-colour chooser at 1/0; 2 the flash.</summary>
    public static Node PedicureUi()
    {
        var panel = Group(null, "PedicureUIPanel", 0, 0, 750, 1334);
        var bar = Group(panel, "AllButton", 0, 0, 750, 1334);
        // laid out for 750 x 1334: on other shapes the corner buttons keep to the top edge, next and the photo
        // button to the bottom one, as on the makeover's panel
        var home = Button(bar, "Home", "UI/Button/Home", -300, 592, new Vector2(110, 110));
        home.Node.AddComponent<EdgeAnchor>().Set(EdgeAnchor.Edge.Top, 667 - 592);
        var settings = Button(bar, "Settings", "UI/Button/Settings", 300, 592, new Vector2(110, 110));
        settings.Node.AddComponent<EdgeAnchor>().Set(EdgeAnchor.Edge.Top, 667 - 592);
        PanelParts.SettingsDropDown(settings.Node);
        var next = Button(bar, "Next", "UI/Button/Next", 290, -420, new Vector2(130, 130));
        next.Node.AddComponent<EdgeAnchor>().Set(EdgeAnchor.Edge.Bottom, 667 - 420);
        next.Node.SetActive(false);
        var hints = Group(bar, "ToTurial", 0, 0, 750, 1334);
        for (int i = 0; i < 4; i++)
        {
            var hint = Image(hints, "Hint" + i, i == 3 ? "UI/Icon/Sparkle" : "UI/Icon/Hand", 60, -60);
            hint.RaycastTarget = false;
            hint.Node.AddComponent<Bobbing>().Set(0, 24, 0.8f);
            hint.Node.SetActive(false);
        }
        var photo = Button(bar, "PickUps", "UI/Button/Photo", 0, -420, new Vector2(170, 170));
        photo.Node.AddComponent<EdgeAnchor>().Set(EdgeAnchor.Edge.Bottom, 667 - 420);
        photo.Node.SetActive(false);
        var all = Group(panel, "PanelAll", 0, 0, 750, 1334);
        var polish = PanelParts.Strip(all, "ChooseNailPolish", 6, Salon.Game.UI.ItemsType.FingernailSuit);
        polish.AddComponent<EdgeAnchor>().Set(EdgeAnchor.Edge.Bottom, 667 - 552);
        PanelParts.Flash(panel);
        panel.AddComponent<Salon.Game.Pedicure.PedicureUIPanel>();
        return panel;
    }

    /// <summary>Two children of the card: the framed photo (its 0/0 the picture) and the likes row (its child 4 the text).</summary>
    private static void PhotoAndLikes(Node card, string photoName)
    {
        // the finished photo is sized in code to 330 wide with the screen's proportions
        var photo = Group(card, "Photo", 0, 40, 370, 627);
        photo.LocalScale = new Vector3(0.85f, 0.85f, 1);
        var frame = Image(photo, "Frame", "UI/Frame/Photo", 0, 0, new Vector2(370, 627));
        Image(frame.Node, photoName, null, 0, 0, new Vector2(330, 587), Color.Clear);
        var likes = Group(card, "Likes", 0, -300, 600, 80);
        for (int i = 0; i < 4; i++) Image(likes, "Star" + i, "UI/Icon/Star", -260 + i * 46, 0, new Vector2(40, 40));
        Label(likes, "LikesText", "0 Likes", 44, 60, 0, 360, Palette.Rose);
    }

    /// <summary>The coin flight (hidden coins) over the panel, landing on <paramref name="icon"/>.</summary>
    private static void CoinFlight(Node panel, Node icon)
    {
        var fly = Group(panel, "MoneyFly", 0, 0, 10, 10);
        for (int i = 0; i < 10; i++)
        {
            var coin = Image(fly, "Coin" + i, "UI/Icon/Coin", 0, 0, new Vector2(64, 64));
            coin.RaycastTarget = false;
            coin.Node.SetActive(false);
        }
        fly.AddComponent<MoneyFly>().moneyIcon = icon;
    }

    /// <summary>The collect row: 0 with a video, 1 without.</summary>
    private static Node CollectButtons(Node page)
    {
        var buttons = Group(page, "Buttons", 0, -540, 750, 250);
        Pill(buttons, "GetRewards", "UI/Button/Video", -170, 0, "x3");
        Pill(buttons, "NoThanks", "UI/Button/Pill", 170, 0, "OK");
        return buttons;
    }

    private static void Counter(Node parent, float x, float y)
    {
        var counter = Image(parent, "Counter", "UI/Frame/Counter", x, y);
        Image(counter.Node, "CoinIcon", "UI/Icon/Coin", -100, 4, new Vector2(84, 84));
        Label(counter.Node, "GoldsText", "0", 40, 22, 2, 150, Palette.Gold);
    }

    private static void Pill(Node parent, string name, string art, float x, float y, string text)
    {
        var b = Button(parent, name, art, x, y);
        Label(b.Node, "Label", text, 44, 20, 4, 220, Color.White).Shadow = true;
    }

    private static void Portrait(Node parent, float x, float y)
    {
        // portraits are shown at their native 240 px, so the holder halves them
        // a greyed portrait that fills with colour from the bottom as the stages are done
        var p = Image(parent, "Portrait", "UI/Portrait/Role1", x, y, new Vector2(240, 240), new Color(0.62f, 0.6f, 0.66f, 1f));
        p.Node.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var bar = Image(p.Node, "Progress", "UI/Portrait/Role1", 0, 0, new Vector2(240, 240));
        bar.FillMethod = FillMethod.Vertical;
        bar.FillAmount = 0;
    }

    private static void Coins(Node parent, float x, float y)
    {
        var holder = Group(parent, "Coins", x, y, 200, 100);
        var start = Image(holder, "CoinsStart", "UI/Icon/Coin", 0, 0, new Vector2(80, 80));
        for (int i = 0; i < 6; i++)
        {
            var coin = Image(start.Node, "Coin" + i, "UI/Icon/CoinSmall", 0, 0);
            coin.Node.SetActive(false);
        }
        Label(holder, "Amount", "+100", 36, 0, -60, 160, Palette.Gold);
    }
}
