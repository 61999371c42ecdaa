/*
 * Checks the loaded tables and the mission file against fixed counts, orders and cross-references,
 * and returns what is broken as messages. Faults hands one shared list to a check per table,
 * skills first and missions last; a check only adds to it, and one that cannot go on returns early
 * while the rest still run. Skills and heroes are tied by the skill's English name, which Entry
 * cuts out of a pool text such as "Pan#30". Missions are read by position in Mission.Read, and the
 * tutorial and campaign rules run only when all entries could be read.
 */
using System.Globalization;
using System.Numerics;
using System.Xml.Linq;

namespace Thornswipe.Content;

/// <summary>
/// The promises the rest of the game makes about its data: the ids that callers count, the hero the tutorial
/// leans on, the shape of the campaign. Every broken promise is reported, not just the first.
/// </summary>
public static class FixedPoints
{
    /// <summary>
    /// Compared as an exact string with a hero's Quality, so the table has to use these same
    /// characters.
    /// </summary>
    public const string Legendary = "传说";
    public const int Heroes = 18;
    public const int Plants = 13;
    /// <summary>
    /// Counts the tutorial's row 0 as well, so the campaign runs over themes 1 to 16.
    /// </summary>
    public const int Themes = 17;
    public const int TaskCount = 48;
    /// <summary>
    /// Used twice: theme 1 must hold at least this many levels, and the mission file must carry
    /// this many entries after the campaign's.
    /// </summary>
    public const int TutorialLevels = 5;
    public const int MinimumLevels = 160;
    public const int LongestThemeAtLeast = 15;
    /// <summary>
    /// Has to equal the length of Mission.Names: 3 + 13 + 3 = 19. One more plant count in the
    /// middle would also move PoolPosition and the index 18 used in Mission.Read.
    /// </summary>
    public const int MissionValues = 19;

    /// <summary>The daily tasks and the marks at which the main menu shows them as done: the menu's own table.</summary>
    public static IReadOnlyDictionary<int, int> DailyMarks => WindowManager.DailyTaskMarks;

    /// <summary>The task icons that are drawn, under "TaskImage/".</summary>
    public static readonly IReadOnlySet<string> TaskIcons = new HashSet<string>
    {
        "Start", "Record", "Video", "Defeat", "Hero", "NextLevel", "Merge", "Spawn", "Theme", "Card",
    };

    /// <summary>Skills that nothing on the board carries out: they are handed to no hero and listed nowhere.</summary>
    public static readonly IReadOnlySet<SkillType> NoEffect = new HashSet<SkillType>
    {
        SkillType.Ruminate, SkillType.Wait, SkillType.Shift, SkillType.Clone, SkillType.Destroy,
    };

    /// <summary>
    /// What each hero holds in hand in every picture of them, so what their pool must offer. Ace fights with his
    /// fists: his strike is the punch, and he carries no weapon.
    /// </summary>
    public static readonly IReadOnlyList<SkillType> Weapons =
    [
        SkillType.BaseballBat, SkillType.Pan, SkillType.Pitchfork, SkillType.Umbrella, SkillType.IronRuler,
        SkillType.Whip, SkillType.Axe, SkillType.BoxingGlove, SkillType.ElectricDrill, SkillType.Katana,
        SkillType.Pistol, SkillType.Knife, SkillType.LongStick, SkillType.SniperRifle, SkillType.MachineGun,
        SkillType.Hit, SkillType.RPG, SkillType.Candlestick,
    ];

    /// <summary>The hero whom the sign-in gives away, by the name the profile keys it with.</summary>
    public const int GiftHero = 5;
    public const string GiftHeroName = "William";

    /// <summary>
    /// The order of the calls only sets the order of the messages, since no check reads what
    /// another found. An empty list means that no rule was broken.
    /// </summary>
    public static List<string> Faults(Data data, XDocument missions)
    {
        var faults = new List<string>();
        CheckSkills(data, faults);
        CheckHeroes(data, faults);
        CheckPlants(data, faults);
        CheckThemes(data, faults);
        CheckTasks(data, faults);
        CheckMissions(data, missions, faults);
        return faults;
    }

