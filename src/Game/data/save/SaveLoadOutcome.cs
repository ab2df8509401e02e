/// <summary>Where a loaded player record came from.</summary>
public enum SaveLoadOutcome
{
    /// <summary>There was no save: a new record.</summary>
    NewRecord,
    /// <summary>The save file was read (possibly with repairs, which are logged; one whose repairs lost progress is also kept aside).</summary>
    Loaded,
    /// <summary>The save file was missing, damaged, or lost progress in its repairs, and its backup was read.</summary>
    FromBackup,
    /// <summary>Both the save and its backup were damaged; they were kept aside and a new record started.</summary>
    DamagedNewRecord,
}
