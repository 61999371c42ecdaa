using System.Globalization;

namespace Thornswipe;

/// <summary>
/// The rewards a card between levels can give. A card's string is a member name, the part before "_" being the
/// phrase key and the part after it the amount, or "Skills_" and a skill's member name for a skill of the pool.
/// </summary>
public enum NextLevelRewards
{
    Coins_10 = 0,
    Coins_12 = 1,
    Coins_20 = 2,
    Diamonds_5 = 3,
    FullHP = 4,
    RandomShield = 5,
    MaxHP = 6,
    Restore = 7,
    SeedsFloat = 8,
    TreasureBoxFloat = 9,
}

/// <summary>
/// One reward card of the next-level panel. The first card taken is free; after it the other two can be taken for a
/// rewarded video, and a card taken that way ends the panel.
/// </summary>
public sealed class Level_SelectSkills : Component
{
    public const string SkillPrefix = "Skills";
    public const string PickSound = "Sounds/GameScene/PassLevelSelectSkill";

    /// <summary>Seconds the pick effect plays before it goes back to its pool.</summary>
    public const float EffectTime = 2;

    public const float OfferTime = 0.8f;

    /// <summary>What a reward's title key is followed by to name the phrase that describes it.</summary>
    public const string DescriptionSuffix = "_Recommend";

    public string reward { get; private set; } = "";

    public Skills? Skill { get; private set; }

    public Label SkillName { get; set; } = null!;

    public Label SkillDescription { get; set; } = null!;

    public Image SkillImage { get; set; } = null!;

    public Node NoSkill { get; set; } = null!;

    public Node VideosButton { get; set; } = null!;

    public Node NumText { get; set; } = null!;

    public Template Effect { get; set; } = null!;

    private Button button = null!;

    /// <summary>The panel the card belongs to: the parent of the card row.</summary>
    private NextLevelPanel Panel => Node.Parent!.Parent!.Get<NextLevelPanel>();

    private bool Taken => NoSkill.Active;

    // The panel opens in the swipe that met the missions, so a tap, and a video's reward, may have to wait for the
    // board to come to rest; each waits on its own.
    private RestGate gate = null!;
    private RestGate videoGate = null!;

    protected override void Awake()
    {
        button = Node.Get<Button>();
        gate = new RestGate(this);
        videoGate = new RestGate(this);
        button.OnClick.Add(ChooseThisSkill);
        VideosButton.Get<Button>().OnClick.Add(ChooseThisSkill);
    }

    protected override void OnEnable()
    {
        NoSkill.Active = false;
        VideosButton.Active = false;
        button.Interactable = true;
        gate.Reset();
        videoGate.Reset();
    }

    /// <summary>Fills the card from its string: a pool skill, or a reward with or without an amount.</summary>
    public void SetData(string Reward)
    {
        NumText.Active = false;
        if (Reward.Contains(SkillPrefix, StringComparison.Ordinal))
        {
            string member = Reward[(Reward.IndexOf('_') + 1)..];
            reward = Reward;
            Skill = null;
            foreach (var row in SkillsManager.Ins._skills)
            {
                if (row.id.ToString() == member)
                    Skill = row;
            }
            if (Skill is not { } skill)
            {
                World.Log.Error("A reward card names a skill {Skill} that the pool does not hold", member);
                return;
            }
            SkillName.Words = new Words(skill.ENName, skill.CHName, skill.CHFName);
            SkillDescription.Words = new Words(skill.ENDescription, skill.CHDescription, skill.CHFDescription);
            SkillImage.Sprite = Sprite(skill.Image);
            if (skill.Type != Skills.Passive)
                ShowAmount(SkillsManager.CardCharges);
            return;
        }
        reward = Reward;
        Skill = null;
        var locale = World.Locale;
        var (title, description, amount) = Phrases(Reward);
        SkillName.Words = locale.Phrase(title);
        var words = locale.Phrase(description);
        if (amount is int shown)
        {
            ShowAmount(shown);
            words = words.Format(shown);
        }
        SkillDescription.Words = words;
        SkillImage.Sprite = Reward == nameof(NextLevelRewards.Restore) ? "GameSkill/" + Reward : Sprite(Reward);
    }

