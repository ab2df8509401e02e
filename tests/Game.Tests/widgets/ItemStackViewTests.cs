/*
 * Checks the view that shows an item stack as an icon and an amount. Show sets the picture and
 * text and leaves in Model the stack that is to be paid, which can differ from the stack shown.
 */
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.Widgets;

public sealed class ItemStackViewTests : WidgetFixture
{
    private readonly ItemStackView _view;

    public ItemStackViewTests()
    {
        var obj = Ui.Create("Reward");
        var icon = Ui.Create("Icon", obj.Transform).AddComponent(new Image());
        _view = obj.AddComponent(new ItemStackView { icon = icon, txt_Amount = MakeLabel("Amount", obj.Transform) });
        SceneObject.Attach(obj, Overlay.Transform);
        Host.Step();
    }

    [Fact]
    public void A_stack_shows_its_icon_and_its_amount_with_thousands_grouped()
    {
        var coin = Picture(ItemID.COIN);
        var stack = new ItemStack(ItemID.COIN, 12500);
        _view.Show(stack);
        Assert.Same(coin, _view.icon!.Sprite);
        Assert.True(_view.icon.Enabled);
        Assert.Equal("12,500", _view.txt_Amount!.Text);
        Assert.Same(stack, _view.Model);
    }

    [Fact]
    public void An_owned_skin_is_still_shown_as_the_skin_with_no_amount_but_pays_a_thousand_coins()
    {
        var skin = Picture(ItemID.Skin_3);
        // Owning the skin beforehand makes the second one a duplicate: the icon stays the skin,
        // while Model becomes 1000 coins.
        Player.AddItem(new ItemStack(ItemID.Skin_3, 1));

        _view.Show(new ItemStack(ItemID.Skin_3, 1));

        Assert.Same(skin, _view.icon!.Sprite);
        Assert.Equal("", _view.txt_Amount!.Text);
        Assert.Equal((ItemID.COIN, 1000), (_view.Model!.itemID, _view.Model.amount));
    }

    [Fact]
    public void A_skin_not_yet_owned_pays_the_skin()
    {
        var stack = new ItemStack(ItemID.Skin_3, 1);
        _view.Show(stack);
        Assert.Same(stack, _view.Model);
    }

    [Fact]
    public void A_missing_picture_shows_no_icon_rather_than_a_box()
    {
        // No coin picture was registered in this test, so the lookup finds none and the image is
        // disabled. The key that follows has one, which proves that the image is enabled again.
        _view.Show(new ItemStack(ItemID.COIN, 5));
        Assert.Null(_view.icon!.Sprite);
        Assert.False(_view.icon.Enabled);

        Picture(ItemID.KEY);
        _view.Show(new ItemStack(ItemID.KEY, 1));
        Assert.True(_view.icon.Enabled);
    }
}
