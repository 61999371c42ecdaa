using Thornswipe.Tests.Game.Board;

namespace Thornswipe.Tests.Game.Skills;

/// <summary>What the board told the level, with the skill questions answered by the real skill bar.</summary>
public sealed class SkillHooks(Func<SkillsManager> bar) : IBoardHooks
{
    public HashSet<SkillType> Passives { get; } = [];

    public List<BigInteger> Eaten { get; } = [];

    public List<int> Defeated { get; } = [];

    public List<int> Deaths { get; } = [];

    public List<bool> GameOvers { get; } = [];

    public int BoxesOpened { get; private set; }

    public int Saves { get; private set; }

    public bool IsHavePassiveSkill(SkillType skill) => Passives.Contains(skill);

    public void NumsEvent(Vector2 at, BigInteger value) => Eaten.Add(value);

    public void EnemyDefeated(int kind, Vector2 at) => Defeated.Add(kind);

    public void EnemyDeathAni(Node enemy, int death) => Deaths.Add(death);

    public void GameOver(bool canRevive) => GameOvers.Add(canRevive);

    public void SaveGame() => Saves++;

    public bool IsUsingSkill => bar().isUsingSkill;

    public SkillType UsingSkill => bar().usingSkillItem?.skills?.id ?? SkillType.None;

    public void SkillsCanUseing() => bar().SkillsCanUseing();

    public Thornswipe.Skills? OpenBox()
    {
        BoxesOpened++;
        return null;
    }
}

/// <summary>
/// A drawn board with the effects layer and the skill bar beside it, the bar holding the given active skills; the
/// finger taps, presses and drags for real, by pointer events.
/// </summary>
public sealed class TargetingWorld : IDisposable
{
    public TargetingWorld(string rows, params SkillType[] skills) : this(rows, [], skills) { }

    public TargetingWorld(string rows, string[] walls, params SkillType[] skills)
    {
        Board = new BoardWorld();
        Hooks = new SkillHooks(() => Bar!);
        Bar = Game.In(() =>
        {
            Board.GM.Hooks = Hooks;
            Game.Scene.Add(AniPlayManager.Build());
            var bar = Game.Scene.Add(SkillsManager.Build()).Get<SkillsManager>();
            var data = Controller.Ins.Data;
            var hero = new Personal { id = 1, EnName = "Tester", Hp = 5, ActiveSkills = [.. skills.Select(id => data.FindSkill(id)!.ENName + "#10")] };
            Board.GM.GamePersonal = hero;
            Controller.Ins.LoadSkillInfo(hero);
            bar.CreateAllSkills(hero);
            return bar;
        });
        Game.Step();
        Board.Draw(rows, walls);
        Game.In(() =>
        {
            foreach (var button in Bar.ActiveSkillItems.Where(button => button.skills is not null))
                button.UpdateSkillInfo(1);
        });
        Game.Step();
    }

    public BoardWorld Board { get; }

    public SkillHooks Hooks { get; }

    public SkillsManager Bar { get; } = null!;

    public GameWorld Game => Board.Game;

    public GameManager GM => Board.GM;

    public SkillItem_A Button(SkillType skill) => Bar.ActiveSkillItems.First(button => button.skills?.id == skill);

    public int Charges(SkillType skill) => Button(skill).isHave ? Button(skill).num : 0;

    public SkillType Armed => Bar.usingSkillItem?.skills?.id ?? SkillType.None;

    public string Text() => Board.Text();

    public Enemy EnemyAt(int i, int j) => Board.EnemyAt(i, j);

    public MyGrid Cell(int i, int j) => GM.myGrids[i][j];

    public Vector2 At(int i, int j) => Game.In(() => Cell(i, j).Node.WorldPosition);

    /// <summary>A tap on the skill's button, which arms it or puts it away.</summary>
    public void TapButton(SkillType skill) => Tap(Game.In(() => Button(skill).Node.WorldCentre));

    /// <summary>Arms a skill and lets a frame pass.</summary>
    public void Arm(SkillType skill)
    {
        TapButton(skill);
        Assert.Equal(skill, Armed);
    }

    public void Tap(int i, int j) => Tap(At(i, j));

    public void Tap(Vector2 at)
    {
        Send(PointerAction.Press, at);
        Send(PointerAction.Release, at);
        Game.Step();
    }

    /// <summary>A press on a cell, a drag by an offset in a few moves, and the release there.</summary>
    public void Drag(int i, int j, Vector2 by, bool release = true)
    {
        var from = At(i, j);
        Send(PointerAction.Press, from);
        Game.Step();
        foreach (float share in new[] { 0.25f, 0.5f, 1f })
        {
            Send(PointerAction.Move, from + by * share);
            Game.Step();
        }
        if (release)
            Release(from + by);
    }

    public void Drag(int i, int j, MoveType toward, float length = Const.GridSizeX, bool release = true) =>
        Drag(i, j, toward.Unit() * length, release);

    public void Release(Vector2 at)
    {
        Send(PointerAction.Release, at);
        Game.Step();
    }

    public void Send(PointerAction action, Vector2 at) => Game.World.Input.Send(new PointerInput(action, at));

    public void Run(float seconds) => Game.Run(seconds);

    /// <summary>Whether the piece's frame shows, and whether it is the chosen one.</summary>
    public static (bool Shown, bool Chosen) Frame(ItemBase piece) => (piece.selectObj!.Active, GameManager.IsChosen(piece));

    public void Dispose() => Board.Dispose();
}
