using System.Numerics;
using FrameWork;
using Salon.Engine.Animation;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.Makeover;
using Salon.Game.Services;
using Salon.Game.Sound;
using Salon.Game.UI;

namespace Salon.Game.Pedicure;

/// <summary>What the sequencer does when each step is announced.</summary>
public partial class Pedicure
{
    public static readonly string[] FilingNames = { "One_polish", "Two_polish", "Three_polish", "Four_polish", "five_polish" };

    /// <summary>Per toe, the polish picture of each colour 1 to 6 (toe 1's names carry the chooser's price code).</summary>
    public static readonly string[][] ColourNames =
    {
        Enumerable.Range(1, 6).Select(c => "one_nail_" + c).ToArray(),
        new[] { "two_nail_1$0", "two_nail_2$-1", "two_nail_3$-1", "two_nail_4$200", "two_nail_5$300", "two_nail_6$-1" },
        Enumerable.Range(1, 6).Select(c => "three_nail_" + c).ToArray(),
        Enumerable.Range(1, 6).Select(c => "four_nail_" + c).ToArray(),
        Enumerable.Range(1, 6).Select(c => "five_nail_" + c).ToArray(),
    };

    private static readonly Vector3[] PolishOffsets = { new(5, 10, 0), new(-10, 40, 0), new(-10, 25, 0), new(-16, 30, 0), new(17, -13, 0) };

    // the clip modules of toes 2 to 5: the clipped nail and the tip to clip, and where each sits
    private static readonly string[] ClipFinish = { "Two_finish", "Three_finish", "Four_finish", "Five_finish" };
    private static readonly string[] ClipTemp = { "Two_temp", "Three_temp", "Four_temp", "Five_temp" };
    private static readonly float[] ClipFinishY = { 30, 17, 17, 5 };
    private static readonly float[] ClipTempY = { -90, -76, -74, -32 };

    /// <summary>Each toe's clip line in its module (toe 5's is short: its nail is small).</summary>
    private static readonly float[] ClipMarkY = { -60, -59, -57, -27 };

    private void AddSteps()
    {
        _steps[MessageStr.喷泡泡] = SprayFoam;
        _steps[MessageStr.海绵擦] = Sponge;
        _steps[MessageStr.铲死皮] = () =>
        {
            DiaoJiaoPi = true;
            TurnToSiPiNext();
        };
        _steps[MessageStr.扎水泡] = TurnToInstep;
        _steps[MessageStr.擦水泡] = () =>
        {
            ToolCanMove(false);
            ShowToolImage();
            Tool("棉签", 255, -375, true, true);
            CaShuiPao = true;
        };
        _steps[MessageStr.涂去毛膏] = TuQuMaoGaoForeach;
        _steps[MessageStr.撕去毛膏] = SiQuMaoGaoForeach;
        _steps[MessageStr.磨指甲] = FileNails;
        _steps[MessageStr.剪死皮] = JianSiPiAction;
        _steps[MessageStr.拔指甲] = PullNail;
        _steps[MessageStr.剪指甲] = ClipNails;
        _steps[MessageStr.修正指甲] = CorrectNail;
        _steps[MessageStr.画美甲] = PaintNails;
    }

    /// <summary>The first frame's slots: the dead skin to scrape off and the foam to spray on.</summary>
    private void MakeSoleSlots()
    {
        if (Bridge is not { } bridge || Callus is null || Foot is null)
        {
            Host.Log.Info("Pedicure: no scene builder; the sole gets no paint slots");
            return;
        }
        bridge.CreatCallus(Callus, new Vector3(7, -6, 0), Folder, "死皮", 1f, Vector3.Zero, false, "", Brush(5), 20, 1f, 3, false, 0.95f);
        bridge.CreatFootModule(Foot, new Vector3(12, -10, 0), Folder, "泡沫", 1f, false, "", Brush(0), 35, 1f, 5, false, 0.85f);
    }

