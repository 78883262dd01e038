/*
 * Plays the menu and the ways out of it: into a visit or the feet spa and home again, the customer
 * chooser, the settings, the coin counter and the gated legal pages. Each test starts its own
 * game, optionally with a prepared record, and steps time to either side of a moment when
 * something should change. Flags such as IntroPanel.IsPedicure and LoadingPanel.TurnToGaming are
 * static and outlive a single game, and the shared collection keeps these tests from running in
 * parallel with one another.
 */
using Salon.Engine.UI;
using Salon.Game.UI;

namespace Salon.Content.Tests.Shell;

[Collection(GameCollection.Name)]
public class LoadingAndMenuTests
{
    [Fact]
    public void Play_tints_the_background_at_half_a_second_and_opens_the_game_panel_at_two()
    {
        var game = new SalonFixture();
        var bridge = (UiBridge)UIBridgeManager.getBridge()!;
        // A stage other than zero is set first, so the check below proves that tapping play resets
        // it.
        game.Record.stageNum = 2;
        game.TapPlay();
        Assert.False(IntroPanel.IsPedicure);
        Assert.Equal(0, game.Record.stageNum);
        // The waits add up to 0.4, 0.6 and 2.1 seconds, which puts one check before the tint at
        // 0.5, one after it, and one after the panel opens at 2.
        game.Seconds(0.4f);
        Assert.NotSame(bridge.White, bridge.BackGround!.Sprite);
        game.Seconds(0.2f);
        Assert.Same(bridge.White, bridge.BackGround!.Sprite);
        Assert.Contains(bridge.BackGround.Color, bridge.BackGroundImage);
        Assert.Null(game.Find("GamingPanel"));
        game.Seconds(1.5f);
        var gaming = game.Panel("GamingPanel");
        Assert.True(gaming.ActiveInHierarchy);
        // The last sibling is the front one, so the game panel must end up above the others.
        Assert.Equal(gaming.Parent!.ChildCount - 1, gaming.SiblingIndex);
        Assert.False(game.Panel("IntroPanel").ActiveSelf);
        Assert.False(game.Panel("LoadingPanel").ActiveSelf);
        Assert.Contains(game.Host.Log.Lines, l => l == "TinyGame_UmengPoint:A000");
    }

    [Fact]
    public void Home_returns_to_the_menu_after_two_seconds_and_rearms_the_next_visit()
    {
        var game = new SalonFixture();
        game.TapPlay();
        game.Seconds(2.5f);
        game.GoHome();
        // Going home clears this flag at once, and it is set again only by the time the menu is
        // back. A flag left false would spoil the next visit.
        Assert.False(LoadingPanel.TurnToGaming);
        game.Seconds(2.1f);
        Assert.Null(game.Find("GamingPanel"));
        Assert.True(game.Panel("IntroPanel").ActiveSelf);
        Assert.False(game.Panel("LoadingPanel").ActiveSelf);
        Assert.True(LoadingPanel.TurnToGaming);
        // A destroyed child can stay in the list while it is queued for destruction, so only the
        // children not queued count as left over.
        Assert.DoesNotContain(NewUIPanleManager.WomenRoot!.Children, c => !c.IsQueuedForDestruction);
    }

    /// <summary>
    /// One more customer than the number finished is shown: with 2 finished, the first 3 cells are
    /// active.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(8, 9)]
    public void The_chooser_shows_the_customers_unlocked_so_far(int finishRole, int visible)
    {
        var game = new SalonFixture(r => r.FinishRole = finishRole);
        game.OpenChooser();
        var cells = game.ChooserCells;
        Assert.Equal(visible, cells.Count(c => c.ActiveSelf));
        Assert.All(cells.Take(visible), c => Assert.True(c.ActiveSelf));
    }

    [Fact]
    public void Choosing_a_customer_saves_it_and_marks_only_that_cell()
    {
        var game = new SalonFixture(r => r.FinishRole = 8);
        game.OpenChooser();
        game.PickCustomer(4);
        var cells = game.ChooserCells;
        Assert.Equal(4, game.Record.chooseRoleId);
        // Pairs each cell with its index and keeps those whose mark is active, so a second marked
        // cell fails the test as surely as a missing one.
        Assert.Equal(new[] { 4 }, cells.Select((c, i) => (c, i)).Where(x => x.c.Child(0, 0).ActiveSelf).Select(x => x.i));
        var portrait = game.Panel("IntroPanel").Child(1, 1, 0, 0).GetComponent<UiImage>()!;
        // Role ids count from zero and the portrait names from one, so customer 4 shows Role5.
        Assert.Equal("Role5", portrait.Sprite!.Name);
    }

