/*
 * Fills one library card through Show, which stores the character and works out whether it is
 * unlocked, so that a later press can either pass the card to the LibraryFrame or announce the
 * level it needs.
 */
using Platform.Scenes;
using Platform.UI;

/// <summary>A library card: the character's icon, or a lock that tells the level at which it opens.</summary>
public sealed class LibraryView : Component
{
    public Image? icon;
    public Image? img_Lock;
    public Label? txt_Name;
    public Button? btn_Select;
    public Button? btn_UnLock;
    public CharRecord? charBase;
    public bool unLock;
    public LibraryFrame? libraryFrame;

    private readonly Action _onSelect;
    private readonly Action _onInfoUnLock;

    public LibraryView()
    {
        _onSelect = OnSelect;
        _onInfoUnLock = OnInfoUnLock;
    }

    protected override void Awake()
    {
        // Buttons still null at this point get no listener, so both must be assigned before Awake
        // runs.
        btn_Select?.OnClick.AddListener(_onSelect);
        btn_UnLock?.OnClick.AddListener(_onInfoUnLock);
    }

    public void Show(LibraryFrame libraryFrame, CharRecord? charBase)
    {
        this.libraryFrame ??= libraryFrame;
        this.charBase = charBase;
        if (charBase is null) return;
        // With lvlUnLock 4, level 3 is locked and level 4 is open; without a DataManager the level
        // counts as 0.
        unLock = (DataManager.Instance?.PlayerData.Level ?? 0) >= charBase.lvlUnLock;
        if (icon is not null)
        {
            var picture = GamePictures.Find(charBase.icon);
            icon.Sprite = picture;
            icon.Enabled = picture is not null;
        }
        if (txt_Name is not null) txt_Name.Text = charBase.nameChar;
        img_Lock?.SceneObject.SetActive(!unLock);
    }

    public void OnSelect()
    {
        // A locked card leaves the detail panel as it was, even when the frame selects it on
        // opening.
        if (unLock) libraryFrame?.OnSelect(this);
    }

    public void OnInfoUnLock()
    {
        // The notice counts levels from one: lvlUnLock 4 is announced as level 5.
        if (charBase is not null) TextNotify.Show(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Unlock level {0}", charBase.lvlUnLock + 1));
    }
}
