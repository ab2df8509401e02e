namespace Platform.Resources;

/// <summary>A content record with checks of its own, beyond the shape that every record is checked for.</summary>
public interface IContentChecked
{
    /// <summary>Adds what is wrong with the record to <paramref name="report"/>; <paramref name="field"/> is its own path in the file ("" at the top).</summary>
    void CheckContent(ContentReport report, string field);
}
