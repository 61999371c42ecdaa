using System.Globalization;

namespace Thornswipe;

/// <summary>
/// The hero's skills in a level: the skill bar of passive icons and active buttons, the pool that skill boxes and
/// reward cards draw from, the skill armed now, and the description bubble. The bar and the pool are made once per
/// game scene and serve every level of the theme played in it.
/// </summary>
public sealed partial class SkillsManager : MonoSingleton<SkillsManager>
{
    /// <summary>Seconds from opening a box to the skill reaching its slot: the box effect's pause and flight.</summary>
    public const float GrantDelay = 1.8f;

    /// <summary>Charges that a skill card between levels gives an active skill.</summary>
    public const int CardCharges = 2;

    /// <summary>A box draw runs over 1 to this, the sum of one hero's weights.</summary>
    public const int DrawRange = 100;

    public const string OpenBoxSound = "Sounds/GameScene/OpenBox";

    /// <summary>A skill is armed or being carried out: the board takes no swipe.</summary>
    public bool isUsingSkill { get; set; }

    /// <summary>The armed button; the pieces read its skill to know what a tap or drag means.</summary>
    public SkillItem_A? usingSkillItem { get; set; }

    public List<SkillItem_P> PassiveSkillItems { get; } = [];

    public List<SkillItem_A> ActiveSkillItems { get; } = [];

    /// <summary>The pool's draw weights, one for each row of <see cref="_skills"/>.</summary>
    public List<int> _skillPro { get; } = [];

    public List<Skills> _skills { get; } = [];

    public Node ExplanBg { get; set; } = null!;

    public Node Explan { get; set; } = null!;

    public Label Explantext { get; set; } = null!;

    /// <summary>Pool entries right after the bar was built; a smaller pool has its weights scaled back to 100.</summary>
    public int count { get; private set; }

    // Skills drawn from a box whose icon is still flying to its slot: they already count as held, so that a save or
    // a way out of the level during the flight keeps them.
    private readonly List<Skills> inFlight = [];

    private static GameManager Board => GameManager.Ins;

    // ---- building ----

    public void CreateAllSkills() => CreateAllSkills(Board.GamePersonal ?? throw new InvalidOperationException("The level has no hero."));

    /// <summary>Fills the bar's slots from the hero's entries and makes the pool: passive entries first, then active ones.</summary>
    public void CreateAllSkills(Personal hero)
    {
        _skills.Clear();
        _skillPro.Clear();
        for (int k = 0; k < PassiveSkillItems.Count; k++)
        {
            var icon = PassiveSkillItems[k];
            if (k < hero.PassiveSkills.Count && Entry(hero, hero.PassiveSkills[k]) is { } entry)
            {
                Pool(entry);
                icon.Node.Active = true;
                icon.setSkillInfo(entry.Row);
            }
            else
                icon.Node.Active = false;
        }
        for (int k = 0; k < ActiveSkillItems.Count; k++)
        {
            var button = ActiveSkillItems[k];
            button.Node.Active = true;
            if (k < hero.ActiveSkills.Count && Entry(hero, hero.ActiveSkills[k]) is { } entry)
            {
                Pool(entry);
                button.Enabled = true;
                button.setSkillInfo(entry.Row);
                button.Node.Name = k.ToString(CultureInfo.InvariantCulture) + entry.Row.id;
            }
            else
                button.Enabled = false;
        }
        count = _skills.Count;
    }

    private void Pool((Skills Row, int Weight) entry)
    {
        _skills.Add(entry.Row);
        _skillPro.Add(entry.Weight);
    }

