/*
 * Turns a command line into a running game and the result into an exit code: 0 when all went well,
 * 2 for a request that cannot be used, 1 when something fails later. Arguments and script are read
 * first, then the world is built so that scene names can be checked against it, and the window
 * opens last. With a script, one player is the world's input source and gets its screenshot,
 * readiness and element callbacks once the host exists.
 */
using Armorer.Content.Kit;
using Armorer.Content.Scenes;
using Armorer.Content.Scenes.RunWide;
using Armorer.Engine;
using Armorer.Engine.Raylib;
using Armorer.Game.Frame;
using Armorer.Game.Menus;
using Armorer.Game.Platform;
using Armorer.Replay;

namespace Armorer.Launch;

/// <summary>Wires the window, the world and the scenes from the command line, and runs the game.</summary>
public static class Launcher
{
    public const int UsageError = 2;

    public static int Run(string[] args)
    {
        LaunchOptions options;
        ReplayScript? script;
        // Loading the script belongs in here because a missing file or a malformed line throws the
        // same UsageException as a bad option.
        try
        {
            options = LaunchOptions.Parse(args);
            DataFolderOption.Check(options.DataDir);
            script = options.Script is null ? null : ReplayScript.Load(options.Script);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine("armorer: " + e.Message);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return UsageError;
        }

        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }

        FileSizeLimit.KeepRunningWhenReached();
        CompileAhead.Start(typeof(World).Assembly, typeof(RaylibHost).Assembly, typeof(GameManager).Assembly, typeof(GameScenes).Assembly, typeof(Launcher).Assembly);
        // The world takes its input source when built, so the player must exist before it; its
        // callbacks need the world and host and are set further down.
        var player = script is null ? null : new ScriptPlayer(script);
        using var world = new World(new WorldOptions
        {
            DataFolder = DataFolderRule.Resolve(options.DataDir),
            InputSource = player is null ? new RaylibInput() : player,
            Seed = options.Seed ?? Environment.TickCount,
            ThrowOnErrors = false,
        });
        GameScenes.Register(world);
        var scene = options.Scene ?? GameScenes.First;
        if (options.Mute)
            SoundBank.Silence();
        ContentWarmUp.Start(sound: !options.Mute);
        GraphicsSettings.Apply();
        if (options.AntiAliasing is { } quality)
            RenderSettings.AntiAliasing = quality;
        if (!world.Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"armorer: there is no scene '{scene}'; scenes: {string.Join(", ", world.Scenes.RegisteredScenes.Order())}.");
            return UsageError;
        }

        if (GunChoice.Check(scene, options.Gun) is { } refusal)
        {
            Console.Error.WriteLine("armorer: " + refusal);
            return UsageError;
        }

        // With no gun named, the slot must exist on every gun: if the smallest gun has 3 slots,
        // only up to 2 passes.
        if (SlotChoice.Check(options.Gun, options.Slot) is { } slotRefusal)
        {
            Console.Error.WriteLine("armorer: " + slotRefusal);
            return UsageError;
        }

        LoadTheScene.GunForRun = options.Gun;
        LoadTheScene.SlotForRun = options.Slot;

        // Comes after the usage checks, so a mistyped scene gives 2 even on a machine with no
        // display.
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine("armorer: " + noDisplay);
            Console.Error.WriteLine(DisplayCheck.Advice);
            return 1;
        }

        // Declared outside the try so that the catch covers opening the host and not exceptions
        // from the run itself.
        RaylibHost host;
        try
        {
            host = new RaylibHost(new HostSettings
            {
                FullScreen = options.FullScreen,
                FixedFrameTime = options.Deterministic ? 1f / 60f : null,
            });
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine("armorer: " + e.Message);
            return 1;
        }

        var audio = options.Mute ? null : RaylibAudio.Open(Console.Error);
        var screenshotSaved = false;
        // Disposal runs backwards: audio (null when muted, which using accepts), then host, and
        // the world when the method returns.
        using (host)
        using (audio)
        {
            host.Attach(world);
            world.GetSystem<AudioSystem>().Backend = audio;
            AudioListener.Mute = options.Mute;
            host.Renderer.ScreenshotSaved += path =>
            {
                Console.WriteLine("screenshot: " + path);
                // Once true it stays true, and a script's picture counts only if saved to the very
                // path the command line asked for.
                screenshotSaved |= path == options.Screenshot;
            };
            if (player is not null)
            {
                player.Screenshot = path => host.Renderer.RequestScreenshot(path, options.ScreenshotScale);
                // Must be created before the first scene loads below: it learns of loads from an
                // event, and having missed that one it would not report ready.
                var readiness = new SceneReadiness(world);
                player.SceneReady = () => readiness.IsReady;
                player.Elements = () => ScreenLayout.Collect(world);
            }

            // The desktop's notification service when it has one; replays never leave the window, so they keep to toasts.
            RunWideObjects.Start(world, new DesktopLocalNotifications(player is null ? NotifySend.Find() : null));
            world.Scenes.LoadSceneNow(scene);
            var timing = options.TimeStart;
            host.Run(world, options.Frames, frame =>
            {
                // A run that stops before its last frame never makes this request.
                if (frame == options.Frames && options.Screenshot is not null)
                    host.Renderer.RequestScreenshot(options.Screenshot, options.ScreenshotScale);
                // Reporting stops after the first true, so the line is not printed again if more
                // frames follow.
                if (timing)
                    timing = !StartTimer.Report(world, frame);
            });
            if (options.Layout is not null && !WriteLayout(options.Layout, world))
                return 1;
        }

        // A failed replay quits the game like a normal end, so the failure shows only here.
        if (player?.Failure is { } failure)
        {
            Console.Error.WriteLine($"armorer: {options.Script}: {failure}");
            return 1;
        }

        // A tool that asked for a picture must learn that it did not get one.
        return options.Screenshot is null || screenshotSaved ? 0 : 1;
    }

    private static bool WriteLayout(string path, World world)
    {
        try
        {
            ScreenLayout.Write(path, ScreenLayout.Collect(world));
            Console.WriteLine("layout: " + path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"armorer: the layout could not be written to '{path}': {e.Message}");
            return false;
        }
    }
}
