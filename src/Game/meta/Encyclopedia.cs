/*
 * Builds and drives a two-tab reference panel whose entries are created blank and filled when
 * their tab is shown. Build makes one entry for each listed skill and each plant and hands the
 * nodes to the panel component. ShowSkill and ShowPlant then pair the k-th data item with the k-th
 * child of its grid, so the order of the lists and of the children must agree. A tap runs from an
 * entry's button through its Show method back to the panel, which owns the bubbles and highlight
 * frames that the entries share.
 */
using System.Globalization;
using SkiaSharp;

namespace Thornswipe;

/// <summary>
/// The encyclopedia: a tab of skills, active and passive, whose tap tells what each does, and a tab of plants, whose
/// tap tells about a plant once the player has met it in a level.
/// </summary>
public sealed class GuidePanel : Component
{
    public const string ObjectName = "GuidePanel";
    /// <summary>
    /// Awake looks for pictures here; the last part of a picture's path has to be the plant's id
    /// for ShowPlant to find it.
    /// </summary>
    public const string PlantPictures = "GuidePanel/Plant";
    /// <summary>
    /// Ends in a slash because PlantGuide.Assignment appends the plant's id directly.
    /// </summary>
    public const string LockedPictures = "GuidePanel/Locked/";
    /// <summary>
    /// Serves both the layout and the row count in Grid, so the grid's height follows a change made
    /// here.
    /// </summary>
    public const int Columns = 4;
    public static readonly Vector2 SkillCell = new(200, 230);
    /// <summary>
    /// Four cells of 205 and three gaps of 10 make 850, which just fits the grid's width of 860.
    /// </summary>
    public static readonly Vector2 PlantCell = new(205, 280);

    public Node Skillbutton { get; private set; } = null!;

    public Node Plantbutton { get; private set; } = null!;

    /// <summary>
    /// ChooseTab puts this sprite on the chosen tab and NoPick on the other, so a new look set here
    /// appears at the next change of tab.
    /// </summary>
    public string Pick { get; set; } = "Ui/Tab/On";

    public string NoPick { get; set; } = "Ui/Tab/Off";

    public SKColor PickCor { get; set; } = Palette.White;

    public SKColor NoPickCor { get; set; } = new(0xe6, 0xe1, 0xf0);

    /// <summary>
    /// ChooseTab keeps just one of Skill and Plant active, and ShowBubble relies on that to find
    /// the page a bubble must stay within.
    /// </summary>
    public Node Skill { get; private set; } = null!;

    public Node Plant { get; private set; } = null!;

    public Node ActiveskillsPanrent { get; private set; } = null!;

    public Node PassiveSkillsPanrent { get; private set; } = null!;

    public Node PlantPanrent { get; private set; } = null!;

    /// <summary>
    /// Build fills this in the order of the children of ActiveskillsPanrent; reordering one without
    /// the other would put skills on the wrong entries.
    /// </summary>
    public List<Skills> Activeskillsskills { get; } = [];

    public List<Skills> PassiveSkillsskills { get; } = [];

    /// <summary>The plant pictures by the plant's id.</summary>
    public Dictionary<string, string> PlantImages { get; } = [];

    public Node skillframe { get; private set; } = null!;

    public Node skillPickframe { get; private set; } = null!;

    public Node plantframe { get; private set; } = null!;

    public Node plantpickframe { get; private set; } = null!;

    public Node CloseButton { get; private set; } = null!;

    /// <summary>
    /// The frame on which a bubble last opened, compared in Update so that the press that opened it
    /// doesn't hide it at once.
    /// </summary>
    private long bubbleShownOn = -1;

    /// <summary>The skills the encyclopedia lists, active and passive, in table order.</summary>
    public static (List<Skills> Active, List<Skills> Passive) Listed(Data data)
    {
        var active = new List<Skills>();
        var passive = new List<Skills>();
        foreach (var skill in data.skills)
        {
            // Exist is compared as text, so only the exact spelling "False" leaves a skill out; an
            // empty value or "false" keeps it.
            if (skill.Exist == "False")
                continue;
            // A skill whose type is neither active nor passive lands in neither list and gets no
            // entry.
            if (skill.Type == Skills.Active)
                active.Add(skill);
            else if (skill.Type == Skills.Passive)
                passive.Add(skill);
        }
        return (active, passive);
    }