    [Fact]
    public void The_settings_toggles_switch_effects_music_and_vibration_off_in_the_record()
    {
        var game = new SalonFixture();
        var content = game.Panel("IntroPanel").Child(1, 2, 0, 0, 2);
        // These toggles are inverted: on means silenced, and is stored as 0. Switching one back
        // off stores 1.
        for (int i = 0; i < 3; i++) content.Child(i).GetComponent<UiToggle>()!.IsOn = true;
        Assert.Equal((0, 0, 0), (game.Record.musicNum, game.Record.music, game.Record.vibrator));
        content.Child(1).GetComponent<UiToggle>()!.IsOn = false;
        Assert.Equal(1, game.Record.music);
        // Reads the stored text as well as the record in memory, which shows that a toggle saves
        // at once.
        var saved = game.Host.Store.GetString("playGameDatekeepStr");
        Assert.Contains("\"music\":1", saved);
        Assert.Contains("\"vibrator\":0", saved);
    }

    [Fact]
    public void With_music_off_in_the_record_the_toggle_shows_on_and_no_music_starts()
    {
        var game = new SalonFixture(r => r.music = 0);
        Assert.True(game.Panel("IntroPanel").Child(1, 2, 0, 0, 2, 1).GetComponent<UiToggle>()!.IsOn);
        Assert.DoesNotContain(Salon.Engine.Audio.AudioMixer.Of(game.Host).History, h => h.ClipName == "bgm1");
    }

    [Fact]
    public void Coins_count_up_over_two_seconds()
    {
        var game = new SalonFixture(r => r.goldNum = 400);
        // The first count, from 0 to 400, has to finish before the total changes, so that the next
        // one starts from a known 400.
        game.Seconds(2.1f);
        var text = game.Panel("IntroPanel").Child(1, 5, 1).GetComponent<UiText>()!;
        Assert.Equal("400", text.Text);
        Salon.Game.Data.GameDate.Instance.date.goldNum = 1000;
        // Hiding and showing the menu starts the new count. One second in, the text must be
        // strictly between 400 and 1000, and after 2.1 seconds it must have arrived.
        NewUIPanleManager.hidePanel(PanelName.IntroPanel);
        NewUIPanleManager.ShowPanel(PanelName.IntroPanel);
        game.Seconds(1f);
        int mid = int.Parse(text.Text);
        Assert.InRange(mid, 401, 999);
        game.Seconds(1.1f);
        Assert.Equal("1000", text.Text);
    }

    [Fact]
    public void Legal_pages_open_only_after_a_grown_up_holds_the_gate_for_three_seconds()
    {
        var game = new SalonFixture();
        var content = game.Panel("IntroPanel").Child(1, 2, 0, 0, 2);
        content.Child(3).GetComponent<UiButton>()!.Click();
        var gate = Salon.Game.Services.ParentalGate.Showing!;
        Assert.NotNull(gate);
        // Half the required time must open nothing. The second hold is long enough by itself, so
        // the result does not depend on whether the first one counted towards it.
        game.Hold(gate.HoldButton!.Node, 1.5f);
        game.Frames(1);
        Assert.Empty(game.Browser.Opened);
        game.Hold(gate.HoldButton!.Node, 3.1f);
        game.Frames(1);
        Assert.Equal("https://pages.example/v1/index/otherGameContent/itemid/144", Assert.Single(game.Browser.Opened).AbsoluteUri);
    }
}

[Collection(GameCollection.Name)]
public class MenuMusicAndPedicureTests
{
    [Fact]
    public void The_menu_starts_the_background_music()
    {
        var game = new SalonFixture();
        Assert.Contains(Salon.Engine.Audio.AudioMixer.Of(game.Host).History, h => h.ClipName == "bgm1" && h.Loop);
    }

    [Fact]
    public void The_feet_spa_builds_its_scene_and_home_returns_to_the_menu_twice_in_a_row()
    {
        var game = new SalonFixture();
        // The second round starts from whatever the first left behind, so a flag not set again or
        // a scene not removed shows up here.
        for (int round = 0; round < 2; round++)
        {
            game.OpenFeetSpa();
            game.Seconds(2.2f);
            Assert.True(game.Panel("PedicureUIPanel").ActiveInHierarchy);
            Assert.False(game.Panel("IntroPanel").ActiveSelf);
            Assert.NotNull(game.Find("Pedicure"));
            // The choice of the feet spa is used up by the time its panel is open, so a later tap
            // on play is not taken for it.
            Assert.False(IntroPanel.IsPedicure);
            game.GoHomeFromFeetSpa();
            game.Seconds(2.2f);
            Assert.True(game.Panel("IntroPanel").ActiveSelf);
            Assert.Null(game.Find("Pedicure"));
            Assert.True(LoadingPanel.PedicureTurnToGaming);
        }
    }
}
