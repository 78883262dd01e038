/*
 * Supplies the wording that LegalPage lays out: Title gives the heading, and Paragraphs gives the
 * body, which the page wraps and stacks one entry at a time. The privacy text is put together on
 * each call because it includes folder paths from the host's options. Those paths pass through
 * Shown, which turns C:\Data\Salon into C:/Data/Salon and gives a fixed phrase for a null or empty
 * folder.
 */
using Salon.Engine;

namespace Salon.Game.Services;

/// <summary>The game's own short terms and privacy note, shown when no content server is set.</summary>
public static class LegalTexts
{
    /// <summary>
    /// Opens the privacy note, whose last paragraph makes the same promise at more length, so the
    /// two must change together.
    /// </summary>
    public const string OfflineLine = "This game works offline and sends nothing.";

    /// <summary>
    /// Any kind other than Terms counts as privacy, here and in Paragraphs; a new kind needs a
    /// branch in both, or it shows the privacy note.
    /// </summary>
    public static string Title(LegalPageKind kind) => kind == LegalPageKind.Terms ? "Terms of use" : "Privacy";

    /// <summary>The page as paragraphs; the privacy note names this computer's data folder.</summary>
    public static IReadOnlyList<string> Paragraphs(LegalPageKind kind, GameHost host) => kind == LegalPageKind.Terms
        ? new[]
        {
            "Beauty Salon is a game for children. It is best played with a grown-up nearby.",
            "Your family may play it as often as you like, on your own computers.",
            "There is nothing to buy. Coins are earned by playing and are worth nothing outside the game.",
            "The buttons with a padlock are for grown-ups: they must be held for three seconds before they save or delete a photo or open anything outside the game.",
            "The game is given as it is. We work to keep it safe and free of faults, but we cannot promise that it never has one.",
            "Please do not sell or hand out copies of its pictures, sounds or code as your own.",
        }
        : new[]
        {
            OfflineLine,
            "What the game keeps: the coins, which customers are unlocked, the switches of the settings, the photos of finished looks with their likes, the window size, and a short list of the steps played.",
            "Where: only on this computer, in the folder " + Shown(host.Options.DataDirectory) + ". To remove everything the game keeps, delete that folder.",
            "A photo goes anywhere else only when a grown-up saves a copy of it into the Pictures folder (" + Shown(host.Options.PicturesDirectory) + ").",
            "Nothing is sent to anyone: there is no account, no advertising and no tracking, and the game does not use the internet.",
        };

    // the game's font draws forward slashes only
    private static string Shown(string? folder) => string.IsNullOrEmpty(folder) ? "(none on this computer)" : folder.Replace('\\', '/');
}
