using Platform.Scenes;
using System.Numerics;

/// <summary>
/// Lays out the badges of one enemy floor, the hero's too while he stands on it: one row above the heads
/// when it holds them all, else every other badge (left to right) drops onto the plank, and only when even
/// that is too narrow do the badges shrink. Each badge stays as near over its figure as the row allows.
/// Runs every frame on fixed buffers, so it follows a walking hero and a changing number without allocating;
/// one layout serves every floor of an engine, since each arrangement starts from nothing.
/// </summary>
public sealed class FloorBadges
{
    private PowerLabel[] _labels = new PowerLabel[8];
    private float[] _anchor = new float[8];
    private float[] _width = new float[8];
    private float[] _rowX = new float[8];
    private float[] _rowW = new float[8];
    private int[] _rowOf = new int[8];
    private float[] _headLeft = new float[8];
    private float[] _headRight = new float[8];
    private float[] _headBottom = new float[8];
    private int _count;
    private int _heads;

    /// <summary>True when the last layout needed the plank row.</summary>
    public bool UsedTwoRows { get; private set; }

    /// <summary>The scale the last layout gave every badge (1 unless two rows were too narrow).</summary>
    public float Scale { get; private set; } = 1f;

    public void Arrange(FloorEnemy floor)
    {
        _count = 0;
        _heads = 0;
        var occupants = floor.lstCharBase;
        for (var i = 0; i < occupants.Count; i++)
        {
            Add(occupants[i]);
            AddHead(occupants[i]);
        }
        if (floor.Hero is { } hero && hero.IsAlive() && ReferenceEquals(hero.Transform.Parent, floor.Transform)) Add(hero);
        if (_count == 0) return;
        SortByAnchor();

        Scale = 1f;
        UsedTwoRows = false;
        if (!TryRows(1, 0, false) && !TryTwoRows())
        {
            // Too many numbers for the floor's width: one row of smaller badges if that is enough, else two.
            Shrink(ScaleToFit(FloorLayout.RowWidth(_width.AsSpan(0, _count), 0f), _count));
            if (!TryRows(1, 0, false))
            {
                Shrink(1f / Scale);
                var upper = (_count + 1) / 2;
                Shrink(MathF.Min(1f, MathF.Min(ScaleToFit(RowNeed(0), upper), ScaleToFit(RowNeed(1), _count - upper))));
                if (!TryTwoRows())
                {
                    UsedTwoRows = true;
                    TryRows(2, 0, false);
                }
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

    // Packs each row; badge i goes to row (i + parity) mod rows, counted from the left. When the rows fit
    // (and, if asked, the plank row covers no head) the packed centres replace the anchors.
    private bool TryRows(int rows, int parity, bool spareHeads)
    {
        for (var row = 0; row < rows; row++)
        {
            var n = Gather(rows, parity, row);
            if (!FloorLayout.Pack(_rowX.AsSpan(0, n), _rowW.AsSpan(0, n), FloorLayout.FrameLeft, FloorLayout.FrameRight, FloorLayout.BadgeGap))
                return false;
            if (spareHeads && row == 1 && CoversHead(n)) return false;
        }
        for (var row = 0; row < rows; row++)
        {
            var n = Gather(rows, parity, row);
            FloorLayout.Pack(_rowX.AsSpan(0, n), _rowW.AsSpan(0, n), FloorLayout.FrameLeft, FloorLayout.FrameRight, FloorLayout.BadgeGap);
            n = 0;
            for (var i = 0; i < _count; i++)
            {
                if ((i + parity) % rows != row) continue;
                _anchor[i] = _rowX[n++];
                _rowOf[i] = row;
            }
        }
        return true;
    }

    private int Gather(int rows, int parity, int row)
    {
        var n = 0;
        for (var i = 0; i < _count; i++)
        {
            if ((i + parity) % rows != row) continue;
            _rowX[n] = _anchor[i];
            _rowW[n] = _width[i];
            n++;
        }
        return n;
    }

    // True when a packed plank-row badge stands over the head of a figure short enough to reach down to it.
    private bool CoversHead(int n)
    {
        var top = FloorLayout.LowerRow + PowerLabel.BadgeHeight * 0.5f * Scale;
        for (var b = 0; b < n; b++)
        {
            var left = _rowX[b] - _rowW[b] * 0.5f;
            var right = _rowX[b] + _rowW[b] * 0.5f;
            for (var h = 0; h < _heads; h++)
                if (_headBottom[h] < top && left < _headRight[h] && right > _headLeft[h]) return true;
        }
        return false;
    }

    // The head is the top part of the figure's box, as the occupant stands and is scaled on the floor.
    private void AddHead(CharBase occupant)
    {
        if (occupant is not (EnemyNormal or Turtle or CharWin) || !occupant.IsAlive()) return;
        if (!FigureReach.TryBox(occupant, out var min, out var max)) return;
        if (_heads == _headLeft.Length)
        {
            Array.Resize(ref _headLeft, _heads * 2);
            Array.Resize(ref _headRight, _heads * 2);
            Array.Resize(ref _headBottom, _heads * 2);
        }
        // World to floor space: floors are never scaled or turned, so a shift is enough.
        var origin = occupant.Floor?.Transform.Position ?? System.Numerics.Vector2.Zero;
        _headLeft[_heads] = min.X - origin.X;
        _headRight[_heads] = max.X - origin.X;
        _headBottom[_heads] = max.Y - (max.Y - min.Y) * FloorLayout.HeadShare - origin.Y;
        _heads++;
    }

    // The plank row takes every other badge; of the two ways to pick them, one that covers no short figure's head.
    private bool TryTwoRows()
    {
        UsedTwoRows = true;
        if (TryRows(2, 0, true) || TryRows(2, 1, true)) return true;
        UsedTwoRows = false;
        return false;
    }

    private void Shrink(float by)
    {
        Scale *= by;
        for (var i = 0; i < _count; i++) _width[i] *= by;
    }

    // The badges' own widths in a row of every other badge; the gaps between them do not shrink.
    private float RowNeed(int row)
    {
        var n = 0;
        for (var i = row; i < _count; i += 2) _rowW[n++] = _width[i];
        return FloorLayout.RowWidth(_rowW.AsSpan(0, n), 0f);
    }

    // The scale that fits badges of total width <paramref name="widths"/> and their gaps into the floor, never below the least.
    private static float ScaleToFit(float widths, int count)
    {
        if (widths <= 0f) return 1f;
        var room = FloorLayout.FrameRight - FloorLayout.FrameLeft - FloorLayout.BadgeGap * MathF.Max(0, count - 1) - 1e-3f;
        return MathF.Max(FloorLayout.MinBadgeScale, room / widths);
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
