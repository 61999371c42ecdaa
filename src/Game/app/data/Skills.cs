namespace Thornswipe;

/// <summary>A skill row: what the skill is called and says in each language, and where it is listed.</summary>
public sealed class Skills
{
    public const string Passive = "PassiveSkill";
    public const string Active = "ActiveSkill";

    public SkillType id { get; set; }
    public string ENName { get; set; } = "";
    public string CHName { get; set; } = "";
    public string CHDescription { get; set; } = "";
    public string ENDescription { get; set; } = "";
    public string Image { get; set; } = "";

    /// <summary><see cref="Passive"/> or <see cref="Active"/>; weapons are active.</summary>
    public string Type { get; set; } = "";

    /// <summary>"False" keeps the skill out of the encyclopedia; any other text lists it.</summary>
    public string Exist { get; set; } = "";

    public string CHFName { get; set; } = "";
    public string CHFDescription { get; set; } = "";
}
