using System.Numerics;
using Game.Tests.Widgets;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.Meta;

/// <summary>A started data manager and an overlay canvas, with helpers to put meta components on it.</summary>
public class MetaFixture : WidgetFixture
{
    public T Add<T>(string name, T component) where T : Component
    {
        var obj = Ui.Create(name, Overlay.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(200f, 100f), Vector2.Zero);
        return obj.AddComponent(component);
    }

    public SceneObject Child(string name) => Ui.Create(name, Overlay.Transform);

    public Button MakeButton(string name) => Add(name, new Button());

    public DisplayObjects MakeGroup(string name, int count)
    {
        var group = Add(name, new DisplayObjects());
        for (var i = 0; i < count; i++) group.lstObj.Add(Child($"{name}{i}"));
        return group;
    }

    public static bool[] Shown(DisplayObjects group) => group.lstObj.Select(o => o!.ActiveSelf).ToArray();
}
