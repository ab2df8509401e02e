using System.Numerics;

/// <summary>
/// How tall the hero's tower may grow: it gains a floor for every floor he clears, but only while the new
/// floor and the roof on it still stand under the interface over his column at the camera's home (the
/// weapon bar while it is offered, the castle button otherwise). Past that the tower keeps its height, so
/// it never runs into the panel; the floors it has are only a picture of his progress, not a rule.
/// </summary>
public static class HeroTowerRoom
{
    /// <summary>World units kept between the roof and the interface box above it.</summary>
    public const float Clearance = 0.1f;

    public static bool HasRoomForAnother(TowerCS tower, CameraInGame? camera)
    {
        if (camera?.cam is not { } cam || tower.render is not { } frame) return true;
        if (!frame.TryGetWorldBounds(out var frameMin, out var frameMax)) return true;
        var roofTop = CameraFraming.RoofTop(tower) ?? frameMax.Y;
        // A floor still being built is not in the list yet, but the frame is already growing for it.
        var building = tower.STT == TowerCS.Status.BUILDING ? 1 : 0;
        var settledTop = frameMin.Y + tower.root_SizeTower.Y + tower.hightOffset + tower.HightFloor * (tower.LstFloor.Count + building);
        var nextTop = settledTop + tower.HightFloor + (roofTop - frameMax.Y);

        var height = 2f * camera.RootSize;
        var view = new Vector2(height * cam.Aspect, height);
        var center = camera.RootPosition;
        var left = (frameMin.X - center.X) / view.X + 0.5f;
        var right = (frameMax.X - center.X) / view.X + 0.5f;
        var ceiling = center.Y + (camera.SafeArea.CeilingOver(left, right) - 0.5f) * view.Y;
        return nextTop <= ceiling - Clearance;
    }
}
