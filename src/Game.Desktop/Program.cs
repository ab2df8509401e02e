// The executable's command line answers on the console: its usage, its refusals and what it wrote.
#pragma warning disable RS0030
using System.Runtime.ExceptionServices;
using Platform.Audio;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Raylib.Hosting;
using Platform.Timing;

namespace Game.Desktop;

/// <summary>The executable: reads the command line, picks the host, runs, and writes the report.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var cl = CommandLine.Parse(args, out var error);
        if (cl.Help) { Console.WriteLine(CommandLine.Usage); return 0; }
        if (error is not null)
        {
            Console.Error.WriteLine($"brim-towers: {error}");
            Console.Error.WriteLine(CommandLine.UsageHint);
            return LaunchChecks.BadCommandLine;
        }
        if (LaunchChecks.Find(cl, Path.Combine(AppContext.BaseDirectory, "content"), DisplayCheck.Problem) is { } problem)
        {
            Console.Error.WriteLine($"brim-towers: {problem.Message}");
            if (problem.ExitCode == LaunchChecks.BadCommandLine) Console.Error.WriteLine(CommandLine.UsageHint);
            return problem.ExitCode;
        }

        if (cl.ExportAudio is not null) return ExportAudio(cl.ExportAudio);

        var errors = new ErrorLineSink();
        // The layout check's report is the console's only text; its log still reaches the log file.
        var logger = cl.CheckLayout ? new Logger(errors) : new Logger(new ConsoleLogSink(), errors);
        logger.MinimumLevel = cl.Verbose ? LogLevel.Debug : LogLevel.Info;
        if (cl.CheckLayout) return CheckLayout(NewEngine(cl, logger));

        var stats = new RunStats();
        using var signals = QuitSignals.Listen();
        int status;
        Engine engine;
        if (cl.Headless)
        {
            engine = BuildGame(cl, logger, stats);
            status = RunHeadless(engine, cl, stats, signals);
        }
        else
        {
            // Opening the window is most of a start's cost and waits on the GL driver; the game is built meanwhile.
            Engine? built = null;
            ExceptionDispatchInfo? failed = null;
            var building = new Thread(() =>
            {
                try { built = BuildGame(cl, logger, stats); }
                catch (Exception e) { failed = ExceptionDispatchInfo.Capture(e); }
            }) { Name = "Game build" };
            building.Start();
            Log.Current = logger;
            var window = GameWindow.Open(new WindowOptions { Multisampling = cl.Msaa });
            building.Join();
            failed?.Throw();
            engine = built!;
            status = window is null ? LaunchChecks.NoWindow : RunWindow(engine, window, cl, stats, signals);
        }
        if (cl.Report is not null)
        {
            engine.MakeCurrent();
            if (stats.Levels is not null) stats.ReadSave(engine.Data.RequestedPath);
            stats.Write(cl.Report, cl.Headless ? "headless" : "window", engine.Time.RealTime, errors.Lines, logger.ErrorCount);
            Log.Info($"Report written to {cl.Report}");
        }
        return signals.ExitCode ?? status;
    }

    private static Engine NewEngine(CommandLine cl, Logger logger)
    {
        var engine = new Engine(new EngineOptions
        {
            Seed = cl.Seed,
            Logger = logger,
            DataDirectory = cl.DataDir,
            // Headless, the calendar follows the simulated time from the moment of start, so timers that read
            // the date (the free spin, the daily reward, quest days) run at the loop's pace.
            WallClock = cl.Headless ? HeadlessCalendar(new SystemWallClock(), seeded: cl.Seed is not null) : null,
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
        });
        Log.Info($"Brim Towers {engine.Application.Version}, data in {engine.Data.Path}");
        return engine;
    }

    /// <summary>The engine with the game (or a gallery page) registered and started, not yet run.</summary>
    private static Engine BuildGame(CommandLine cl, Logger logger, RunStats stats)
    {
        var engine = NewEngine(cl, logger);
        if (cl.Gallery is not null)
        {
            engine.Scenes.Register(0, "Gallery", scene => GalleryPages.Build(cl.Gallery, scene));
            engine.Scenes.LoadSceneAsync(0);
        }
        else
        {
            BrimGame.Register(engine);
            stats.Levels = new LevelTally();
            if (cl.Level is { } level) DirectLevelStart.Arrange(engine, level);
            BrimGame.Start(engine);
        }

        if (cl.Autoplay) stats.Bot = AutoPlayer.Attach(engine, cl.Seed ?? 0);
        return engine;
    }

    /// <summary>
    /// The headless calendar. A seeded run starts at a fixed time of today (09:00), so the day boundaries that
    /// the daily reward, the free spin and quest days wait for fall on the same frames whatever the hour the run
    /// was started at, and two runs of one seed play the same game.
    /// </summary>
    private static ManualWallClock HeadlessCalendar(SystemWallClock machine, bool seeded)
    {
        var now = machine.Now;
        var start = seeded ? now.Date + SeededStartTimeOfDay : now;
        return new ManualWallClock(start, TimeZoneInfo.Local.GetUtcOffset(start));
    }

    private static readonly TimeSpan SeededStartTimeOfDay = TimeSpan.FromHours(9);

    private static int CheckLayout(Engine engine)
    {
        var host = new HeadlessHost(engine);
        var levels = LayoutCheck.ShippedLevels;
        LayoutCheck.Launch(host, levels[0]);
        return new LayoutCheck(host).Run(levels, Console.Out) == 0 ? 0 : 1;
    }

    private static int ExportAudio(string directory)
    {
        try
        {
            var files = GameSoundExport.WriteAll(directory);
            Console.WriteLine($"{files.Count} clips written to {Path.GetFullPath(directory)}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"brim-towers: could not write the clips to {directory}: {e.Message}");
            return 1;
        }
    }

    // Both hosts leave through the application's quit whichever of these ends the run, so the game saves.
    private static bool Done(Engine engine, CommandLine cl, RunStats stats, QuitSignals signals) =>
        (cl.Frames is { } f && stats.Frames >= f) ||
        (cl.Seconds is { } s && engine.Time.RealTime >= s - 1e-6) ||
        signals.Requested ||
        engine.Application.QuitRequested;

    private static int RunHeadless(Engine engine, CommandLine cl, RunStats stats, QuitSignals signals)
    {
        if (cl.Frames is null && cl.Seconds is null) Log.Warning("--headless without --frames or --seconds runs until the game quits.");
        new HeadlessHost(engine).Run(e => Done(e, cl, stats, signals), stats.Record);
        return 0;
    }

    private static int RunWindow(Engine engine, GameWindow window, CommandLine cl, RunStats stats, QuitSignals signals)
    {
        var host = new WindowHost(engine, window);
        var shotPending = cl.Screenshot is not null;
        var soundsAsked = cl.Gallery is not null;
        if (shotPending && cl.ScreenshotAt <= 0) { host.RequestScreenshot(cl.Screenshot!); shotPending = false; }
        host.FrameDone = (e, cpu) =>
        {
            stats.Record(cpu);
            // Effects are made while the logo shows, so the first tap never waits for its sound; music is made
            // when first played. Begun once the first frame is up (the device opens then), so the window's
            // opening has the machine to itself. Without a device, as headless, nothing is heard, so nothing is made.
            if (!soundsAsked)
            {
                soundsAsked = true;
                if (e.Audio.Backend is not SilentAudioBackend) _ = GameSounds.PrepareInBackground();
            }
            // Asked one frame ahead, so the picture is of the first frame drawn at or after the moment.
            if (shotPending && e.Time.RealTime + e.Time.UnscaledDeltaTime >= cl.ScreenshotAt)
            {
                host.RequestScreenshot(cl.Screenshot!);
                shotPending = false;
            }
        };
        host.ShouldStop = e => Done(e, cl, stats, signals);
        var opened = host.Run();
        stats.StartToFirstPresentMs = host.StartToFirstPresentMs;
        return opened ? 0 : LaunchChecks.NoWindow;
    }
}
