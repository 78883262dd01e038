using Salon.Desktop.Autoplay;
using Salon.Engine.Core;
using Salon.Engine.UI;
using Salon.Game.Makeover;
using Salon.Game.Pedicure;
using Salon.Game.Services;
using Salon.Game.UI;

namespace Salon.Desktop.Monkey;

/// <summary>
/// The grown-up beside the monkey: when a scene has lasted a while it takes a turn now and then, through the
/// same finger: it plays a round of the step (with the self-playing finger's players), answers a reward
/// screen, closes the album or the settings, starts a visit from the menu; and when a visit has lasted its
/// allowance, or one scene goes on too long, it presses home. So the monkey reaches every scene and never
/// sits in one for good.
/// </summary>
public sealed class MonkeyGuide
{
    /// <summary>Game seconds in one scene before the guide takes turns.</summary>
    public const double HelpAfter = 4;

    /// <summary>Game seconds in one scene after which the guide leaves it (home, back, close).</summary>
    public const double LeaveAfter = 150;

    private readonly PlayContext _c;
    private double _visitStartedAt = double.NaN;
    private double _allowance;

    public MonkeyGuide(PlayContext c) => _c = c;

    public int Turns { get; private set; }
    public int HomePresses { get; private set; }

    private Random Random => _c.Random;

    private bool VisitOver => !double.IsNaN(_visitStartedAt) && _c.Now - _visitStartedAt > _allowance;

    /// <summary>Keeps the visit clock: a visit starts when the game leaves the menu's scenes and ends back there.</summary>
    public void Follow(SceneWatch scene)
    {
        if (scene.Kind.AtMenu()) _visitStartedAt = double.NaN;
        else if (double.IsNaN(_visitStartedAt) && scene.Kind is SceneKind.MakeoverStep or SceneKind.Pedicure)
        {
            _visitStartedAt = _c.Now;
            // most visits last long enough to see reward screens; some end early at home
            _allowance = Random.Next(4) == 0 ? 30 + Random.NextDouble() * 120 : 300 + Random.NextDouble() * 1500;
        }
    }

    public bool WantsTurn(SceneWatch scene) => scene.SecondsInScene > HelpAfter || VisitOver;

    public void Turn(SceneWatch scene)
    {
        Turns++;
        _c.Where = "monkey " + scene.Current;
        _c.BeginStep();
        try
        {
            Act(scene);
        }
        catch (AutoplayStop stop)
        {
            // a player that finds the scene other than it expects simply gives the hand back
            _c.Log.Info($"monkey: the guide left off ({stop.Message})");
        }
    }

    private void Act(SceneWatch scene)
    {
        bool leave = scene.SecondsInScene > LeaveAfter || VisitOver;
        switch (scene.Kind)
        {
            case SceneKind.MakeoverStep:
                if (leave || PanelView.Panel is not { } panel) { Home(Live.Of<GamePanel>()?.Home); return; }
                if (!panel.SettingButtonShow) { TapIfThere(panel.SettingButton); return; }
                if (MakeoverView.CurrentStep is { } step && StepPlayers.For(step) is { } player) player(_c, step);
                else _c.Wait(0.3);
                return;
            case SceneKind.Pedicure:
                var feet = Live.Of<PedicureUIPanel>();
                if (leave) { Home(feet?.Home); return; }
                if (feet is { SettingButtonShow: false }) { TapIfThere(feet.SettingButton); return; }
                if (PedicureSteps.Foot?.CurrentStep is { } pstep && PedicureSteps.Table.TryGetValue(pstep, out var pplayer)) pplayer(_c, pstep);
                else _c.Wait(0.3);
                return;
            case SceneKind.RewardScreen:
                if (Live.Of<RewardPanel>() is { } reward)
                    TapIfThere(reward.FinishPanel?.ActiveInHierarchy == true ? reward.NoThanksButton : reward.GoNextButton);
                return;
            case SceneKind.PedicureReward:
                TapIfThere(Live.Of<PedicureRewardPanel>()?.NoThanksButton);
                return;
            case SceneKind.GrownupCheck:
                if (ParentalGate.Showing is not { } gate) return;
                if (Random.Next(2) == 0 && gate.HoldButton is { } hold) _c.Finger.LongPress(_c.ScreenPoint(hold.Node), ParentalGate.HoldSeconds + 0.3);
                else TapIfThere(gate.CloseButton);
                return;
            case SceneKind.Album:
                // the grown-ups' corner now and then (past the grown-up check), else back to the menu
                if (Random.Next(2) == 0) TapPath("PhotoAlbum/0/2");
                else TapIfThere(Live.Of<PhotoAlbum>()?.BackButton);
                return;
            case SceneKind.AlbumGrownups:
                TapIfThere(Live.Of<PhotoAlbum>()?.BackButton);
                return;
            case SceneKind.LegalPage:
                TapIfThere(LegalPage.Showing?.CloseButton);
                return;
            case SceneKind.Settings:
                TapPath("IntroPanel/1/2");
                return;
            case SceneKind.Chooser:
                ChooseSomeone();
                return;
            case SceneKind.Menu:
                TapPath(Random.Next(4) == 0 ? MenuPlayer.FeetSpa : Random.Next(2) == 0 ? MenuPlayer.Portrait : MenuPlayer.Play);
                return;
            default:
                _c.Wait(0.5);
                return;
        }
    }

    private void ChooseSomeone()
    {
        if (_c.Find(MenuPlayer.ChooserCells) is { } cells)
        {
            var open = cells.Children.Where(n => n.ActiveInHierarchy && SimplePlayers.Tappable(_c, n)).ToList();
            if (open.Count > 0) _c.Tap(open[Random.Next(open.Count)]);
        }
        TapPath(MenuPlayer.ChooserOk);
    }

    /// <summary>Presses home when it can be pressed, then lets the game answer.</summary>
    private void Home(UiButton? home)
    {
        if (CanTap(home))
        {
            HomePresses++;
            _c.Log.Info($"monkey: the guide presses home at {_c.At()}");
            _c.Tap(home!.Node);
        }
        _c.Wait(0.3);
    }

    private void TapIfThere(UiButton? button)
    {
        if (CanTap(button)) _c.Tap(button!.Node);
        else _c.Wait(0.3);
    }

    private bool CanTap(UiButton? button) =>
        button is { Interactable: true, Node.ActiveInHierarchy: true } && SimplePlayers.Tappable(_c, button.Node);

    private void TapPath(string path)
    {
        if (_c.Find(path) is { ActiveInHierarchy: true } node && SimplePlayers.Tappable(_c, node)) _c.Tap(node);
        else _c.Wait(0.3);
    }
}
