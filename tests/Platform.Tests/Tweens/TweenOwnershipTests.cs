/*
 * Checks that a tween ends with the thing it belongs to and does not complete on the way. Two
 * tests link a delayed call to a component through SetLink and then destroy or disable the owner;
 * the third uses a transform move, which needs no explicit link. Each test runs well past the
 * tween's 1 s length, so a survivor would show up as a completion.
 */
using System.Numerics;
using Platform.Scenes;
using Platform.Tests.Support;
using Platform.Tweens;

namespace Platform.Tests.Tweens;

/// <summary>Tweens tied to a component or aimed at an object die with it, without completing.</summary>
public sealed class TweenOwnershipTests : HostFixture
{
    private int _completions;

    /// <summary>
    /// A delayed call writes to no object, so the link alone connects it to the owner.
    /// </summary>
    private Tween LinkedTween(Component owner, LinkBehaviour behaviour) =>
        Tween.DelayedCall(1f, () => _completions++).SetLink(owner, behaviour);

    [Theory]
    [InlineData(LinkBehaviour.KillOnDestroy)]
    [InlineData(LinkBehaviour.KillOnDisable)]
    public void Destroying_the_owner_kills_the_tween(LinkBehaviour behaviour)
    {
        // Any component would do as owner; the journal of this one is not read.
        var owner = SceneObject.Create("owner").AddComponent<Recorder>();
        var tween = LinkedTween(owner, behaviour);
        Host.Step(10);
        // Both behaviours must react to this: a link to the enabled state covers destruction as
        // well.
        SceneObject.Destroy(owner.SceneObject);
        Host.Step(100);
        Assert.False(tween.IsActive);
        Assert.Equal(0, _completions);
    }

    [Theory]
    // behaviour, whether disabling the owner for a moment kills the tween
    [InlineData(LinkBehaviour.KillOnDestroy, false)]
    [InlineData(LinkBehaviour.KillOnDisable, true)]
    public void Disabling_the_owner_kills_only_tweens_linked_to_its_enabled_state(LinkBehaviour behaviour, bool killed)
    {
        var obj = SceneObject.Create("owner");
        var tween = LinkedTween(obj.AddComponent<Recorder>(), behaviour);
        Host.Step(10);
        obj.SetActive(false);
        obj.SetActive(true); // back on before the tweens run: the interruption still counts
        Host.Step(100);
        // A tween that survives must also run to its end, so the completion count is 1 for one
        // behaviour and 0 for the other.
        Assert.Equal(!killed, tween.IsComplete);
        Assert.Equal(killed ? 0 : 1, _completions);
    }

    [Fact]
    public void A_transform_tween_dies_with_its_object()
    {
        var obj = SceneObject.Create("mover");
        // No SetLink here: the move is tied to the object through the transform it changes.
        var tween = obj.Transform.MoveTo(new Vector2(5f, 0f), 1f).OnComplete(() => _completions++);
        Host.Step(10);
        SceneObject.Destroy(obj);
        Host.Step(100);
        Assert.False(tween.IsActive);
        Assert.Equal(0, _completions);
    }
}