    /// <summary>The panel, hidden, as the menu's <c>GuidePanel</c>, with an entry for each listed skill and each plant.</summary>
    public static Node Build(World world, WindowManager wm)
    {
        Data data;
        // The controller is read inside the world's scope, which ends with this statement; the
        // build itself gets its data as an argument.
        using (world.Enter())
            data = Controller.Ins.Data;
        var root = Build(world, data);
        wm.GuidePanel = root;
        return root;
    }

    /// <summary>
    /// Takes the data as a parameter, so it doesn't touch the controller. The entries get no text
    /// or picture here, only their number and order, which the Show methods count on.
    /// </summary>
    public static Node Build(World world, Data data)
    {
        Words Phrase(string key) => world.Locale.Phrase(key);
        var panel = new GuidePanel();
        var (active, passive) = Listed(data);
        var root = Ui.Panel(ObjectName, Phrase("Encyclopedia"), new Vector2(960, 1560), panel.Close);
        // Must be hidden before the component joins below: OnEnable calls ShowSkill, which needs
        // nodes that are assigned only at the end of this method.
        root.Active = false;
        var card = root.Get("Card");

        var skills = card[new Node("Skill") { Size = new Vector2(900, 1160), Position = new Vector2(0, -100) }];
        skills.Add(new Image("Ui/Panel/Well") { Type = ImageType.Sliced, RaycastTarget = false });
        var skillList = skills[Ui.ScrollList("List", new Vector2(880, 1140), 10)];
        var skillContent = skillList.Get("Content");
        skillContent[Heading("ActiveHeading", Phrase("ActiveSkills"))].Get<Label>();
        var activeGrid = skillContent[Grid("ActiveskillsPanrent", active.Count, SkillCell)];
        for (int i = 0; i < active.Count; i++)
            activeGrid.Add(SkillGuide.Build(panel));
        skillContent[Heading("PassiveHeading", Phrase("PassiveSkills"))].Get<Label>();
        var passiveGrid = skillContent[Grid("PassiveSkillsPanrent", passive.Count, SkillCell)];
        for (int i = 0; i < passive.Count; i++)
            passiveGrid.Add(SkillGuide.Build(panel));

        // Lies at the same place and size as the skill page and starts hidden, since the two take
        // turns.
        var plants = card[new Node("Plant") { Size = new Vector2(900, 1160), Position = new Vector2(0, -100), Active = false }];
        plants.Add(new Image("Ui/Panel/Well") { Type = ImageType.Sliced, RaycastTarget = false });
        var plantList = plants[Ui.ScrollList("List", new Vector2(880, 1140), 10)];
        var plantGrid = plantList.Get("Content")[Grid("PlantPanrent", data.enemyInfo.Length, PlantCell)];
        for (int i = 0; i < data.enemyInfo.Length; i++)
            plantGrid.Add(PlantGuide.Build(panel));

        // With centres at -215 and 215 and a width of 400, the tabs leave a gap of 30 between
        // them.
        var skillTab = card[Tab("Skillbutton", Phrase("SkillsTab"), -215, panel.ShowSkill)];
        var plantTab = card[Tab("Plantbutton", Phrase("PlantsTab"), 215, panel.ShowPlant)];

        // The bubbles and frames come last, so that they lie over the entries.
        var skillFrame = card[new Node("skillPickframe") { Size = SkillCell, Active = false }];
        // Each frame has the size of its page's cell, which is why the two pages don't share one.
        skillFrame.Add(new Glow());
        var plantFrame = card[new Node("plantpickframe") { Size = PlantCell, Active = false }];
        plantFrame.Add(new Glow());
        var skillBubble = card[Bubble("skillframe")];
        var plantBubble = card[Bubble("plantframe")];

        root.Add(panel);
        panel.Activeskillsskills.AddRange(active);
        panel.PassiveSkillsskills.AddRange(passive);
        panel.Skill = skills;
        panel.Plant = plants;
        panel.ActiveskillsPanrent = activeGrid;
        panel.PassiveSkillsPanrent = passiveGrid;
        panel.PlantPanrent = plantGrid;
        panel.Skillbutton = skillTab;
        panel.Plantbutton = plantTab;
        panel.skillframe = skillBubble;
        panel.skillPickframe = skillFrame;
        panel.plantframe = plantBubble;
        panel.plantpickframe = plantFrame;
        panel.CloseButton = card.Get("CloseButton");
        return root;
    }

    private static Node Heading(string name, Words text)
    {
        var heading = Ui.Text(name, text, new Vector2(860, 70), 44, Palette.Ink, outlined: false);
        return heading;
    }

