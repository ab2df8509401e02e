using Platform.Graphics;
using Platform.Scenes;

/// <summary>
/// Anything that stands on a floor, the hero included: its library entry (icon, picture, name, text,
/// unlock level), its kind, its power and its label, and the floor it stands on.
/// </summary>
public class CharBase : Component
{
    public string icon = "";
    public string image = "";
    public string nameChar = "";
    /// <summary>The name for more than one ("Grub Sentries"), as counted tasks read it.</summary>
    public string namePlural = "";
    public string description = "";
    public int lvlUnLock;
    public SceneObject? display;
    public CharID charID;
    public PowerLabel? txtPower;
    public int power;
    public FloorBase? Floor;

    public string Icon => icon;
    public string Image => image;
    public string NameChar => nameChar;
    public string NamePlural => namePlural.Length > 0 ? namePlural : nameChar;

    /// <summary>The name that reads right after the count <paramref name="amount"/>: one Grub Sentry, three Grub Sentries.</summary>
    public string NameFor(int amount) => amount == 1 ? NameChar : NamePlural;
    public string Description => description;
    public int LvlUnLock => lvlUnLock;
    public CharID CharID => charID;
    public PowerLabel? TxtPower => txtPower;
    public int Power => power;

    public virtual void Show(int power, FloorBase? floor)
    {
        SetUpDefault();
        Floor = floor;
        this.power = power;
        txtPower?.Show(power);
    }

    public virtual void SetUpDefault() { }

    /// <summary>
    /// Later records draw on top: the body's figure takes the order, or its picture when it has no figure.
    /// The body sits on a child of <see cref="display"/>, which stays free to be scaled by the rules.
    /// </summary>
    public void SetOrder(int order)
    {
        if (display is null) return;
        Renderer? body = display.GetComponentInChildren<Platform.Skeleton.SkeletonAnimation>();
        body ??= display.GetComponentInChildren<SpriteRenderer>();
        if (body is not null) body.SortingOrder = order;
    }

    /// <summary>Takes the occupant off its floor and destroys it.</summary>
    protected void DetachAndDestroy()
    {
        Transform.SetParent(null, true);
        SceneObject.Destroy(SceneObject);
    }
}
