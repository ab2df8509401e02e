/*
 * Builds small screens on the fixture's Overlay and puts three questions to ReachableButtons:
 * CanPress for a single button, Collect for those in reach below an object, and the static Exit
 * for the one that leaves a screen. The reach tests step the host after building, before they ask;
 * the Exit tests only need a list of buttons.
 */
using System.Numerics;
using Game.Tests.Meta;
using Platform.UI;

namespace Game.Tests.Autoplay;

/// <summary>Which buttons a press would reach, and which one is a screen's way out.</summary>
public sealed class ReachableButtonsTests : MetaFixture
{
    private ReachableButtons Reach => new(Engine);

    /// <summary>
    /// The button is 200 by 100 and centred in its parent, so two made under the same parent lie on
    /// top of each other until one is moved.
    /// </summary>
    private Button ButtonWithFace(string name, Platform.Scenes.Transform parent)
    {
        var obj = Ui.Create(name, parent, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(200f, 100f), Vector2.Zero);
        obj.AddComponent(new Image());
        return obj.AddComponent(new Button());
    }

    // A full-screen backdrop with a button of its own, drawn over what came before it.
    private Button Cover(string buttonName)
    {
        var cover = Ui.Create("Cover", Overlay.Transform);
        Ui.Rect(cover).Stretch();
        cover.AddComponent(new Image());
        var own = ButtonWithFace(buttonName, cover.Transform);
        // Moved away from the centre, where the earlier button lies, so that it is the backdrop
        // and not this button that covers it.
        own.Transform.LocalPosition = new Vector2(0f, -300f);
        Host.Step();
        return own;
    }

    [Fact]
    public void A_button_under_another_screen_is_out_of_reach_and_the_covering_screens_own_is_in_reach()
    {
        var next = ButtonWithFace("btnNext", Overlay.Transform);
        Host.Step();
        // Shows that the button can be pressed before the cover exists, so the later refusal is
        // due to the cover alone.
        Assert.True(Reach.CanPress(next));

        var noThanks = Cover("NoThanks");

        Assert.False(Reach.CanPress(next));
        Assert.True(Reach.CanPress(noThanks));
        var inReach = new List<Button>();
        // The search starts at the Overlay, which holds both buttons, so the covered one has to be
        // left out by the reach test and not by where the search begins.
        Reach.Collect(Overlay.SceneObject, inReach);
        Assert.Equal([noThanks], inReach);
    }

    [Fact]
    public void Hidden_and_switched_off_buttons_are_out_of_reach()
    {
        var off = ButtonWithFace("Off", Overlay.Transform);
        var hidden = ButtonWithFace("Hidden", Overlay.Transform);
        // Set apart so that neither button covers the other, which would put one out of reach for
        // the wrong reason.
        hidden.Transform.LocalPosition = new Vector2(0f, 300f);
        Host.Step();
        // The host is not stepped after these changes, so CanPress has to go by the buttons'
        // present state.
        off.Interactable = false;
        hidden.SceneObject.SetActive(false);

        Assert.False(Reach.CanPress(off));
        Assert.False(Reach.CanPress(hidden));
    }

    /// <summary>
    /// The rows rank names against each other: btn_Close wins over btnNext, and btnNext over
    /// btnHome, wherever they stand in the list. Buy, Try and Spin are no way out, so a screen with
    /// only those gives null.
    /// </summary>
    [Theory]
    [InlineData("Confirm", "btnNext", "btn_Close", "btn_Close")]
    [InlineData("Equip", "NoThanks", "Pay", "NoThanks")]
    [InlineData("btnHome", "btnNext", "Spin", "btnNext")]
    [InlineData("Claim", "Buy", "Try", "Claim")]
    [InlineData("Buy", "Try", "Spin", null)]
    public void The_way_out_is_the_most_exit_like_name(string a, string b, string c, string? expected)
    {
        var buttons = new List<Button> { MakeButton(a), MakeButton(b), MakeButton(c) };

        Assert.Equal(expected, ReachableButtons.Exit(buttons)?.SceneObject.Name);
    }

    [Fact]
    public void A_screens_own_close_button_comes_before_any_name()
    {
        var next = MakeButton("btnNext");
        var cross = MakeButton("X");
        // The other button comes first in the list and has a name that counts as an exit, so only
        // the ButtonClose component can make this one win.
        cross.SceneObject.AddComponent(new ButtonClose { btn_Close = cross });

        Assert.Same(cross, ReachableButtons.Exit([next, cross]));
    }
}
