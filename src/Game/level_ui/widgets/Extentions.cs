using Platform.Diagnostics;
using Platform.Graphics;
using Platform.Tweens;
using Platform.UI;

/// <summary>Small helpers shared by the screens.</summary>
public static class Extentions
{
    /// <summary>Stops a running tween, running its end step first when <paramref name="complete"/> is true; nothing happens when none runs.</summary>
    public static void CheckKillTween(Tween? tween, bool complete)
    {
        if (tween is { IsActive: true }) tween.Kill(complete);
    }

    /// <summary>"hh:mm:ss" with the hours not wrapped at 24.</summary>
    public static string GetHoursBySeconds(int secs) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", secs / 3600, secs % 3600 / 60, secs % 60);

    /// <summary>Sets the picture and answers true; a missing image or picture is logged and answers false.</summary>
    public static bool CheckSetImage(Image? img, Sprite? sprite)
    {
        if (img is null || sprite is null)
        {
            Log.Info("Fall: img or sprite == null");
            return false;
        }
        img.Sprite = sprite;
        return true;
    }

    /// <summary>Sets the text and answers true; a missing label or an empty text is logged and answers false.</summary>
    public static bool CheckSetString(Label? text, string? content)
    {
        if (text is null || string.IsNullOrEmpty(content))
        {
            Log.Info("Fall: text or content == null");
            return false;
        }
        text.Text = content;
        return true;
    }

    /// <summary>The item record of <paramref name="id"/>, or none.</summary>
    public static ItemData? GetDataByID(ItemID id) => DataManager.Instance?.GetItemDataByID(id);
}
