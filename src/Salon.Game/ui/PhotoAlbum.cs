using System.Collections;
using System.Numerics;
using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.Routines;
using Salon.Engine.UI;
using Salon.Game.Data;
using Salon.Game.Sound;

namespace Salon.Game.UI;

/// <summary>The photo album: every kept look, newest first, each with its likes.</summary>
public class PhotoAlbum : Behaviour
{
    /// <summary>Shown where a stored photo cannot be read.</summary>
    public const string PlaceholderPath = "Ui/照片占位";

    // set in the scene: the list container; its child 0 is the inactive cell template
    public Node? RoleContent;
    public UiButton? BackButton;

    protected override void Awake()
    {
        BackButton = Node.TryChild(0, 1)?.GetComponent<UiButton>();
        var record = GameDate.Instance.date;
        var template = RoleContent?.TryChild(0);
        if (RoleContent is not null && template is not null)
        {
            for (int i = record.RemberPersonImage.Count - 1; i >= 0; i--)
            {
                var cell = Host.Instantiate(template, RoleContent);
                cell.SetActive(true);
                cell.LocalScale = Vector3.One;
                cell.LocalPosition = cell.LocalPosition with { Z = 0 };
                var photo = cell.TryChild(0, 0)?.GetComponent<UiImage>();
                if (photo is not null) StartRoutine(LoadPhoto(photo, record.RemberPersonImage[i]));
                if (cell.TryChild(1, 0)?.GetComponent<UiText>() is { } likes)
                    likes.Text = LikesText(record.RemeberLikes, i);
            }
        }
        BackButton?.OnClick.AddListener(Close);
    }

    /// <summary>The likes of photo i; a photo kept before its likes were awarded shows no number.</summary>
    public static string LikesText(List<int> likes, int i) =>
        i < likes.Count ? likes[i].ToString(System.Globalization.CultureInfo.InvariantCulture) : "";

    /// <summary>Uniform scale that fits a screen-sized photo into a 300 x 400 box.</summary>
    public static float PhotoScale(int screenWidth, int screenHeight) =>
        (float)screenWidth / screenHeight > 300f / 400f ? 400f / screenHeight : 300f / screenWidth;

    private IEnumerator LoadPhoto(UiImage image, string text)
    {
        yield return new WaitSeconds(0.1f);
        Texture2D texture;
        try
        {
            texture = Sys.Instance.Base64ToTexture2D(text);
        }
        catch (FormatException e)
        {
            Host.Log.Warning($"album photo could not be read, showing a placeholder: {e.Message}");
            image.Sprite = Host.Resources.Load<Sprite>(PlaceholderPath);
            if (image.Sprite is not null) image.SetNativeSize();
            yield break;
        }
        (UIBridgeManager.getBridge() as UiBridge)?.AddIllustrationsTexture(texture);
        image.Sprite = Sprite.Create(texture, "photo");
        image.SetNativeSize();
        float s = PhotoScale(Host.Screen.Width, Host.Screen.Height);
        image.Node.LocalScale = new Vector3(s, s, s);
    }

    private void Close()
    {
        AudioManager.Instance?.ClickButtonMusic();
        (UIBridgeManager.getBridge() as UiBridge)?.DestroyIllustrationsTexture2D();
        VisitAssets.UnloadUnused(Host);
        NewUIPanleManager.RemovePanel("PhotoAlbum");
        EngineObject.Destroy(Node);
    }
}
