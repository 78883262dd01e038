using FrameWork;
using Salon.Engine.Tweens;
using Salon.Engine.Core;
using Salon.Game.Pedicure;
using Salon.Testing;

namespace Salon.Content.Tests.Pedicure;

/// <summary>The whole game with the feet spa opened from the menu: the foot, the nail tool and the panel are up.</summary>
public sealed class PedicureFixture
{
    public PedicureFixture(int width = 750, int height = 1334)
    {
        Game = new SalonFixture(width: width, height: height);
        Game.Seconds(1f);
        Game.OpenFeetSpa();
        Game.Host.RunUntil(() => Game.Find("NailClippers") is not null && Game.Find("PedicureUIPanel") is { ActiveInHierarchy: true }
                                 && Sequencer.CurrentStep is not null, "the foot, the nail tool and the pedicure panel are up", maxFrames: 600);
        Game.Frames(2);
    }

    public SalonFixture Game { get; }

    public Salon.Game.Pedicure.Pedicure Sequencer => Game.Panel("Pedicure").GetComponent<Salon.Game.Pedicure.Pedicure>()!;

    public NailClippersControl Tool => Game.Panel("NailClippers").GetComponent<NailClippersControl>()!;

    public PedicureUIPanel Panel => Game.Panel("PedicureUIPanel").GetComponent<PedicureUIPanel>()!;

    /// <summary>Skips ahead to <paramref name="step"/> (the steps before it dropped unplayed) and announces it.</summary>
    public void JumpTo(MessageStr step)
    {
        var list = Sequencer.AllNeedDoesMessage;
        while (list.Count > 0 && list[0] != step) list.RemoveAt(0);
        Sequencer.Instep?.SetActive(true);
        Sequencer.SoleOfTheFoot?.SetActive(false);
        Sequencer.TurnToNextNeedMessage(true);
        Game.Frames(2);
    }

    /// <summary>Puts the tool's tip on <paramref name="target"/> and lets a frame see it there.</summary>
    public void TipOn(Node target)
    {
        Tool.Node.KillTweens();
        Tool.Node.Position = target.Position;
        Game.Frames(1);
    }
}
