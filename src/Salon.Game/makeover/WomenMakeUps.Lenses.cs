using System.Numerics;
using Salon.Engine.Graphics;
using Salon.Engine.UI;

namespace Salon.Game.Makeover;

public partial class WomenMakeUps
{
    /// <summary>A lens is in: that eye's pupil on the open and half-open faces shows it (customer 6's sits a little apart).</summary>
    public void ChangeEyeBallLeftRightImage(bool IsLeft, Sprite? sprite)
    {
        int side = IsLeft ? 0 : 1;
        foreach (var (face, customer6At) in new[] { (OpenEye, new Vector2(3, 7)), (HalfOpenEye, new Vector2(3, 15)) })
        {
            var pupil = face?.TryChild(3, side, 0, 0);
            if (pupil?.GetComponent<UiImage>() is not { } image || sprite is null) continue;
            image.Sprite = sprite;
            if (Customer == 6) FaceAssembly.Place(pupil, customer6At);
        }
    }
}