    /// <summary>
    /// Ties a row's position to the enum, its icon and type to its id, and its visibility to the
    /// heroes' pools. A skill in NoEffect must be hidden and in no pool; any other must be shown
    /// and in at least one.
    /// </summary>
    private static void CheckSkills(Data data, List<string> faults)
    {
        // Enum.GetValues returns the members ordered by value, so row k belongs to the k-th skill
        // once None is left out.
        var members = Enum.GetValues<SkillType>().Where(id => id != SkillType.None).ToArray();
        if (data.skills.Length != members.Length)
            faults.Add($"There are {data.skills.Length} skill rows, and each of the {members.Length} skills needs one.");
        // Pools name skills by their English name, so a skill that is renamed in its row must be
        // renamed in the pools too.
        var pooled = data.personal.SelectMany(Entries).Select(entry => entry.Name).ToHashSet();
        foreach (var (skill, k) in data.skills.Select((skill, k) => (skill, k)))
        {
            string name = $"skill {skill.id}";
            if (k < members.Length && skill.id != members[k])
                faults.Add($"Skill row {k} is {skill.id}; the rows follow the skill ids, so it should be {members[k]}.");
            if (skill.Image != skill.id.ToString())
                faults.Add($"The icon of {name} is \"{skill.Image}\"; icons are named after the skill.");
            // The order of the enum decides the kind: ids up to and including Core are passive and
            // those after it active, so the place of a new member matters.
            string kind = skill.id <= SkillType.Core ? Skills.Passive : Skills.Active;
            if (skill.Type != kind)
                faults.Add($"{name} is \"{skill.Type}\" and should be \"{kind}\".");
            if (AnyBlank(skill.ENName, skill.CHName, skill.CHFName, skill.ENDescription, skill.CHDescription,
                    skill.CHFDescription))
                faults.Add($"{name} lacks a name or a description in one of the three languages.");
            // Only the exact text "False" hides a skill; an empty text or another spelling counts
            // as shown.
            bool hidden = skill.Exist == "False";
            if (NoEffect.Contains(skill.id))
            {
                if (!hidden)
                    faults.Add($"{name} does nothing and must stay out of the encyclopedia.");
                if (pooled.Contains(skill.ENName))
                    faults.Add($"{name} does nothing and is in a hero's pool.");
            }
            else
            {
                if (hidden)
                    faults.Add($"{name} is kept out of the encyclopedia.");
                if (!pooled.Contains(skill.ENName))
                    faults.Add($"{name} is in no hero's pool, so nobody can ever use it.");
            }
        }
    }

