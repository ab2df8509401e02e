/*
 * Checks the fluent wrappers around buttons, images, texts, rect transforms and scene objects. A
 * wrapper made with no target must accept its setters silently and return itself; one made with a
 * target must pass the values on to it. The first test covers the empty wrappers by chaining
 * calls, the second builds real objects under a holder and reads the changed state back from the
 * targets.
 */
using System.Numerics;
using Game.Tests.Support;
using Kiln.Engine.UI;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.UiFramework.Layout;

public sealed class ElementTests : GameHostFixture
{
    [Fact]
    public void An_element_without_a_target_ignores_every_setter_and_still_hands_itself_back()
    {
        var button = new ButtonElement();
        var image = new ImageElement();
        var text = new TextElement();
        var rich = new RichTextElement();
        var rect = new RectTransformElement();
        var obj = new SceneObjectElement();

        // Comparing the end of a chain with its start covers the links between as well: a setter
        // that returned null would make the next call throw.
        Assert.Same(button, button.AddListener(() => { }).RemoveListener(() => { }).SetInteractable(false).SetActive(true).SetEnable(false));
        Assert.Same(image, image.SetAlpha(0.5f).SetColor(Color.White).SetMaterial(null).SetRaycastTarget(false).SetSprite(null).SetOverrideSprite(null)
            .SetLocalPosition(Vector2.One).SetLocalRotation(Quaternion.Identity).SetLocalScale(Vector2.One).SetPosition(Vector2.One).SetRotation(Quaternion.Identity));
        Assert.Same(text, text.SetText("x").SetFontSizet(12).SetAlignment(TextAlignment.UpperLeft));
        Assert.Same(rich, rich.SetText("x").SetFontSizet(12.5f).SetAlignment(TextAlignment.UpperLeft));
        Assert.Same(rect, rect.SetAnchoredPosition(Vector2.One).SetAnchoredMin(Vector2.Zero).SetAnchoredMx(Vector2.One).SetSizeDelta(Vector2.One).SetPivot(Vector2.Zero));
        Assert.Same(obj, obj.SetActive(false));
    }

    [Fact]
    public void Setters_reach_their_targets_and_chain()
    {
        var holder = Ui.Create("Holder");
        SceneObject.Attach(holder, null);
        var image = new ImageElement(holder.AddComponent(new Image { Color = new Color(1f, 0f, 0f) }));
        var clicks = 0;
        var button = new ButtonElement(Ui.Create("Button", holder.Transform).AddComponent<Button>());
        var label = new RichTextElement(Ui.Create("Label", holder.Transform).AddComponent<Label>());

        // The quaternion is a quarter turn about Z, π/2 radians, which the transform reports below
        // as a plain angle of 90 degrees.
        image.SetAlpha(0.25f).SetLocalRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2)).SetLocalScale(new Vector2(2f));
        button.AddListener(() => clicks++).SetInteractable(false);
        label.SetText("<b>hi</b>").SetFontSizet(31.5f);
        // Invoking OnClick directly runs the listener even though the button was just made
        // non-interactable, hence one click below. Interactable does not guard the event itself.
        button.Target!.OnClick.Invoke();

        // SetAlpha replaces only the fourth component: red (1, 0, 0) set at creation becomes (1,
        // 0, 0, 0.25).
        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), image.Target!.Color);
        Assert.Equal(90f, holder.Transform.LocalRotation, 3);
        Assert.Equal(new Vector2(2f), holder.Transform.LocalScale);
        Assert.Equal(1, clicks);
        Assert.False(button.Target.Interactable);
        Assert.Equal("<b>hi</b>", label.Target!.Text);
        Assert.Equal(31.5f, label.Target.FontSize);

        new RectTransformElement(Ui.Rect(holder)).SetPivot(Vector2.Zero).SetSizeDelta(new Vector2(10f, 20f));
        new SceneObjectElement(holder).SetActive(false);
        Assert.Equal(Vector2.Zero, Ui.Rect(holder).Pivot);
        Assert.Equal(new Vector2(10f, 20f), Ui.Rect(holder).SizeDelta);
        Assert.False(holder.ActiveSelf);
    }
}
