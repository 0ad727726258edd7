using LaneRush;
using LaneRush.Engine;
using LaneRush.Engine.Raylib;
using LaneRush.Game;

if (!CommandLine.TryParse(args, out var options, out var error))
{
    if (!string.IsNullOrEmpty(error)) Console.Error.WriteLine("LaneRush: " + error);
    Console.Error.WriteLine(CommandLine.Usage);
    return error == "" ? 0 : 2;
}

if (options.Headless && options.Screenshot is not null)
{
    Console.Error.WriteLine("LaneRush: --screenshot needs a window; it cannot be used with --headless");
    return 2;
}

string? startProblem = StartupChecks.DataDirProblem(options.DataDir ?? EngineOptions.DefaultDataDir(Product.DataFolderName), out string dataDir)
    ?? (options.Screenshot is { } shotFile ? StartupChecks.ScreenshotProblem(shotFile) : null);
if (startProblem is not null)
{
    Console.Error.WriteLine("LaneRush: " + startProblem);
    return 2;
}
WavCapture? capture = null;
if (options.AudioCapture is { } soundFile && StartupChecks.AudioCaptureProblem(soundFile, out capture) is { } noCapture)
{
    Console.Error.WriteLine("LaneRush: " + noCapture);
    return 2;
}
using var recording = capture;
var context = new EngineContext(Product.Options(dataDir));
context.MakeCurrent();
// The game data is read and checked on a worker while this thread registers the scenes and opens
// the window: each takes a good part of the start. Nothing else reads the files meanwhile.
var catalogueLoad = Task.Run(static () => LaneRush.Game.Data.GameCatalogue.Load());
if (capture is not null)
{
    // Recorded from the first tick, with or without a sound device.
    context.GetSystem<AudioSystem>().mixer.AddSink(capture);
    Debug.Log("audio capture: " + options.AudioCapture);
}
GameSetup.Register();
// A clock moved as a player would move the computer's, for every scene of this run.
LaneRush.Game.Core.ClockShift.Apply(Environment.GetEnvironmentVariable);
string scene = options.Scene ?? GameSetup.BootScene;
LaneRush.Game.Platform.DevTools.DeveloperScenes.RegisterIfNamed(options.Scene);
bool sceneKnown = SceneManager.IsRegistered(scene);

// The window opens while the data is read, unless the start is refused anyway.
RaylibBackend? window = null;
string? noWindow = null;
if (!options.Headless && sceneKnown) noWindow = OpenWindow();

// Broken game data is a start-up error, not a crash in a race: every fault of every file, one line
// each naming the file and the field, on stderr and in the log.
try
{
    // Loaded once: the context keeps it for whichever scene starts.
    catalogueLoad.GetAwaiter().GetResult().Keep();
}
catch (LaneRush.Game.Data.CatalogueException e)
{
    window?.Dispose();
    foreach (var problem in e.Problems)
    {
        string line = "the game data is broken: " + problem.Message;
        Console.Error.WriteLine("LaneRush: " + line);
        context.LogWithoutEcho(LogType.Error, line);
    }
    context.Dispose();
    return 2;
}

if (!sceneKnown)
{
    Console.Error.WriteLine($"LaneRush: there is no scene named '{scene}'");
    context.Dispose();
    return 2;
}

if (noWindow is not null)
{
    Console.Error.WriteLine("LaneRush: " + noWindow);
    context.Dispose();
    return 2;
}

return options.Headless ? RunHeadless() : RunWindow(window!);

int RunHeadless()
{
    var loop = new EngineLoop(context, new HeadlessBackend());
    context.LoadSceneNow(scene);
    int frames = options.Frames ?? 600;
    for (int i = 0; i < frames && !context.QuitRequested; i++) loop.Tick(draw: false);
    loop.Shutdown();
    context.Dispose();
    return 0;
}

// The window, or why there is none (the line to print).
string? OpenWindow()
{
    if (DisplayProbe.Problem() is { } problem) return problem + "; use --headless to run without one";
    // Multisampling is fixed when the window opens: the renderer the last start found decides it
    // (4x on a graphics card, none on a software renderer), else a hidden window is asked first.
    QualitySettings.antiAliasing = (GraphicsDevice.Remembered() ?? RaylibGraphics.Probe()).DefaultAntiAliasing;
    try
    {
        window = new RaylibBackend(1280, 720, Product.Name);
        // The start-up pass scores the machine with the real figures.
        context.Graphics = RaylibGraphics.Describe();
        context.Graphics.Remember();
        Debug.Log("renderer: " + context.Graphics);
        return null;
    }
    catch (InvalidOperationException e)
    {
        // The display refused the window every time it was asked (or its renderer failed).
        return $"{e.Message}; use --headless to run without one";
    }
}

int RunWindow(RaylibBackend window)
{
    using (window)
    {
        var loop = new EngineLoop(context, window);
        window.DrawScene = RaylibRenderer.DrawFrame;
        context.LoadSceneNow(scene);
        int ticks = 0;
        var pacer = new FramePacer(window.Now);
        int? frames = options.Frames;
        while (!window.CloseRequested && !context.QuitRequested)
        {
            window.SetTargetFps(Application.targetFrameRate > 0 ? Application.targetFrameRate : 60);
            int due = pacer.NextFrame(window.Now);
            if (Time.captureFramerate > 0)
            {
                // A recording: every tick is drawn, however long a frame takes; real time
                // counts again from when it stops.
                due = 1;
                pacer = new FramePacer(window.Now);
            }
            if (frames is { } f)
            {
                due = Math.Min(due, f - ticks);
                if (ticks + due >= f && options.Screenshot is { } shot) window.CapturePath = shot;
            }
            ticks += pacer.Run(loop, due);
            if (frames is { } limit && ticks >= limit) break;
        }
        // The window's close button ends the game the way Application.Quit does, so quit listeners hear it too.
        if (window.CloseRequested && !context.QuitRequested)
        {
            context.MakeCurrent();
            Application.Quit();
        }
        loop.Shutdown();
        // A run that ended before its last tick (closed or quit) takes its picture now.
        if (options.Screenshot is { } path && ticks < (frames ?? int.MaxValue))
        {
            window.CapturePath = path;
            loop.Tick(draw: true);
        }
        context.Dispose();
        if (window.CaptureFailed) return 2;
    }
    return 0;
}
