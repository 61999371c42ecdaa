namespace Thornswipe;

// The spawn markers: how many a refresh round places, their countdown, and the plant that comes up.
public sealed partial class GameManager
{
    /// <summary>The first theme whose levels may bring two markers in one round.</summary>
    public const int CrowdedTheme = 6;

    public void AddEnemyRules()
    {
        var pool = EnemyManager.Ins;
        if (Controller.Ins.isGuide || (theme?.id ?? 0) < CrowdedTheme)
        {
            pool.AddEnemy(1);
            return;
        }
        int n = LevelInTheme;
        int markers = n switch
        {
            <= 4 => 1,
            <= 8 => World.Random.Next(0, 10) < 8 ? 1 : 2,
            <= 12 => World.Random.Next(0, 10) < 2 ? 1 : 2,
            _ => 2,
        };
        pool.AddEnemy(markers);
    }

    /// <summary>One marker on a random free cell; none when a hundred draws find no free cell.</summary>
    public void InsEnemyHint(EnemyInfo enemyInfo, bool isHaveShield)
    {
        if (DrawCell((row, column) => myGrids[row][column].HasItem()) is not { } cell)
        {
            World.Log.Information("No free cell for a spawn marker");
            return;
        }
        var node = Pool.CreateObject(BoardArt.Marker.Name, BoardArt.Marker, cell.Node, CoordinateSys.Local);
        var hint = node.Get<Hint>();
        hint.SetHintInfo(cell.i, cell.j, enemyInfo, isHaveShield, 0);
        PieceMotion.PopIn(node, 0.35f);
        HintObjs.Add(hint);
    }

    /// <summary>
    /// Each marker counts down, the last placed first. A marker under a piece stays at 1: the plant cannot come up
    /// under it, and a hero standing there takes a point of damage each phase instead.
    /// </summary>
    public void HintUpdate()
    {
        for (int k = HintObjs.Count - 1; k >= 0; k--)
        {
            if (k >= HintObjs.Count)
                continue;
            var hint = HintObjs[k];
            var cell = hint.Node.Parent!;
            if (cell.Children.Count < 2 || hint.times > 1)
            {
                hint.UpdateHint(-1);
            }
            else if (cell.Children[0].Tag == Player.Tag)
            {
                cell.Children[0].Get<Player>().UpdateHp(-1, MoveType.None, false);
            }
        }
    }

    /// <summary>A new plant in the cell; it acts after every plant already on the board.</summary>
    public Enemy InitEnemy(Node _transform, EnemyInfo enemyInfo, bool isHaveShield)
    {
        var node = BoardArt.Enemy.Instantiate();
        node.SetParent(_transform);
        var enemy = node.Get<Enemy>();
        enemy.Init();
        enemy.SetInfo(enemyInfo, isHaveShield);
        EnemyObjs.Add(enemy);
        PieceMotion.PopIn(enemy.Icon, 0.4f);
        Hooks.SkillsCanUseing();
        return enemy;
    }
}
