using Platform.Scenes;
using System.Numerics;

/// <summary>
/// Lays out the badges of one enemy floor, the hero's too while he stands on it: one row above the heads
/// when it holds them all, else every other badge (left to right) drops onto the plank, and only when even
/// that is too narrow do the badges shrink. Each badge stays as near over its figure as the row allows.
/// Runs every frame on fixed buffers, so it follows a walking hero and a changing number without allocating.
/// </summary>
public sealed class FloorBadges
{
    private PowerLabel[] _labels = new PowerLabel[8];
    private float[] _anchor = new float[8];
    private float[] _width = new float[8];
    private float[] _rowX = new float[8];
    private float[] _rowW = new float[8];
    private int[] _rowOf = new int[8];
    private int _count;

    /// <summary>True when the last layout needed the plank row.</summary>
    public bool UsedTwoRows { get; private set; }

    /// <summary>The scale the last layout gave every badge (1 unless two rows were too narrow).</summary>
    public float Scale { get; private set; } = 1f;

    public void Arrange(FloorEnemy floor)
    {
        _count = 0;
        var occupants = floor.lstCharBase;
        for (var i = 0; i < occupants.Count; i++) Add(occupants[i]);
        if (floor.Hero is { } hero && hero.IsAlive() && ReferenceEquals(hero.Transform.Parent, floor.Transform)) Add(hero);
        if (_count == 0) return;
        SortByAnchor();

        Scale = 1f;
        UsedTwoRows = false;
        if (!TryRows(1))
        {
            UsedTwoRows = true;
            if (!TryRows(2))
            {
                var widest = MathF.Max(RowNeed(0), RowNeed(1));
                Scale = MathF.Max(FloorLayout.MinBadgeScale, (FloorLayout.FrameRight - FloorLayout.FrameLeft) / widest);
                for (var i = 0; i < _count; i++) _width[i] *= Scale;
                TryRows(2);
            }
        }
        for (var i = 0; i < _count; i++)
        {
            var label = _labels[i];
            var owner = label.Transform.Parent!;
            var y = _rowOf[i] == 0 ? FloorLayout.UpperRow : FloorLayout.LowerRow;
            var ownerAt = owner.LocalPosition;
            label.PlaceAt(new Vector2(_anchor[i] - ownerAt.X, y - ownerAt.Y), Scale);
        }
    }

    private void Add(CharBase occupant)
    {
        if (occupant.txtPower is not { IsShown: true } label || !occupant.IsAlive()) return;
        if (!ReferenceEquals(label.Transform.Parent, occupant.Transform)) return;
        if (_count == _labels.Length) Grow();
        _labels[_count] = label;
        _anchor[_count] = occupant.Transform.LocalPosition.X;
        _width[_count] = label.BadgeSize.X;
        _count++;
    }

    // Insertion sort: a floor holds a handful of badges, and most frames they are already in order.
    private void SortByAnchor()
    {
        for (var i = 1; i < _count; i++)
        {
            var label = _labels[i];
            var anchor = _anchor[i];
            var width = _width[i];
            var j = i - 1;
            while (j >= 0 && _anchor[j] > anchor)
            {
                _labels[j + 1] = _labels[j];
                _anchor[j + 1] = _anchor[j];
                _width[j + 1] = _width[j];
                j--;
            }
            _labels[j + 1] = label;
            _anchor[j + 1] = anchor;
            _width[j + 1] = width;
        }
    }

    // Packs each row; a row's badges are every rows-th one from the left. The packed centres replace the anchors.
    private bool TryRows(int rows)
    {
        for (var row = 0; row < rows; row++)
        {
            var n = 0;
            for (var i = row; i < _count; i += rows)
            {
                _rowX[n] = _anchor[i];
                _rowW[n] = _width[i];
                n++;
            }
            if (!FloorLayout.Pack(_rowX.AsSpan(0, n), _rowW.AsSpan(0, n), FloorLayout.FrameLeft, FloorLayout.FrameRight, FloorLayout.BadgeGap))
                return false;
        }
        for (var row = 0; row < rows; row++)
        {
            var n = 0;
            for (var i = row; i < _count; i += rows)
            {
                _rowX[n] = _anchor[i];
                _rowW[n] = _width[i];
                n++;
            }
            FloorLayout.Pack(_rowX.AsSpan(0, n), _rowW.AsSpan(0, n), FloorLayout.FrameLeft, FloorLayout.FrameRight, FloorLayout.BadgeGap);
            n = 0;
            for (var i = row; i < _count; i += rows)
            {
                _anchor[i] = _rowX[n++];
                _rowOf[i] = row;
            }
        }
        return true;
    }

    private float RowNeed(int row)
    {
        var n = 0;
        for (var i = row; i < _count; i += 2) _rowW[n++] = _width[i];
        return FloorLayout.RowWidth(_rowW.AsSpan(0, n), FloorLayout.BadgeGap);
    }

    private void Grow()
    {
        var size = _labels.Length * 2;
        Array.Resize(ref _labels, size);
        Array.Resize(ref _anchor, size);
        Array.Resize(ref _width, size);
        Array.Resize(ref _rowX, size);
        Array.Resize(ref _rowW, size);
        Array.Resize(ref _rowOf, size);
    }
}