    /// <summary>
    /// Goes on after a wrong hero count, so the later steps guard their own indexes.
    /// </summary>
    private static void CheckHeroes(Data data, List<string> faults)
    {
        if (data.personal.Length != Heroes)
            faults.Add($"There are {data.personal.Length} heroes and the game has {Heroes}.");
        // Grouping first keeps a repeated English name from throwing in ToDictionary; the first
        // row with the name wins.
        var byName = data.skills.GroupBy(skill => skill.ENName).ToDictionary(group => group.Key, group => group.First());
        var pools = new Dictionary<string, string>();
        foreach (var hero in data.personal)
        {
            string name = $"hero {hero.id} ({hero.EnName})";
            if (hero.PassiveSkills.Count > ExcelRead.PassiveSlots || hero.ActiveSkills.Count > ExcelRead.ActiveSlots)
                faults.Add($"{name} has more skills than the bar's {ExcelRead.PassiveSlots} passive and "
                    + $"{ExcelRead.ActiveSlots} active slots.");
            int total = 0;
            foreach (var entry in Entries(hero))
            {
                // Added before the name is looked up, so an entry that names no skill still counts
                // towards the 100 and does not cause a second fault.
                total += entry.Weight;
                if (!byName.TryGetValue(entry.Name, out var skill))
                {
                    faults.Add($"{name} has the entry \"{entry.Text}\", which names no skill.");
                    continue;
                }
                // Looks for the whole entry text, weight included, in the passive list; a fault is
                // raised when that answer and the skill's type disagree, in either direction.
                bool passiveList = hero.PassiveSkills.Contains(entry.Text);
                if (passiveList != (skill.Type == Skills.Passive))
                    faults.Add($"{name} has {skill.ENName} in the wrong list.");
                // A text without a readable number has weight 0 and is caught here. So is a
                // negative weight, with which the total could still come to 100, as with 105 and
                // -5.
                if (entry.Weight <= 0)
                    faults.Add($"{name} has the entry \"{entry.Text}\" with no weight.");
            }
            if (total != 100)
                faults.Add($"The weights of {name} total {total}; a skill box draws over 1 to 100.");
            // With 30 fragments the price must be at least 301: together they take 300 off, and
            // something has to be left to pay.
            if (hero.Price <= 10 * hero.Debris)
                faults.Add($"{name} costs {hero.Price}, not above ten times its {hero.Debris} fragments, "
                    + "which take 10 each off.");
            if (AnyBlank(hero.EnName, hero.Name, hero.CHFName, hero.EnDescription, hero.Description, hero.CHFDescription))
                faults.Add($"{name} lacks a name or a description in one of the three languages.");
            // Sorted and without the weights, so two heroes match when they have the same skills
            // in another order or with other odds.
            string pool = string.Join(",", Entries(hero).Select(entry => entry.Name).Order());
            if (pools.TryGetValue(pool, out string? twin))
                faults.Add($"{name} has the same skills as {twin}; each hero plays in a way of its own.");
            // TryAdd keeps the first owner of a pool, so a third hero with the same skills is
            // again named beside the first and nothing throws.
            pools.TryAdd(pool, name);
        }
        for (int k = 1; k < data.personal.Length; k++)
        {
            if (data.personal[k].Price <= data.personal[k - 1].Price)
                faults.Add($"Hero {k + 1} costs no more than hero {k}; later heroes cost more.");
        }
        if (data.personal.Length > 0)
        {
            // Max throws on an empty sequence, hence the length test around this block. If several
            // heroes share the top price, each of them must be Legendary.
            int best = data.personal.Max(hero => hero.Price);
            foreach (var hero in data.personal.Where(hero => hero.Price == best && hero.Quality != Legendary))
                faults.Add($"Hero {hero.id} is the dearest and its quality is not \"{Legendary}\".");
            // With no Legendary hero the bound becomes int.MaxValue, which no price exceeds, so
            // the check below stays silent.
            int cheapestLegend = data.personal.Where(hero => hero.Quality == Legendary)
                .Select(hero => hero.Price).DefaultIfEmpty(int.MaxValue).Min();
            foreach (var hero in data.personal.Where(hero => hero.Quality != Legendary && hero.Price > cheapestLegend))
                faults.Add($"Hero {hero.id} costs more than a \"{Legendary}\" hero without being one.");
            CheckFirstHero(data.personal[0], byName, faults);
        }
        // GiftHero counts from 1, so hero 5 is at index 4; the length test keeps a short table
        // from causing an index error.
        if (data.personal.Length >= GiftHero && data.personal[GiftHero - 1].EnName != GiftHeroName)
            faults.Add($"Hero {GiftHero} is {data.personal[GiftHero - 1].EnName}; the sign-in's gift is {GiftHeroName}.");
        // Zip pairs row k with Weapons[k] and stops at the shorter of the two, so Weapons must
        // keep the order of the hero rows.
        foreach (var (hero, weapon) in data.personal.Zip(Weapons))
        {
            // Gathers what counts as a weapon in the pool: ids from BaseballBat up, and Hit. A
            // name that matches no skill becomes None here and was reported above.
            var carried = Entries(hero).Select(entry => byName.GetValueOrDefault(entry.Name)?.id ?? SkillType.None)
                .Where(id => id >= SkillType.BaseballBat || id == SkillType.Hit).ToList();
            // The pool must hold exactly one weapon, the expected one; a second weapon or a repeat
            // fails just as a missing one does.
            if (!carried.SequenceEqual([weapon]))
            {
                string offered = string.Join(" and ", carried.DefaultIfEmpty());
                faults.Add($"Hero {hero.id} ({hero.EnName}) holds the {weapon}, and their pool offers {offered}.");
            }
        }
    }

