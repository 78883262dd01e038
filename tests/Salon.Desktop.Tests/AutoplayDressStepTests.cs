/*
 * Plays the dress-up steps with the scripted finger and compares what the customer wears before
 * and after. Once MenuPlayer has started the makeover, the test replaces the sequencer's list with
 * three or four dress steps and the photo, sends the first one and lets MakeoverPlayer play
 * whichever step is current until the photo is reached. The list belongs to WomenMakeUps.Instance,
 * so it is edited only after the makeover has started.
 */
using FrameWork;
using Salon.Desktop.Autoplay;
using Salon.Engine.UI;
using Salon.Game.Makeover;

namespace Salon.Desktop.Tests;

/// <summary>The dress-up played by the finger alone: each strip gets a pick, the next button moves on, the customer wears it.</summary>
public class AutoplayDressStepTests
{
    private static readonly MessageStr[] Dress = { MessageStr.换发型, MessageStr.换服饰, MessageStr.换配饰, MessageStr.换耳饰 };

    [Theory]
    [InlineData(1, 3)] // no earrings for the first customers
    [InlineData(4, 4)]
    [InlineData(8, 4)] // the men's sets
    public void The_dress_up_is_played_through_the_pointer_and_worn(int customer, int steps)
    {
        var game = new SalonFixture(r => r.FinishRole = 8);
        var play = new PlayContext(game.Host, game.Finger, game.Host.Log, seed: 11, shotsDir: null, saveShot: null);
        MenuPlayer.StartMakeover(play, customer);
        play.Where = $"customer {customer}";
        var dress = WomenMakeUps.Instance!.Other!;
        string Worn(params int[] path) => dress.Child(path).GetComponent<UiImage>()!.Sprite?.Name ?? "";
        // Taken before the first step is sent, as the picks replace these sprites.
        var before = (Hair: Worn(3), Cloth: Worn(0));
        var list = WomenMakeUps.Instance!.AllNeedDoesMessage;
        list.Clear();
        list.AddRange(Dress.Take(steps));
        list.Add(MessageStr.拍照);
        cmessage_center.Instance!.Send(list[0]);
        game.Frames(2);
        // The round limit, 5 for three steps, ends the loop when a step never gives way; the
        // assert below then shows the step it stuck on.
        for (int i = 0; i < steps + 2 && WomenMakeUps.Instance!.CurrentStep is { } step && step != MessageStr.拍照; i++)
            MakeoverPlayer.PlayStep(play, step);

        Assert.Equal(MessageStr.拍照, WomenMakeUps.Instance!.CurrentStep);
        Assert.NotEqual(before.Hair, Worn(3));
        Assert.NotEqual(before.Cloth, Worn(0));
        Assert.True(dress.Child(1, 0).ActiveInHierarchy && dress.Child(1, 0).LocalScale.X != 0, "the necklace is worn");
        if (steps == 4) Assert.True(Worn(2, 0) != "" && Worn(2, 0) == Worn(2, 1), "both ears hold the picked earring");
        Assert.DoesNotContain(game.Host.Log.Lines, l => l.Contains("error", StringComparison.OrdinalIgnoreCase));
    }
}
