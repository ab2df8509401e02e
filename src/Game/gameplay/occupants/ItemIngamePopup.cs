using System.Globalization;
using System.Numerics;
using Platform.Scenes;
using Platform.Tweens;

/// <summary>A small reward notice in the world that rises one unit and goes.</summary>
public sealed class ItemIngamePopup : Component
{
    public const float RISE = 1f;
    public const float RISE_TIME = 0.5f;

    public string? imgIcon;
    public PowerLabel? txtAmount;
    public string amountFormat = "+{0:#,##0}";
    private Tween? animTween;

    public void Show(ItemStack item)
    {
        if (imgIcon is not null) imgIcon = item.Data?.icon ?? "";
        if (txtAmount is not null) txtAmount.Text = string.Format(CultureInfo.InvariantCulture, amountFormat, item.amount);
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
