/// <summary>
/// A part of a screen kept across scenes (<see cref="FrameBase.KeptAcrossScenes"/>) that changes while the screen
/// is up, or whose wake or start does work a new screen's would. The manager calls every part of a screen, the
/// screen itself among them, in the order the engine wakes them.
/// </summary>
public interface IKeptScreenPart
{
    /// <summary>The screen is put away, already hidden, as its scene ends: let go of what is registered for that scene.</summary>
    void PutAway();

    /// <summary>
    /// The next scene takes the screen again, still hidden: set everything back to what a newly built screen has,
    /// and redo the wake's work; start work is asked for again (<see cref="Platform.Scenes.Component.StartAgainWhenEnabled"/>)
    /// so that it runs when a new screen's would, in the same order.
    /// </summary>
    void ResetForShowing();
}