    /// <summary>The tool tip paints the foot from now on; the foam bottle comes in after 4 s.</summary>
    private void SprayFoam()
    {
        if (ControlAllDrag.Current is { } drag) drag.IsWomen = false;
        MakeCurrent(Foot?.TryChild(2, 0, 0), false);
        After(4f, () =>
        {
            SDKManager.sendUmengEvent("FootStart");
            SDKManager.BuryingPoint("FootStart");
            Clippers?.Frist();
        });
    }

    /// <summary>The sole's picture fades under the foam, which is now wiped off with the sponge.</summary>
    private void Sponge()
    {
        if (Foot?.TryChild(0)?.GetComponent<UiImage>() is { } sole) sole.TweenColor(new Color(1, 1, 1, 0), 1f);
        Foot?.TryChild(2)?.SetActive(false);
        if (Foot is not null)
            Bridge?.CreatCallus(Foot, new Vector3(12, -10, 0), Folder, "泡沫", 1f, Vector3.Zero, false, "", Brush(6), 35, 1f, 3, false, 0.8f);
        After(1.2f, () =>
        {
            MakeCurrent(Foot?.TryChild(3, 0, 0), false);
            Tool("海绵1", 180, -500, false, true);
        });
        After(2.3f, () => ToolCanMove(true));
    }

    /// <summary>The sole slides out to the right, the top of the foot slides in from the left, and the needle comes.</summary>
    private void TurnToInstep()
    {
        ToolCanMove(false);
        var y = 266f;
        var seq = Tweens.Sequence(Node);
        seq.Append(Node.TweenLocalMove(new Vector3(800, y, 0), 2f));
        seq.AppendCallback(() =>
        {
            Node.LocalPosition = new Vector3(-800, y, 0);
            SoleOfTheFoot?.SetActive(false);
            Instep?.SetActive(true);
        });
        seq.Append(Node.TweenLocalMove(new Vector3(0, y, 0), 2f));
        seq.AppendCallback(() =>
        {
            Tool("粉刺针", 255, -375, true, true);
            CiShuiPao = true;
        });
    }

    /// <summary>A filing slot on every toe (the big toe's finishes a little sooner), then the first toe is filed.</summary>
    private void FileNails()
    {
        for (int i = 0; i < 5 && Nail is not null && i < Nail.ChildCount; i++)
            Bridge?.CreatFootModule(Nail.GetChild(i), Vector3.Zero, Folder, FilingNames[i], 2.8f, false, "指甲刀", Brush(6), 20, 1f, 4, false,
                i == 0 ? 0.55f : 0.6f);
        GrindFinger();
    }

    /// <summary>The big toe's ingrown edge: a frozen copy of its nail is laid over it, and the pliers come after 2 s.</summary>
    private void PullNail()
    {
        TurnToFootPosition(FootPosition.AllFootPos);
        var toe = Nail?.TryChild(0);
        var source = toe?.TryChild(0);
        if (toe is null || source is null) return;
        var clone = Host.Instantiate(source, toe);
        clone.Name = "PulledNail";
        var anim = clone.GetComponent<SkeletonAnimation>();
        if (anim is not null)
        {
            anim.SetAnimation(0, "a5_1", false);
            anim.TimeScale = 0;
        }
        clone.TryChild(0)?.SetActive(true);
        clone.LocalPosition = new Vector3(-15, -50, 0);
        clone.LocalScale = Vector3.One;
        if (clone.TryChild(0) is { } first)
        {
            first.LocalPosition = new Vector3(15, 48, 0);
            first.LocalScale = new Vector3(2.885562f, 2.885562f, 2.885562f);
        }
        SetOrder(clone, 5);
        _pulledNail = anim;
        After(2f, () =>
        {
            Tool("甲沟钳", 240, -400, true, true);
            BaZhiJia = true;
        });
    }

