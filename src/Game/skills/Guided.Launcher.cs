using SkiaSharp;

namespace Thornswipe;

// The RPG's launcher: it stands at the left edge of the row that holds the most plants, that row's cells lit, with
// the fire button that sends the missile along it.
public sealed partial class AniPlayManager
{
    /// <summary>The fire button's width: a tall slab as wide as the margin beside the board allows.</summary>
    public const float FireWidth = 72;

    /// <summary>The fire button's centre from its row's centre: just off the board's left edge.</summary>
    public const float FireAt = -Const.GridCol * Cell / 2 - FireWidth / 2 - 3;

    /// <summary>The launcher shown while the RPG is armed, or null.</summary>
    public Node? SkillRPGHintAniObj { get; private set; }

    public static readonly Template SkillRPGGuidedHintAni = new("SkillRPGGuidedHintAni", () =>
    {
        var launcher = new Node("SkillRPGGuidedHintAni") { Size = new Vector2(Const.GridCol * Cell, Cell) };
        var row = launcher.Add(new Node("Row") { Fill = Vector4.Zero });
        for (int j = 0; j < Const.GridCol; j++)
        {
            var cell = row.Add(new Node("Cell" + j) { Size = new Vector2(Cell), Position = new Vector2((j - Const.GridCol / 2) * Cell, 0) });
            cell.Add(new Image("Board/CellHint") { RaycastTarget = false, Color = new SKColor(255, 255, 255, 200) });
        }
        // The fire button stands in the margin left of the board, so that it hides none of the row's first cell;
        // the missile waits off the board to its left.
        var fire = launcher.Add(new Node("Fire") { Size = new Vector2(FireWidth, Cell * 0.8f), Position = new Vector2(FireAt, 0) });
        fire.Add(new Slab(Role.Skill) { Corner = 24 });
        fire.Add(new Node("Icon") { Size = new Vector2(110, 62), Rotation = -90, Position = new Vector2(0, 6) })
            .Add(new Image("Weapons/RPG") { RaycastTarget = false, PreserveAspect = true });
        var missile = fire.Add(new Node("Missile") { Size = new Vector2(200, 80), Position = new Vector2(Guided.From, 0) });
        missile.Add(new Image("Effects/Missile") { RaycastTarget = false });
        missile.Add(new Collider { Area = new Rect(-90, -30, 180, 60) });
        var guided = missile.Add(new Guided());
        fire.Add(new Button(guided.StartMove));
        return launcher;
    });

    /// <summary>The row the missile flies along: the one with the most plants, the upper one of a tie.</summary>
    public static int AimRow(GameManager board)
    {
        int best = 0, most = -1;
        for (int i = 0; i < Const.GridRow; i++)
        {
            int count = board.EnemyObjs.Count(enemy => enemy.I == i);
            if (count > most)
                (best, most) = (i, count);
        }
        return best;
    }

    /// <summary>Shows the missile launcher beside its row, over the board's pieces.</summary>
    public void Play_RPG()
    {
        var board = GameManager.Ins;
        var launcher = Pool.CreateObject(SkillRPGGuidedHintAni.Name, SkillRPGGuidedHintAni, Node, CoordinateSys.Local);
        launcher.Active = true;
        launcher.SetAsLastSibling();
        var row = board.myGrids[AimRow(board)];
        launcher.WorldPosition = (row[0].Node.WorldPosition + row[^1].Node.WorldPosition) / 2;
        SkillRPGHintAniObj = launcher;
    }

    public void Close_RPG()
    {
        if (SkillRPGHintAniObj is not { } launcher)
            return;
        SkillRPGHintAniObj = null;
        Pool.CollectObject(launcher);
    }
}
