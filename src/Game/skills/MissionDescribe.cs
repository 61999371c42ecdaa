namespace Thornswipe;

/// <summary>The popup that says in words what each of the level's missions asks; a press anywhere closes it.</summary>
public sealed class MissionDescribe : Component
{
    private const float LineHeight = 120;

    public Node DescribeBtn { get; set; } = null!;

    public Node bg { get; set; } = null!;

    public Node Hand { get; set; } = null!;

    public Node Missiontra { get; set; } = null!;

    /// <summary>Set while the popup is open and for half a second after a press closed it.</summary>
    public bool isShow { get; private set; }

    /// <summary>The theme whose levels point the new player at the missions, once per installation.</summary>
    public const int FirstTheme = 1;

    protected override void Start() => DescribeBtn.Get<Button>().OnClick.Add(showDescribe);

    /// <summary>
    /// A level's missions were bound: in the first theme, outside the tutorial, the hand points at them the first time
    /// ever, so that the player learns that a tap tells what they ask.
    /// </summary>
    public void PointOnce(ILevelFlow level)
    {
        if (Controller.Ins.isGuide || level.theme.id != FirstTheme || World.Prefs.HasKey(Keys.Showtaskprompt))
            return;
        Hand.Active = true;
        Hand.Child(0).WorldPosition = Missiontra.WorldPosition;
        World.Prefs.SetInt(Keys.Showtaskprompt, 1);
    }

    public void showDescribe()
    {
        Hand.Active = false;
        if (bg.Active || isShow)
        {
            isShow = false;
            bg.Active = false;
            return;
        }
        isShow = true;
        bg.Active = true;
        int lines = Math.Min(MissionManager.Ins.NumberOfQuestsLeft - 1, 3);
        for (int n = 1; n <= 3; n++)
            bg.Get("Bg" + n).Active = n == lines || (n == 3 && lines is not 1 and not 2);
        var parent = bg.Get($"Bg{(lines is 1 or 2 ? lines : 3)}/describeParent");
        while (parent.Children.Count < lines)
            parent.Add(MissionDescribeItem.Make(parent.Children.Count));
        for (int i = 0; i < parent.Children.Count; i++)
        {
            var line = parent.Child(i);
            line.Active = i < lines;
            if (i < lines)
                line.Get<MissionDescribeItem>().SetDate(i + 1);
        }
    }

    protected override void Update()
    {
        if (World.Input.PressedThisFrame && bg.Active)
        {
            bg.Active = false;
            StartRoutine(SHOW());
        }
    }

    public IEnumerator<Wait?> SHOW()
    {
        yield return Wait.Seconds(0.5);
        isShow = false;
    }

    /// <summary>The popup's three backgrounds, for one, two and three lines, each holding its lines.</summary>
    public static Node MakePopup()
    {
        var popup = new Node("bg") { Size = new Vector2(860, 3 * LineHeight + 60), Pivot = new Vector2(0.5f, 1) };
        for (int n = 1; n <= 3; n++)
        {
            var back = popup.Add(new Node("Bg" + n) { Size = new Vector2(860, n * LineHeight + 60), Pivot = new Vector2(0.5f, 1) });
            back.Add(new Slab(Role.Panel) { Gloss = false, Depth = 12, Corner = 36 });
            var lines = back.Add(new Node("describeParent") { Size = new Vector2(800, n * LineHeight), Position = new Vector2(0, -30), Pivot = new Vector2(0.5f, 1) });
            lines.Add(new LineLayout { Vertical = true, Centred = false });
        }
        popup.Active = false;
        return popup;
    }
}

/// <summary>One line of the mission popup: the slot's icon, the mission in words, and a tick once it is met.</summary>
public sealed class MissionDescribeItem : Component
{
    private Image Icon => Node.Get("Icon").Get<Image>();

    public static Node Make(int index)
    {
        var line = new Node("Item" + index) { Size = new Vector2(800, 120) };
        line.Add(new Node("Line") { Size = new Vector2(760, 4), Position = new Vector2(0, 60) }).Add(new Box(Palette.Ink.WithAlpha(60)));
        line.Add(new Node("Icon") { Size = new Vector2(96, 96), Position = new Vector2(-340, 0) }).Add(new Image { PreserveAspect = true, RaycastTarget = false });
        line.Add(Ui.Body("DescribeText", "", new Vector2(540, 100), 38)).Position = new Vector2(20, 0);
        line.Add(new Node("Number") { Size = new Vector2(10, 10), Active = false }).Add(new Label());
        line.Add(new Node("selectObj") { Size = new Vector2(80, 80), Position = new Vector2(340, 0) }).Add(new Image("Ui/Tick") { PreserveAspect = true, RaycastTarget = false });
        line.Add(new MissionDescribeItem());
        return line;
    }

    public void SetDate(int id)
    {
        Icon.Sprite = null;
        var slots = MissionManager.Ins.Slots;
        var slot = id switch { 1 => slots[0], 2 => slots[1], _ => slots[2] };
        Node.Get("Line").Active = id != 1;
        Icon.Sprite = slot.Icon;
        string target = slot.Text.Split('/') is [_, var after, ..] ? after : "";
        string key = slot.Node.Name switch
        {
            MissionManager.NumsName => "Mission_Nums",
            MissionManager.MergeTimesName => "Mission_MergeTimes",
            MissionManager.MaxNumsName => "Mission_MaxNums",
            _ => "Mission_Enemys",
        };
        Node.Get("DescribeText").Get<Label>().Words = World.Locale.Phrase(key).Format(target);
        Node.Get("selectObj").Active = slot.Met;
    }
}
