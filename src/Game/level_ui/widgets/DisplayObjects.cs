using Platform.Scenes;

/// <summary>Shows a chosen subset of a list of objects and hides the rest.</summary>
public sealed class DisplayObjects : Component
{
    private const int ALL = -1;
    private const int NONE = -2;

    public List<SceneObject?> lstObj = new();

    /// <summary>Shows exactly the objects at <paramref name="indexs"/>; a lone −1 shows all, a lone −2 hides all.</summary>
    public void Active(int[] indexs)
    {
        if (indexs.Length == 1 && (indexs[0] == ALL || indexs[0] == NONE))
        {
            var show = indexs[0] == ALL;
            for (var i = 0; i < lstObj.Count; i++) lstObj[i]?.SetActive(show);
            return;
        }
        for (var i = 0; i < lstObj.Count; i++) lstObj[i]?.SetActive(Array.IndexOf(indexs, i) >= 0);
    }

    public void ActiveAll(bool active) => Active(active ? AllIndex : NoneIndex);

    /// <summary>Whether the object at <paramref name="index"/> is shown in the scene, counting its parents; false for an index outside the list.</summary>
    public bool CheckActiveByIndex(int index) =>
        index >= 0 && index < lstObj.Count && lstObj[index] is { } obj && obj.IsAlive() && obj.ActiveInHierarchy;

    private static readonly int[] AllIndex = { ALL };
    private static readonly int[] NoneIndex = { NONE };
}
