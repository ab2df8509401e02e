/*
 * Draws one world's card and chooses its visit or locked button by comparing the player's level
 * with the world's. A press on visit goes to the page; a press on locked shows the level needed.
 */
using Platform.Scenes;
using Platform.UI;

/// <summary>A world card: the world's picture and name, with a visit button once the player's level opens it.</summary>
public sealed class CastleWorldView : Component
{
    /// <summary>
    /// Positions in objStatus, which the screen layout fills with the visit button first and the
    /// locked button second.
    /// </summary>
    private static readonly int[] OpenLook = { 0 };
    private static readonly int[] LockedLook = { 1 };

    public CastleWorldData? data;
    public Image? image;
    public Label? txt_Name;
    public Button? btn_Visit;
    public Button? btn_Lock;
    public DisplayObjects? objStatus;
    public CastleWorldPage? page;

    protected override void Awake()
    {
        btn_Visit?.OnClick.AddListener(() => page?.OnVisit(this));
        btn_Lock?.OnClick.AddListener(OnLock);
    }

    public void Show()
    {
        if (data is null) return;
        if (image is not null) image.Enabled = Extentions.CheckSetImage(image, GamePictures.Find(data.icon));
        if (txt_Name is not null) txt_Name.Text = data.nameWorld;
        // Without a data manager the level counts as 0. Reaching the unlock level is enough: level
        // 5 opens a world that unlocks at 5.
        var level = DataManager.HasInstance ? DataManager.Instance!.PlayerData.Level : 0;
        objStatus?.Active(level < data.levelUnLock ? LockedLook : OpenLook);
    }

    public void OnVisit() => page?.OnVisit(this);

    public void OnLock()
    {
        if (data is not null) TextNotify.Show($"Map unlock level {data.levelUnLock}");
    }
}
