/*
 * Checks three behaviours of a running game shell: which textures the end of a visit frees, when
 * an item cell's toggle becomes usable, and which panels are remembered for reopening. Each test
 * builds its own SalonFixture, which resets the statics that the panel manager and the bridge
 * keep, so no state passes from one test to the next.
 */
using Salon.Engine.Core;
using Salon.Engine.Diagnostics;
using Salon.Engine.UI;
using Salon.Game.UI;

namespace Salon.Content.Tests.Shell;

[Collection(GameCollection.Name)]
public class ShellMendTests
{
    [Fact]
    public void Teardown_frees_what_only_the_visit_showed_and_keeps_the_backdrop_it_picked()
    {
        var game = new SalonFixture();
        game.EnterVisit();
        var bridge = (UiBridge)UIBridgeManager.getBridge()!;
        bridge.ShowPickUpBackGround();
        var backdrop = bridge.BackGround!.Sprite!;
        // Both sprites are taken while the visit is on, since the Women node is gone after GoHome
        // and its texture could no longer be reached through the scene.
        var face = game.Panel("Women").Child(2, 0).GetComponent<UiImage>()!.Sprite!;
        Assert.Contains(backdrop, UiBridge.AllLoadSprite);

        game.GoHome();
        game.Seconds(2.5f);

        Assert.Null(game.Find("Women"));
        Assert.Same(backdrop, bridge.BackGround!.Sprite);
        Assert.False(backdrop.Texture.IsDisposed, "the room backdrop behind the menu was freed");
        Assert.True(face.Texture.IsDisposed, "the customer's face outlived her visit");
        Assert.Empty(UiBridge.AllLoadSprite);
    }

    [Fact]
    public void Item_cell_hidden_in_its_first_tenth_of_a_second_becomes_selectable_when_shown_again()
    {
        var game = new SalonFixture();
        var cell = new Node("Cell");
        var toggle = cell.AddComponent<UiToggle>();
        var buy = new Node("Buy");
        buy.SetParent(cell);
        buy.AddComponent<UiButton>();
        new Node("Cover").SetParent(buy);
        cell.SetParent(game.Panel("IntroPanel"));
        var remember = cell.AddComponent<RemberGet>();

        // Two frames are about 0.03 s, so the cell is hidden while its tenth of a second is still
        // running.
        game.Frames(2);
        Assert.False(toggle.Enabled);
        cell.SetActive(false);
        game.Seconds(0.3f);
        cell.SetActive(true);
        game.Frames(2);
        Assert.False(toggle.Enabled); // still its own wait after reappearing
        // With the two frames before it, this makes about 0.18 s since the cell came back, past
        // the 0.1 s wait.
        game.Seconds(0.15f);
        Assert.True(toggle.Enabled);
        Assert.False(remember.NeedShowImg!.ActiveSelf);
        Assert.False(remember.BuyButton!.Enabled);
    }

    [Fact]
    public void Remembering_the_open_panels_after_a_panel_was_hidden_logs_no_error()
    {
        var game = new SalonFixture();
        var errors = new List<string>();
        game.Host.Log.Written += (level, line) => { if (level >= LogLevel.Error) errors.Add(line); };
        NewUIPanleManager.ShowPanel(PanelName.PhotoAlbum);
        game.Frames(3);
        NewUIPanleManager.hidePanel(PanelName.PhotoAlbum);

        NewUIPanleManager.RemberAllNeedPanelAndHide();

        Assert.Empty(errors);
        // The album was hidden before the call, so the menu is the one panel left to remember,
        // hide and later show again.
        Assert.Equal(new[] { PanelName.IntroPanel }, NewUIPanleManager.NeedChangePanel);
        Assert.False(game.Panel("IntroPanel").ActiveSelf);
        NewUIPanleManager.ShowAllPanelOnUiBrige(PanelName.PhotoAlbum);
        Assert.True(game.Panel("IntroPanel").ActiveSelf);
    }
}
