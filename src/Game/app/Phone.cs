using System.Reflection;

namespace Thornswipe;

/// <summary>What the game asks of the device it runs on, through the phone helper.</summary>
public interface IPhone
{
    /// <summary>Hands the helper the running app, which it needs before anything else.</summary>
    void SetContext(object context);

    void Vibrate(int milliseconds, int amplitude);

    /// <summary>Makes the helper measure the display notch.</summary>
    void MeasureNotch();

    /// <summary>The measured notch height in pixels, 0 when there is none.</summary>
    int NotchHeight();

    int VersionCode();
}

/// <summary>The phone helper on a desktop: a window has no notch and does not vibrate.</summary>
public sealed class DesktopPhone : IPhone
{
    public void SetContext(object context) { }

    public void Vibrate(int milliseconds, int amplitude) { }

    public void MeasureNotch() { }

    public int NotchHeight() => 0;

    public int VersionCode() => AppVersion.Code;
}

/// <summary>The game's version: the text the player sees and the number the version service compares.</summary>
public static class AppVersion
{
    private static readonly Assembly Game = typeof(AppVersion).Assembly;

    /// <summary>Such as "1.2.3".</summary>
    public static string Text { get; } =
        Game.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0.0.0";

    /// <summary>Grows with every release: 1.2.3 is 10203.</summary>
    public static int Code { get; } = CodeOf(Game.GetName().Version);

    public static int CodeOf(Version? version) =>
        version is null ? 0 : (version.Major * 100 + Math.Max(0, version.Minor)) * 100 + Math.Max(0, version.Build);
}

/// <summary>
/// The bridge to the phone helper: it hands the helper the running app once the app is there, and is ready from then
/// on (<see cref="InitFinished"/>). The loading screen and the version check wait for it.
/// </summary>
public sealed class AndroidHelper : MonoSingleton<AndroidHelper>
{
    private IPhone? phone;

    /// <summary>The phone helper, made on first use.</summary>
    public IPhone SDKJavaObject
    {
        get => phone ??= new DesktopPhone();
        set => phone = value;
    }

    /// <summary>The running app, once known; the world stands for it on a desktop.</summary>
    public object? Context { get; private set; }

    public bool InitFinished { get; set; }

    protected override void Start()
    {
        World.Keep(Node);
        _ = SDKJavaObject;
        Controller.Ins.Shock += Vibrate;
        StartRoutine(HandOverContext());
    }

    protected override void OnDestroy()
    {
        if (World.Find<Controller>() is { } controller)
            controller.Shock -= Vibrate;
    }

    private void Vibrate(int milliseconds, int amplitude) => SDKJavaObject.Vibrate(milliseconds, amplitude);

    private IEnumerator<Wait?> HandOverContext()
    {
        InitFinished = false;
        while ((Context = RunningApp()) is null)
            yield return null;
        SDKJavaObject.SetContext(Context);
        InitFinished = true;
    }

    private World? RunningApp() => Node.World;
}

/// <summary>What the game asks of the statistics library.</summary>
public interface IStatistics
{
    void Init(string appKey, bool debug);

    bool GetHasToken();
}

/// <summary>The statistics library on a desktop: it is started but never holds a token.</summary>
public sealed class DesktopStatistics : IStatistics
{
    public void Init(string appKey, bool debug) { }

    public bool GetHasToken() => false;
}

/// <summary>Starts the statistics library once, when the first copy is made; later copies do nothing.</summary>
public sealed class Ondrisk : Component
{
    /// <summary>The first live starter of the running world, or null.</summary>
    public static Ondrisk? Instance => Started(World.Current);

    public IStatistics? ondriskSdk { get; private set; }

    /// <summary>The library to start; a desktop one unless the host gives another before the creation.</summary>
    public IStatistics Library { get; init; } = new DesktopStatistics();

    protected override void Awake()
    {
        if (Started(World) is not null)
            return;
        ondriskSdk = Library;
        ondriskSdk.Init(Controller.Ins.Settings.StatisticsKey, false);
    }

    private static Ondrisk? Started(World world) =>
        world.Roots.SelectMany(root => root.Descendants().Prepend(root)).SelectMany(node => node.Components)
            .OfType<Ondrisk>().FirstOrDefault(starter => starter.ondriskSdk is not null && !starter.IsDestroyed);
}
