using Thornswipe.Playtest;

namespace Thornswipe.Tests.Game.Level;

/// <summary>
/// The real game entered at the first level of Maple Street with Tom, the first plant's card put away: the fixture of
/// the level's panels, driven by taps as a player would.
/// </summary>
public sealed class LevelWorld : IDisposable
{
    public LevelWorld(int diamonds = 0, int revives = 1, int seed = 1)
    {
        Driver = new Driver(new DriverSetup { Content = GameWorld.Content, Seed = seed });
        Driver.Scene(Scenes.Loading);
        In(() =>
        {
            Controller.Ins.NumberOfResurrection = revives;
            LocalStorage.Ins.userinfo.Diamond = diamonds;
            Controller.Ins.loadGameScene(1, 1);
        });
        Driver.Scene(Scenes.Game);
        Driver.Wait(2.5);
        PutCardAway();
    }

    public Driver Driver { get; }

    public World World => Driver.World;

    public GameManager Board => In(() => GameManager.Ins);

    public GameUIManager Ui => In(() => GameUIManager.Ins);

    public UserInfo Info => In(() => LocalStorage.Ins.userinfo);

    public InterfaceEnum Panel => Ui.CurrentPanel;

    public T In<T>(Func<T> act)
    {
        using var scope = World.Enter();
        return act();
    }

    public void In(Action act)
    {
        using var scope = World.Enter();
        act();
    }

    public void Wait(double seconds) => Driver.Wait(seconds);

    public void Tap(string name) => Driver.Tap(name);

    /// <summary>The introduction card of something met for the first time, tapped away once it can be.</summary>
    public void PutCardAway()
    {
        if (World.FindNode("PlantIntroduction") is null)
            return;
        Driver.Wait(0.7);
        Driver.Tap("PlantIntroduction");
        Driver.Wait(0.2);
    }

    /// <summary>The level's last mission is met.</summary>
    public void Complete() => In(() => MissionManager.Ins.MissionComplete());

    /// <summary>The hero takes a blow that fells him.</summary>
    public void Fell() => In(() => Board.player!.UpdateHp(-99, MoveType.None, false));

    /// <summary>Watches the local rewarded video to its end and closes it.</summary>
    public void WatchVideo()
    {
        Driver.WaitUntil(() => World.FindNode(VideoScreen.NodeName) is not null, () => "the video");
        Driver.Wait(VideoScreen.Length + 0.2);
        Tap(VideoScreen.NodeName + "/CloseButton");
        Driver.Wait(0.2);
    }

    public Level_SelectSkills Card(int k) => In(() => Ui.NextLevelPanel!.Get("SkillGroup").Child(k).Get<Level_SelectSkills>());

    public bool Shown(Node? panel) => panel is { ActiveInTree: true };

    public void Dispose() => Driver.Dispose();
}
