namespace Thornswipe;

/// <summary>
/// Lays the level around the board: the scenery behind it, the effects and weather over it, the interface above
/// everything, and the hooks that carry the board's news to the missions, effects and panels.
/// </summary>
public static class LevelScene
{
    public static void Dress(Node scene, GameManager manager)
    {
        var world = scene.World ?? World.Current;
        var scenery = GameBgManager.Build();
        scene.Add(scenery);
        scenery.SetAsFirstSibling();
        var background = scenery.Get<GameBgManager>();
        background.Tiles = () => manager.bgGrids.SelectMany(row => row)
            .Where(tile => tile is not null && tile.DuskImage is not null && tile.NightImage is not null)
            .Select(tile => new TileImages(tile.Node.Get<Image>(), tile.DuskImage!, tile.NightImage!));

        var effects = scene.Add(AniPlayManager.Build());
        var weather = effects.Add(new SceneEffectManager { Layer = effects });
        var canvas = scene.Add(GameUIManager.Build(world, manager));
        var ui = canvas.Get<GameUIManager>();
        ui.LevelNum.Get<SwitchLevels>().Theme = () => (manager.theme?.MaxNum ?? 1, Controller.Ins.isGuide);

        // The tutorial's pointers and the panel whose tap moves it on; they stay hidden outside the tutorial.
        var click = effects.Add(new Node("GuidClickPanel") { Fill = Vector4.Zero, Hit = true, Active = false });
        click.Add(new Button(manager.GuideClickEvent));
        manager.GuidClickPanel = click;
        manager.GuideHint = scene.Add(GameManager.MakeGuideHint());
        manager.GuideHint.Active = false;
        manager.GuideHand = scene.Add(GameManager.MakeGuideHand());

        manager.Hooks = new LevelHooks();
        manager.Canvas = canvas;
        manager.LevelChosen += level =>
        {
            MissionManager.Ins.init(level, canvas.Get("MissionPanel").Get<MissionPanel>());
            background.InitBg(level.theme!);
            weather.Begin(level.theme!);
            int inTheme = Controller.Ins.isGuide ? level.CurScenesLevel : level.LevelInTheme;
            ui.LevelNum.Get<SwitchLevels>().NextLevel(inTheme);
        };
    }
}
