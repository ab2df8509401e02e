/// <summary>A floor of a level by tower and floor record (0 is the top floor of the tower).</summary>
public readonly record struct FloorRef(int Tower, int Floor)
{
    public override string ToString() => $"T{Tower}F{Floor}";
}
