using System.Globalization;
using System.Numerics;
using Platform.Hosting;

/// <summary>
/// Plays levels on a headless host as a player reaching them would see them, lets each settle and looks
/// for what the world layout must never do: badges on each other, on a head or past their floor, and
/// badges, figures or roofs under the game panel at the camera positions the level uses — home for the
/// hero, and for each floor of each tower the view the camera takes when the hero is on that floor.
/// </summary>
public sealed class LayoutCheck
{
    public const double START_TIMEOUT = 30;
    public const double SETTLE_TIMEOUT = 20;

    /// <summary>The time a level gets after the hero is free, for floors and badges to reach their places.</summary>
    public const double SETTLE_EXTRA = 0.7;

    /// <summary>Boxes that merely touch are not an overlap.</summary>
    public const float TOUCH = 0.005f;

    private readonly HeadlessHost _host;
    private readonly List<(string Name, Vector2 Min, Vector2 Max)> _badges = new();

    public LayoutCheck(HeadlessHost host) => _host = host;

    /// <summary>Every shipped level: 0 to 299 and the bonus level.</summary>
    public static IReadOnlyList<int> ShippedLevels { get; } = [.. Enumerable.Range(0, 300), GamePlayManager.LevelBonus];

    /// <summary>Registers and starts the game on <paramref name="host"/>, opening <paramref name="firstLevel"/> straight after start-up.</summary>
    public static void Launch(HeadlessHost host, int firstLevel)
    {
        DirectLevelStart.Arrange(host.Engine, firstLevel);
        BrimGame.Register(host.Engine);
        BrimGame.Start(host.Engine);
    }

