namespace Thornswipe;

/// <summary>The title screen: the first scene, which holds the controller and the objects that outlive every scene.</summary>
public static class LoadingScene
{
    public static void Build(Node scene)
    {
        // The controller comes first: the profile's owner reads the tables that it loads.
        scene.Add(new Node("Controller")).Add(new Controller());
        var kept = scene.Add(new Node("DontDestory"));
        kept.Add(new DontDestory());
        kept.Add(new Node("LocalStorage")).Add(new LocalStorage());

        scene.Add(new Node("Backdrop") { Fill = Vector4.Zero }).Add(new Image("Title/Backdrop"));
        scene.Add(new Node("Logo") { Size = new Vector2(1000, 600), Position = new Vector2(0, 520) }).Add(new Image("Logo"));
        var start = scene.Add(Ui.Button("StartButton", Role.Go, World.Current.Locale.Phrase("IntroStart"), new Vector2(460, 170), fontSize: 68));
        start.Position = new Vector2(0, -560);
        scene.Add(new Node("HintCanvas") { Fill = Vector4.Zero }).Add(new HintManager());
    }
}
