namespace Thornswipe;

/// <summary>
/// A theme of levels. Its levels are the global levels <see cref="Level"/> to <see cref="Level"/> +
/// <see cref="MaxNum"/> − 1; theme 0 stands for the tutorial on the menu and the map.
/// </summary>
public sealed class Theme
{
    public int id { get; set; }
    public int Level { get; set; }
    public string CHName { get; set; } = "";
    public string CHFNmae { get; set; } = "";
    public string ENName { get; set; } = "";
    public int MaxNum { get; set; }
    public int Star { get; set; }

    /// <summary>1 rain, 2 snow, 3 fog, anything else clear skies.</summary>
    public int Weather { get; set; }

    public string MainIcon { get; set; } = "";
    public string Image { get; set; } = "";

    /// <summary>The plant the billboard announces, a picture under "MainPlants/"; "0" for none.</summary>
    public string MonsterImage { get; set; } = "0";
}
