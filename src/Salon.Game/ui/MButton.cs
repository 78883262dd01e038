using System.Numerics;
using Salon.Engine.Core;
using Salon.Engine.Tweens;
using Salon.Engine.UI;
using Salon.Game.Sound;

namespace Salon.Game.UI;

/// <summary>
/// The game's button: one click guard shared by every such button (0.2 s of real time), a press scale,
/// a press sound and nodes switched on or off when clicked.
/// </summary>
public class MButton : UiButton
{
    public const float MIN_TIME = 0.2f;

    public static MButton? self;
    public static float lastTime = float.NegativeInfinity;

    public bool needSound = true;
    public SoundName audioName = SoundName.None;
    public bool needChangeScale = true;
    public Vector2 StartVec = Vector2.One;
    public Vector2 EndVec = new(0.9f, 0.9f);
    public bool needOpenObject;
    public List<Node> SomeObject = new();
    public List<bool> OpenOfSomeObject = new();

    static MButton()
    {
        StaticState.Register(() =>
        {
            self = null;
            lastTime = float.NegativeInfinity;
        });
    }

    public override void OnPointerClick(PointerEventData data)
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        float now = (float)Host.Time.RealTime;
        if (now - lastTime < MIN_TIME) return;
        lastTime = now;
        self = this;
        if (needOpenObject)
            for (int i = 0; i < SomeObject.Count && i < OpenOfSomeObject.Count; i++)
                if (SomeObject[i]) SomeObject[i].SetActive(OpenOfSomeObject[i]);
        base.OnPointerClick(data);
    }

    /// <summary>The last clicked button goes with its panel: the static must not keep a closed screen's handlers alive.</summary>
    protected override void OnDestroy()
    {
        if (ReferenceEquals(self, this)) self = null;
        base.OnDestroy();
    }

    public override void OnPointerDown(PointerEventData data)
    {
        if (needChangeScale) Node.TweenScale(new Vector3(EndVec.X, EndVec.Y, 0), 0.05f);
        if (needSound) AudioManager.Instance?.PlayMusic(audioName == SoundName.None ? SoundName.Sounds1 : audioName);
        base.OnPointerDown(data);
    }

    public override void OnPointerUp(PointerEventData data)
    {
        if (needChangeScale) Node.TweenScale(new Vector3(StartVec.X, StartVec.Y, 0), 0.05f);
        base.OnPointerUp(data);
    }
}
