using Salon.Content.Art.DressKit;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Salon.Engine.UI;

namespace Salon.Content.Scenes.Templates;

/// <summary>
/// Layers each earring by the worn hairstyle: at an ear the style leaves free (its name says "_left" or
/// "_right") the earring hangs in front of the hair falling behind that ear; at a covered ear it hangs behind
/// the hair and peeks out below it. Follows the hair as it changes.
/// </summary>
public sealed class EarringLayers : Behaviour
{
    public UiImage? Hair;

    /// <summary>The earrings' own layers above the hair, on while their ear is free.</summary>
    public Canvas? Left, Right;

    [NotCloned] private Sprite? _seen;
    [NotCloned] private bool _applied;

    protected override void Start() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        var worn = Hair?.Sprite;
        if (_applied && ReferenceEquals(worn, _seen)) return;
        _seen = worn;
        _applied = true;
        var (left, right) = DressLayout.FreeEars(worn?.Name ?? "");
        if (Left is not null) Left.Enabled = left;
        if (Right is not null) Right.Enabled = right;
    }
}
