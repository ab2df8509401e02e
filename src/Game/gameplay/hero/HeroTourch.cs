using System.Numerics;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Scenes;

/// <summary>
/// Drag and drop of the hero: pick up while idle, follow the pointer, glow the enemy floor entered last,
/// and on release drop onto it (when it is open) or go back.
/// </summary>
public sealed class HeroTourch : Component,
    IColliderPressHandler, IColliderDragHandler, IColliderReleaseHandler, ITriggerEnterHandler, ITriggerExitHandler, ILateUpdateEveryFrame
{
    public string musicSelect = GameSounds.HeroPickUp;
    public SceneObject? trainRender;
    public HeroMain? hero;
    public readonly List<FloorEnemy> lstFloorTrigger = new();
    public Vector2 offset;
    private bool isBeingHold;

    public bool IsBeingHold => isBeingHold;

    public void OnPointerPress(Collider2D collider)
    {
        if (hero is null || !Input.PrimaryDown || hero.status != HeroMain.Status.IDLE) return;
        isBeingHold = true;
        trainRender?.SetActive(true);
        lstFloorTrigger.Clear();
        GamePlayHooks.Sound(musicSelect);
        offset = hero.Transform.Position - Input.PointerWorldPosition;
    }

    public void OnPointerDrag(Collider2D collider)
    {
        if (!isBeingHold || hero is null) return;
        hero.Transform.Position = Input.PointerWorldPosition + offset;
    }

    // The view may look up or down while the hero is held: he stays under the pointer all the same.
    protected override void LateUpdate()
    {
        if (isBeingHold && hero is not null && Input.PrimaryHeld) hero.Transform.Position = Input.PointerWorldPosition + offset;
    }

    public void OnPointerRelease(Collider2D collider)
    {
        if (!isBeingHold || hero is null) return;
        isBeingHold = false;
        trainRender?.SetActive(false);
        if (lstFloorTrigger.Count == 0)
        {
            hero.AffterTourch(null);
            return;
        }
        var last = lstFloorTrigger[^1];
        hero.AffterTourch(last.IsUnLock ? last : null);
    }

    // A hero taken away (the next level builds a new one) may overlap the new level's floors in its last
    // frame; it hears no exit after that, so it puts out every glow it lit as it goes.
    protected override void OnDisable()
    {
        isBeingHold = false;
        for (var i = 0; i < lstFloorTrigger.Count; i++)
            if (lstFloorTrigger[i].IsAlive()) lstFloorTrigger[i].Glow?.SetActive(false);
        lstFloorTrigger.Clear();
    }

    public void OnTriggerEnter(Collider2D own, Collider2D other)
    {
        if (other.SceneObject.GetComponent<FloorEnemy>() is not { } floor) return;
        for (var i = 0; i < lstFloorTrigger.Count; i++)
        {
            lstFloorTrigger[i].Glow?.SetActive(false);
            Log.Debug("SetActive false because Enter");
        }
        floor.Glow?.SetActive(true);
        lstFloorTrigger.Add(floor);
    }

    public void OnTriggerExit(Collider2D own, Collider2D other)
    {
        if (other.SceneObject.GetComponent<FloorEnemy>() is not { } floor) return;
        floor.Glow?.SetActive(false);
        lstFloorTrigger.Remove(floor);
        for (var i = 0; i < lstFloorTrigger.Count; i++)
        {
            lstFloorTrigger[i].Glow?.SetActive(false);
            Log.Debug("SetActive false because Exit");
        }
        if (lstFloorTrigger.Count > 0) lstFloorTrigger[^1].Glow?.SetActive(true);
    }
}
