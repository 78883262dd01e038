/*
 * Drives the game panel inside a running makeover. A step is sent through the message center, the
 * strip it opens is read from the scene tree, and picks are made by tapping cells. What a pick
 * chose is read from static fields of WomenMakeUps, so each test opens its strip before it looks
 * at them. Further cases follow the level counter, the album photo, the grown-up check and the
 * layout on several screen sizes.
 */
using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.UI;
using Salon.Game.Makeover;
using Salon.Game.Services;

namespace Salon.Content.Tests.Makeover;

/// <summary>The game panel's strips during a makeover: what each choice step shows, and picks made by tapping.</summary>
[Collection(GameCollection.Name)]
public class GamePanelTests
{
    private static GamePanel Panel(MakeoverFixture m) => m.Game.Panel("GamingPanel").GetComponent<GamePanel>()!;

    /// <summary>
    /// Sends the step whatever stage the visit has reached, so a test can open a strip without
    /// playing the steps before it.
    /// </summary>
    private static void Step(MakeoverFixture m, MessageStr step)
    {
        cmessage_center.Instance!.Send(step);
        // the cells become selectable a moment after they appear
        m.Seconds(0.3f);
    }

    private static IReadOnlyList<Node> Cells(Node? strip) => GamePanel.Cells(strip);

    /// <summary>
    /// Gives null when the cell has no image or the image no sprite, so an empty cell fails a
    /// comparison of names instead of throwing.
    /// </summary>
    private static string? Item(Node cell) => GamePanel.CellImage(cell)?.Sprite?.Name;

    /// <summary>
    /// Customer ids count from 0 while the image names count from 1, so customer 4 is expected to
    /// open the lip strip with a game5 image.
    /// </summary>
    public static TheoryData<int, MessageStr, int, string> Strips => new()
    {
        // customer (chooseRoleId), step, strip (child of the slider), first item shown
        { 0, MessageStr.选择面妆, 2, "腮红范围1$0" },
        { 4, MessageStr.选择唇妆, 3, "game5_唇妆1$-1" },
        { 0, MessageStr.换发型, 4, "25_left_right$-1" },
        { 7, MessageStr.换服饰, 8, "801$-1" },
        { 8, MessageStr.换配饰, 9, "42$-1" },
        { 2, MessageStr.换服饰, 5, "201$-1" },
        { 3, MessageStr.换耳饰, 7, "pearl__86_60$-1" },
        { 0, MessageStr.换美瞳, 1, "美瞳1$0" },
    };

    [Theory]
    [MemberData(nameof(Strips))]
    public void A_choice_step_shows_its_strip_filled_for_the_customer(int customer, MessageStr step, int strip, string first)
    {
        var m = new MakeoverFixture(customer);
        var panel = Panel(m);
        Step(m, step);
        var shown = panel.ChooseSlider!.Child(strip);
        Assert.True(shown.ActiveInHierarchy);
        Assert.Equal(first, Item(Cells(shown)[0]));
        // Opening a strip must not offer Next yet; the button waits for a pick.
        Assert.False(panel.NextButton!.Node.ActiveSelf);
        // A strip left open by another step would make this two.
        Assert.Single(panel.ChooseSlider.Children, c => c.ActiveSelf);
    }

    [Fact]
    public void Earring_cells_beyond_the_customers_list_are_hidden()
    {
        // The customer is fixed when the fixture is built, so comparing two customers takes two
        // fixtures. Customer 0 ends with no earring cell showing, customer 3 with six.
        var m = new MakeoverFixture(0);
        Step(m, MessageStr.换耳饰);
        Assert.All(Cells(Panel(m).ChooseEarringPanel), c => Assert.False(c.ActiveSelf));

        var m4 = new MakeoverFixture(3);
        Step(m4, MessageStr.换耳饰);
        Assert.Equal(6, Cells(Panel(m4).ChooseEarringPanel).Count(c => c.ActiveSelf));
    }

    [Fact]
    public void Picking_lips_twice_then_next_advances_exactly_one_step()
    {
        var m = new MakeoverFixture(0);
        var panel = Panel(m);
        Step(m, MessageStr.选择唇妆);
        // Cell indexes start at 0 and the lip numbers at 1, so cells[2] gives lips 3 and cells[1]
        // gives lips 2.
        var cells = Cells(panel.ChooseMouseSuitPanel);
        m.Game.Tap(cells[2]);
        Assert.Equal("game1_唇妆3$100", WomenMakeUps.CurCreatNeedSprite?.Name);
        Assert.True(panel.NextButton!.Node.ActiveSelf);
        m.Seconds(0.3f);
        m.Game.Tap(cells[1]);
        Assert.Equal("game1_唇妆2$-1", WomenMakeUps.CurCreatNeedSprite?.Name);
        // If each pick added its listener on top of the last one, this would be 2 and a single tap
        // on Next would advance two steps.
        Assert.Equal(1, panel.NextButton.OnClick.ListenerCount);

        // The recorder holds the steps delivered since it was attached, so only the difference
        // counts here.
        int before = m.Steps.Delivered.Count;
        m.Seconds(0.3f);
        m.Game.Tap(panel.NextButton.Node);
        m.Frames(2);
        Assert.Equal(before + 1, m.Steps.Delivered.Count);
        Assert.False(panel.NextButton.Node.ActiveSelf);
        Assert.False(panel.ChooseMouseSuitPanel!.ActiveSelf);
    }

