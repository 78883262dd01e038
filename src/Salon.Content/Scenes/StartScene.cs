using System.Numerics;
using FrameWork;
using Salon.Content.Scenes.Kit;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.Makeover;
using Salon.Game.Services;
using Salon.Game.Sound;
using Salon.Game.UI;
using static Salon.Content.Scenes.Kit.UiKit;

namespace Salon.Content.Scenes;

/// <summary>
/// The one start scene: the managers, the services and sound front doors, a persistent helper, and three
/// canvases drawn in this order: the backgrounds (held by the UI bridge at its child 3), the play scene
/// (`WomenRoot`), and the panels (`uiRoot`, with "Mask" and "StartBlackImage").
/// </summary>
public static class StartScene
{
    // The face's own layers sort at 1–6 and the prop and tool pieces at 7–8, all counted from the play
    // canvas at 0; the backgrounds go below it and the panels above them.
    public const int BackgroundOrder = -10;
    public const int PlayOrder = 0;
    public const int PanelOrder = 20;

    public static void Build(GameHost host)
    {
        var world = host.World;
        var root = world.Root;

        Attach(root, Single<GameManager>("GameManager"));
        Attach(root, Single<Manager>("Manager"));
        Attach(root, Single<AudioManager>("AudioManager"));
        var services = Single<SDKManager>("SDKManager");
        services.Tag = "SDKManager";
        Attach(root, services);
        Attach(root, Single<DontDestroy>("DontDestroy"));

        var play = RootCanvas("PlayCanvas", PlayOrder);
        var womenRoot = Group(play, "WomenRoot", 0, 0, 750, 1334);
        // The stroke receiver: a press anywhere on the play scene (its pictures and the tool included) bubbles
        // up to it, and an invisible picture over the whole screen takes the presses that miss them.
        womenRoot.GetComponent<UiRect>()!.StretchToParent = true;
        womenRoot.AddComponent<UiImage>().Color = Color.Clear;
        womenRoot.AddComponent<ControlAllDrag>();

        var panels = RootCanvas("PanelRoot", PanelOrder);
        Group(panels, NewUIPanleManager.PanelRootBaseName, 0, 0, 10, 10);
        var mask = FullImage(panels, "Mask", null, Color.Clear);
        mask.Node.SetActive(false);
        var black = FullImage(panels, "StartBlackImage", "UI/White", Color.FromHex("#2A1633"));
        black.RaycastTarget = false;

        var bridgeNode = RootCanvas("UiBridge", BackgroundOrder);
        Group(bridgeNode, "UICamera", 0, 0, 10, 10);
        Group(bridgeNode, "Spare1", 0, 0, 10, 10);
        Group(bridgeNode, "Spare2", 0, 0, 10, 10);
        var backgrounds = Fill(bridgeNode, "Backgrounds");
        var bg = FullImage(backgrounds, "BackGround", "UI/Screen/Menu");
        bg.RaycastTarget = false;
        var testBg = Image(backgrounds, "testBg", "Bg/bg-1");
        testBg.RaycastTarget = false;
        testBg.Color = new Color(1, 1, 1, 0.35f);
        var bridge = bridgeNode.AddComponent<UiBridge>();
        bridge.uiRoot = panels;
        bridge.WomenRoot = womenRoot;
        bridge.White = Picture("UI/White");

        Attach(root, play);
        Attach(root, panels);
        Attach(root, bridgeNode);

        // the start cover fades out once the menu has had a moment to appear
        Tweens.Sequence(black.Node).AppendInterval(0.25f).Append(black.TweenFade(0f, 0.45f))
            .AppendCallback(() => black.Node.SetActive(false));
    }

    private static Node Single<T>(string name) where T : Component, new()
    {
        var n = new Node(name);
        n.AddComponent<T>();
        return n;
    }

    /// <summary>A top-level canvas matching the reference width, in its own sorting layer (not yet attached).</summary>
    private static Node RootCanvas(string name, int order)
    {
        var n = new Node(name);
        n.AddComponent<UiRect>().Size = new Vector2(750, 1334);
        n.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0f;
        var canvas = n.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
        return n;
    }

    private static void Attach(Node root, Node n) => n.SetParent(root);
}
