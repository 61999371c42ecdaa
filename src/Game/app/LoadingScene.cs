namespace Thornswipe;

/// <summary>The title screen, shown while the game loads.</summary>
public static class LoadingScene
{
    public static void Build(Node scene)
    {
        scene.Add(new Node("Background") { Fill = Vector4.Zero }).Add(new Box(new SkiaSharp.SKColor(0x2b, 0x1b, 0x3d)));
        var title = scene.Add(new Node("Title") { Size = new Vector2(900, 200), Position = new Vector2(0, 300) });
        title.Add(new Label("Thornswipe") { Size = 120, Color = SkiaSharp.SKColors.White, Outline = new SkiaSharp.SKColor(0x2b, 0x1b, 0x3d) });
        var start = scene.Add(new Node("StartButton") { Size = new Vector2(420, 160), Position = new Vector2(0, -500) });
        start.Add(new Image("UI/Button/Go") { Type = ImageType.Sliced });
        start.Add(new Button());
        start.Add(new Node("Text") { Fill = Vector4.Zero }).Add(new Label("Play") { Size = 64, Color = SkiaSharp.SKColors.White });
    }
}
