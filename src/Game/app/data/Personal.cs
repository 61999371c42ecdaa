using System.Text.Json.Serialization;

namespace Thornswipe;

/// <summary>
/// A hero row of the data tables. The skill entries are a skill's English name, "#" and a draw weight; the
/// weights of one hero total 100, since a skill box draws over 1 to 100.
/// </summary>
public sealed class Personal
{
    public int id { get; set; }
    public string EnName { get; set; } = "";
    public string Name { get; set; } = "";
    public string Occupation { get; set; } = "";
    public int Price { get; set; }
    public int Hp { get; set; }
    public string gender { get; set; } = "";
    public List<string> PassiveSkills { get; set; } = [];
    public List<string> ActiveSkills { get; set; } = [];

    /// <summary>Entry text to skill row, rebuilt from the entries whenever the hero is played.</summary>
    [JsonIgnore]
    public Dictionary<string, Skills> _Skills { get; set; } = [];

    public string Description { get; set; } = "";
    public string EnDescription { get; set; } = "";

    /// <summary>Owned by the player; set from the profile by the hero list.</summary>
    [JsonIgnore]
    public bool IsOwn { get; set; }

    public int Debris { get; set; }
    public int Star { get; set; }
    public string Quality { get; set; } = "";
    public int Atk { get; set; }
    public string CHFName { get; set; } = "";
    public string CHFDescription { get; set; } = "";
}
