/*
 * Defines the frame types that the HUD tests push, mostly empty classes that differ only in type,
 * since templates are looked up by type. ProbeFrame adds its pauses and resumes to a journal that
 * the pusher supplies; without one it records nothing.
 */
using Kiln.Engine.UI;

namespace Game.Tests.UiFramework.Frames;

/// <summary>A frame that writes what happens to it into a shared journal.</summary>
public class ProbeFrame : Frame
{
    public List<string>? Journal;

    private string Tag => SceneObject.Name + "#" + SceneObject.Id;

    protected override void OnPause()
    {
        Journal?.Add("pause " + SceneObject.Name);
        base.OnPause();
    }

    protected override void OnResume()
    {
        Journal?.Add("resume " + SceneObject.Name);
        base.OnResume();
    }

    public override string ToString() => Tag;
}

public sealed class AlphaFrame : ProbeFrame;

public sealed class BetaFrame : ProbeFrame;

public sealed class GammaFrame : ProbeFrame;

public sealed class DeltaFrame : ProbeFrame;

/// <summary>
/// HudFixture registers no template for this type, so pushing it fails.
/// </summary>
public sealed class MissingFrame : ProbeFrame;

public sealed class PopupFrame : TweenFrame;

public sealed class DrawerFrame : AnimatedFrame;