    private static Node Grid(string name, int count, Vector2 cell)
    {
        // Division rounded up: 9 entries give (9 + 3) / 4 = 3 rows, 8 give 2 and none give 0.
        int rows = (count + Columns - 1) / Columns;
        // Gaps lie only between rows: three skill rows take 3 * 230 + 2 * 10 = 710. Math.Max keeps
        // an empty grid at height 0 instead of -10.
        var grid = new Node(name) { Size = new Vector2(860, rows * cell.Y + Math.Max(0, rows - 1) * 10) };
        grid.Add(new GridLayout { Columns = Columns, Cell = cell, Spacing = 10 });
        return grid;
    }

    private static Node Tab(string name, Words label, float x, Action open)
    {
        var tab = new Node(name) { Size = new Vector2(400, 110), Position = new Vector2(x, 545) };
        tab.Add(new Image("Ui/Tab/Off") { Type = ImageType.Sliced });
        // The label has to stay the tab's first child, because ChooseTab recolours Child(0).
        tab[Ui.Title("Label", label, new Vector2(360, 70), 44)].Position = new Vector2(0, 6);
        tab.Add(new Button(open));
        return tab;
    }

    private static Node Bubble(string name)
    {
        var bubble = new Node(name) { Size = new Vector2(560, 250), Active = false };
        bubble.Add(new Slab(Role.Panel) { Corner = 30, Depth = 8, Gloss = false, Outline = 5 });
        // ShowBubble writes its words to Child(0), so this text must remain the first child.
        bubble[Ui.Body("Text", "", new Vector2(510, 210), 36)].Position = new Vector2(0, 4);
        bubble.Add(new TouchIgnore());
        return bubble;
    }

    protected override void Awake()
    {
        // The key is what follows the last slash, so a path ending in "/7" is stored under "7". If
        // two pictures share that last part, the later one wins.
        foreach (var picture in World.Resources.PicturesUnder(PlantPictures))
            PlantImages[picture.Path[(picture.Path.LastIndexOf('/') + 1)..]] = picture.Path;
    }

    /// <summary>
    /// Each opening starts on the skills with both lists at the top. As ShowSkill plays the click
    /// sound, opening the panel is heard too.
    /// </summary>
    protected override void OnEnable()
    {
        ShowSkill();
        ToTop(Skill.Get("List"));
        ToTop(Plant.Get("List"));
    }

    /// <summary>Scrolls a list back to its top; a list never shown yet is there already.</summary>
    public static void ToTop(Node list)
    {
        var view = list.Get<ScrollView>();
        if (view.Content is not null)
            view.VerticalPosition = 1;
    }

    public void ShowSkill()
    {
        MusicManager.Ins.playClickButtonSound();
        ChooseTab(skills: true);
        var sprites = Controller.Ins.SkillSprite;
        // Stops at the shorter of the list and the children, so a mismatch leaves entries unfilled
        // instead of failing.
        for (int k = 0; k < Activeskillsskills.Count && k < ActiveskillsPanrent.Children.Count; k++)
        {
            var skill = Activeskillsskills[k];
            // A skill without a sprite in the controller's table gives null here, and Assignment
            // then leaves the entry's picture as it was.
            ActiveskillsPanrent.Child(k).Get<SkillGuide>().Assignment(skill, sprites.GetValueOrDefault(skill.Image));
        }
        for (int k = 0; k < PassiveSkillsskills.Count && k < PassiveSkillsPanrent.Children.Count; k++)
        {
            var skill = PassiveSkillsskills[k];
            PassiveSkillsPanrent.Child(k).Get<SkillGuide>().Assignment(skill, Weapon.IconOf(skill));
        }
    }

    /// <summary>
    /// Fills the entries anew at each call, so a plant met since the last look loses its mask when
    /// the tab is opened again.
    /// </summary>
    public void ShowPlant()
    {
        MusicManager.Ins.playClickButtonSound();
        ChooseTab(skills: false);
        var plants = Controller.Ins.Data.enemyInfo;
        for (int k = 0; k < plants.Length && k < PlantPanrent.Children.Count; k++)
        {
            var entry = PlantPanrent.Child(k).Get<PlantGuide>();
            entry.Assignment(plants[k]);
            // The invariant culture gives the id the same digits in any locale, to match the keys
            // made in Awake. Without a match the entry keeps the sprite it has.
            if (PlantImages.TryGetValue(plants[k].id.ToString(CultureInfo.InvariantCulture), out string? picture))
                entry.ima.Sprite = picture;
        }
    }

