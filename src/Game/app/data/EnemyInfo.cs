namespace Thornswipe;

/// <summary>A plant kind: its names, strength and way of moving (an <see cref="EnemyType"/> as a number).</summary>
public sealed class EnemyInfo
{
    public int id { get; set; }
    public string CHName { get; set; } = "";
    public string ENName { get; set; } = "";
    public int Hp { get; set; }
    public int Atk { get; set; }
    public int Type { get; set; }
    public string CHDescription { get; set; } = "";
    public string ENDescription { get; set; } = "";
    public string CHFDescription { get; set; } = "";
}
