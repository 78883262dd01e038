using Salon.Game.Data;

namespace Salon.Desktop.Autoplay;

/// <summary>The main menu, as a child plays it: the portrait opens the chooser, a friend is picked, Play starts.</summary>
public static class MenuPlayer
{
    public const string Menu = "IntroPanel";
    public const string Play = "IntroPanel/1/0";
    public const string Portrait = "IntroPanel/1/1";
    public const string FeetSpa = "IntroPanel/1/6";
    public const string Chooser = "IntroPanel/2";
    public const string ChooserOk = "IntroPanel/2/0/0";
    public const string ChooserCells = "IntroPanel/2/0/2/0/0";
    public const string GamePanel = "GamingPanel";
    public const string PedicurePanel = "PedicureUIPanel";
    public const string Loading = "LoadingPanel";

    /// <summary>The menu is up and takes taps (the start cover has faded and no screen is loading).</summary>
    public static bool MenuReady(PlayContext c) =>
        c.Showing(Menu) && c.Showing(Play) && !c.Showing(Loading) && !c.Showing("StartBlackImage");

    public static void WaitForMenu(PlayContext c) => c.WaitUntil(() => MenuReady(c), "the main menu");

    /// <summary>From the menu to the game panel of <paramref name="customer"/> (1 to 9).</summary>
    public static void StartMakeover(PlayContext c, int customer)
    {
        WaitForMenu(c);
        c.Tap(Portrait, "the customer portrait");
        c.WaitUntil(() => c.Showing(Chooser), "the customer chooser");
        var cells = c.Find(ChooserCells)!;
        if (customer > cells.ChildCount || !cells.GetChild(customer - 1).ActiveInHierarchy)
        {
            int open = cells.Children.Count(n => n.ActiveInHierarchy);
            throw new AutoplayStop(ExitCode.Failure,
                $"customer {customer} is not unlocked yet ({open} unlocked); finish the ones before, or play 'all'");
        }
        c.Wait(0.3); // a cell takes taps a moment after the chooser opens
        c.Tap(cells.GetChild(customer - 1));
        c.WaitUntil(() => GameDate.Instance?.date.chooseRoleId == customer - 1, $"choosing customer {customer}");
        c.Tap(ChooserOk, "the chooser's OK button");
        c.WaitUntil(() => !c.Showing(Chooser), "the chooser closing");
        c.Tap(Play, "the Play button");
        c.WaitUntil(() => c.Showing(GamePanel) && !c.Showing(Loading), "the game panel after Play");
        c.Say($"customer {customer} game panel up at {c.At()}");
        c.Shot($"customer{customer}-game-panel");
    }

    public static void StartPedicure(PlayContext c)
    {
        WaitForMenu(c);
        c.Tap(FeetSpa, "the feet spa button");
        c.WaitUntil(() => c.Showing(PedicurePanel) && !c.Showing(Loading), "the feet spa panel");
        c.Say($"pedicure panel up at {c.At()}");
        c.Shot("pedicure-panel");
    }
}