    private void ChooseTab(bool skills)
    {
        foreach (var (tab, chosen) in new[] { (Skillbutton, skills), (Plantbutton, !skills) })
        {
            tab.Get<Image>().Sprite = chosen ? Pick : NoPick;
            tab.Child(0).Get<Label>().Color = chosen ? PickCor : NoPickCor;
        }
        Skill.Active = skills;
        Plant.Active = !skills;
        // An open bubble would otherwise go on describing an entry of the page that was just
        // hidden.
        HideBubbles();
    }

    /// <summary>Shows a description over an entry, below it when there is no room above.</summary>
    internal void ShowBubble(Node bubble, Node frame, Node entry, Words text)
    {
        bubbleShownOn = World.Frame;
        frame.Active = true;
        frame.WorldPosition = entry.WorldCentre;
        bubble.Active = true;
        bubble.Child(0).Get<Label>().Words = text;
        // The bubbles hang on the card, not on a page, so the visible page is looked up to get the
        // limits.
        var page = Skill.Active ? Skill : Plant;
        // The distance between the two centres is half of each height plus 6. A skill entry of 230
        // and a bubble of 250 give 240 + 6 = 246.
        float gap = (entry.Height + bubble.Height) / 2 + 6;
        var above = entry.WorldCentre + new Vector2(0, gap);
        // Y grows upwards, so the bubble fits above only if its upper edge stays at or under the
        // page's top.
        bool room = above.Y + bubble.Height / 2 <= page.WorldRect.Top;
        var at = room ? above : entry.WorldCentre - new Vector2(0, gap);
        var bounds = page.WorldRect;
        // Keeps the bubble within the page sideways: a page 900 wide and a bubble of 560 let the
        // centre stray 170 from the middle. Math.Clamp throws when its lower limit exceeds the
        // upper, so a bubble must not be wider than the page.
        at.X = Math.Clamp(at.X, bounds.X + bubble.Width / 2, bounds.Right - bubble.Width / 2);
        bubble.WorldPosition = at;
    }

    public void ShowSkillBubble(Node entry, Words text) => ShowBubble(skillframe, skillPickframe, entry, text);

    public void ShowPlantBubble(Node entry, Words text) => ShowBubble(plantframe, plantpickframe, entry, text);

    private void HideBubbles() => skillframe.Active = skillPickframe.Active = plantframe.Active = plantpickframe.Active = false;

    /// <summary>
    /// A press anywhere hides what is open; if it lands on an entry, that entry's Show opens the
    /// bubble again.
    /// </summary>
    protected override void Update()
    {
        // A tap both presses and fires within one frame when it is quick; the bubble it opened stays.
        if (World.Input.PressedThisFrame && bubbleShownOn != World.Frame)
            HideBubbles();
    }

    /// <summary>
    /// The window manager is asked to close only when the button's vertical squeeze of 0.2 s has
    /// ended.
    /// </summary>
    public void Close()
    {
        PanelMotion.Squeeze(CloseButton, across: false, WindowManager.Ins.CloseOnceOpen);
    }
}

/// <summary>One skill of the encyclopedia: its icon and name; a tap tells what it does.</summary>
public sealed class SkillGuide : Component
{
    /// <summary>
    /// Null until the first Assignment; until then a tap only plays the sound.
    /// </summary>
    public Skills? This { get; private set; }

    public Image Ima { get; private set; } = null!;

    public Label Name { get; private set; } = null!;

    public Button button { get; private set; } = null!;

    private GuidePanel panel = null!;

    internal static Node Build(GuidePanel panel)
    {
        var guide = new SkillGuide { panel = panel };
        var entry = new Node("SkillGuide") { Size = GuidePanel.SkillCell };
        // Invisible, but it takes touches, so the whole cell answers a tap and not just the icon.
        entry.Add(new Box(SKColors.Transparent) { RaycastTarget = true });
        var icon = entry[new Node("Icon") { Size = new Vector2(130, 130), Position = new Vector2(0, 40) }];
        icon.Add(new Slab(Role.Skill) { Corner = 30, Depth = 9, Outline = 5 });
        guide.Ima = icon[new Node("Ima") { Size = new Vector2(108, 108), Position = new Vector2(0, 4) }]
            .Add(new Image { PreserveAspect = true, RaycastTarget = false });
        var name = entry[Ui.Text("Name", "", new Vector2(196, 76), 30, Palette.Ink, outlined: false)];
        name.Position = new Vector2(0, -72);
        name.Get<Label>().Wrap = true;
        guide.Name = name.Get<Label>();
        guide.button = entry.Add(new Button());
        // Joins after its button is set, because OnEnable uses the button.
        entry.Add(guide);
        return entry;
    }