    /// <summary>
    /// The tutorial has the player open a box, which always gives the last skill of the pool, and then use the
    /// third active button on a plant: so hero 1's pool ends with its third active skill, a strike weapon.
    /// </summary>
    private static void CheckFirstHero(Personal hero, Dictionary<string, Skills> byName, List<string> faults)
    {
        // The pool runs through the passive skills and then the active ones, so the third active
        // skill ends it only when there are exactly three. The return also protects the index 2
        // below.
        if (hero.ActiveSkills.Count != 3)
        {
            faults.Add($"Hero 1 has {hero.ActiveSkills.Count} active skills; the tutorial needs its third to end its pool.");
            return;
        }
        var third = new Entry(hero.ActiveSkills[2]);
        // Any id from BaseballBat up passes, except RPG. The lookup has to come first, because
        // skill is null when the name is unknown.
        if (!byName.TryGetValue(third.Name, out var skill) || skill.id < SkillType.BaseballBat || skill.id == SkillType.RPG)
            faults.Add($"Hero 1's third active skill, {third.Name}, is not a strike weapon.");
    }

    private static void CheckPlants(Data data, List<string> faults)
    {
        if (data.enemyInfo.Length != Plants)
            faults.Add($"There are {data.enemyInfo.Length} plants and the game has {Plants}.");
        // Each EnemyType except None must be used by at least one plant, so a new member of the
        // enum needs a plant row with its number.
        var types = data.enemyInfo.Select(plant => plant.Type).ToHashSet();
        foreach (var type in Enum.GetValues<EnemyType>().Where(type => type != EnemyType.None && !types.Contains((int)type)))
            faults.Add($"No plant moves as {type}.");
        foreach (var plant in data.enemyInfo)
        {
            // Zero is refused separately, because IsDefined accepts it when the enum has a member
            // of that value.
            if (!Enum.IsDefined((EnemyType)plant.Type) || plant.Type == 0)
                faults.Add($"Plant {plant.id} has the type {plant.Type}, which is no way of moving.");
            if (plant.Hp <= 0 || plant.Atk <= 0)
                faults.Add($"Plant {plant.id} needs hit points and an attack above 0.");
            if (AnyBlank(plant.CHName, plant.ENName, plant.ENDescription, plant.CHDescription, plant.CHFDescription))
                faults.Add($"Plant {plant.id} lacks a name or a description.");
        }
    }

    private static void CheckThemes(Data data, List<string> faults)
    {
        // The steps below index rows 0, 1 and the last, so a wrong count ends the method here.
        if (data.levels.Length != Themes)
        {
            faults.Add($"There are {data.levels.Length} themes and the game has {Themes}, the tutorial's included.");
            return;
        }
        if (data.levels[0].ENName != "Training Camp")
            faults.Add($"Theme 0 is \"{data.levels[0].ENName}\" and should be \"Training Camp\".");
        var first = data.levels[1];
        if (first.Level != 1 || first.MaxNum < TutorialLevels)
            faults.Add($"Theme 1 starts at level {first.Level} with {first.MaxNum} levels; "
                + $"the tutorial plays its record from level 1 for {TutorialLevels} levels.");
        // The level at which the next theme has to start: theme 1 at level 1 with 5 levels gives 1
        // + 5 = 6 for theme 2.
        int next = 1;
        foreach (var theme in data.levels.Skip(1))
        {
            if (theme.Level != next)
                faults.Add($"Theme {theme.id} starts at level {theme.Level}, and the theme before it ends at {next - 1}.");
            if (theme.MaxNum <= 0)
                faults.Add($"Theme {theme.id} has no levels.");
            // Built from the row's own start and not from a running sum, so when the later rows
            // follow on from a wrong start, the break is reported once.
            next = theme.Level + theme.MaxNum;
        }
        // Starts at 2 so that theme 1 is not measured against the tutorial's row. Equal lengths
        // pass.
        for (int t = 2; t < data.levels.Length; t++)
        {
            if (data.levels[t].MaxNum < data.levels[t - 1].MaxNum)
                faults.Add($"Theme {t} is shorter than theme {t - 1}; the themes grow.");
        }
        int all = data.levels.Skip(1).Sum(theme => theme.MaxNum);
        if (all < MinimumLevels)
            faults.Add($"The themes hold {all} levels; the campaign has at least {MinimumLevels}.");
        if (data.levels[^1].MaxNum < LongestThemeAtLeast)
            faults.Add($"The last theme has {data.levels[^1].MaxNum} levels; themes grow to {LongestThemeAtLeast} or more.");
        // Row 0 counts here too, so the tutorial's theme can be the one that supplies a weather.
        foreach (int weather in new[] { 1, 2, 3 })
        {
            if (!data.levels.Any(theme => theme.Weather == weather))
                faults.Add($"No theme has the weather {weather}.");
        }
        foreach (var theme in data.levels)
        {
            string id = theme.id.ToString(CultureInfo.InvariantCulture);
            if (theme.MainIcon != id || theme.Image != id)
                faults.Add($"Theme {theme.id}'s pictures are not named after its id.");
            if (AnyBlank(theme.ENName, theme.CHName, theme.CHFNmae))
                faults.Add($"Theme {theme.id} lacks a name in one of the three languages.");
        }
        if (data.levels.Select(theme => theme.ENName).Distinct().Count() != data.levels.Length)
            faults.Add("Two themes share an English name, which keys the player's level record.");
    }

