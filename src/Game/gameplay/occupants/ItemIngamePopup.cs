using System.Globalization;
using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Tweens;

/// <summary>A small reward notice in the world that rises one unit and goes.</summary>
public sealed class ItemIngamePopup : Component
{
    public const float RISE = 1f;
    public const float RISE_TIME = 0.5f;

    /// <summary>The icon's longer side, in world units.</summary>
    public const float ICON_SIZE = 0.45f;

    public SpriteRenderer? imgIcon;
    public PowerLabel? txtAmount;
    public string amountFormat = "+{0:#,##0}";
    private Tween? animTween;

    public void Show(ItemStack item)
    {
        if (imgIcon is not null) ShowIcon(imgIcon, item.Data?.icon);
        if (txtAmount is not null) txtAmount.Text = string.Format(CultureInfo.InvariantCulture, amountFormat, item.amount);
    }

    // Item icons are drawn for the interface; in the world each is scaled to one size beside the amount.
    private static void ShowIcon(SpriteRenderer icon, string? name)
    {
        var sprite = string.IsNullOrEmpty(name) ? null : Brim.Art.ArtCatalog.Sprite(name);
        icon.Sprite = sprite;
        icon.SceneObject.SetActive(sprite is not null);
        if (sprite is null) return;
        var longer = MathF.Max(sprite.UnitSize.X, sprite.UnitSize.Y);
        icon.Transform.LocalScale = new Vector2(longer > 0f ? ICON_SIZE / longer : 1f);
    }

    public void Push()
    {
        animTween?.Kill();
        var obj = SceneObject;
        animTween = Transform.MoveTo(Transform.Position + new Vector2(0f, RISE), RISE_TIME).SetLink(this).OnComplete(() =>
        {
            animTween = null;
            SceneObject.Destroy(obj);
        });
    }
}