    /// <summary>Checks <paramref name="levels"/> in turn, writing a line for each level with a problem and a total; answers the problems found.</summary>
    public int Run(IReadOnlyList<int> levels, TextWriter output)
    {
        var problems = 0;
        for (var i = 0; i < levels.Count; i++)
        {
            var found = Check(levels[i]);
            problems += found.Problems;
            if (found.Problems == 0) continue;
            output.WriteLine(found.Summary());
            foreach (var detail in found.Details()) output.WriteLine("  " + detail);
        }
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "layout: {0} problems in {1} levels", problems, levels.Count));
        return problems;
    }

    /// <summary>Starts <paramref name="level"/> for a player who has reached it, lets it settle and measures it.</summary>
    public LevelLayout Check(int level)
    {
        _host.Engine.MakeCurrent();
        if (!_host.RunUntil(() => GamePlayManager.HasInstance && GamePlayManager.Instance!.Hero is not null, START_TIMEOUT))
            throw new InvalidOperationException("the game never reached a level");
        var manager = GamePlayManager.Instance!;
        if (level != GamePlayManager.LevelBonus && DataManager.HasInstance) DataManager.Instance!.PlayerData.Level = level;
        GamePlayManager.levelPending = level;
        manager.PlayGame();
        _host.RunUntil(() => Settled(manager), SETTLE_TIMEOUT);
        _host.RunFor(SETTLE_EXTRA);
        return Measure(level);
    }

    private static bool Settled(GamePlayManager manager)
    {
        if (manager.Hero is not { } hero || hero.status != HeroMain.Status.IDLE) return false;
        var towers = manager.LstTowerEnemy;
        for (var i = 0; i < towers.Count; i++) if (towers[i].STT != TowerCS.Status.IDLE) return false;
        return true;
    }

    /// <summary>Measures the level on screen now, as it stands, without letting a frame pass.</summary>
    public LevelLayout Measure(int level)
    {
        var manager = GamePlayManager.Instance ?? throw new InvalidOperationException("no level is on screen");
        var found = new LevelLayout(level);
        var camera = manager.camInGame!;
        camera.MeasureSafeArea();
        var hero = manager.Hero!;
        _badges.Clear();
        if (hero.txtPower is { } heroLabel && heroLabel.TryGetWorldBox(out var hMin, out var hMax)) _badges.Add(("the hero's number", hMin, hMax));

        var towers = manager.LstTowerEnemy;
        for (var t = 0; t < towers.Count; t++)
        {
            var floors = towers[t].LstFloor;
            for (var f = 0; f < floors.Count; f++)
            {
                if (floors[f] is not FloorEnemy floor) continue;
                var where = string.Format(CultureInfo.InvariantCulture, "tower {0} floor {1}", t + 1, f + 1);
                CheckFloorBadges(floor, where, found);
                CheckUnderInterface(camera, t, floor, where, found);
            }
        }
        CheckOverlaps(found);
        CheckHeads(manager, found);
        CheckHero(camera, hero, found);
        return found;
    }

    private void CheckFloorBadges(FloorEnemy floor, string where, LevelLayout found)
    {
        var bottom = floor.Transform.TransformPoint(new Vector2(0f, -FloorLayout.FrameTop)).Y;
        var top = floor.Transform.TransformPoint(new Vector2(0f, FloorLayout.FrameTop)).Y;
        var occupants = floor.lstCharBase;
        for (var i = 0; i < occupants.Count; i++)
        {
            if (occupants[i].txtPower is not { } label || !label.TryGetWorldBox(out var min, out var max)) continue;
            var name = string.Format(CultureInfo.InvariantCulture, "{0} \"{1}\" on {2}", occupants[i].CharID, label.Text, where);
            _badges.Add((name, min, max));
            if (max.Y > top + TOUCH || min.Y < bottom - TOUCH) found.OffFloor.Add(name + " reaches past its floor");
        }
    }

    private void CheckOverlaps(LevelLayout found)
    {
        for (var i = 0; i < _badges.Count; i++)
            for (var j = i + 1; j < _badges.Count; j++)
                if (Overlap(_badges[i].Min, _badges[i].Max, _badges[j].Min, _badges[j].Max))
                    found.Overlaps.Add($"{_badges[i].Name} overlaps {_badges[j].Name}");
    }

    // Heads of the hero and of everything with a face: enemies, turtles, the princess and the chests.
    private void CheckHeads(GamePlayManager manager, LevelLayout found)
    {
        var towers = manager.LstTowerEnemy;
        for (var t = 0; t < towers.Count; t++)
            for (var f = 0; f < towers[t].LstFloor.Count; f++)
                if (towers[t].LstFloor[f] is FloorEnemy floor)
                    for (var i = 0; i < floor.lstCharBase.Count; i++) CheckHead(floor.lstCharBase[i], found);
        if (manager.Hero is { } hero) CheckHead(hero, found);
    }

    private void CheckHead(CharBase occupant, LevelLayout found)
    {
        if (occupant is not (EnemyNormal or HeroMain or Turtle or CharWin)) return;
        if (!FigureReach.TryBox(occupant, out var min, out var max)) return;
        var headMin = new Vector2(min.X, max.Y - (max.Y - min.Y) * FloorLayout.HeadShare);
        for (var i = 0; i < _badges.Count; i++)
            if (Overlap(_badges[i].Min, _badges[i].Max, headMin, max))
                found.OnHeads.Add($"{_badges[i].Name} is on the head of {occupant.CharID}");
    }

    private static void CheckUnderInterface(CameraInGame camera, int tower, FloorEnemy floor, string where, LevelLayout found)
    {
        var center = FloorView(camera, tower, floor, out var viewSize);
        var occupants = floor.lstCharBase;
        for (var i = 0; i < occupants.Count; i++)
        {
            var occupant = occupants[i];
            if (occupant.txtPower is { } label && label.TryGetWorldBox(out var lMin, out var lMax) && Hidden(camera, lMin, lMax, center, viewSize))
                found.Covered.Add($"the number of {occupant.CharID} on {where}");
            if (FigureReach.TryBox(occupant, out var fMin, out var fMax) && Hidden(camera, fMin, fMax, center, viewSize))
                found.Covered.Add($"{occupant.CharID} on {where}");
        }
        if (floor.Tower is { } t && t.LstFloor.Count > 0 && ReferenceEquals(t.LstFloor[0], floor) && RoofBox(t, out var rMin, out var rMax)
            && Hidden(camera, rMin, rMax, center, viewSize))
            found.Covered.Add($"the roof over {where}");
    }

    private static void CheckHero(CameraInGame camera, HeroMain hero, LevelLayout found)
    {
        var center = camera.RootPosition;
        var viewSize = camera.cam!.ViewSize;
        if (hero.txtPower is { } label && label.TryGetWorldBox(out var lMin, out var lMax) && Hidden(camera, lMin, lMax, center, viewSize))
            found.Covered.Add("the hero's number");
        if (FigureReach.TryBox(hero, out var fMin, out var fMax) && Hidden(camera, fMin, fMax, center, viewSize))
            found.Covered.Add("the hero");
    }

    /// <summary>
    /// Where the camera looks while the hero is on <paramref name="floor"/>: the rules' view of its tower (home
    /// moved one step per tower) and the scroll that keeps the floor in the band.
    /// </summary>
    public static Vector2 FloorView(CameraInGame camera, int tower, FloorBase floor, out Vector2 viewSize)
    {
        viewSize = camera.cam!.ViewSize;
        var rule = camera.RootPosition + new Vector2(GamePlayManager.WITH_SCENE * tower, 0f);
        var (bottom, top) = camera.SafeArea.BandAt(rule.Y, viewSize.Y);
        var (low, high) = CameraFraming.Extent(floor);
        return rule + new Vector2(0f, CameraFraming.ScrollToShow(low, high, bottom, top, 0f));
    }

    private static bool Hidden(CameraInGame camera, Vector2 min, Vector2 max, Vector2 center, Vector2 viewSize)
    {
        var half = viewSize * 0.5f;
        var outside = min.X < center.X - half.X - TOUCH || max.X > center.X + half.X + TOUCH || min.Y < center.Y - half.Y - TOUCH || max.Y > center.Y + half.Y + TOUCH;
        return outside || camera.SafeArea.IsCovered(min + new Vector2(TOUCH), max - new Vector2(TOUCH), center, viewSize);
    }

    private static bool RoofBox(TowerCS tower, out Vector2 min, out Vector2 max)
    {
        min = max = default;
        var roof = Children.Named(tower.render?.Transform, LevelTemplates.RoofName)?.SceneObject.GetComponent<Platform.Graphics.SpriteRenderer>();
        return roof is not null && roof.TryGetWorldBounds(out min, out max);
    }

    private static bool Overlap(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax) =>
        aMin.X < bMax.X - TOUCH && aMax.X > bMin.X + TOUCH && aMin.Y < bMax.Y - TOUCH && aMax.Y > bMin.Y + TOUCH;
}
