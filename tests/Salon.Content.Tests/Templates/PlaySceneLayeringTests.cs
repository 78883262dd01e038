using Salon.Content.Scenes;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Rendering;
using Salon.Engine.UI;

namespace Salon.Content.Tests.Templates;

/// <summary>The pieces in the real start scene: backgrounds, face, its highest layer, props, tool, panels, bottom to top.</summary>
[Collection(GameCollection.Name)]
public class PlaySceneLayeringTests
{
    [Fact]
    public void Backgrounds_face_layers_props_tool_and_panels_stack_in_that_order()
    {
        var host = TemplateLayoutTests.NewHost();
        StartScene.Build(host);
        var womenRoot = host.World.FindNode("WomenRoot")!;
        var women = host.Instantiate(host.Resources.Load<Node>("UIPanel/Women")!, womenRoot);
        Salon.Game.Makeover.EyeStates.Show(women, Salon.Game.Makeover.EyeStyle.CloseEye, 1); // the mask is worn with closed eyes
        var pen = host.Instantiate(host.Resources.Load<Node>("UIPanel/Pen")!, womenRoot);
        var props = host.Instantiate(host.Resources.Load<Node>("UIPanel/PenAnimation")!, womenRoot);
        props.Child(0).SetActive(true);
        // a mud-mask slot as the closed face makes it: sorting order 6 under the mask holder
        var mud = host.Instantiate(host.Resources.Load<Node>("other/Creatprf")!, women.Child(0, 0, 1, 3));
        var layer = mud.Child(0).GetComponent<Canvas>()!;
        layer.Enabled = true;
        layer.SortingOrder = 6;
        mud.Child(0).GetComponent<UiImage>()!.Enabled = true;
        host.RunFrames(2);

        var order = DrawOrder.Of(host.World);
        int At(Node n) => order.IndexOf(n);
        int background = At(host.World.FindNode("BackGround")!);
        int face = At(women.Child(0, 0));
        int mask = At(mud.Child(0));
        int bowl = At(props.Child(0, 0));
        int tool = At(pen.Child(0));
        int panels = At(host.World.FindNode("StartBlackImage")!);
        Assert.True(background < face && face < mask && mask < bowl && bowl < tool && tool < panels,
            $"background {background}, face {face}, order-6 layer {mask}, props {bowl}, tool {tool}, panels {panels}");
    }

    /// <summary>
    /// An earring at an ear the hairstyle frees hangs in front of the hair falling behind it (so the hair needs no
    /// hole below the ear), one at a covered ear behind the hair; both under the make-up layers. The layering
    /// follows a change of hairstyle.
    /// </summary>
    [Fact]
    public void Earrings_hang_over_the_hair_at_a_free_ear_under_it_at_a_covered_one_and_under_the_make_up()
    {
        var host = TemplateLayoutTests.NewHost();
        StartScene.Build(host);
        var women = host.Instantiate(host.Resources.Load<Node>("UIPanel/Women")!, host.World.FindNode("WomenRoot")!);
        var blush = host.Instantiate(host.Resources.Load<Node>("other/Creatprf")!, women);
        var layer = blush.Child(0).GetComponent<Canvas>()!;
        layer.Enabled = true;
        layer.SortingOrder = 3; // the lowest order a make-up slot is given
        var hair = women.Child(4, 3).GetComponent<UiImage>()!;
        host.RunFrames(2); // the customer is dressed in her own hair first

        (int Hair, int Left, int Right, int MakeUp) Wearing(string style)
        {
            hair.Sprite = host.Resources.Load<Sprite>("Women/Hair/" + style);
            host.RunFrames(2);
            var order = DrawOrder.Of(host.World);
            int At(Node n) => order.IndexOf(n);
            return (At(women.Child(4, 3)), At(women.Child(4, 2, 0)), At(women.Child(4, 2, 1)), At(blush.Child(0)));
        }
        var oneFree = Wearing("game44_left");
        Assert.True(oneFree.Right < oneFree.Hair && oneFree.Hair < oneFree.Left && oneFree.Left < oneFree.MakeUp, $"game44_left: {oneFree}");
        var covered = Wearing("game4Normal");
        Assert.True(covered.Left < covered.Hair && covered.Right < covered.Hair, $"game4Normal: {covered}");
        var bothFree = Wearing("game42_left_right");
        Assert.True(bothFree.Hair < bothFree.Left && bothFree.Hair < bothFree.Right && bothFree.Right < bothFree.MakeUp, $"game42_left_right: {bothFree}");
    }
}
