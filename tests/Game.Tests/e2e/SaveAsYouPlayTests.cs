namespace Game.Tests.EndToEnd;

/// <summary>Progress made by playing is on disk at the end of the frame that made it, with no way out taken.</summary>
public sealed class SaveAsYouPlayTests : IDisposable
{
    private readonly BotRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Each_level_won_is_in_the_file_at_the_end_of_the_frame_of_the_win_and_logged_the_frame_after()
    {
        _run.Launch();

        for (var won = 1; won <= 3; won++)
        {
            var target = won;
            // The condition is asked before each frame: it first holds once the frame of the win has ended.
            Assert.True(_run.RunUntil(() => _run.Levels!.Won == target, 60), _run.Describe());
            Assert.Equal(target, _run.SavedLevel);
            Assert.False(_run.Shell.LogLines.Contains($"[DATA] Level reached: {target}"));

            _run.Host.Step();

            Assert.Equal(1, _run.Shell.LogLines.Count($"[DATA] Level reached: {target}"));
        }
        Assert.False(_run.Shell.Engine.Application.QuitRequested);
    }
}
