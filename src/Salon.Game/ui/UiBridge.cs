using System.Numerics;
using FrameWork;
using Salon.Engine;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Input;
using Salon.Engine.Resources;
using Salon.Engine.UI;
using Salon.Game.Data;

namespace Salon.Game.UI;

/// <summary>
/// Anchors the UI in the start scene: the panel root and the play-scene root, the backgrounds, the routines
/// that assemble a visit, and the bookkeeping of every texture and sprite a visit loads or makes.
/// </summary>
public partial class UiBridge : Singleton<UiBridge>, UIFrameInterface, IMessage
{
    // set in the scene
    public Node? uiRoot;
    public Node? WomenRoot;
    public Sprite? White;
    public object? UICamera;
    public object? ZH_Font;

    public DontCloseScenePanelType Type;
    public UiImage? BackGround;
    public UiImage? testBg;

    public List<Color> BackGroundImage = new()
    {
        Color.FromBytes(240, 198, 248),
        Color.FromBytes(248, 222, 198),
        Color.FromBytes(248, 198, 239),
        Color.FromBytes(198, 235, 248),
        Color.FromBytes(201, 248, 198),
    };

    public List<Texture2D> AllCurPickUpsPhoto = new();
    public List<Texture2D> AllCreatTexture = new();
    public List<Texture2D> IllustrationsTexure = new();

    public static List<Sprite> AllLoadSprite = new();
    public static Dictionary<int, int> GetAllItemNum = new();
    public static float WomenScale = 1f;
    public static bool IsZH;

    static UiBridge()
    {
        StaticState.Register(() =>
        {
            AllLoadSprite = new List<Sprite>();
            GetAllItemNum = new Dictionary<int, int>();
            WomenScale = 1f;
            IsZH = false;
        });
    }

    protected override void Awake()
    {
        IsZH = false;
        var holder = Node.TryChild(3);
        BackGround = holder?.TryChild(0)?.GetComponent<UiImage>();
        testBg = holder?.TryChild(1)?.GetComponent<UiImage>();
        FitTestBackground();
        cmessage_center.Instance?.Add_handle(this);
        GetAllItemNum.Clear();
        if (!uiRoot) uiRoot = Node;
        UIBridgeManager.initBridge(this);
        Type = DontCloseScenePanelType.主界面;
        NewUIPanleManager.ShowPanel(PanelName.IntroPanel);
    }

    protected override void OnDestroy()
    {
        if (cmessage_center.Exists) cmessage_center.Instance?.Remove_handle(this);
        base.OnDestroy();
    }

    /// <summary>Sizes the second background to the screen height, keeping its picture's aspect.</summary>
    private void FitTestBackground()
    {
        if (testBg?.Sprite is not { } s) return;
        float h = Host.Screen.Height;
        testBg.Rect.Size = new Vector2(h / s.Texture.Height * s.Texture.Width, h);
    }

    public void message(s_message m) { }

    /// <summary>Loads folder + name as a sprite and remembers it so the visit's teardown can free it.</summary>
    public static Sprite? ResouceLoad(string folder, string name)
    {
        var sprite = GameHost.Current?.Resources.Load<Sprite>(folder + name);
        if (sprite is not null) AllLoadSprite.Add(sprite);
        return sprite;
    }

    /// <summary>A plain white background tinted with one of the five soft colours, the picture shown over it.</summary>
    public void ChangeBackGround()
    {
        int r = Host.Random.Next(0, 5);
        if (BackGround is not null)
        {
            BackGround.Sprite = White;
            BackGround.Color = BackGroundImage[r];
        }
        testBg?.Node.SetActive(true);
    }

    /// <summary>One of the seven photo backgrounds, "Bg/bg-1" to "Bg/bg-7".</summary>
    public void ShowPickUpBackGround()
    {
        int r = Host.Random.Next(1, 8);
        if (BackGround is not null)
        {
            BackGround.Sprite = ResouceLoad("Bg/", "bg-" + r);
            BackGround.Color = Color.White;
        }
        testBg?.Node.SetActive(false);
    }

    public void AddCreatTexure(Texture2D? t) { if (t is not null) AllCreatTexture.Add(t); }

    public void AddCurPickUpsPhoto(Texture2D? t) { if (t is not null) AllCurPickUpsPhoto.Add(t); }

    public void AddIllustrationsTexture(Texture2D? t) { if (t is not null) IllustrationsTexure.Add(t); }

    /// <summary>
    /// Frees the sprites loaded and the textures made during the visit. A loaded picture that something
    /// outside the visit still shows (the room backdrop, a template, a menu's portrait list) stays loaded.
    /// </summary>
    public void DestroyCreatTexture2D()
    {
        var inUse = AllLoadSprite.Count > 0 ? VisitAssets.InUse(Host) : null;
        for (int i = AllLoadSprite.Count - 1; i >= 0; i--)
        {
            var s = AllLoadSprite[i];
            if (!s.Texture.IsDisposed && !inUse!.Contains(s.Texture)) Host.Resources.UnloadAsset(s);
        }
        AllLoadSprite.Clear();
        VisitAssets.UnloadUnused(Host);
        for (int i = AllCreatTexture.Count - 1; i >= 0; i--) AllCreatTexture[i].Dispose();
        AllCreatTexture.Clear();
        Host.GetService<MemoryRelease>()?.AfterThisFrame(Host);
    }

    public void DestroyCurPickUpsPhoto()
    {
        for (int i = AllCurPickUpsPhoto.Count - 1; i >= 0; i--)
            if (!AllCurPickUpsPhoto[i].IsDisposed) AllCurPickUpsPhoto[i].Dispose();
        AllCurPickUpsPhoto.Clear();
        VisitAssets.UnloadUnused(Host);
    }

    public void DestroyIllustrationsTexture2D()
    {
        for (int i = IllustrationsTexure.Count - 1; i >= 0; i--) IllustrationsTexure[i].Dispose();
        IllustrationsTexure.Clear();
    }

    /// <summary>True when a UI raycast at the pointer hits at least one element.</summary>
    public static bool IsClickUI()
    {
        var host = GameHost.Current;
        return host is not null && EventSystem.Of(host).IsPointerOverUi();
    }

    public void ChangeFont(Node node)
    {
        // only one font exists on the desktop; kept for the callers
    }

    public List<int> CallBackFormDictionary(List<int> list)
    {
        var positions = new List<int>();
        for (int i = 0; i < list.Count; i++)
            if (GetAllItemNum.ContainsKey(list[i])) positions.Add(i);
        return positions;
    }

    /// <summary>The analytics step code: a customer prefix ("A0".."F0" for the first six) and a two-digit step.</summary>
    public static string UmengEventCode(int chooseRoleId, int ID)
    {
        string prefix = chooseRoleId switch { 0 => "A0", 1 => "B0", 2 => "C0", 3 => "D0", 4 => "E0", 5 => "F0", _ => "" };
        string suffix = ID < 10 ? "0" + ID : ID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return prefix + suffix;
    }

    public static void SendUmengEvent(int ID)
    {
        var code = UmengEventCode(GameDate.Instance.date.chooseRoleId, ID);
        Salon.Game.Services.SDKManager.sendUmengEvent(code);
        Salon.Game.Services.SDKManager.BuryingPoint(code);
    }
}