    private static void CheckTasks(Data data, List<string> faults)
    {
        // Sorted first, so the rows may come in any order; a gap, a duplicate or an id outside 1
        // to 48 breaks the sequence.
        var ids = data.tasks.Select(task => task.id).Order().ToArray();
        if (!ids.SequenceEqual(Enumerable.Range(1, TaskCount)))
            faults.Add($"The tasks are not exactly 1 to {TaskCount}.");
        foreach (var task in data.tasks)
        {
            // For a task that is not in the menu's table mark is 0, and it is only read when daily
            // is true.
            bool daily = DailyMarks.TryGetValue(task.id, out int mark);
            if (daily != (task.Type == Task.Daily))
                faults.Add($"Task {task.id} is {(daily ? "daily" : "an achievement")} and its type says otherwise.");
            if (daily && task.NeedToCompletedNum != mark)
                faults.Add($"Daily task {task.id} asks for {task.NeedToCompletedNum}, and the menu marks it done at {mark}.");
            if (task.NeedToCompletedNum <= 0 || task.RewardNum <= 0)
                faults.Add($"Task {task.id} needs a target and a reward above 0.");
            if (!TaskIcons.Contains(task.Image))
                faults.Add($"Task {task.id} shows the icon \"{task.Image}\", which is not drawn.");
            if (AnyBlank(task.NameEn, task.NameCH, task.NameCHF))
                faults.Add($"Task {task.id} lacks a name in one of the three languages.");
        }
    }

    /// <summary>
    /// Works by position: the campaign's levels come first in order, then the tutorial's from last
    /// to first. Each entry is checked alone before the two sequences are.
    /// </summary>
    private static void CheckMissions(Data data, XDocument missions, List<string> faults)
    {
        var entries = missions.Root?.Elements().ToList() ?? [];
        int levels = data.levels.Skip(1).Sum(theme => theme.MaxNum);
        // With a wrong count a position no longer tells which level an entry is, so nothing more
        // is checked.
        if (entries.Count != levels + TutorialLevels)
        {
            faults.Add($"The mission file has {entries.Count} entries; "
                + $"the campaign needs {levels} and the tutorial {TutorialLevels}.");
            return;
        }
        var read = new List<Mission>();
        foreach (var (entry, k) in entries.Select((entry, k) => (entry, k)))
        {
            // With 160 campaign levels there are 165 entries: k = 0 is Level 1, k = 160 is
            // Tutorial level 5 and k = 164 is Tutorial level 1.
            string where = k < levels ? $"Level {k + 1}" : $"Tutorial level {entries.Count - k}";
            var mission = Mission.Read(entry, where, faults);
            if (mission is null)
                continue;
            read.Add(mission);
            // Targets holds only amounts above 0, so this is the number of missions the level
            // really sets.
            int count = mission.Targets.Count;
            if (count is < 1 or > 3)
                faults.Add($"{where} has {count} missions; a level has one to three.");
            foreach (var type in mission.Targets.Keys.Where(type => type is "Foods" or "All_Enemys"))
                faults.Add($"{where} asks for {type}, which nothing in play counts.");
            foreach (int plant in mission.AskedPlants.Where(plant => !mission.Pool.Contains(plant)))
                faults.Add($"{where} asks for plant {plant}, which it never spawns.");
            foreach (int plant in mission.Pool.Where(plant => plant < 1 || plant > data.enemyInfo.Length))
                faults.Add($"{where} spawns plant {plant}, which does not exist.");
        }
        // A missing entry would shift those after it to the wrong level, so the checks over the
        // sequence need the full list.
        if (read.Count != entries.Count)
            return;
        // Reversing puts tutorial level 1 at index 0, since the file runs from level 5 down to
        // level 1.
        CheckTutorial(read.Skip(levels).Reverse().ToList(), faults);
        CheckCampaign(data, read.Take(levels).ToList(), faults);
    }

