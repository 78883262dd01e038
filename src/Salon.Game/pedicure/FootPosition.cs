/*
 * Turns a named framing of the foot into the local position and uniform scale for the pedicure
 * root. The step code picks a FootPosition, often as the first member of a run plus a toe or area
 * index, and FootPositions.Of looks it up in a stateless switch. The numeric order of the members
 * therefore matters as much as their names.
 */
using System.Numerics;

namespace Salon.Game.Pedicure;

/// <summary>The framings of the foot: each one a local position of the pedicure root and a uniform scale.</summary>
public enum FootPosition
{
    SoleOfTheFootPos = 0,
    /// <summary>
    /// TurnToSiPiNext adds an area index clamped to 0 to 2, so these three stay consecutive: with 3
    /// areas and ChanSiPi at 2, area 1 gives Callus2.
    /// </summary>
    Callus1 = 1,
    Callus2 = 2,
    Callus3 = 3,
    AllFootPos = 4,
    PutTuoPiGao1 = 5,
    PutTuoPiGao2 = 6,
    PutTuoPiGao3 = 7,
    PutTuoPiGao4 = 8,
    PutTuoPiGao5 = 9,
    /// <summary>
    /// Indexed by toe 0 to 4 in both SiQuMaoGaoForeach and JianSiPiAction; the former counts down,
    /// so with 5 toes and TuQuMaoGao at 4 it lands on Finger2.
    /// </summary>
    Finger1 = 10,
    Finger2 = 11,
    Finger3 = 12,
    Finger4 = 13,
    Finger5 = 14,
    /// <summary>
    /// GrindFinger and TurnToNextMeiJia both add the toe index here.
    /// </summary>
    MoZhiJia1 = 15,
    MoZhiJia2 = 16,
    MoZhiJia3 = 17,
    MoZhiJia4 = 18,
    MoZhiJia5 = 19,
    Color1 = 20,
    Color2 = 21,
    Color3 = 22,
    Color4 = 23,
    Color5 = 24,
}

/// <summary>
/// A member without its own arm throws nothing: it falls through to the zero position at scale 1.
/// </summary>
public static class FootPositions
{
    /// <summary>Where the root goes and how far it zooms for <paramref name="framing"/>.</summary>
    public static (Vector2 Position, float Scale) Of(FootPosition framing) => framing switch
    {
        FootPosition.SoleOfTheFootPos => (new(0, 412), 1.822088f),
        FootPosition.Callus1 => (new(0, 266), 2.036539f),
        FootPosition.Callus2 => (new(0, 370), 2.036539f),
        FootPosition.Callus3 => (new(0, 520), 2.036539f),
        FootPosition.AllFootPos => (new(0, 447), 2.036539f),
        FootPosition.PutTuoPiGao1 => (new(-260, 867), 3.270812f),
        FootPosition.PutTuoPiGao2 => (new(-80, 867), 3.270812f),
        FootPosition.PutTuoPiGao3 => (new(75, 867), 3.270812f),
        FootPosition.PutTuoPiGao4 => (new(220, 867), 3.270812f),
        FootPosition.PutTuoPiGao5 => (new(340, 867), 3.270812f),
        FootPosition.Finger1 => (new(-220, 450), 2.036539f),
        FootPosition.Finger2 => (new(-100, 450), 2.036539f),
        FootPosition.Finger3 => (new(50, 450), 2.036539f),
        FootPosition.Finger4 => (new(150, 450), 2.036539f),
        FootPosition.Finger5 => (new(250, 450), 2.036539f),
        FootPosition.MoZhiJia1 => (new(-460, 1755), 5.605564f),
        FootPosition.MoZhiJia2 => (new(-55, 1945), 5.605564f),
        FootPosition.MoZhiJia3 => (new(230, 1890), 5.605564f),
        FootPosition.MoZhiJia4 => (new(480, 1840), 5.605564f),
        FootPosition.MoZhiJia5 => (new(685, 1735), 5.605564f),
        FootPosition.Color1 => (new(-307, 1265), 3.618001f),
        FootPosition.Color2 => (new(-60, 1265), 3.618001f),
        FootPosition.Color3 => (new(110, 1265), 3.618001f),
        FootPosition.Color4 => (new(270, 1265), 3.618001f),
        FootPosition.Color5 => (new(450, 1265), 3.618001f),
        _ => (Vector2.Zero, 1f),
    };
}
