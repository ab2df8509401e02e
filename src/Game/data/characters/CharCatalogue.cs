using Platform.Resources;

/// <summary>
/// The character records of the "Characters" folder, looked up the way templates are: the last record of
/// a kind wins, and a kind without a record falls back to <see cref="CharID.E_NORMAL"/>.
/// </summary>
public sealed class CharCatalogue
{
    public const string FOLDER = "Characters";

    private readonly Dictionary<CharID, CharRecord> _byId = new();

    public CharCatalogue(IEnumerable<CharRecord> records)
    {
        foreach (var r in records)
        {
            All.Add(r);
            _byId[r.charID] = r;
        }
    }

    /// <summary>Every record in load order.</summary>
    public List<CharRecord> All { get; } = new();

    /// <summary>Reads every record of the folder through the resource catalogue.</summary>
    public static CharCatalogue Load(ResourceCatalog resources) => new(resources.LoadAllRecords<CharRecord>(FOLDER));

    /// <summary>The record of <paramref name="id"/> itself, or none.</summary>
    public CharRecord? Find(CharID id) => _byId.GetValueOrDefault(id);

    /// <summary>The record of <paramref name="id"/>, or the fallback kind's; none only when that is missing too.</summary>
    public CharRecord? Get(CharID id) => Find(id) ?? Find(CharID.E_NORMAL);
}
