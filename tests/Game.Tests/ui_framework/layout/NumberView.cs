using Kiln.Engine.UI;
using Platform.UI;

namespace Game.Tests.UiFramework.Layout;

/// <summary>A view that writes its number onto a label, and journals what the binding asked of it.</summary>
public sealed class NumberView : View<int>
{
    public List<string> Journal { get; } = new();

    public override void Show()
    {
        Journal.Add("show");
        GetComponent<Label>()!.Text = model.ToString();
    }

    protected override void OnModelChange(int value) => Journal.Add("model " + value);
}
