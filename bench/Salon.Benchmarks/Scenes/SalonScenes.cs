using Salon.Content;
using Salon.Content.Scenes;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Input;
using Salon.Engine.Storage;

namespace Salon.Benchmarks;

/// <summary>
/// The whole game at one of its screens, reached the way a player reaches it: the start scene, then taps of
/// the real pointer. Benchmarks of full frames start from here.
/// </summary>
public sealed class SalonScenes
{
    public const float Dt = 1f / 60f;

    public enum Screen { Menu, Play, FeetSpa }

    private SalonScenes()
    {
        StaticState.ResetAll();
        Host = new GameHost(new HostOptions { Store = new MemoryKeyValueStore(), ScreenWidth = 750, ScreenHeight = 1334 }).MakeCurrent();
        Finger = new PointerDriver(Host, Dt);
        ContentPack.Register(Host);
        StartScene.Build(Host);
        Host.RunSeconds(1.5f, Dt);
    }

    public GameHost Host { get; }
    public PointerDriver Finger { get; }

    /// <summary>A fresh game on <paramref name="screen"/>, its opening animations settled.</summary>
    public static SalonScenes At(Screen screen)
    {
        var s = new SalonScenes();
        switch (screen)
        {
            case Screen.Play:
                s.Finger.Tap(s.Node("IntroPanel").Child(1, 0));
                s.Host.RunUntil(() => s.Host.World.FindNode("GamingPanel") is { ActiveInHierarchy: true }
                                      && s.Host.World.FindNode("LoadingPanel") is { ActiveSelf: false },
                    "the game panel after Play", maxFrames: 900, dt: Dt);
                break;
            case Screen.FeetSpa:
                s.Finger.Tap(s.Node("IntroPanel").Child(1, 6));
                s.Host.RunUntil(() => s.Host.World.FindNode("PedicureUIPanel") is { ActiveInHierarchy: true }
                                      && s.Host.World.FindNode("LoadingPanel") is { ActiveSelf: false },
                    "the feet spa after its button", maxFrames: 900, dt: Dt);
                break;
        }
        s.Host.RunSeconds(2.5f, Dt);
        return s;
    }

    private Node Node(string name) => Host.World.FindNode(name) ?? throw new InvalidOperationException($"no node '{name}'");
}
