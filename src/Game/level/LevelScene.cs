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

        // The skill bar under the board, below the effects that fly onto it; the end panels over the interface.
        var bar = scene.Add(SkillsManager.Build());
        bar.SiblingIndex = effects.SiblingIndex;
        var skills = bar.Get<SkillsManager>();
        manager.CreateAllSkills = skills.CreateAllSkills;
        manager.HeldSkills = skills.HeldSkills;
        manager.AddSkill = skills.AddSkill;
        manager.ThirdActiveSkill = () => skills.ActiveSkillItems.Count > 2 ? skills.ActiveSkillItems[2].Node : null;
        manager.DescriptionClosed += skills.CloseExplan;
        AddPanels(world, ui);

        // Toasts and the short-of-diamonds pop-up lie over everything in the level.
        var hints = scene.Add(new Node("HintCanvas") { Fill = Vector4.Zero });
        var popup = hints.Add(NotEnoughDiamonds.Build(world));
        hints.Add(new HintManager { NotEnoughDiamonds = popup });

        manager.Hooks = new LevelHooks { Bar = skills };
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

    /// <summary>The panels that end a level or lead to the next one, and what keeps them one at a time.</summary>
    private static void AddPanels(World world, GameUIManager ui)
    {
        var canvas = ui.Node;
        // Under the introduction card, the leave window and the cover, which take their tap over anything.
        int under = ui.PlantIntroduction.SiblingIndex;
        var next = NextLevelPanel.Build(world);
        var revive = ResurrectPanel.Build(world);
        var over = FailPanel.Build(world);
        var win = WinPanel.Build(world);
        foreach (var panel in new[] { next, revive, over, win })
            canvas.Add(panel).SiblingIndex = under++;
        if (ui.GetRewardBoxPanel is null)
        {
            var chest = canvas.Add(GetRewardBoxPanel.Build(world));
            chest.SiblingIndex = under;
            ui.GetRewardBoxPanel = chest;
        }
        ui.NextLevelPanel = next;
        ui.ResurrectPanel = revive;
        ui.GameOverPanel = over;
        ui.WinPanel = win;
        var order = canvas.Add(new PanelOrder
        {
            Ui = ui,
            NextLevel = next.Get<NextLevelPanel>(),
            Resurrect = revive.Get<ResurrectPanel>(),
            GameOver = over,
            Win = win,
        });
        next.Get<NextLevelPanel>().Order = order;
        win.Get<WinPanel>().Order = order;
    }
}