    /// <summary>
    /// The phrase keys of a reward card and the amount it gives: a reward named with an amount after "_" is titled by
    /// the part before it and described by that part and <see cref="DescriptionSuffix"/>, with the amount in the
    /// text; a reward without an amount is its own title.
    /// </summary>
    public static (string Title, string Description, int? Amount) Phrases(string reward)
    {
        int cut = reward.IndexOf('_');
        if (cut >= 0 && int.TryParse(reward[(cut + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount))
            return (reward[..cut], reward[..cut] + DescriptionSuffix, amount);
        return (reward, reward + DescriptionSuffix, null);
    }

    private void ShowAmount(int amount)
    {
        NumText.Get<Label>().Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
        NumText.Active = true;
    }

    private static string? Sprite(string name) => Controller.Ins.SkillSprite.TryGetValue(name, out string? path) ? path : null;

    /// <summary>
    /// A tap on the card or on its video button. The panel opens in the swipe that met the missions, so the plants may
    /// still act and a refresh round may still run behind it: the tap is taken once the board is at rest.
    /// </summary>
    public void ChooseThisSkill()
    {
        var controller = Controller.Ins;
        if (Taken || !Panel.Open || !gate.Open(ChooseThisSkill))
            return;
        if (controller.LevelRewardNum != 0)
        {
            AdsManager.Ins.ShowVideoAd(VideoPick);
            return;
        }
        controller.LevelRewardNum++;
        Pick();
        MusicManager.Ins.play_sound(PickSound);
        Arrange();
    }

    // A video's reward can come after the panel has gone on; it then grants nothing.
    private void VideoPick()
    {
        if (Taken || !Panel.Open || IsDestroyed || !videoGate.Open(VideoPick))
            return;
        Pick();
        Arrange();
    }

    private void Pick()
    {
        var effect = PoolManger.Ins.CreateObject(Effect.Name, Effect, null, CoordinateSys.World);
        effect.WorldPosition = Node.WorldPosition;
        effect.SetAsLastSibling();
        effect.Find<Flipbook>()?.Play();
        PoolManger.Ins.CollectObject(effect, EffectTime);
        SelectReward();
        NoSkill.Active = true;
        VideosButton.Active = false;
        button.Interactable = false;
        // Stored with its payment: a restart neither pays it again nor loses it.
        GameManager.Ins.CardTaken();
    }

    private void Arrange()
    {
        var cards = Node.Parent!.Children.Select(child => child.Get<Level_SelectSkills>()).Where(card => card != this && card.Node.Active).ToList();
        var panel = Panel;
        if (cards.Exists(card => card.Taken))
        {
            foreach (var card in cards)
                card.button.Interactable = false;
            panel.ContinueButton.Active = false;
            panel.ContinueGame();
            return;
        }
        // The first card offers the other two at once; the others let theirs spring in.
        bool spring = Node.Name != "0";
        foreach (var card in cards)
        {
            card.VideosButton.Active = true;
            if (spring)
            {
                card.VideosButton.Scale = Vector2.Zero;
                card.VideosButton.ScaleTo(1, OfferTime).SetEase(Ease.OutElastic);
            }
        }
        panel.ContinueButton.Active = true;
    }

    /// <summary>Grants the card.</summary>
    public void SelectReward()
    {
        if (Skill is { } skill)
        {
            SkillsManager.Ins.SelectPassLevelSkill(skill);
            return;
        }
        var controller = Controller.Ins;
        var board = GameManager.Ins;
        int cut = reward.IndexOf('_');
        int amount = cut >= 0 && int.TryParse(reward[(cut + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
        if (!Enum.TryParse(reward, out NextLevelRewards kind))
        {
            World.Log.Error("A reward card holds {Reward}, which is no reward", reward);
            return;
        }
        switch (kind)
        {
            case NextLevelRewards.Coins_10 or NextLevelRewards.Coins_12 or NextLevelRewards.Coins_20:
                controller.AddGold(amount);
                break;
            case NextLevelRewards.Diamonds_5:
                controller.AddDiamond(amount);
                break;
            case NextLevelRewards.FullHP:
                Panel.SelectFullHP = true;
                break;
            case NextLevelRewards.Restore:
                Panel.SelectRestore = true;
                break;
            case NextLevelRewards.RandomShield:
                board.player?.addSheild(MoveType.None, false);
                board.IsRandomShield = true;
                break;
            case NextLevelRewards.MaxHP:
                board.IsMaxHp = true;
                board.player?.UpdateHp(1, 1);
                break;
            case NextLevelRewards.SeedsFloat:
                board.IsSeedsFloat = true;
                foreach (var seed in board.NumberObjs)
                {
                    if (seed?.FloatObj is { } wings)
                        wings.Active = true;
                }
                break;
            case NextLevelRewards.TreasureBoxFloat:
                board.IsTreasureBoxFloat = true;
                foreach (var box in board.SkillBoxObjs)
                {
                    if (box.FloatObj is { } wings)
                        wings.Active = true;
                }
                break;
        }
    }
}
