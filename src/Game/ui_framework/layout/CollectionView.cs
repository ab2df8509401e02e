using Platform.Scenes;

namespace Kiln.Engine.UI;

/// <summary>
/// Shows a list of models through views copied from one template under one parent. Views are made as
/// needed and never destroyed: showing fewer models deactivates the views left over, and a later show
/// reuses them.
/// </summary>
public sealed class CollectionView<TView, TModel> where TView : View<TModel>
{
    private readonly TView template;
    private readonly Transform? root;
    private List<TView>? views;
    private TModel[]? models;
    private Action<TView>? onViewShowed;

    /// <param name="template">A view on a template prototype (or on any object made from a template).</param>
    public CollectionView(TView template, Transform? root)
    {
        this.template = template;
        this.root = root;
    }

    public int ModelCount => models?.Length ?? 0;
    public int ViewCount => views?.Count ?? 0;

    public TModel[]? GetModels() => models;

    public List<TView>? GetViews() => views;

    public TModel? GetModel(int index) => models is not null && index >= 0 && index < models.Length ? models[index] : default;

    public TView? GetView(int index) => views is not null && index >= 0 && index < views.Count ? views[index] : null;

    public void SetModels(TModel[]? items) => models = items is null ? null : (TModel[])items.Clone();

    public void SetModels(List<TModel>? items) => models = items?.ToArray();

    public void SetModels(IEnumerable<TModel>? items) => models = items?.ToArray();

    public void OnViewShow(Action<TView>? callback) => onViewShowed = callback;

    public void Show()
    {
        if (models is null)
        {
            Hide();
            return;
        }
        views ??= new List<TView>(models.Length);
        for (var i = 0; i < models.Length; i++)
        {
            if (i == views.Count)
            {
                var made = SceneObject.Instantiate(template.SceneObject, root)?.GetComponent<TView>();
                if (made is null) return; // the template could not be copied; its failure is logged
                views.Add(made);
            }
            var view = views[i];
            view.SetActive(true);
            view.SetModel(models[i]);
            view.Show();
            onViewShowed?.Invoke(view);
        }
        for (var i = views.Count - 1; i >= models.Length; i--) views[i].SetActive(false);
    }

    public void Hide()
    {
        if (views is null) return;
        for (var i = 0; i < views.Count; i++) views[i].SetActive(false);
    }
}
