namespace Game.Tests.UiFramework.Screens;

public class ScoresScreen : FrameBase;

public sealed class WideScoresScreen : ScoresScreen;

public sealed class OptionsScreen : FrameBase;

public sealed class UnlistedScreen : FrameBase;

/// <summary>A screen that extends the show and hide the way the game's screens do, counting them.</summary>
public sealed class CountingScreen : FrameBase
{
    public int Shows;
    public int Hides;

    public override void OnShow(Action? onCompleted, bool instant)
    {
        Shows++;
        base.OnShow(onCompleted, instant);
    }

    public override void Hide(Action? onCompleted, bool instant)
    {
        Hides++;
        base.Hide(onCompleted, instant);
    }
}

/// <summary>A screen that holds nothing of its scene, counting its shows.</summary>
public sealed class KeptScreen : FrameBase
{
    public int Shows;

    public override bool KeptAcrossScenes => true;

    public override void OnShow(Action? onCompleted, bool instant)
    {
        Shows++;
        base.OnShow(onCompleted, instant);
    }
}