    public void Assignment(Skills skill, string? icon = null)
    {
        This = skill;
        Name.Words = new Words(skill.ENName, skill.CHName, skill.CHFName);
        // Null means no new picture, not an empty one: the old sprite stays.
        if (icon is not null)
            Ima.Sprite = icon;
    }

    protected override void OnEnable()
    {
        // The entry is enabled again each time its page appears; clearing first keeps it at one
        // Show per tap. Handlers added to this button elsewhere are dropped here as well.
        button.OnClick.Clear();
        button.OnClick.Add(Show);
    }

    public void Show()
    {
        MusicManager.Ins.playHintSound();
        if (This is { } skill)
            panel.ShowSkillBubble(Node, new Words(skill.ENDescription, skill.CHDescription, skill.CHFDescription));
    }
}

/// <summary>One plant of the encyclopedia: its picture and level; a tap tells about it once the player met it.</summary>
public sealed class PlantGuide : Component
{
    public const float ShakeTime = 0.5f;
    public static readonly Vector2 ShakeStrength = new(15, 20);
    public static readonly Shaking Shaking = new(30, 30);

    public EnemyInfo? This { get; private set; }

    public Image ima { get; private set; } = null!;

    public Label Name { get; private set; } = null!;

    public Button button { get; private set; } = null!;

    public Node Mask { get; private set; } = null!;

    public Node lockimage { get; private set; } = null!;

    /// <summary>
    /// A snapshot taken by Assignment; progress made later counts only after the next ShowPlant.
    /// </summary>
    public bool Unlock { get; private set; }

    private GuidePanel panel = null!;
    /// <summary>
    /// The picture on the mask, taken from LockedPictures, that stands in front of the plant until
    /// it is met.
    /// </summary>
    private Image shape = null!;

    internal static Node Build(GuidePanel panel)
    {
        var guide = new PlantGuide { panel = panel };
        var entry = new Node("PlantGuide") { Size = GuidePanel.PlantCell };
        entry.Add(new Box(SKColors.Transparent) { RaycastTarget = true });
        var back = entry[new Node("Back") { Size = new Vector2(196, 196), Position = new Vector2(0, 36) }];
        back.Add(new Slab(Role.Panel) { Corner = 34, Depth = 9, Gloss = false, Outline = 5 });
        guide.ima = entry[new Node("ima") { Size = new Vector2(180, 180), Position = new Vector2(0, 40) }]
            .Add(new Image { PreserveAspect = true, RaycastTarget = false });
        // Has the place and size of the plant's picture and is added after it, so it covers that
        // picture while active.
        var mask = entry[new Node("Mask") { Size = new Vector2(180, 180), Position = new Vector2(0, 40) }];
        guide.shape = mask.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        // A child of the mask, so it vanishes together with it once the plant is unlocked.
        var padlock = mask[new Node("lockimage") { Size = new Vector2(80, 80), Position = new Vector2(62, -62) }];
        padlock.Add(new Image("Ui/Lock") { RaycastTarget = false });
        var name = entry[Ui.Text("Name", "", new Vector2(200, 56), 32, Palette.Ink, outlined: false)];
        name.Position = new Vector2(0, -100);
        guide.Name = name.Get<Label>();
        guide.Mask = mask;
        guide.lockimage = padlock;
        guide.button = entry.Add(new Button());
        entry.Add(guide);
        return entry;
    }

    public void Assignment(EnemyInfo plant)
    {
        This = plant;
        Name.Words = World.Locale.Phrase("GuidePlantName").Format(plant.id);
        // The presence of the id as a key is what unlocks the plant; the value stored with it
        // isn't looked at.
        Unlock = LocalStorage.Ins.userinfo.UnlockedPlant.ContainsKey(plant.id);
        Mask.Active = !Unlock;
        shape.Sprite = GuidePanel.LockedPictures + plant.id.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnable()
    {
        button.OnClick.Clear();
        button.OnClick.Add(Show);
    }

    public void Show()
    {
        MusicManager.Ins.playHintSound();
        if (This is not { } plant)
            return;
        if (Unlock)
        {
            panel.ShowPlantBubble(Node, new Words(plant.ENDescription, plant.CHDescription, plant.CHFDescription));
            return;
        }
        // Brings a shake still running to its end first, so that quick taps don't start the next
        // one from a displaced position.
        lockimage.Kill(complete: true);
        lockimage.Shake(ShakeTime, ShakeStrength, Shaking);
    }
}
