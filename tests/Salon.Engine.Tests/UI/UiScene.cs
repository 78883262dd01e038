using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Input;
using Salon.Engine.UI;

namespace Salon.Engine.Tests.UI;

/// <summary>
/// A headless host with one root canvas at the reference size, so canvas pixels equal screen points
/// (canvas origin at the screen centre), and a finger that presses, moves and lifts through the real
/// pointer pipeline one frame at a time.
/// </summary>
internal sealed class UiScene
{
    public UiScene(int width = 750, int height = 1334)
    {
        Host = new GameHost(new HostOptions { ScreenWidth = width, ScreenHeight = height });
        Finger = new PointerDriver(Host);
        Canvas = UiFactory.CreateRootCanvas(Host.World, "Canvas", 0);
        Host.RunFrame(1 / 60f);
    }

    public GameHost Host { get; }
    public PointerDriver Finger { get; }
    public Canvas Canvas { get; }
    public Node Root => Canvas.Node;
    public EventSystem Events => EventSystem.Of(Host);

    /// <summary>Canvas-local point (origin at the centre) to a screen point (origin lower-left).</summary>
    public Vector2 Screen(Vector2 canvasPoint) => canvasPoint + new Vector2(Host.Screen.Width, Host.Screen.Height) / 2;

    public void Down(Vector2 at) => Finger.Press(Screen(at));
    public void Move(Vector2 to) => Finger.MoveTo(Screen(to));
    public void Up(Vector2 at) => Finger.Release(Screen(at));
    public void Tap(Vector2 at) => Finger.Tap(Screen(at));

    public UiButton Button(string name, Vector2 pos, Vector2 size, List<string> clicks, Node? parent = null)
    {
        var b = UiFactory.CreateButton(parent ?? Root, name, size: size, position: pos, onClick: () => clicks.Add(name));
        return b;
    }
}