    /// <summary>A hero entry's row and weight; an entry without a row or a readable weight takes no slot.</summary>
    private (Skills Row, int Weight)? Entry(Personal hero, string entry)
    {
        var parts = entry.Split('#');
        if (!hero._Skills.TryGetValue(entry, out var row))
        {
            World.Log.Error("The hero {Hero} has a skill entry {Entry} that names no skill", hero.EnName, entry);
            return null;
        }
        if (parts.Length < 2 || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int weight) || weight < 0)
        {
            World.Log.Error("The hero {Hero} has a skill entry {Entry} without a weight", hero.EnName, entry);
            return null;
        }
        return (row, weight);
    }

    // ---- usability ----

    /// <summary>Rates every charged active button again: usable when the board offers its skill a target.</summary>
    public void SkillsCanUseing()
    {
        foreach (var button in ActiveSkillItems)
        {
            if (!button.isHave || button.skills is not { } skill)
                continue;
            if (HasTarget(skill.id) is not { } usable)
                continue;
            if (usable)
                button.CanUseing();
            else
                button.NotCanUseiing();
        }
    }

    /// <summary>Whether a skill has a target on the board now; null for the skills that are never used.</summary>
    public static bool? HasTarget(SkillType skill)
    {
        var board = Board;
        return skill switch
        {
            SkillType.Wait or SkillType.Shift or SkillType.Clone or SkillType.Destroy => null,
            SkillType.Fillsoil => board.BarrierObjs.Count > 0,
            SkillType.Abort or SkillType.PutOff => board.HintObjs.Count > 0,
            SkillType.Restore => board.player is { } hero && hero.Hp != hero.MaxHp,
            SkillType.Split => board.EnemyObjs.Exists(enemy => enemy.Hp > 1),
            SkillType.CreateAWall or SkillType.BreakAWall or SkillType.Promote or SkillType.GhostPush or SkillType.Send
                or SkillType.BuildAPit => true,
            _ => board.EnemyObjs.Count > 0,
        };
    }

    // ---- passive skills ----

    /// <summary>The first owned passive icon of that skill, or null.</summary>
    public SkillItem_P? IsHavePassiveSkill(SkillType type) =>
        PassiveSkillItems.Find(icon => icon.isHave && icon.skills?.id == type);

    // ---- granting ----

    /// <summary>
    /// A skill box was taken: draws a skill from the pool by weight. A passive skill leaves the pool; an active one
    /// stays, so later boxes can give it again. The slot gains it when the box effect's icon arrives.
    /// </summary>
    public Skills? OpenBox()
    {
        MusicManager.Ins.play_sound(OpenBoxSound);
        if (_skills.Count == 0)
        {
            World.Log.Warning("A skill box was opened with the hero's pool empty: it gives nothing");
            return null;
        }
        if (Controller.Ins.isGuide)
        {
            // The tutorial always gives the skill it teaches, the pool's last, and keeps the pool as it is.
            var taught = _skills[^1];
            if (Button(taught) is not null)
                GrantLater(taught);
            return taught;
        }
        int index = _skills.Count == 1 ? 0 : Draw();
        var row = _skills[index];
        if (row.Type == Skills.Passive || _skills.Count == 1)
            RemoveAt(index);
        if (Button(row) is not null || Icon(row) is not null)
            GrantLater(row);
        return row;
    }

    /// <summary>A weighted draw over 1 to 100, with the weights of a shrunk pool scaled back to 100 first.</summary>
    private int Draw()
    {
        if (_skills.Count < count)
            Rescale(_skillPro);
        int r = World.Random.Next(1, DrawRange + 1);
        int index = Pick(_skillPro, r);
        if (index < 0)
        {
            // Weights cut by the scaling, or authored short of 100, leave the top of the range to no entry: it goes
            // to the last, so that a box never comes up empty while the pool holds skills.
            World.Log.Warning("A box drew {Draw}, past the pool's weights of {Sum} in all: it gives the last skill", r, _skillPro.Sum());
            index = _skillPro.Count - 1;
        }
        return index;
    }

    /// <summary>Scales weights in place to a sum of 100, rounding each toward zero.</summary>
    public static void Rescale(List<int> weights)
    {
        int sum = weights.Sum();
        for (int k = 0; k < weights.Count; k++)
            weights[k] = sum == 0 ? 0 : weights[k] * DrawRange / sum;
    }

    /// <summary>The entry whose share of the running sum holds the draw r, or -1 when the draw lies past them all.</summary>
    public static int Pick(IReadOnlyList<int> weights, int r)
    {
        int before = 0;
        for (int k = 0; k < weights.Count; k++)
        {
            int after = before + weights[k];
            if (before < r && r <= after)
                return k;
            before = after;
        }
        return -1;
    }

    private void RemoveAt(int index)
    {
        _skills.RemoveAt(index);
        _skillPro.RemoveAt(index);
    }

    private void GrantLater(Skills row)
    {
        inFlight.Add(row);
        Timer.Schedule(this, GrantDelay, () =>
        {
            if (!inFlight.Remove(row))
                return;
            Grant(row, 1);
        });
    }

    private void Grant(Skills row, int charges)
    {
        if (row.Type == Skills.Passive)
            Icon(row)?.UpdateSkillInfo();
        else
            Button(row)?.UpdateSkillInfo(charges);
    }

    private SkillItem_A? Button(Skills row) => ActiveSkillItems.Find(button => button.Enabled && button.skills == row);

    private SkillItem_P? Icon(Skills row) => PassiveSkillItems.Find(icon => icon.Node.Active && icon.skills == row);

    /// <summary>A reward card's pool skill: a passive one is owned at once and leaves the pool, an active one gains two charges.</summary>
    public void SelectPassLevelSkill(Skills skills)
    {
        if (skills.Type == Skills.Passive)
        {
            int index = _skills.IndexOf(skills);
            if (index >= 0)
                RemoveAt(index);
            Icon(skills)?.UpdateSkillInfo();
        }
        else
            Button(skills)?.UpdateSkillInfo(CardCharges);
    }

    /// <summary>A skill carried from an earlier scene, matched by id since the stored row is a copy.</summary>
    public void AddSkill(Skills skills, int num)
    {
        if (skills.Type == Skills.Passive)
        {
            for (int k = _skills.Count - 1; k >= 0; k--)
            {
                if (_skills[k].id == skills.id)
                    RemoveAt(k);
            }
            PassiveSkillItems.Find(icon => icon.Node.Active && icon.skills?.id == skills.id)?.UpdateSkillInfo();
        }
        else
            ActiveSkillItems.Find(button => button.Enabled && button.skills?.id == skills.id)?.UpdateSkillInfo(num);
    }

    /// <summary>
    /// The skills the hero holds, as the level's records keep them: each owned passive skill once, then each active
    /// skill with its charges. A skill still flying from its box counts as held.
    /// </summary>
    public List<SaveSkillsInfo> HeldSkills()
    {
        var held = new List<SaveSkillsInfo>();
        foreach (var icon in PassiveSkillItems)
        {
            if (icon.skills is { } row && (icon.isHave || inFlight.Contains(row)))
                held.Add(new SaveSkillsInfo { Skill = row, SkillNumber = 1 });
        }
        foreach (var button in ActiveSkillItems)
        {
            if (button.skills is not { } row || !button.Enabled)
                continue;
            int charges = (button.isHave ? button.num : 0) + inFlight.Count(flying => flying == row);
            if (charges > 0)
                held.Add(new SaveSkillsInfo { Skill = row, SkillNumber = charges });
        }
        return held;
    }

    /// <summary>Up to three different pool skills drawn by weight; the pool is left as it is.</summary>
    public List<Skills> GetPassLevelSkills()
    {
        var rows = new List<Skills>(_skills);
        var weights = new List<int>(_skillPro);
        var drawn = new List<Skills>();
        for (int n = 0; n < 3 && rows.Count > 0; n++)
        {
            int k = Pick(weights, World.Random.Next(1, weights.Sum() + 1));
            if (k < 0)
                break;
            drawn.Add(rows[k]);
            rows.RemoveAt(k);
            weights.RemoveAt(k);
        }
        return drawn;
    }

    /// <summary>The kinds in the pool, as the between-levels cards offer them.</summary>
    public IReadOnlyList<SkillType> PoolKinds => [.. _skills.Select(row => row.id)];

    /// <summary>The button of a skill held in the bar, for whoever shows where a skill goes.</summary>
    public Node? SlotOf(Skills row) =>
        row.Type == Skills.Passive ? Icon(row)?.Node : Button(row)?.Node;
}
