namespace Salon.Game.Makeover;

/// <summary>The framings of the face root: each one a local position and a uniform scale.</summary>
public enum CameraPosition
{
    FullRolePos = 0,
    FacePos = 1,
    MousePos = 2,
    LeftEyePos = 3,
    RightEyePos = 4,
    FullFacePos = 5,
    NosePos = 6,
    ManNosePos = 7,
}
