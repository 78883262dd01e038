using Salon.Engine.Core;
using Salon.Game.Data;

namespace FrameWork;

/// <summary>Placed in the start scene: registers with the message center and loads the saved record.</summary>
public class GameManager : Behaviour, IMessage
{
    protected override void Awake()
    {
        var center = Singleton<cmessage_center>.Instance;
        if (center) center!.Add_handle(this);
        GameDate.Instance.LoadInfor();
    }

    public void message(s_message message) { }

    protected override void OnDestroy()
    {
        if (Singleton<cmessage_center>.Exists) Singleton<cmessage_center>.Instance!.Remove_handle(this);
    }
}
