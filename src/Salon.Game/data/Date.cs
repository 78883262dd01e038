namespace Salon.Game.Data;

/// <summary>
/// The saved record. Field order is the key order of the stored JSON; every field has its default so a
/// record missing keys reads back with them.
/// </summary>
public class Date
{
    public List<DragonInfor> dragonInforList = new();
    public int chooseRoleId;
    public int level;
    public int goldNum;
    public int diamondNum;
    public int stageNum;
    public int CurRoleStageNum;
    public List<int> stageLevels = new();
    public int newHandTeacherNum;
    public int signNum;
    public string signTimeStr = "";
    public Dictionary<string, int> itemNumDic = new();

    /// <summary>The photo album: one Base64 JPEG per finished look (held as its bytes, stored as the text).</summary>
    public PhotoTextList RemberPersonImage = new();

    /// <summary>Likes of each album entry, same order as the photos.</summary>
    public List<int> RemeberLikes = new();

    public int music = 1;
    public int vibrator = 1;
    public int musicNum = 1;
    public bool firstEnterGame = true;
    public bool FristGlass = true;
    public bool FristRoulian = true;
    public bool FristDouDou = true;
    public bool FristhuPenshui = true;
    public bool Fristheitou = true;
    public bool FristSiHeitou = true;
    public bool FristJiemao = true;
    public bool FristSimianmo = true;
    public bool FristSanfen = true;
    public bool FristShuangyanpi = true;
    public bool handAnmo1 = true;
    public bool handAnmo2 = true;
    public bool mianqiancazui = true;

    /// <summary>Highest customer index that may be chosen (0 to 8).</summary>
    public int FinishRole;
}
