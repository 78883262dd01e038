using FrameWork;
using Salon.Testing;
using Salon.Engine.Core;
using Salon.Game.Data;
using Salon.Game.Makeover;

namespace Salon.Content.Tests.Makeover;

/// <summary>
/// The whole game with a makeover under way: the customer chosen on the menu, Play tapped, the play scene
/// assembled. Every step the message center delivers is recorded in order.
/// </summary>
public sealed class MakeoverFixture
{
    public MakeoverFixture(int chooseRoleId, int width = 750, int height = 1334, int stageNum = 0)
    {
        Game = new SalonFixture(r =>
        {
            r.chooseRoleId = chooseRoleId;
            r.FinishRole = 8;
        }, width, height);
        cmessage_center.Instance!.Add_handle(Steps);
        Game.Tap("IntroPanel", 1, 0);
        Game.Record.stageNum = stageNum; // Play starts a visit at its first stage; a later one is set before the scene is up
        Game.Host.RunUntil(() => Game.Find("GamingPanel") is { ActiveInHierarchy: true } && Game.Find("PenAnimation") is not null,
            "the play scene and the game panel are up", maxFrames: 400);
    }

    public SalonFixture Game { get; }

    public StepRecorder Steps { get; } = new();

    public WomenMakeUps Sequencer => Game.Panel("Women").GetComponent<WomenMakeUps>()!;

    public Node Women => Game.Panel("Women");

    public Date Record => Game.Record;

    public void Frames(int n) => Game.Frames(n);

    public void Seconds(float s) => Game.Seconds(s);

    /// <summary>Records every delivered step.</summary>
    public sealed class StepRecorder : IMessage
    {
        public List<MessageStr> Delivered { get; } = new();
        public void message(s_message message) => Delivered.Add(message.m_messageStr);
        public override string ToString() => "steps";
    }
}
