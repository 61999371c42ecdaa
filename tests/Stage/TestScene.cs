using Thornswipe.Playtest;

namespace Thornswipe.Tests.Stage;

/// <summary>A world that plays one small scene of a test's making, with its store in memory.</summary>
internal static class TestScene
{
    public const string Name = "Test";

    /// <summary>Builds the scene and runs its first frame, so that the objects are in the tree.</summary>
    public static Driver Play(Action<Node> build, Action<World>? more = null) =>
        Play(new DriverSetup(), build, more);

    public static Driver Play(DriverSetup setup, Action<Node> build, Action<World>? more = null)
    {
        var driver = new Driver(setup with
        {
            Content = setup.Content ?? Checkout.Content,
            Begin = world =>
            {
                world.AddScene(Name, build);
                more?.Invoke(world);
                world.LoadScene(Name);
            },
        });
        driver.Step();
        return driver;
    }
}

/// <summary>A component whose life-cycle calls run what a test gives it.</summary>
internal sealed class Hook : Component
{
    public Action<Hook>? Starting { get; init; }

    public Action<Hook>? Updating { get; set; }

    public Action<Hook>? Late { get; set; }

    public Action<Hook>? Destroying { get; init; }

    protected override void Start() => Starting?.Invoke(this);

    protected override void Update() => Updating?.Invoke(this);

    protected override void LateUpdate() => Late?.Invoke(this);

    protected override void OnDestroy() => Destroying?.Invoke(this);
}
