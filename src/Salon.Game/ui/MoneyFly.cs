using System.Numerics;
using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.Tweens;

namespace Salon.Game.UI;

/// <summary>
/// A burst of coins (this node's children, hidden while idle) that springs out around a point and flies one by
/// one to the coin counter <see cref="moneyIcon"/>, or back from it.
/// </summary>
public class MoneyFly : Singleton<MoneyFly>
{
    /// <summary>Seconds the coins take to spring out, to fly, and between two coins setting off.</summary>
    public const float BurstSeconds = 0.5f, FlightSeconds = 0.5f, CoinGapSeconds = 0.1f;

    /// <summary>How long the promise waits after the last coin has set off.</summary>
    public const float SettleSeconds = 2f;

    // set in the scene
    public Node? moneyIcon;

    public List<Node> children = new();

    protected override void Start() => TakeCoins();

    private void TakeCoins()
    {
        if (children.Count == 0) children.AddRange(Node.Children);
    }

    /// <summary>
    /// Bursts the coins at world position <paramref name="rootPos"/> and flies them to the counter, calling
    /// <paramref name="stepCallback"/> with each coin's index as it lands. Completes 2 s after the last coin set off.
    /// </summary>
    public Task FlyAdd(Vector3 rootPos, Action<int>? stepCallback)
    {
        TakeCoins();
        var done = new TaskCompletionSource();
        Node.Position = rootPos;
        var target = moneyIcon ? moneyIcon!.Position : Node.Position;
        foreach (var coin in children)
        {
            coin.KillTweens();
            coin.LocalPosition = Vector3.Zero;
            coin.SetActive(true);
            float a = Host.Random.Next(0, 360) * MathF.PI / 180f;
            coin.TweenLocalMove(new Vector3(100 * MathF.Cos(a), 100 * MathF.Sin(a), 0), BurstSeconds);
        }
        var timeline = Tweens.Sequence(Node);
        for (int i = 0; i < children.Count; i++)
        {
            var (coin, index) = (children[i], i);
            timeline.InsertCallback(BurstSeconds + CoinGapSeconds * i, () =>
                coin.TweenMove(target, FlightSeconds).OnComplete(() =>
                {
                    Park(coin);
                    stepCallback?.Invoke(index);
                }));
        }
        timeline.InsertCallback(BurstSeconds + CoinGapSeconds * Math.Max(0, children.Count - 1) + SettleSeconds, () => done.TrySetResult());
        return done.Task;
    }

    /// <summary>The reverse: coins leave the counter one by one and gather at <paramref name="rootPos"/>.</summary>
    public Task FlyBack(Vector3 rootPos)
    {
        TakeCoins();
        var done = new TaskCompletionSource();
        Node.Position = rootPos;
        var from = moneyIcon ? moneyIcon!.Position : Node.Position;
        var timeline = Tweens.Sequence(Node);
        for (int i = 0; i < children.Count; i++)
        {
            var coin = children[i];
            timeline.InsertCallback(CoinGapSeconds * i, () =>
            {
                coin.KillTweens();
                coin.Position = from;
                coin.SetActive(true);
                coin.TweenLocalMove(Vector3.Zero, 0.3f).OnComplete(() => coin.SetActive(false));
            });
        }
        timeline.InsertCallback(CoinGapSeconds * children.Count + 0.5f, () => done.TrySetResult());
        return done.Task;
    }

    /// <summary>The reward screens' step callback: each coin rings as it lands in the counter.</summary>
    public static void CoinLanded(int index) => Salon.Game.Sound.AudioManager.Instance?.PlayMusic(Salon.Game.Sound.SoundName.金币落下);

    private static void Park(Node coin)
    {
        coin.LocalPosition = Vector3.Zero;
        coin.SetActive(false);
    }
}