    private static void CheckTutorial(List<Mission> tutorial, List<string> faults)
    {
        // Looks at levels 1 and 2 alone; the count test in CheckMissions guarantees that both
        // exist.
        for (int k = 0; k < 2; k++)
        {
            if (tutorial[k].Pool.Count > 0)
                faults.Add($"Tutorial level {k + 1} spawns plants; its script has none until level 3.");
        }
    }

    /// <summary>
    /// Plants come in one at a time over the themes, each announced by the billboard of its theme with the
    /// plant's English name, which is also its billboard picture's name; a shielded
    /// variant only comes once the plant has been met without a shield in an earlier level.
    /// </summary>
    private static void CheckCampaign(Data data, List<Mission> campaign, List<string> faults)
    {
        // Plants spawned in the levels walked so far, shielded or not. It has to grow in level
        // order, because the rules on new plants and on shields both read it.
        var met = new HashSet<int>();
        for (int t = 1; t < data.levels.Length; t++)
        {
            var theme = data.levels[t];
            // Level counts from 1 and Skip from 0: a theme that starts at level 6 with 5 levels
            // takes the indexes 5 to 9.
            var levels = campaign.Skip(theme.Level - 1).Take(theme.MaxNum).ToList();
            // Worked out before the loop below adds to met, so it holds what this theme brings
            // beyond all earlier ones.
            var fresh = levels.SelectMany(level => level.Pool).Where(plant => !met.Contains(plant)).Distinct().ToList();
            if (fresh.Count > 1)
                faults.Add($"Theme {t} brings {fresh.Count} new plants at once.");
            // Exactly one new plant must be announced by its ENName, found at its id minus 1; with
            // none, or with several, the expected text is "0".
            string announced = fresh.Count == 1 && fresh[0] <= data.enemyInfo.Length ? data.enemyInfo[fresh[0] - 1].ENName : "0";
            if (theme.MonsterImage != announced)
                faults.Add($"Theme {t}'s billboard announces \"{theme.MonsterImage}\"; the plant new in it is \"{announced}\".");
            for (int k = 0; k < levels.Count; k++)
            {
                // Runs before this level's pool joins met, so a level with the pool "5_5*" still
                // fails if no earlier level had plant 5.
                foreach (int plant in levels[k].Shielded.Where(plant => !met.Contains(plant)))
                    faults.Add($"{levels[k].Where} brings plant {plant} with a shield before it was ever met without.");
                // Shielded plants are in Pool as well, so a plant that came too early is reported
                // for that level and counts as met afterwards.
                met.UnionWith(levels[k].Pool);
                // Neighbours are compared only within a theme, so a theme may open with the
                // missions that closed the one before.
                if (k > 0 && levels[k].SameAs(levels[k - 1]))
                    faults.Add($"{levels[k].Where} sets the same missions as the level before it.");
            }
        }
        if (met.Count != data.enemyInfo.Length)
            faults.Add($"The campaign meets {met.Count} of the {data.enemyInfo.Length} plants.");
    }

    private static IEnumerable<Entry> Entries(Personal hero) =>
        hero.PassiveSkills.Concat(hero.ActiveSkills).Select(text => new Entry(text));

    private static bool AnyBlank(params string[] texts) => texts.Any(string.IsNullOrWhiteSpace);

    /// <summary>
    /// A pool entry of the form "name#weight". It stores the text alone and splits it on each read;
    /// without a "#" the name is the whole text.
    /// </summary>
    private readonly record struct Entry(string Text)
    {
        public string Name => Text.Split('#')[0];

        /// <summary>
        /// "Pan#30" gives 30, while "Pan" and "Pan#x" give 0, which CheckHeroes reports as no
        /// weight.
        /// </summary>
        public int Weight =>
            int.TryParse(Text.Split('#').ElementAtOrDefault(1), NumberStyles.Integer, CultureInfo.InvariantCulture,
                out int weight)
                ? weight
                : 0;
    }

