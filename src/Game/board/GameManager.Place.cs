namespace Thornswipe;

// Putting pieces on named cells: for a level that is rebuilt from a save or set by the tutorial, and for the tests'
// drawn boards. The rules' own placements (random cells, the seed near the hero) are in the refresh chapter.
public sealed partial class GameManager
{
    /// <summary>The hero on a cell with full hit points; the hero stays one piece, moved there if it exists.</summary>
    public Player PlacePlayer(int i, int j, int hp)
    {
        if (player is null)
        {
            var node = Pool.CreateObject(BoardArt.Player.Name, BoardArt.Player, myGrids[i][j].Node, CoordinateSys.Local);
            player = node.Get<Player>();
        }
        player.SetParent(i, j, false);
        player.SetHp(hp, hp);
        return player;
    }

    /// <summary>A seed of a value on a cell, in the first empty slot; null when both slots are full.</summary>
    public NumberItem? PlaceSeed(int i, int j, BigInteger value)
    {
        int slot = Array.IndexOf(NumberObjs, null);
        if (slot < 0)
            return null;
        var seed = MakeSeed(myGrids[i][j]);
        seed.SetNumber(value);
        seed.Node.Name = slot.ToLargeNum();
        NumberObjs[slot] = seed;
        return seed;
    }

    /// <summary>
    /// A plant of a kind on a cell, at the kind's hit points. It comes from the pool, which the tutorial's cleared
    /// boards and the split preview give plants back to (a plant that dies is destroyed), so it is put to rest as it
    /// arrives.
    /// </summary>
    public Enemy PlaceEnemy(int i, int j, EnemyInfo kind, MoveType shield = MoveType.None)
    {
        var node = Pool.CreateObject(BoardArt.Enemy.Name, BoardArt.Enemy, myGrids[i][j].Node, CoordinateSys.Local);
        var enemy = node.Get<Enemy>();
        enemy.Init();
        enemy.Rest();
        enemy.SetInfo_Hp(kind, shield, kind.Hp, kind.Hp);
        EnemyObjs.Add(enemy);
        return enemy;
    }

    public SkillsBox PlaceBox(int i, int j)
    {
        var node = Pool.CreateObject(BoardArt.SkillBox.Name, BoardArt.SkillBox, myGrids[i][j].Node, CoordinateSys.Local);
        var box = node.Get<SkillsBox>();
        box.Init();
        SkillBoxObjs.Add(box);
        return box;
    }

    /// <summary>A barrier of a kind on a cell, under whatever stands there, closed in both path maps.</summary>
    public ItemBarrier PlaceBarrier(int i, int j, BarrierType type)
    {
        var cell = myGrids[i][j];
        var node = Pool.CreateObject(BoardArt.Barrier.Name, BoardArt.Barrier, cell.Node, CoordinateSys.Local);
        node.SetAsFirstSibling();
        var barrier = node.Get<ItemBarrier>();
        barrier.Init();
        barrier.SetBarrierInfo(type);
        CloseCell(cell);
        BarrierObjs.Add(barrier);
        return barrier;
    }

    public Hint PlaceMarker(int i, int j, EnemyInfo kind, bool shield, int times)
    {
        var node = Pool.CreateObject(BoardArt.Marker.Name, BoardArt.Marker, myGrids[i][j].Node, CoordinateSys.Local);
        var hint = node.Get<Hint>();
        hint.SetHintInfo(i, j, kind, shield, times);
        HintObjs.Add(hint);
        return hint;
    }

    /// <summary>Raises an inner wall by its place: a row wall above cell (i, j), or a column wall left of it.</summary>
    public Node PlaceWall(int i, int j, bool isRow)
    {
        var wall = isRow ? RowWalls[i][j] : ColWalls[i][j];
        RaiseWall(wall);
        SaveShowWallObjs.Add(wall);
        return wall;
    }
}