    private SkeletonAnimation? _pulledNail;

    /// <summary>Toes 2 to 5 get their clip modules (the clipped nail and the tip to clip); the clipper comes in.</summary>
    private void ClipNails()
    {
        TurnToFootPosition(FootPosition.AllFootPos);
        var template = Host.Resources.Load<Node>("other/Trimx");
        for (int i = 1; Nail is not null && i < Nail.ChildCount && i <= 4; i++)
        {
            var toe = Nail.GetChild(i);
            toe.TryChild(1)?.SetActive(false);
            if (toe.GetComponent<UiImage>() is { } toeImage) toeImage.Enabled = false;
            if (template is null) continue;
            var module = Host.Instantiate(template, toe);
            module.LocalPosition = Vector3.Zero;
            module.LocalScale = Vector3.One;
            module.Name = "剪指甲";
            module.SetActive(true);
            Picture(module.TryChild(0), ClipFinish[i - 1], ClipFinishY[i - 1]);
            Picture(module.TryChild(1), ClipTemp[i - 1], ClipTempY[i - 1]);
            if (module.TryChild(2) is { } mark)
            {
                mark.LocalPosition = new Vector3(0, ClipMarkY[i - 1], 0);
                mark.SetActive(false);
            }
        }
        if (template is null) Host.Log.Warning("Pedicure: 'other/Trimx' is missing; the nails cannot be clipped");
        Tool("", 240, -400, true, true);
        After(0.2f, TurnToNextCutZhiJia);
    }

    private static void Picture(Node? node, string name, float y)
    {
        if (node?.GetComponent<UiImage>() is not { } image) return;
        image.Sprite = UiBridge.ResouceLoad(Folder, name);
        image.SetNativeSize();
        node.LocalPosition = new Vector3(0, y, 0);
    }

    /// <summary>The big toe's corrector band: the pulled copy goes, the nail straightens ("a7") and the step ends.</summary>
    private void CorrectNail() => After(1.5f, () =>
    {
        var toe = Nail?.TryChild(0);
        LastChild(toe)?.SetActive(false);
        if (toe?.TryChild(1, 0)?.GetComponent<UiImage>() is { } filed)
        {
            filed.Sprite = UiBridge.ResouceLoad(Folder, "one_fish");
            filed.SetNativeSize();
        }
        PlayLoop(SoundName.矫正器);
        var anim = toe?.TryChild(0)?.GetComponent<SkeletonAnimation>();
        if (anim is not null)
        {
            SetOrder(anim.Node, 6);
            anim.Node.LocalPosition = new Vector3(52, -4, 0);
            anim.Node.LocalScale = Vector3.One;
        }
        PlayClip(anim, "a7", 0.75f, () =>
        {
            anim?.Node.SetActive(false);
            Park();
            NextButton();
            StopLoop(SoundName.矫正器);
        });
    });

    /// <summary>A polish slot of the chosen colour on every toe; the polish bottle shows and the first nail is painted.</summary>
    private void PaintNails()
    {
        int colour = ChooseColor;
        if (colour is < 1 or > 6)
        {
            Host.Log.Warning($"Pedicure: no nail colour was chosen ({ChooseColor}); painting with colour 1");
            colour = 1;
        }
        for (int i = 0; i < 5 && Nail is not null && i < Nail.ChildCount; i++)
        {
            string name = ColourNames[i][colour - 1];
            Bridge?.CreatFootModule(Nail.GetChild(i), PolishOffsets[i], ColourFolder, name, 1f, false, name, Brush(6), 15, 1f, 6, false, 0.6f);
        }
        Clippers?.ImageZhiJiayou?.Node.SetActive(true);
        After(1.5f, () =>
        {
            ToolCanMove(true);
            TurnToNextMeiJia();
        });
    }

    private Texture2D? Brush(int index) => index >= 0 && index < PenSprite.Count ? PenSprite[index] : null;
}