    [Fact]
    public void A_blush_shape_is_named_by_its_number_and_a_shade_arms_the_hidden_next_button()
    {
        var m = new MakeoverFixture(0);
        var panel = Panel(m);
        Step(m, MessageStr.选择面妆);
        m.Game.Tap(Cells(panel.ChooseFaceSuit)[2]);
        // A shape leaves a name built from its number in CurCreatName, whereas the lips and eye
        // shades are checked through the sprite they leave in CurCreatNeedSprite.
        Assert.Equal("腮红3", WomenMakeUps.CurCreatName);
        Assert.True(panel.NextButton!.Node.ActiveSelf);
        m.Seconds(0.3f);
        m.Game.Tap(panel.NextButton.Node);
        Assert.False(panel.ChooseFaceSuit!.ActiveSelf);

        Step(m, MessageStr.选择眼妆);
        // The shade strip is opened by a direct call. Next was hidden by the tap above and must
        // stay so until a shade is picked.
        panel.ShowChooseEyeSuit(true);
        m.Seconds(0.3f);
        Assert.False(panel.NextButton.Node.ActiveSelf);
        m.Game.Tap(Cells(panel.ChooseEyeDrawSuit)[1]);
        Assert.True(panel.NextButton.Node.ActiveSelf);
        Assert.Equal("game1-眼影2$-1", WomenMakeUps.CurCreatNeedSprite?.Name);
    }

    [Fact]
    public void The_level_counter_counts_finished_work_and_is_saved()
    {
        var m = new MakeoverFixture(0);
        var panel = Panel(m);
        // FreshLevelText advances the counter as well as writing the label, so it is no plain
        // redraw. From -1 the first call gives 0, shown as Level 1, and the second gives 1, shown
        // as Level 2; the saved number stays one below the label.
        m.Record.CurRoleStageNum = -1;
        panel.FreshLevelText();
        Assert.Equal("Level 1", panel.LevelText!.Text);
        panel.FreshLevelText();
        Assert.Equal("Level 2", panel.LevelText.Text);
        Assert.Contains("\"CurRoleStageNum\":1", m.Game.Host.Store.GetString("playGameDatekeepStr", ""));
    }

    [Fact]
    public void The_photo_is_kept_in_the_album_once()
    {
        var m = new MakeoverFixture(0);
        var panel = Panel(m);
        int photos = m.Record.RemberPersonImage.Count;
        Step(m, MessageStr.拍照);
        Assert.True(panel.PickUps!.Node.ActiveInHierarchy);
        m.Game.Tap(panel.PickUps.Node);
        m.Seconds(1f);
        Assert.Equal(photos + 1, m.Record.RemberPersonImage.Count);
        Assert.False(panel.Node.Child(0, 3).ActiveSelf);
        // Calling the handler again acts as a second shot in the same visit, and the album must
        // not grow.
        panel.PickUpsRole();
        m.Seconds(1f);
        Assert.Equal(photos + 1, m.Record.RemberPersonImage.Count);
    }

    [Fact]
    public void The_legal_pages_open_from_the_settings_only_past_the_grown_up_check()
    {
        var m = new MakeoverFixture(0);
        var panel = Panel(m);
        m.Game.Tap(panel.SettingButton!.Node);
        m.Seconds(0.5f);
        Assert.False(panel.SettingButtonShow);
        m.Game.Tap(panel.SettingButton.Node.Child(0, 0, 2, 4));
        m.Frames(1);
        Assert.NotNull(ParentalGate.Showing);
        // Tapping the entry only raises the gate; no page may open before the hold is done.
        Assert.Empty(m.Game.Browser.Opened);

        var hold = ParentalGate.Showing!.HoldButton!.GetComponent<UiRect>()!.ScreenRect();
        var p = m.Game.Host.Pointer;
        p.Feed(true, new System.Numerics.Vector2(hold.CenterX, hold.CenterY));
        // Holding 0.2 s longer than the gate asks keeps frame rounding from leaving the hold
        // short.
        m.Seconds(ParentalGate.HoldSeconds + 0.2f);
        p.Feed(false, new System.Numerics.Vector2(hold.CenterX, hold.CenterY));
        m.Frames(1);
        Assert.Single(m.Game.Browser.Opened);
        Assert.EndsWith("/v1/index/otherGameContent/itemid/143", m.Game.Browser.Opened[0].ToString());
    }

    [Theory]
    [InlineData(750, 1334)]
    [InlineData(1536, 2048)]
    [InlineData(1080, 2340)]
    public void On_every_screen_shape_the_bar_hugs_the_top_and_the_strips_the_bottom(int w, int h)
    {
        var m = new MakeoverFixture(0, w, h);
        var panel = Panel(m);
        Step(m, MessageStr.选择唇妆);
        var home = panel.Home!.GetComponent<UiRect>()!.ScreenRect();
        var strip = panel.ChooseMouseSuitPanel!.GetComponent<UiRect>()!.ScreenRect();
        // Margins are given for a 750 pixel width and grow with the screen: at 1536, k is 2.048
        // and 60 allows about 123 pixels.
        float k = w / 750f;
        // Screen rectangles measure Y upward from the bottom, so the gap above the bar is the
        // height less the bar's upper edge, while the strip's gap is simply its Y.
        Assert.InRange(h - (home.Y + home.Height), 0, 60 * k);
        Assert.InRange(strip.Y, 0, 60 * k);
        Assert.True(strip.Y + strip.Height < home.Y);
    }
}
