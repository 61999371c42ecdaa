namespace Thornswipe;

/// <summary>
/// The missile of the RPG: fired from the launcher's button, it sweeps across one row of the board and every plant it
/// touches loses a hit point. It sits in the fire button, which sits in the launcher.
/// </summary>
public sealed class Guided : Component, ITriggerHandler
{
    /// <summary>
    /// Where the missile starts and ends, along the row, from its fire button beside the board's left edge: off the
    /// screen to the left, and at the board's right edge.
    /// </summary>
    public const float From = -900;
    public const float To = 957;

    /// <summary>Seconds of a flight; the skill's use ends with it.</summary>
    public const float FlightTime = 1.5f;

    /// <summary>Seconds the mark of a hit stays on a plant.</summary>
    public const float BrowTime = 0.2f;

    public const string BrowPicture = "Effects/Impact/1";

    /// <summary>The mark shown on a plant that the missile hits.</summary>
    public string brow { get; set; } = BrowPicture;

    /// <summary>Whether the missile is in the air.</summary>
    public bool Flying { get; private set; }

    // Plants touched by this flight, whose trigger areas go again when it ends.
    private readonly List<Collider> targets = [];

    private Node Button => Node.Parent!;

    private Node Launcher => Button.Parent!;

    /// <summary>Fires the missile; the fire button takes no second tap until the flight is over.</summary>
    public void StartMove()
    {
        if (Flying)
            return;
        Flying = true;
        foreach (var child in Launcher.Children)
        {
            if (child != Button)
                child.Active = false;
        }
        Button.Get<Slab>().Enabled = false;
        Button.Get<Stage.Button>().Interactable = false;
        Launcher.SetAsLastSibling();
        ArmPlants();
        Node.Active = true;
        Node.Position = new Vector2(From, 0);
        Node.MoveX(To, FlightTime);
        // The use is under way from the firing, so that the skill bar cannot take the missile back in flight; its
        // charge goes when it lands.
        var use = SkillsManager.Ins.usingSkillItem;
        use?.Acting();
        Timer.Schedule(this, FlightTime, () => Landed(use));
    }

    private void Landed(SkillItem_A? use)
    {
        Flying = false;
        Button.Get<Slab>().Enabled = true;
        Button.Get<Stage.Button>().Interactable = true;
        foreach (var child in Launcher.Children)
            child.Active = true;
        Node.Position = new Vector2(From, 0);
        Launcher.Active = false;
        foreach (var area in targets)
        {
            if (!area.IsDestroyed)
                area.Enabled = false;
        }
        targets.Clear();
        use?.UseSuccess(0);
    }

    // Plants take part in the sweep only while the missile flies; a trigger area is given to each for the flight.
    private void ArmPlants()
    {
        foreach (var enemy in GameManager.Ins.EnemyObjs)
        {
            var area = enemy.Node.Find<Collider>() ?? enemy.Node.Add(new Collider { Area = PlantArea });
            area.Enabled = true;
            targets.Add(area);
        }
    }

    /// <summary>The part of a plant's cell that the missile must touch: its body, a little inside the cell.</summary>
    public static readonly Rect PlantArea = new(-70, -70, 140, 140);

    public void OnTriggerEnter(Collider other)
    {
        if (SkillsManager.Ins.usingSkillItem?.skills?.id != SkillType.RPG || other.Node.Tag != Enemy.Tag)
            return;
        if (other.Node.Find<Enemy>() is not { IsDefeated: false } enemy)
            return;
        var mark = enemy.Node.Add(new Node("brow") { Size = Vector2.One, Position = Vector2.Zero, Scale = Vector2.One });
        var image = mark.Add(new Image(brow) { RaycastTarget = false });
        image.SetNativeSize();
        if (mark.Size == Vector2.One)
            mark.Size = new Vector2(Const.GridSizeX);
        mark.After(BrowTime, mark.Destroy);
        enemy.UpdateHp(-1, MoveType.None, false);
        ArmsAni.SquashOf(enemy);
    }
}
