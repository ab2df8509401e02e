/*
 * Checks that AsBuilt, taken from a piece of interface, can undo later changes to it. Build makes
 * a small tree with known values, and the test takes the snapshot after one frame, alters the
 * tree, hides the root and calls Restore. It then expects the built values back and the additions
 * gone, while the root stays hidden. A newly covered property needs a value in Build, a different
 * one after the snapshot and an assertion at the end.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>A piece of interface taken down as first shown, changed while it was up, hidden and put back.</summary>
public sealed class AsBuiltTests : UiFixture
{
    /// <summary>
    /// Two separate instances, so that Assert.Same can tell which of them the picture holds.
    /// </summary>
    private static readonly Sprite Plain = Sprite.FromImage("plain", new PixelImage(2, 2));
    private static readonly Sprite Other = Sprite.FromImage("other", new PixelImage(2, 2));

    /// <summary>
    /// Direct handles to the parts, so the test changes and checks the same objects without
    /// searching the tree.
    /// </summary>
    private sealed class Piece
    {
        public required SceneObject Root;
        public required SceneObject Badge;
        public required Image Picture;
        public required Label Caption;
        public required Button Button;
        public required SceneObject World;
    }

    private Piece Build()
    {
        var canvas = NewCanvas();
        var root = Ui.Create("Piece", canvas.Transform, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var picture = Box("Picture", root.Transform, new Vector2(100f, 100f), new Vector2(80f, 40f));
        picture.Sprite = Plain;
        picture.Color = new Color(0.5f, 0.6f, 0.7f);
        var caption = Ui.Create("Caption", root.Transform).AddComponent(new Label { Text = "as built" });
        var button = picture.SceneObject.AddComponent(new Button());
        // This listener belongs to the built state; it is the one that must still be counted after
        // the restore.
        button.OnClick.AddListener(() => { });
        var badge = Ui.Create("Badge", root.Transform);
        // A plain scene object rather than one made by Ui.Create, so that an ordinary transform's
        // position is covered besides the rectangles.
        var world = new SceneObject("World");
        world.Transform.SetParent(root.Transform, false);
        world.Transform.LocalPosition = new Vector2(3f, 4f);
        return new Piece { Root = root, Badge = badge, Picture = picture, Caption = caption, Button = button, World = world };
    }

    [Fact]
    public void A_hidden_piece_is_put_back_as_first_shown_without_what_others_hung_on_it()
    {
        var piece = Build();
        Host.Step();
        var asBuilt = AsBuilt.Of(piece.Root);

        var rect = Ui.Rect(piece.Picture.SceneObject);
        rect.AnchoredPosition = new Vector2(5f, 6f);
        rect.SetSize(new Vector2(300f, 20f));
        rect.LocalScale = new Vector2(0.2f);
        rect.LocalRotation = 33f;
        piece.World.Transform.LocalPosition = new Vector2(-1f, -2f);
        piece.Badge.SetActive(false);
        piece.Caption.Text = "changed";
        piece.Caption.Enabled = false;
        piece.Picture.Sprite = Other;
        piece.Picture.OverrideSprite = Other;
        piece.Picture.Color = Color.Black;
        piece.Button.Interactable = false;
        piece.Button.OnClick.AddListener(() => { });
        // Neither of these two is in the snapshot: one is a new object, the other a new component
        // on an object that is. Restoring has to remove both kinds.
        var stranger = Ui.Create("Pointer", piece.Picture.Transform);
        var lift = piece.Picture.SceneObject.AddComponent(new Canvas());
        piece.Root.SetActive(false);

        asBuilt.Restore();
        // The removals are checked only after a frame has run, since destruction takes effect at
        // the end of a frame.
        Host.Step();

        // The root was hidden after the snapshot and stays so, whereas the badge below it gets its
        // active flag back.
        Assert.False(piece.Root.ActiveSelf);
        Assert.Equal(new Vector2(100f, 100f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(80f, 40f), rect.Size);
        Assert.Equal(Vector2.One, rect.LocalScale);
        Assert.Equal(0f, rect.LocalRotation);
        Assert.Equal(new Vector2(3f, 4f), piece.World.Transform.LocalPosition);
        Assert.True(piece.Badge.ActiveSelf);
        Assert.Equal("as built", piece.Caption.Text);
        Assert.True(piece.Caption.Enabled);
        Assert.Same(Plain, piece.Picture.Sprite);
        Assert.Null(piece.Picture.OverrideSprite);
        Assert.Equal(new Color(0.5f, 0.6f, 0.7f), piece.Picture.Color);
        Assert.True(piece.Button.Interactable);
        // The listener from Build remains and the one added after the snapshot is gone; 2 would
        // mean it was kept, 0 that the list was simply cleared.
        Assert.Equal(1, piece.Button.OnClick.ListenerCount);
        Assert.False(stranger.IsAlive());
        Assert.True(lift.IsDestroyed);
    }
}
