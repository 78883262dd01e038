using System.Collections;
using Salon.Engine.Core;
using Salon.Engine.Routines;
using Salon.Engine.UI;

namespace Salon.Game.UI;

/// <summary>An item cell (a toggle whose child 0 is a button): makes its item selectable 0.1 s after it appears.</summary>
public class RemberGet : Behaviour
{
    public ItemsType type;
    public UiToggle? CurToggle;
    public UiButton? BuyButton;
    public UiImage? SpriteGet;
    public Node? NeedShowImg;

    protected override void Start()
    {
        CurToggle = GetComponent<UiToggle>();
        var buy = Node.TryChild(0);
        BuyButton = buy?.GetComponent<UiButton>();
        SpriteGet = buy?.TryChild(2)?.GetComponent<UiImage>();
        NeedShowImg = buy?.TryChild(0);
        if (CurToggle is not null) CurToggle.Enabled = false;
        _lookedUp = true;
        StartRoutine(MakeAvailable());
    }

    /// <summary>
    /// A cell hidden before its item became available lost its wait with it (routines stop with their
    /// inactive owner): shown again, it waits its 0.1 s afresh.
    /// </summary>
    protected override void OnEnable()
    {
        if (_lookedUp && !_available) StartRoutine(MakeAvailable());
    }

    private bool _lookedUp, _available;

    private IEnumerator MakeAvailable()
    {
        yield return new WaitSeconds(0.1f);
        _available = true;
        if (CurToggle is not null) CurToggle.Enabled = true;
        NeedShowImg?.SetActive(false);
        if (BuyButton is not null) BuyButton.Enabled = false;
    }
}
