using Platform.UI;

/// <summary>One row of the library: up to three character cards.</summary>
public sealed class LibraryFloor : ListRow
{
    public LibraryView? view_1;
    public LibraryView? view_2;
    public LibraryView? view_3;

    /// <summary>Shows each card that has a character and hides the others.</summary>
    public void Show(LibraryFrame library, CharRecord? char_1, CharRecord? char_2, CharRecord? char_3)
    {
        ShowCard(view_1, library, char_1);
        ShowCard(view_2, library, char_2);
        ShowCard(view_3, library, char_3);
    }

    public LibraryView? GetViewFirst() => view_1;

    private static void ShowCard(LibraryView? view, LibraryFrame library, CharRecord? character)
    {
        if (view is null) return;
        view.SceneObject.SetActive(character is not null);
        if (character is not null) view.Show(library, character);
    }
}