    /// <summary>One entry of the mission file as the mission manager reads it: 19 values by position.</summary>
    private sealed record Mission(
        string Where, Dictionary<string, BigInteger> Targets, List<int> Pool, List<int> Shielded)
    {
        /// <summary>
        /// The index of a name is the position of its value in an entry, so the order is fixed:
        /// Enemys_1 to Enemys_13 lie at 3 to 15, and the last three names at 16 to 18.
        /// </summary>
        private static readonly string[] Names =
        [
            "Nums", "Foods", "All_Enemys", .. Enumerable.Range(1, 13).Select(k => $"Enemys_{k}"),
            "AppearEnemyId", "MergeTimes", "MaxNums",
        ];

        /// <summary>
        /// The one value that is a list and not a number; it must stay the index of "AppearEnemyId"
        /// in Names.
        /// </summary>
        private const int PoolPosition = 16;

        /// <summary>
        /// The number after the prefix is the plant's id, so "Enemys_7" gives 7. Parse meets only
        /// digits there, as the keys come from Names.
        /// </summary>
        public IEnumerable<int> AskedPlants => Targets.Keys
            .Where(type => type.StartsWith("Enemys_", StringComparison.Ordinal))
            .Select(type => int.Parse(type["Enemys_".Length..], CultureInfo.InvariantCulture));

        /// <summary>
        /// Equal counts, and each pair of one side found in the other, make the targets equal. The
        /// plants are not compared, so levels that differ only in what they spawn count as the
        /// same.
        /// </summary>
        public bool SameAs(Mission other) =>
            Targets.Count == other.Targets.Count
            && Targets.All(pair => other.Targets.TryGetValue(pair.Key, out var value) && value == pair.Value);

        /// <summary>
        /// Gives null at the first value it cannot read, with the fault already added. A missing
        /// "level" attribute is reported without ending the read.
        /// </summary>
        public static Mission? Read(XElement entry, string where, List<string> faults)
        {
            // Values past the nineteenth are ignored. Trimming is needed because NumberStyles.None
            // below accepts no spaces.
            var values = entry.Elements().Take(MissionValues).Select(value => value.Value.Trim()).ToList();
            if (entry.Attribute("level") is null)
                faults.Add($"{where} has no \"level\" attribute.");
            if (values.Count < MissionValues)
            {
                faults.Add($"{where} has {values.Count} values of the {MissionValues} that are read.");
                return null;
            }
            var targets = new Dictionary<string, BigInteger>();
            for (int k = 0; k < MissionValues; k++)
            {
                if (k == PoolPosition)
                    continue;
                // NumberStyles.None takes digits only, so a minus sign or an empty value fails.
                // Nums and MaxNums, at 0 and 18, may pass int.MaxValue; any other value above
                // 2147483647 is refused.
                if (!BigInteger.TryParse(values[k], NumberStyles.None, CultureInfo.InvariantCulture, out var target)
                    || (k is not (0 or 18) && target > int.MaxValue))
                {
                    faults.Add($"{where}: {Names[k]} is \"{values[k]}\", not a whole number.");
                    return null;
                }
                // A 0 sets no mission and leaves no key, which the count of missions and SameAs
                // rely on.
                if (target > 0)
                    targets[Names[k]] = target;
            }
            var pool = new List<int>();
            var shielded = new List<int>();
            // "3_5*_3" gives the pool 3 and 5 and the shielded list 5. Empty pieces are dropped,
            // so an empty value means that nothing spawns.
            foreach (string token in values[PoolPosition].Split('_', StringSplitOptions.RemoveEmptyEntries))
            {
                if (!int.TryParse(token.TrimEnd('*'), NumberStyles.None, CultureInfo.InvariantCulture, out int plant))
                {
                    faults.Add($"{where} spawns \"{token}\", which is no plant id.");
                    return null;
                }
                if (!pool.Contains(plant))
                    pool.Add(plant);
                if (token.EndsWith('*'))
                    shielded.Add(plant);
            }
            return new Mission(where, targets, pool, shielded);
        }
    }
}
