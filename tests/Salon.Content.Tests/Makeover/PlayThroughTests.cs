using FrameWork;
using Salon.Game.Data;
using Salon.Game.Makeover;
using Salon.Game.UI;

namespace Salon.Content.Tests.Makeover;

/// <summary>
/// A stage played headless from its first step to its reward screen with every handler in place. A step is
/// ended the way a player ends it where the game offers a way (the next or photo button, tapped); a step whose handler
/// needs strokes or rubs is handed over as its handler would once it has had time to run its own timeline.
/// </summary>
[Collection("statics")]
public class PlayThroughTests
{
    /// <summary>Seconds a step may take to end itself before it is handed over.</summary>
    private const float OwnTimeline = 6f;

    private static void PlayStage(MakeoverFixture m)
    {
        var seq = m.Sequencer;
        var game = m.Game;
        for (int guard = 0; guard < 100 && !(game.Find("RewardPanel") is { ActiveInHierarchy: true }); guard++)
        {
            var step = seq.CurrentStep;
            float waited = 0;
            while (waited < OwnTimeline && seq.CurrentStep == step && !(game.Find("RewardPanel") is { ActiveInHierarchy: true }))
            {
                game.Seconds(0.25f);
                waited += 0.25f;
                var gamePanel = game.Find("GamingPanel")?.GetComponent<GamePanel>();
                foreach (var button in new[] { gamePanel?.NextButton, gamePanel?.PickUps })
                    if (button is { Interactable: true } && button.Node.ActiveInHierarchy && seq.CurrentStep == step)
                    {
                        game.Tap(button.Node);
                        game.Seconds(0.3f);
                    }
            }
            if (seq.CurrentStep == step && step is not null) seq.TurnToNextNeedMessage(false);
            game.Frames(2);
        }
        game.Host.RunUntil(() => game.Find("RewardPanel") is { ActiveInHierarchy: true }, "the stage's reward screen", maxFrames: 120);
        game.Frames(2);
    }

    [Fact]
    public void Customer_one_plays_all_three_stages_and_returns_to_the_menu_with_a_finished_look()
    {
        var m = new MakeoverFixture(0);
        var tables = GameDate.Instance;
        var expected = new List<MessageStr>();
        for (int stage = 0; stage < 3; stage++)
        {
            Assert.True(ConfigSteps.TryBuildMakeoverList(tables.roleLevelExcelArray, tables.tinyWequenceExcelArray, 0, stage, stage == 0, out var steps, out _));
            expected.AddRange(steps);
        }

        for (int stage = 0; stage < 3; stage++)
        {
            Assert.Equal(stage, m.Record.stageNum);
            PlayStage(m);
            var panel = m.Game.Panel("RewardPanel").GetComponent<RewardPanel>()!;
            if (stage < 2)
            {
                Assert.True(panel.ShowNow!.ActiveSelf, $"stage {stage + 1} shows the stage page");
                m.Game.Tap(panel.GoNextButton!.Node);
                m.Game.Seconds(3.2f);
            }
            else
            {
                Assert.True(panel.FinishPanel!.ActiveSelf, "the last stage shows the finished look");
                Assert.Equal(m.Record.RemberPersonImage[^1], m.Sequencer.PickUpCurRole); // the photo it shows is the album's
                m.Game.Tap(panel.NoThanksButton!.Node);
                m.Game.Seconds(3.2f);
            }
        }
        m.Game.Seconds(2.5f);

        // every step was announced, in order (a step may be announced again by a handler that joined late)
        int next = 0;
        foreach (var step in m.Steps.Delivered)
            if (next < expected.Count && step == expected[next]) next++;
        Assert.True(next == expected.Count, $"announced up to {next} of {expected.Count}; missing {(next < expected.Count ? expected[next] : default)}");
        Assert.Equal(150 + 150 + 200, m.Record.goldNum);
        // the photo step kept the finished look in the album, and the reward screen its likes beside it
        Assert.Single(m.Record.RemeberLikes);
        Assert.Single(m.Record.RemberPersonImage);
        Assert.Equal((0, 1), (m.Record.stageNum, m.Record.chooseRoleId));
        Assert.Null(m.Game.Find("Women"));
        Assert.True(m.Game.Panel("IntroPanel").ActiveInHierarchy);
        var errors = m.Game.Host.Log.Entries.Where(e => e.Level >= Salon.Engine.Diagnostics.LogLevel.Error).Select(e => e.Text).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }
}
