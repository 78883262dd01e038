/*
 * Runs makeover steps one at a time in the real game. Visit builds the fixture and lets the finger
 * start a customer's makeover; Announce then swaps the sequencer's list for one step and the
 * photo, sends the step and runs two frames, so it works only after Visit. The tests pass the step
 * to MakeoverPlayer and judge it by the current step, sprites, album or log.
 */
using FrameWork;
using Salon.Desktop.Autoplay;
using Salon.Game.Makeover;

namespace Salon.Desktop.Tests;

/// <summary>
/// The step players against the real game: the finger starts a visit from the menu, the test puts one step
/// at the head of the sequencer's list and announces it, and the player must finish it through the pointer.
/// </summary>
public class AutoplayStepTests
{
    private static (SalonFixture Game, PlayContext Play) Visit(int customer)
    {
        var game = new SalonFixture(r => r.FinishRole = 8);
        var play = new PlayContext(game.Host, game.Finger, game.Host.Log, seed: 7, shotsDir: null, saveShot: null);
        MenuPlayer.StartMakeover(play, customer);
        play.Where = $"customer {customer} stage 1";
        return (game, play);
    }

    /// <summary>Makes <paramref name="step"/> the current one, followed by the photo, as the sequencer would announce it.</summary>
    private static void Announce(SalonFixture game, MessageStr step)
    {
        var steps = WomenMakeUps.Instance!.AllNeedDoesMessage;
        steps.Clear();
        steps.AddRange(new[] { step, MessageStr.拍照 });
        cmessage_center.Instance!.Send(step);
        game.Frames(2);
    }

    /// <summary>
    /// The third item is a function because it is called twice, before and after the step, and the
    /// test passes only if the two names differ.
    /// </summary>
    public static TheoryData<MessageStr, int, Func<SalonFixture, string?>> Choices => new()
    {
        { MessageStr.换发型, 1, _ => WomenMakeUps.Instance!.Other!.GetChild(3).GetComponent<Salon.Engine.UI.UiImage>()!.Sprite?.Name },
        { MessageStr.选择唇妆, 2, _ => WomenMakeUps.CurCreatNeedSprite?.Name },
        { MessageStr.换耳饰, 3, _ => WomenMakeUps.Instance!.Other!.GetChild(2).GetChild(0).GetComponent<Salon.Engine.UI.UiImage>()!.Sprite?.Name },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void A_choice_step_is_picked_from_its_strip_and_confirmed_with_the_next_button(MessageStr step, int customer,
        Func<SalonFixture, string?> chosen)
    {
        var (game, play) = Visit(customer);
        string? before = chosen(game);
        Announce(game, step);
        MakeoverPlayer.PlayStep(play, step);
        Assert.Equal(MessageStr.拍照, WomenMakeUps.Instance!.CurrentStep);
        Assert.NotEqual(before, chosen(game));
        Assert.Contains(game.Host.Log.Lines, l => l == $"autoplay: {play.Where} step {step} done at {play.At()}");
    }

    [Fact]
    public void The_photo_step_keeps_a_photo_in_the_album_and_ends_the_stage()
    {
        var (game, play) = Visit(1);
        int photos = game.Record.RemberPersonImage.Count;
        Announce(game, MessageStr.拍照);
        // Announce puts a photo after the given step, so the list now holds two. Dropping index 1
        // leaves the announced photo as the last step, and no current step remains once it is
        // played.
        WomenMakeUps.Instance!.AllNeedDoesMessage.RemoveAt(1);
        MakeoverPlayer.PlayStep(play, MessageStr.拍照);
        Assert.Equal(photos + 1, game.Record.RemberPersonImage.Count);
        Assert.Null(WomenMakeUps.Instance!.CurrentStep);
    }

    [Fact]
    public void A_step_without_a_player_stops_the_run_naming_it()
    {
        var (game, play) = Visit(1);
        // Searches for a step without a player instead of naming one, so the test survives new
        // players until no such step is left, when First throws.
        var unplayable = Enum.GetValues<MessageStr>().First(s => StepPlayers.For(s) is null);
        var stop = Assert.Throws<AutoplayStop>(() => MakeoverPlayer.PlayStep(play, unplayable));
        Assert.Equal(ExitCode.NotPlayable, stop.ExitCode);
        Assert.Contains($"no player for step {unplayable}", stop.Message);
    }
}
