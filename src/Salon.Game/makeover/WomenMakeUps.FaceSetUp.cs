using System.Numerics;
using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.UI;

namespace Salon.Game.Makeover;

/// <summary>
/// The visit's opening steps: the set-up (eyebrows, lashes, hair, customer 4's mouth piece, nose hair) and the
/// pimples placed on all three faces.
/// </summary>
public partial class WomenMakeUps
{
    partial void AddFaceSetUpSteps()
    {
        OnStep(MessageStr.生成眉毛, _ => SetUpFace());
        OnStep(MessageStr.生成痘痘, _ => PlacePimples());
    }

    /// <summary>The three faces in face-root order: closed, half-open, open.</summary>
    private IEnumerable<Node> Faces() => new[] { CloseEye, HalfOpenEye, OpenEye }.Where(f => f is not null)!;

    private void SetUpFace()
    {
        int n = Customer;
        SetUpEyebrows(n);
        SetUpLashes(n);
        SetUpHair(n);
        if (n == 4 && Host.Resources.Load<Node>("other/SpineCreat") is { } gunk && Mouse is not null)
        {
            var piece = Host.Instantiate(gunk, Mouse);
            FaceAssembly.Place(piece, new Vector2(-1.5f, -35), 1f);
        }
        if (n is 5 or 9) SetUpNoseHair(n);
        TurnToNextNeedMessage(false);
    }

    /// <summary>
    /// The eyebrows are made on the open face, then copied to the other two faces with the same names, so a
    /// step that finds a brow by its place finds the same one on every face.
    /// </summary>
    private void SetUpEyebrows(int n)
    {
        MakeEyebrows(n);
        var openLeft = OpenEye?.TryChild(1, 0);
        if (openLeft is null) return;
        var openRight = OpenEye?.TryChild(2, 0);
        if (openRight is not null) openRight.Name = "眉毛右";
        float browX = SetUpTables.Eyebrow[n - 1].X;
        foreach (var face in new[] { HalfOpenEye, CloseEye })
        {
            if (face is null) continue;
            CopyBrow(openLeft, face.TryChild(1), mirrorX: null);
            CopyBrow(openRight, face.TryChild(2), mirrorX: -browX);
        }
        if (n == 9)
        {
            // paths from the layers: layer 0 the brow node, its 0/0 the brow picture, its 1/0 the stray-hair target
            var at = OpenEye?.TryChild(2, 0, 1, 0);
            if (at is not null) at.LocalPosition = at.LocalPosition with { X = 0 };
            foreach (var face in new[] { HalfOpenEye, CloseEye })
            {
                FaceAssembly.Place(face?.TryChild(1, 0, 0, 0), new Vector2(-15, -100));
                FaceAssembly.Place(face?.TryChild(2, 0, 0, 0), new Vector2(20, -100));
            }
        }
    }

    /// <summary>The eyebrow feature (with its stray-hair slot) on the open face's layers.</summary>
    partial void MakeEyebrows(int n);

    /// <summary>Customers 5 and 9 have nose hair to trim: a slot named "鼻毛" under the mouth.</summary>
    partial void SetUpNoseHair(int n);

    private void CopyBrow(Node? brow, Node? layer, float? mirrorX)
    {
        if (brow is null || layer is null) return;
        var copy = Host.Instantiate(brow, layer);
        copy.Name = brow.Name;
        copy.SetAsFirstSibling();
        FaceAssembly.Place(copy, Vector2.Zero, 1f);
        if (mirrorX is not { } x) return;
        foreach (var path in new[] { new[] { 0, 0 }, new[] { 1, 0 } })
            if (copy.TryChild(path) is { } part) part.LocalPosition = part.LocalPosition with { X = x };
    }

    /// <summary>Each face's own lashes at the table places; the men's lash holders are hidden.</summary>
    private void SetUpLashes(int n)
    {
        string folder = FaceAssembly.Folder(n);
        var faces = new (Node? Face, string Sprite, Vector2 Left, Vector2 Right)[]
        {
            (CloseEye, $"game{n}_闭眼睫毛", SetUpTables.ClosedLashLeft[n - 1], SetUpTables.ClosedLashRight[n - 1]),
            (HalfOpenEye, $"game{n}_半睁眼睫毛", SetUpTables.HalfLashLeft[n - 1], SetUpTables.HalfLashRight[n - 1]),
            (OpenEye, $"game{n}_睁眼睫毛", SetUpTables.OpenLashLeft[n - 1], SetUpTables.OpenLashRight[n - 1]),
        };
        foreach (var (face, sprite, left, right) in faces)
        {
            var holder = face?.Children.FirstOrDefault(c => c.Name == EyeStates.EyelashName);
            if (holder is null) continue;
            if (IsMan) { holder.SetActive(false); continue; }
            for (int side = 0; side < 2 && side < holder.ChildCount; side++)
            {
                var lash = holder.GetChild(side);
                FaceAssembly.Show(lash.GetComponent<UiImage>(), folder, sprite);
                FaceAssembly.Place(lash, side == 0 ? left : right);
                if (n is 4 or 6 or 7) lash.LocalScale = side == 0 ? Vector3.One : new Vector3(-1, 1, 1);
            }
        }
    }

    private void SetUpHair(int n)
    {
        var hair = Other?.TryChild(3);
        if (!FaceAssembly.Show(hair?.GetComponent<UiImage>(), "Women/Hair/", $"game{n}Normal")) return;
        FaceAssembly.Place(hair, SetUpTables.HairAt[n - 1], SetUpTables.HairScale[n - 1]);
    }

    /// <summary>Three different places from the customer's pool; pimple k (and its pus) goes to the k-th on every face.</summary>
    private void PlacePimples()
    {
        var pool = SetUpTables.PimplePool(Customer);
        var picked = SetUpTables.PickThree(pool.Length, size => Host.Random.Next(0, size));
        foreach (var face in Faces())
        {
            var acne = face.TryChild(0, 0);
            if (acne is null) continue;
            foreach (var group in acne.Children)
                for (int k = 0; k < 3; k++)
                {
                    FaceAssembly.Place(group.TryChild(k), pool[picked[k]]);
                    if (group.ChildCount > 6) FaceAssembly.Place(group.TryChild(k + 3), pool[picked[k]]);
                }
        }
        Tweens.Sequence(Node).InsertCallback(0.5f, () => TurnToNextNeedMessage(false));
    }
}
