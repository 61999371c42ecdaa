namespace Thornswipe;

/// <summary>
/// The level's scene, the board's part of it: the theme's sky and town, and the board on its wooden frame with the
/// tiles that scroll under the cells. The level's interface, panels and missions are laid around it.
/// </summary>
public static class GameScene
{
    /// <summary>The board's centre on the screen, below the missions and above the skill bar.</summary>
    public static readonly Vector2 BoardCentre = new(0, -100);

    /// <summary>The frame round the board: its hole is 930 wide, 25 in from the sides and the top, with a deeper lip below.</summary>
    private static readonly Vector2 FrameSize = new(980, 990);
    private static readonly Vector2 FrameOffset = new(0, -5);

    public static void Build(Node scene)
    {
        var manager = scene.Add(new Node("GameManager")).Add(new GameManager());


        var boardSize = new Vector2(Const.GridCol * Const.GridSizeX, Const.GridRow * Const.GridSizeY);
        var board = scene.Add(new Node("Board") { Size = boardSize, Position = BoardCentre });
        // The frame lies under the grass: its soft shadow spreads beneath the board, its wood shows round it.
        var frame = board.Add(new Node("Frame") { Size = FrameSize, Position = FrameOffset });
        frame.Add(new Image("Board/Frame") { Type = ImageType.Sliced, RaycastTarget = false });
        var window = board.Add(new Node("BgWindow") { Size = boardSize, Clip = true });
        var panel = window.Add(new Node("BgGridPanel") { Size = new Vector2(GameManager.BgSize * Const.GridSizeX) });
        var tiles = panel.Add(new Node("BgGridParent") { Fill = Vector4.Zero });
        var grid = board.Add(new Node("GridParent") { Size = boardSize, Hit = true });
        grid.Add(new BoardInput());
        grid.Add(new TouchUi());

        manager.BgGridParent = tiles;
        manager.BgGridPanel = panel;
        manager.MyGridParent = grid;
        manager.ShakeTarget = board;
        LevelScene.Dress(scene, manager);
    }
}
