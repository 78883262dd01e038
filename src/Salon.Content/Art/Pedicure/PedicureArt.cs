using SkiaSharp;
using static Salon.Content.Art.Kit.Paint;
using static Salon.Content.Art.Kit.Shapes;

namespace Salon.Content.Art.Pedicure;

/// <summary>
/// The pedicure pictures: loaded ones under "Pedicure/" and the foot pieces the pedicure template places, under
/// "Scene/Pedicure/" (the sole, the instep, the five toes, toe hair and cream, the blister, flakes and dust).
/// </summary>
public sealed class PedicureArt : IArtFamily
{
    public const string Folder = "Pedicure/";
    public const string SceneFolder = "Scene/Pedicure/";

    public void Register(ArtProvider art)
    {
        void Add(string folder, string name, int w, int h, Action<SKCanvas> draw) =>
            art.Add(folder + name, () => Make(name, w, h, draw));

        Add(Folder, "死皮", 170, 120, c => FootPainter.DeadSkin(c, 170, 120));
        Add(Folder, "泡沫", 340, 760, c => FootPainter.Foam(c, 340, 760));
        Add(Folder, "指甲刀", 120, 300, c => ClipperPainter.Clipper(c, 120, 300));
        foreach (var t in ToeShape.All)
        {
            var toe = t;
            var polish = (toe.Index == 5 ? "five" : toe.Word) + "_polish";
            // the filed toe replaces the whole toe picture: the nail is smooth and shiny, still long until it is clipped
            // (a paint target keeps a clear border: those pixels could never be counted)
            Add(Folder, polish, toe.Width, toe.Height, c => Bordered(c, toe, () => ToePainter.Toe(c, toe, clean: true)));
            Add(SceneFolder, "Toe" + toe.Index, toe.Width, toe.Height, c => ToePainter.Toe(c, toe));
            if (toe.Index == 1)
            {
                Add(Folder, "one_fish", toe.Width, toe.Height, c => Bordered(c, toe, () => ToePainter.Toe(c, toe, toe.NailBottom + 6, clean: true)));
                continue;
            }
            Add(Folder, toe.Word + "_finish", toe.Width, toe.FinishHeight, c =>
            {
                c.ClipRect(new SKRect(0, 0, toe.Width, toe.FinishHeight));
                ToePainter.Toe(c, toe, toe.ClipLine + 1, clean: true);
            });
            Add(Folder, toe.Word + "_temp", toe.Width, toe.TipHeight, c =>
            {
                c.Translate(0, -toe.FinishHeight);
                ToePainter.Nail(c, toe, toe.OvergrownTip, FootPalette.CleanNail, rough: false);
            });
        }
        Add(SceneFolder, "Sole", 320, 640, FootPainter.Sole);
        Add(SceneFolder, "SoleDirt", 320, 640, FootPainter.SoleDirt);
        static void Bordered(SKCanvas c, ToeShape toe, Action draw)
        {
            c.Save();
            c.ClipRect(new SKRect(1, 1, toe.Width - 1, toe.Height - 1));
            draw();
            c.Restore();
        }
        Add(SceneFolder, "Instep", 380, 480, FootPainter.Instep);
        Add(SceneFolder, "ToeHair", 80, 70, c => SmallPieces.ToeHair(c, 80, 70));
        Add(SceneFolder, "ToeCream", 80, 70, c => SmallPieces.Cream(c, 80, 70));
        Add(SceneFolder, "Blister", 48, 48, c => SmallPieces.Blister(c, 48, 48, popped: false));
        Add(SceneFolder, "BlisterPopped", 48, 48, c => SmallPieces.Blister(c, 48, 48, popped: true));
        Add(SceneFolder, "SkinFlake", 20, 16, c => SmallPieces.Flake(c, 20, 16));
        Add(SceneFolder, "Dust", 12, 12, c => SmallPieces.Dust(c, 12, 12));
        Add(SceneFolder, "PolishBottle", 120, 200, c => SmallPieces.PolishBottle(c, 120, 200));
    }
}
