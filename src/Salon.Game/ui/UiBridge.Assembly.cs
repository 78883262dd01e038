/*
 * Brings in the makeover figure and its tools as timed steps under WomenRoot. CreatWomen and
 * CreatPedicure each start a routine that waits, then has Place clone one template at a time. Each
 * new piece becomes the last sibling, so tools come after the figure.
 */
using System.Collections;
using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Routines;

namespace Salon.Game.UI;

public partial class UiBridge
{
    public void CreatWomen() => StartRoutine(CreatWomenRoutine());

    public void CreatPedicure() => StartRoutine(CreatPedicureRoutine());

    private IEnumerator CreatWomenRoutine()
    {
        // The waits add up: Women at about 0.3 s, Pen at 0.8 s, PenAnimation at 1.0 s.
        yield return new WaitSeconds(0.3f);
        Place("UIPanel/Women", "Women", new Vector3(0, -510, 0), 0.474007f);
        yield return new WaitSeconds(0.5f);
        Place("UIPanel/Pen", "Pen", OffScreenToolPosition(), 1f);
        yield return new WaitSeconds(0.2f);
        Place("UIPanel/PenAnimation", "PenAnimation", new Vector3(-235, -466, 0), 1f);
    }

    private IEnumerator CreatPedicureRoutine()
    {
        yield return new WaitSeconds(0.3f);
        Place("UIPanel/Pedicure", "Pedicure", new Vector3(0, 380, 0), 2.077241f);
        yield return new WaitSeconds(0.5f);
        Place("UIPanel/NailClippers", "NailClippers", OffScreenToolPosition(), 1f);
    }

    /// <summary>The tool starts off-screen at the lower right: (W/2 + 100, -H/2 - 100) in whole pixels.</summary>
    public Vector3 OffScreenToolPosition()
    {
        // Integer division drops an odd pixel: 751 × 1334 gives (475, -767, 0).
        int w = Host.Screen.Width, h = Host.Screen.Height;
        return new Vector3(w / 2 + 100, -(h / 2) - 100, 0);
    }

    private Node? Place(string path, string name, Vector3 position, float scale)
    {
        var template = Host.Resources.Load<Node>(path);
        // Without a template or root nothing is placed, and the routines, ignoring the result, go
        // on to their next piece.
        if (template is null || !WomenRoot) return null;
        var piece = Host.Instantiate(template, WomenRoot);
        piece.LocalPosition = position;
        piece.LocalScale = new Vector3(scale, scale, scale);
        piece.SetAsLastSibling();
        piece.SetActive(true);
        piece.Name = name;
        return piece;
    }
}
