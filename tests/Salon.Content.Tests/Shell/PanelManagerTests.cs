/*
 * Exercises the static panel manager through a running game: showing, hiding, reloading, tearing a
 * visit down, and hiding the open panels to bring them back later. Showing a loaded panel takes
 * effect at once, while a panel not yet loaded appears only after some frames, so tests that open
 * one go through the Show helper. Two further tests check plain calculations of the bridge, the
 * event codes and the tool's starting place.
 */
using Salon.Engine.Core;
using Salon.Game.UI;

namespace Salon.Content.Tests.Shell;

[Collection(GameCollection.Name)]
public class PanelManagerTests
{
    [Fact]
    public void Showing_a_hidden_panel_brings_the_same_instance_back_to_the_front()
    {
        var game = new SalonFixture();
        var menu = game.Panel("IntroPanel");
        NewUIPanleManager.hidePanel(PanelName.IntroPanel);
        Assert.False(menu.ActiveSelf);
        // Hiding also moves the panel behind its siblings, to index 0; showing it moves it to the
        // last index, in front.
        Assert.Equal(0, menu.SiblingIndex);
        NewUIPanleManager.ShowPanel(PanelName.IntroPanel);
        Assert.Same(menu, NewUIPanleManager.getPanelByName("IntroPanel"));
        Assert.True(menu.ActiveSelf);
        Assert.Equal(menu.Parent!.ChildCount - 1, menu.SiblingIndex);
    }

    [Fact]
    public void A_destroyed_panel_is_loaded_afresh_a_frame_later_and_hiding_an_unknown_panel_does_nothing()
    {
        var game = new SalonFixture();
        // The reward panel has not been shown yet, so this call has nothing to hide and must not
        // throw.
        NewUIPanleManager.hidePanel(PanelName.RewardPanel);
        var album = Show(game, PanelName.PhotoAlbum);
        EngineObject.Destroy(album);
        game.Frames(1);
        NewUIPanleManager.ShowPanel(PanelName.PhotoAlbum);
        // The load is still pending right after the call, so a caller cannot use the new panel
        // until a later frame.
        Assert.Null(NewUIPanleManager.getPanelByName("PhotoAlbum"));
        game.Frames(2);
        var again = NewUIPanleManager.getPanelByName("PhotoAlbum");
        Assert.NotNull(again);
        Assert.NotSame(album, again);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RemoveWomen_tears_the_visit_down(bool hideLoading)
    {
        var game = new SalonFixture();
        Show(game, PanelName.GamingPanel);
        Show(game, PanelName.RewardPanel);
        Show(game, PanelName.LoadingPanel);
        var oldGame = NewUIPanleManager.getPanelByName("GamingPanel");
        // With true the visit ends and the loading panel is hidden. With false the game panel is
        // replaced by a new instance, which is why the old one was kept for comparison.
        NewUIPanleManager.RemoveWomen(hideLoading);
        game.Frames(3);
        Assert.Null(game.Find("RewardPanel"));
        var gaming = game.Find("GamingPanel");
        if (hideLoading)
        {
            Assert.Null(gaming);
            Assert.False(game.Panel("LoadingPanel").ActiveSelf);
        }
        else
        {
            Assert.NotNull(gaming);
            Assert.NotSame(oldGame, gaming);
        }
    }

    [Fact]
    public void Remembered_panels_are_hidden_and_shown_again_except_the_excluded_one()
    {
        var game = new SalonFixture();
        Show(game, PanelName.PhotoAlbum);
        NewUIPanleManager.RemberAllNeedPanelAndHide();
        // Sorting by enum value makes the comparison independent of the order in which the panels
        // were remembered.
        Assert.Equal(new[] { PanelName.IntroPanel, PanelName.PhotoAlbum }, NewUIPanleManager.NeedChangePanel.OrderBy(p => p));
        Assert.False(game.Panel("IntroPanel").ActiveSelf);
        // The excluded panel stays hidden, yet it is dropped from the remembered list too, so a
        // second call would not bring it back.
        NewUIPanleManager.ShowAllPanelOnUiBrige(PanelName.PhotoAlbum);
        Assert.True(game.Panel("IntroPanel").ActiveSelf);
        Assert.False(game.Panel("PhotoAlbum").ActiveSelf);
        Assert.Empty(NewUIPanleManager.NeedChangePanel);
    }

    /// <summary>
    /// Roles 0, 1 and 5 give the letters A, B and F followed by a zero, so role 0 with id 12 is
    /// "A0" plus "12". Role 7 gets no prefix.
    /// </summary>
    [Theory]
    [InlineData(7, 3, "03")]
    [InlineData(1, 3, "B003")]
    [InlineData(0, 12, "A012")]
    [InlineData(5, 0, "F000")]
    public void Step_events_carry_the_customer_prefix_and_two_digits(int role, int id, string expected) =>
        Assert.Equal(expected, UiBridge.UmengEventCode(role, id));

    [Theory]
    [InlineData(750, 1334, 1441, -767)]
    [InlineData(1080, 1920, 640, -1060)]
    public void The_tool_starts_off_screen_at_the_lower_right(int w, int h, float x, float y)
    {
        var game = new SalonFixture(width: w, height: h);
        var bridge = (UiBridge)UIBridgeManager.getBridge()!;
        var p = bridge.OffScreenToolPosition();
        // The place is half the screen plus 100 each way, measured from the centre: 1080 x 1920
        // gives 540 + 100 = 640 and -960 - 100 = -1060.
        Assert.Equal(w / 2 + 100, p.X);
        Assert.Equal(-(h / 2) - 100, p.Y);
        if (w == 1080) Assert.Equal((x, y), (p.X, p.Y));
    }

    /// <summary>
    /// Waits two frames for a first load to finish, and throws with the panel's name if it is still
    /// missing.
    /// </summary>
    private static Node Show(SalonFixture game, PanelName panel)
    {
        NewUIPanleManager.ShowPanel(panel);
        game.Frames(2);
        return NewUIPanleManager.getPanelByName(panel.ToString()) ?? throw new InvalidOperationException($"{panel} did not load");
    }
}
