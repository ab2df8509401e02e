using Platform.Skeleton;

/// <summary>Dresses a skin preview figure by the skin's name inside the hero's skeleton data.</summary>
public static class MetaFigures
{
    /// <summary>Puts the named skin on the figure and resets its slots; a figure without a skeleton yet is left alone.</summary>
    public static void Dress(CanvasSkeleton? figure, string? rigSkin)
    {
        var skeleton = figure?.Skeleton;
        if (skeleton is null || string.IsNullOrEmpty(rigSkin)) return;
        skeleton.SetSkin(rigSkin);
        skeleton.SetSlotsToSetupPose();
    }

    /// <summary>The skin record of <paramref name="id"/>, or none when the id names no skin.</summary>
    public static SkinItemData? Skin(ItemID id) => DataManager.HasInstance ? DataManager.Instance!.GetItemDataByID(id) as SkinItemData : null;
}
