/*
 * Opens and shuts the settings of a started game with real taps and checks that the offline note
 * is hidden, shown and hidden again.
 */
using Salon.Engine.UI;
using Salon.Game.Services;
using Salon.Game.UI;

namespace Salon.Content.Tests.Shell;

[Collection(GameCollection.Name)]
public class SettingsNoteTests
{
    [Fact]
    public void The_opened_settings_say_in_one_line_that_nothing_is_sent()
    {
        var game = new SalonFixture();
        var settings = game.Panel("IntroPanel").Child(1, 2);
        var note = settings.Children.Single(n => n.Name == SettingsMenu.OfflineNoteName);
        Assert.False(note.ActiveInHierarchy);

        game.Tap(settings);
        game.Seconds(0.5f);
        Assert.True(note.ActiveInHierarchy);
        Assert.Equal("This game works offline and sends nothing.", note.Child(0).GetComponent<UiText>()!.Text);
        // The literal pins the wording a player reads, and this line ties the label to the shared
        // constant, so changing only one of them fails.
        Assert.Equal(LegalTexts.OfflineLine, note.Child(0).GetComponent<UiText>()!.Text);

        game.Seconds(0.3f);
        game.Tap(settings);
        game.Seconds(0.5f);
        Assert.False(note.ActiveInHierarchy);
    }
}
